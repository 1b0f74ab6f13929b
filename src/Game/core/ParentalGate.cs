namespace Game.Core;

/// <summary>
/// A control for grown-ups: it acts only after being held for <see cref="HoldSeconds"/> (real time),
/// while a ring fills around it. A quick tap from a child just wobbles. While <see cref="TapPassesWhileShown"/>
/// is showing, a tap acts at once (so the settings close with a tap once a grown-up has opened them).
/// </summary>
public sealed class ParentalGate : GameComponent, IPointerPressed, IPointerReleased
{
    public const float DefaultHoldSeconds = 2f;

    public float HoldSeconds = DefaultHoldSeconds;
    /// <summary>Radial image that fills while the control is held.</summary>
    public ScreenImage? Ring;
    public SceneObject? TapPassesWhileShown;
    /// <summary>What the control does once the hold is complete.</summary>
    public TapEvent HoldCompleted { get; set; } = new();

    private bool _holding;
    private bool _done;
    private float _held;

    /// <summary>Seconds held in the current press.</summary>
    public float HeldSeconds => _held;

    public void OnPointerPressed(PointerInfo e)
    {
        _held = 0;
        _done = false;
        _holding = true;
        Feedback?.PlayClip(ButtonFeedback.ClickSound);
        if (Alive(TapPassesWhileShown) && TapPassesWhileShown.IsShownInTree) Pass();
    }

    public void OnPointerReleased(PointerInfo e)
    {
        bool early = _holding && !_done;
        _holding = false;
        _held = 0;
        ShowRing(0);
        if (early) Wobble();
    }

    protected override void OnDisabled()
    {
        _holding = false;
        _held = 0;
        ShowRing(0);
    }

    protected override void Update()
    {
        if (!_holding || _done) return;
        _held += GameTime.RealDelta;
        ShowRing(_held / Math.Max(HoldSeconds, 1e-3f));
        if (_held >= HoldSeconds) Pass();
    }

    private void Pass()
    {
        _done = true;
        ShowRing(0);
        Feedback?.PlayClip(ButtonFeedback.PopSound);
        HoldCompleted.Raise();
    }

    private void Wobble()
    {
        Feedback?.PlayClip(ButtonFeedback.BoingSound);
        Tweens.ShakeRotation(Owner, new TweenArgs { Z = 6f, Time = ButtonFeedback.WobbleSeconds, Local = true, RealTime = true });
    }

    private ButtonFeedback? Feedback => GetComponent<ButtonFeedback>();

    private void ShowRing(float fill)
    {
        if (!Alive(Ring)) return;
        Ring.Fill = fill;
        Ring.Enabled = fill > 0;
    }
}
