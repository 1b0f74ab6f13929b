using Engine.Layout;

namespace Game;

/// <summary>Pieces the chocolate chain's scene layouts build the same way: sounds, effects, hint hands, the next button, the backdrop.</summary>
public static class ChocolateKit
{
    /// <summary>The right-edge spot the next button slides to (world units; 1760 design px across, mid-height).</summary>
    public static readonly Vector2 NextSpot = new(7.41f, 0f);
    /// <summary>Where the next button waits, from <see cref="NextSpot"/>: beyond the right edge.</summary>
    public const float NextOffScreen = 4f;

    /// <summary>A sound source on its own object; <paramref name="clip"/> is a file of assets/sounds.</summary>
    public static AudioSource Sound(string name, string clip, GameObject? parent = null, bool loop = false)
    {
        var s = Build.Object(name, parent).With<AudioSource>();
        s.clip = new AudioClip("sounds/" + clip);
        s.loop = loop;
        return s;
    }

    /// <summary>A ready-made particle effect at (x, y) local to <paramref name="parent"/>, drawn at <paramref name="order"/>.</summary>
    public static ParticleSystem Effect(string name, ParticlePreset preset, GameObject? parent, float x, float y, int order, Color? color = null)
    {
        var ps = ParticlePresets.Create(name, preset, parent?.transform, new Vector3(x, y, 0), color);
        ps.sortingOrder = order;
        return ps;
    }

    /// <summary>A pressing hint hand whose fingertip touches (x, y) in the world.</summary>
    public static GameObject Hand(string name, float x, float y, bool hidden = false, float rotation = 0f)
        => HintHand.Create(name, new Vector3(x, y, 0), rotation: rotation, hidden: hidden);

    /// <summary>
    /// The shared next button "Next_Btn_All_Items", waiting beyond the right edge; the last step of the scene
    /// slides it to <see cref="NextSpot"/>, and pressing it loads <paramref name="sceneName"/>.
    /// </summary>
    public static GameObject NextButton(string sceneName)
    {
        var spot = Build.Object("Next_Btn_Spot").At(NextSpot.X, NextSpot.Y);
        var button = ToolkitButton.Create(Game.NextButton.ObjectName, new Sprite("ui/button_next"), null, NextButtonLink.Action,
            spot.transform, new Vector3(NextOffScreen, 0, 0));
        button.GetComponent<SpriteRenderer>()!.sortingOrder = 150;
        button.GetComponent<BoxCollider2D>()!.size = new Vector2(1.6f, 1.6f);
        button.sendMessageTarget = button.gameObject;
        NextButtonLink.Place(button.gameObject, sceneName);
        button.gameObject.Add<Breathe>(b => { b.to = 1.08f; b.period = 1.2f; });
        return button.gameObject;
    }

    /// <summary>The scene's backdrop: a 16:9 background drawing filling the screen, behind everything.</summary>
    public static GameObject Backdrop(string art) => Build.Object("Background").Sprite(art, order: -100, width: 17.78f);
}
