using Engine.Layout;

namespace Game.Scenes.Shared;

/// <summary>
/// A short notice at the bottom centre of the screen, over everything: a cream pill with one line of text that
/// pops in, stays for <see cref="ShortSeconds"/> or <see cref="LongSeconds"/>, and fades. Notices asked for while
/// one shows wait their turn. It runs on real time, so it shows the same while the game is paused, and it lives
/// across scenes (one for the whole run, made on first use). It takes no touches.
/// <code>Toast.Show("Saved!");  Toast.Show("A longer word for grown-ups.", Toast.Long);</code>
/// </summary>
public sealed class Toast : GameComponent
{
    public const float ShortSeconds = 2f;
    public const float LongSeconds = 3.5f;
    public const bool Long = true;
    /// <summary>Above every canvas of every scene.</summary>
    public const int SortingOrder = 32000;
    /// <summary>The pill's centre, in design pixels from the screen centre (a little above the bottom edge).</summary>
    public static readonly Vector2 At = new(0, -540 + 120);
    /// <summary>The text's box on the pill: two lines at most.</summary>
    public const float TextWidth = 1150, TextHeight = 110;
    private const float PopSeconds = 0.2f;
    private const float FadeSeconds = 0.3f;

    private static Toast? s_instance;
    private readonly Queue<(string text, float seconds)> waiting = new();
    private bool showing;

    private SceneObject? pill;
    private TextLabel? label;

    /// <summary>Shows <paramref name="text"/> now, or after the notices already waiting.</summary>
    public static void Show(string text, bool longer = false)
    {
        var toast = Alive(s_instance) ? s_instance : Create();
        toast.waiting.Enqueue((text, longer ? LongSeconds : ShortSeconds));
        if (!toast.showing) toast.StartSequence(toast.ShowAll());
    }

    /// <summary>The notice on the screen now, or null.</summary>
    public static string? ShownText => Alive(s_instance) && s_instance.showing && s_instance.pill!.IsShown ? s_instance.label!.Text : null;

    /// <summary>Forgets the toast of an earlier run (tests and fresh boots).</summary>
    public static void ResetStatics() => s_instance = null;

    private static Toast Create()
    {
        var canvas = Build.Layer("ToastCanvas", SortingOrder);
        var pill = Build.Object("Toast_Pill", canvas).At(At.X, At.Y).Image("ui/toast", 1300, 140, takesTouches: false).Hidden();
        var label = Build.Object("Toast_Text", pill).At(45, 0).Label("", 38, "#4B2A3A", width: TextWidth, height: TextHeight);
        var toast = canvas.AddComponent<Toast>();
        toast.pill = pill;
        toast.label = label.GetComponent<TextLabel>();
        KeepAcrossScenes(canvas);
        s_instance = toast;
        return toast;
    }

    private IEnumerator<Wait> ShowAll()
    {
        showing = true;
        while (waiting.Count > 0)
        {
            var (text, seconds) = waiting.Dequeue();
            label!.Text = text;
            pill!.SetShown(true);
            for (float t = 0; t < seconds; t += GameTime.RealDelta)
            {
                Look(t, seconds);
                yield return Wait.NextFrame;
            }
            pill.SetShown(false);
        }
        showing = false;
    }

    /// <summary>A quick pop in with a little overshoot, then still, then a fade with a small drop.</summary>
    private void Look(float t, float seconds)
    {
        float pop = Math.Clamp(t / PopSeconds, 0f, 1f);
        float fade = Math.Clamp((seconds - t) / FadeSeconds, 0f, 1f);
        float scale = pop < 1f ? 0.6f + 0.5f * pop - 0.1f * pop * pop : 1f;
        pill!.Transform.LocalScale = new Vector3(scale, scale, 1);
        pill.Transform.LocalPosition = new Vector3(At.X, At.Y - 20f * (1f - fade), 0);
        var alpha = MathF.Min(pop, fade);
        var image = pill.GetComponent<ScreenImage>();
        image!.Color = image.Color with { A = alpha };
        label!.Color = label.Color with { A = alpha };
    }
}
