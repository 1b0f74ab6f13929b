namespace Game.Core;

/// <summary>
/// A control for grown-ups: it acts only after being held for <see cref="holdSeconds"/> (real time),
/// while a ring fills around it. A quick tap from a child just wobbles. While <see cref="TapPassesWhileShown"/>
/// is showing, a tap acts at once (so the settings close with a tap once a grown-up has opened them).
/// </summary>
public sealed class ParentalGate : GameComponent, IPointerPressed, IPointerReleased
{
    public const float DefaultHoldSeconds = 2f;

    private float holdSeconds = DefaultHoldSeconds;
    /// <summary>Radial image that fills while the control is held.</summary>
    public ScreenImage? Ring { get; set; }
    public SceneObject? TapPassesWhileShown { get; set; }
    /// <summary>What the control does once the hold is complete.</summary>
    public TapEvent HoldCompleted { get; set; } = new();

    private bool holding;
    private bool done;
    private float held;

    /// <summary>Seconds held in the current press.</summary>
    public float HeldSeconds => held;

    public void OnPointerPressed(PointerInfo e)
    {
        held = 0;
        done = false;
        holding = true;
        Feedback?.PlayClip(ButtonFeedback.ClickSound);
        if (Alive(TapPassesWhileShown) && TapPassesWhileShown.IsShownInTree) Pass();
    }

    public void OnPointerReleased(PointerInfo e)
    {
        bool early = holding && !done;
        holding = false;
        held = 0;
        ShowRing(0);
        if (early) Wobble();
    }

    protected override void OnDisabled()
    {
        holding = false;
        held = 0;
        ShowRing(0);
    }

    protected override void Update()
    {
        if (!holding || done) return;
        held += GameTime.RealDelta;
        ShowRing(held / Math.Max(holdSeconds, 1e-3f));
        if (held >= holdSeconds) Pass();
    }

    private void Pass()
    {
        done = true;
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
