namespace Game.Core;

/// <summary>
/// A hint hand on a canvas for the one thing to touch next: after <see cref="IdleSeconds"/> without a touch
/// it appears and presses toward its target twice, then pauses, over and over; the first touch hides it and
/// the wait starts again. Its image's centre is the fingertip; the target is up and to the left of it.
/// </summary>
public sealed class IdleHintHand : GameComponent
{
    public float IdleSeconds = 4f;
    /// <summary>How far a press goes, in design pixels.</summary>
    public float PressPixels = 24f;

    private Vector3 _rest;
    private float _idle;
    private float _shown;
    private ScreenImage? _image;

    protected override void OnCreated()
    {
        _rest = Transform.LocalPosition;
        _image = GetComponent<ScreenImage>();
        Show(false);
    }

    protected override void Update()
    {
        if (PlayerInput.PointerWentDown(0) || PlayerInput.PointerHeld(0))
        {
            _idle = 0;
            Show(false);
            return;
        }
        _idle += GameTime.RealDelta;
        if (_idle < IdleSeconds) return;
        if (Alive(_image) && !_image.Enabled)
        {
            _shown = 0;
            Show(true);
        }
        _shown += GameTime.RealDelta;
        var d = HintHand.DrawingPointing;
        Transform.LocalPosition = _rest + new Vector3(d.X, d.Y, 0) * (PressPixels * HintHand.PressAmount(_shown));
    }

    /// <summary>Showing now.</summary>
    public bool IsShowing => Alive(_image) && _image.Enabled;

    private void Show(bool on)
    {
        if (Alive(_image)) _image.Enabled = on;
        Transform.LocalPosition = _rest;
    }
}
