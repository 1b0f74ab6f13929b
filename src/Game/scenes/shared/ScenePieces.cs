using Engine.Layout;
namespace Game.Scenes.Shared;

/// <summary>Pieces the chocolate chain's scene layouts build the same way: the frame of buttons, sounds, effects, hint hands, the backdrop.</summary>
public static class ScenePieces
{
    /// <summary>Where the next button waits once the scene has started, in design px right of its spot: off the screen.</summary>
    public const float NextOffScreen = 420f;

    /// <summary>A sound source on its own object; <paramref name="clip"/> is a file of assets/sounds.</summary>
    public static SoundPlayer Sound(string name, string clip, SceneObject? parent = null, bool loop = false)
    {
        var s = Build.Object(name, parent).With<SoundPlayer>();
        s.Clip = new SoundClip("sounds/" + clip);
        s.Loop = loop;
        return s;
    }

    /// <summary>A ready-made particle effect at (x, y) local to <paramref name="parent"/>, drawn at <paramref name="order"/>.</summary>
    public static ParticleEmitter Effect(string name, ParticlePreset preset, SceneObject? parent, float x, float y, int order, Color? color = null)
    {
        var ps = ParticlePresets.Create(name, preset, parent?.Transform, new Vector3(x, y, 0), color);
        ps.Order = order;
        return ps;
    }

    /// <summary>A pressing hint hand whose fingertip touches (x, y) in the world.</summary>
    public static SceneObject Hand(string name, float x, float y, bool hidden = false, float rotation = 0f)
        => HintHand.Create(name, new Vector3(x, y, 0), rotation: rotation, hidden: hidden);

    /// <summary>
    /// What every scene of the chain has around its play: the coin bar (with the scene's coin handler), the home
    /// and pause buttons, and the shared next button "Next_Btn_All_Items" waiting beyond the right edge until the
    /// scene's last step slides it in; pressing it loads <paramref name="nextScene"/>, or, where the scene's
    /// controller picks the next scene itself, calls <paramref name="onNext"/> instead.
    /// </summary>
    public static SceneObject Frame(string nextScene, Action? onNext = null)
    {
        Hud.Build(shopButton: false);
        var canvas = Build.Layer("HUD_Canvas", 10);
        var popups = Build.Layer("Popup_Canvas", PauseButton.PanelCanvasOrder);
        HomeButton.Place(canvas);
        PauseButton.Place(canvas, popups);
        var next = Shared.NextButton.Place(canvas, nextScene, hidden: false).Owner;
        next.Add<NextWaitsAside>(n => n.Distance = NextOffScreen);
        if (onNext is not null)
        {
            var button = next.GetComponent<ScreenButton>()!;
            button.Tapped.Remove(next.GetComponent<NextSceneButton>()!.OpenNextScene);
            button.Tapped.Add(onNext);
        }
        Build.Object("SoundHalper").Add<NamedSoundPlayer>();
        return next;
    }

    /// <summary>The scene's backdrop: a 16:9 background drawing filling the screen, behind everything.</summary>
    public static SceneObject Backdrop(string art) => Build.Object("Background").Sprite(art, order: -100, width: 17.78f);
}
