using Engine.Layout;

namespace Game.Scenes.Shared;

/// <summary>
/// The loading screen, placed hidden on its own canvas: a backdrop with a bouncing picture of what is
/// coming, the bar and its percentage; when the target is ready a hand taps on the picture (the whole
/// screen takes the tap).
/// Showing the screen starts it; <see cref="LoadingScreenOpener"/> names the target first.
/// </summary>
public static class LoadingScreen
{
    public const string Name = "Loading_Screen";

    public const string PictureName = "Loading_Picture";

    public static LoadingScreenController Place(SceneObject canvas, string? sceneName = null, string background = "backgrounds/fair")
    {
        var screen = Build.Object(Name, canvas).Hidden().Image(background, 1920, 1080);
        screen.AddComponent<ScreenButton>().PressedScale = 1f;

        // The picture of what is coming, bouncing; LoadingScreenOpener may change it.
        var sweet = Build.Object("Loading_Sweet", screen).At(0, 120).Add<IdlePulse>(p => { p.PeakScale = 1.1f; p.PeriodSeconds = 0.8f; });
        // The picture takes the tap for the screen: the keys' focus ring has a place to stop on, the screen being too large for one.
        Build.Object(PictureName, sweet).Image("menu/candy_machine_game_button", 320, 320);

        var loading = Build.Object("Loading", screen);
        Build.Object("Loading_Bar_Frame", loading).At(0, -180).Image("ui/skill_bar_frame", 960, 150, takesTouches: false);
        var fill = Build.Object("Loading_Bar_Fill", loading).At(0, -180).Image("ui/skill_bar_fill", 960, 150, takesTouches: false).GetComponent<ScreenImage>();
        fill!.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.Fill = 0;
        var percent = Build.Object("Loading_Percent", loading).At(0, -310).Label("0%", 72, Controls.White, width: 400, outlineHex: Controls.Ink).GetComponent<TextLabel>();

        // While it loads, one of the maker's other games; the native-ad place hides itself.
        PromoPieces.Card(screen, "Loading_CrossPromotion", -740, 330, null);
        Build.Object("LoadScreenWithNativeAd", screen).Add<NativeAdPlaceholder>();

        // Ready: a hand taps on the picture (the whole screen takes the tap).
        var tap = Build.Object("TapToContinue", screen).Hidden();
        Build.Object("Tap_Hand", tap).At(110, 20).Image("ui/hint_hand", 300, 300, takesTouches: false).Add<IdleHintHand>(h => h.IdleSeconds = 0);

        var handler = screen.With<LoadingScreenController>(h =>
        {
            h.ProgressBar = fill;
            h.PercentLabel = percent;
            h.LoadingObject = loading;
            h.TapToContinueObject = tap;
            if (sceneName is not null)
            {
                h.TargetKind = LoadingTargetKind.ByName;
                h.TargetSceneName = sceneName;
            }
        });
        screen.GetComponent<ScreenButton>()!.Tapped.Add(handler.ContinueTapped);
        return handler;
    }
}
