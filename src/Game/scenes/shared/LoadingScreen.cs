using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// The loading screen, placed hidden on its own canvas: a cream screen with a bouncing sweet, the bar
/// and its percentage; when the target is ready a tapping hand says "tap" (anywhere on the screen).
/// Showing the screen starts it; <see cref="OpenWithLoading"/> names the target first.
/// </summary>
public static class LoadingScreen
{
    public const string Name = "Loading_Screen";

    public static LoadingHandeler_ZV Place(GameObject canvas, string? sceneName = null)
    {
        var screen = Build.Object(Name, canvas).Hidden();
        var back = screen.AddComponent<Image>();
        back.size = new Vector2(1920, 1080);
        back.color = Color.FromHex("#FFF4E0");
        screen.AddComponent<Button>().pressedScale = 1f;

        var loading = Build.Object("Loading", screen);
        var sweet = Build.Object("Loading_Sweet", loading).At(0, 130).Add<IdlePulse>(p => { p.amount = 1.12f; p.period = 0.8f; });
        Build.Object("Loading_Sweet_Art", sweet).Image("ui/coin", 220, 220, raycastTarget: false);
        Build.Object("Loading_Bar_Frame", loading).At(0, -120).Image("ui/skill_bar_frame", 960, 150, raycastTarget: false);
        var fill = Build.Object("Loading_Bar_Fill", loading).At(0, -120).Image("ui/skill_bar_fill", 960, 150, raycastTarget: false).GetComponent<Image>()!;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = 0;
        fill.fillAmount = 0;
        var percent = Build.Object("Loading_Percent", loading).At(0, -250).Label("0%", 72, Controls.White, width: 400, outlineHex: Controls.Ink).GetComponent<Text>()!;

        var tap = Build.Object("TapToContinue", screen).Hidden();
        var hand = Build.Object("Tap_Hand", tap).At(0, -60).Add<IdlePulse>(p => { p.amount = 0.88f; p.period = 0.5f; });
        Build.Object("Tap_Hand_Art", hand).Image("ui/hint_hand", 300, 300, raycastTarget: false);

        var handler = screen.With<LoadingHandeler_ZV>(h =>
        {
            h.slider = fill;
            h.sliderText = percent;
            h.loadingObject = loading;
            h.TapToContinueObject = tap;
            if (sceneName is not null)
            {
                h.sceneUnloking = SceneUnlocking.FromSceneString;
                h.sceneName = sceneName;
            }
        });
        screen.GetComponent<Button>()!.onClick.AddListener(handler.LoadNextScene);
        return handler;
    }
}
