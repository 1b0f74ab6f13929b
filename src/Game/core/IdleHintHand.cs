namespace Game.Core;

/// <summary>
/// A hint hand on a canvas for the one thing to touch next: after <see cref="IdleSeconds"/> without a touch
/// it appears and presses toward its target twice, then pauses, over and over; the first touch hides it and
/// the wait starts again. Its image's centre is the fingertip; the target is up and to the left of it.
/// </summary>
public sealed class IdleHintHand : GameComponent, IFocusHint
{
    public float IdleSeconds { get; set; } = 4f;
    /// <summary>How far a press goes, in design pixels.</summary>
    private float pressPixels = 24f;

    private Vector3 rest;
    private float idle;
    private float shown;
    private ScreenImage? image;

    protected override void OnCreated()
    {
        rest = Transform.LocalPosition;
        image = GetComponent<ScreenImage>();
        Show(false);
    }

    protected override void Update()
    {
        if (PlayerInput.PointerWentDown(0) || PlayerInput.PointerHeld(0))
        {
            idle = 0;
            Show(false);
            return;
        }
        idle += GameTime.RealDelta;
        if (idle < IdleSeconds) return;
        if (Alive(image) && !image.Enabled)
        {
            shown = 0;
            Show(true);
        }
        shown += GameTime.RealDelta;
        var d = HintHand.DrawingPointing;
        Transform.LocalPosition = rest + new Vector3(d.X, d.Y, 0) * (pressPixels * HintHand.PressAmount(shown));
    }

    /// <summary>While it shows, the keyboard's focus ring starts on the button under the fingertip.</summary>
    public bool HintsAt(out Vector3 thing, out Vector3 spot)
    {
        thing = spot = default;
        if (!IsShowing || Camera.Main is not { } cam || GetComponentInParent<ScreenLayer>() is not { } layer) return false;
        var local = layer.Transform.ToLocalPoint(Transform.Position);
        var screen = new Vector3(local.X, local.Y, 0) + new Vector3(World.Current.ScreenSize / 2, 0);
        thing = spot = cam.ScreenToWorld(screen);
        return true;
    }

    /// <summary>Showing now.</summary>
    public bool IsShowing => Alive(image) && image.Enabled;

    private void Show(bool on)
    {
        if (Alive(image)) image.Enabled = on;
        Transform.LocalPosition = rest;
    }
}
