namespace Game.Core;

/// <summary>
/// How a control answers a touch: a sound at the press and, at the release, a little spring
/// (0.92 → 1.06 → 1.0 in 0.18 s). A control that cannot be pressed yet wobbles and plays "boing".
/// Runs in real time, so it also answers on the pause panel. Works on canvas buttons and on world
/// objects with a collider. The squash while held is drawn by the button's own pressed scale.
/// </summary>
public sealed class ButtonFeedback : GameComponent, IPointerPressed, IPointerTapped
{
    public const string ClickSound = "sounds/click";
    public const string PopSound = "sounds/pop";
    public const string BoingSound = "sounds/boing";
    public const float SpringSeconds = 0.18f;
    public const float WobbleSeconds = 0.3f;

    /// <summary>Sound at the press; empty for a control that plays its own sound.</summary>
    public string PressSound { get; set; } = ClickSound;

    private static readonly Dictionary<string, SoundClip> Clips = new();
    private Vector3 rest = Vector3.One;
    private float restAngle;
    private SoundPlayer? source;
    private Sequence? motion;

    protected override void OnCreated()
    {
        rest = Transform.LocalScale;
        restAngle = Transform.LocalAngles.Z;
        source = Owner.AddComponent<SoundPlayer>();
    }

    protected override void OnDisabled()
    {
        motion = null;
        Transform.LocalScale = rest;
        SetAngle(restAngle);
    }

    public void OnPointerPressed(PointerInfo e) => Pressed();
    public void OnPointerTapped(PointerInfo e) => Released();
    protected override void OnPressed() => Pressed();
    protected override void OnTapped() => Released();

    private bool Usable
    {
        get
        {
            var button = GetComponent<ScreenButton>();
            if (Alive(button) && !button.Interactable) return false;
            var toolkit = GetComponent<SpriteButton>();
            return !Alive(toolkit) || toolkit.Enabled;
        }
    }

    private void Pressed()
    {
        if (!Usable)
        {
            PlayClip(BoingSound);
            Run(Wobble());
            return;
        }
        if (!string.IsNullOrEmpty(PressSound)) PlayClip(PressSound);
    }

    private void Released()
    {
        if (Usable) Run(Spring());
    }

    /// <summary>Plays a sound of the assets folder over whatever this control plays.</summary>
    public void PlayClip(string path)
    {
        if (!Alive(source) || !source.IsLive) return;
        if (!Clips.TryGetValue(path, out var clip)) Clips[path] = clip = new SoundClip(path);
        source.PlayOnce(clip);
    }

    private void Run(IEnumerator<Wait> motion)
    {
        if (this.motion is not null) StopSequence(this.motion);
        Transform.LocalScale = rest;
        SetAngle(restAngle);
        this.motion = StartSequence(motion);
    }

    private IEnumerator<Wait> Spring()
    {
        for (float t = 0; t < SpringSeconds; t += GameTime.RealDelta)
        {
            float k = t / SpringSeconds;
            // Up from the pressed size past the rest size, then settle.
            float s = k < 0.5f ? Lerp(0.92f, 1.06f, EasingCurves.Evaluate(Easing.OutSine, k * 2)) : Lerp(1.06f, 1f, EasingCurves.Evaluate(Easing.InOutSine, k * 2 - 1));
            Transform.LocalScale = rest * s;
            yield return Wait.NextFrame;
        }
        Transform.LocalScale = rest;
        motion = null;
    }

    private IEnumerator<Wait> Wobble()
    {
        for (float t = 0; t < WobbleSeconds; t += GameTime.RealDelta)
        {
            float k = t / WobbleSeconds;
            SetAngle(restAngle + 6f * MathF.Sin(k * MathF.PI * 4) * (1 - k));
            yield return Wait.NextFrame;
        }
        SetAngle(restAngle);
        motion = null;
    }

    private void SetAngle(float z)
    {
        var e = Transform.LocalAngles;
        Transform.LocalAngles = new Vector3(e.X, e.Y, z);
    }

    private static float Lerp(float a, float b, float k) => a + (b - a) * k;
}
