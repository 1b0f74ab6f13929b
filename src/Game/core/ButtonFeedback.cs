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
    public string PressSound = ClickSound;

    private static readonly Dictionary<string, SoundClip> Clips = new();
    private Vector3 _rest = Vector3.One;
    private float _restAngle;
    private SoundPlayer? _source;
    private Sequence? _motion;

    protected override void OnCreated()
    {
        _rest = Transform.LocalScale;
        _restAngle = Transform.LocalAngles.Z;
        _source = Owner.AddComponent<SoundPlayer>();
    }

    protected override void OnDisabled()
    {
        _motion = null;
        Transform.LocalScale = _rest;
        SetAngle(_restAngle);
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
        if (!Alive(_source) || !_source.IsLive) return;
        if (!Clips.TryGetValue(path, out var clip)) Clips[path] = clip = new SoundClip(path);
        _source.PlayOnce(clip);
    }

    private void Run(IEnumerator<Wait> motion)
    {
        if (_motion is not null) StopSequence(_motion);
        Transform.LocalScale = _rest;
        SetAngle(_restAngle);
        _motion = StartSequence(motion);
    }

    private IEnumerator<Wait> Spring()
    {
        for (float t = 0; t < SpringSeconds; t += GameTime.RealDelta)
        {
            float k = t / SpringSeconds;
            // Up from the pressed size past the rest size, then settle.
            float s = k < 0.5f ? Lerp(0.92f, 1.06f, EasingCurves.Evaluate(Easing.OutSine, k * 2)) : Lerp(1.06f, 1f, EasingCurves.Evaluate(Easing.InOutSine, k * 2 - 1));
            Transform.LocalScale = _rest * s;
            yield return Wait.NextFrame;
        }
        Transform.LocalScale = _rest;
        _motion = null;
    }

    private IEnumerator<Wait> Wobble()
    {
        for (float t = 0; t < WobbleSeconds; t += GameTime.RealDelta)
        {
            float k = t / WobbleSeconds;
            SetAngle(_restAngle + 6f * MathF.Sin(k * MathF.PI * 4) * (1 - k));
            yield return Wait.NextFrame;
        }
        SetAngle(_restAngle);
        _motion = null;
    }

    private void SetAngle(float z)
    {
        var e = Transform.LocalAngles;
        Transform.LocalAngles = new Vector3(e.X, e.Y, z);
    }

    private static float Lerp(float a, float b, float k) => a + (b - a) * k;
}
