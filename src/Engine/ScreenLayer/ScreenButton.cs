namespace Engine;

/// <summary>
/// A pressable interface element: put it on an object with an <see cref="ScreenImage"/> (or another
/// <see cref="Graphic"/>) under a <see cref="ScreenLayer"/>. A press and release over it calls
/// <see cref="Tapped"/>, unless the button is not <see cref="Interactable"/> or not active and enabled.
/// </summary>
public sealed class ScreenButton : SwitchableComponent, IPointerPressed, IPointerReleased, IPointerTapped
{
    private bool _pressed;

    /// <summary>False greys the button out (drawn with <see cref="DisabledTint"/>) and ignores presses.</summary>
    public bool Interactable = true;

    /// <summary>The graphic drawn as the button; the object's own graphic when null.</summary>
    public ScreenGraphic? TargetGraphic;

    /// <summary>Scale the drawing is multiplied by while <see cref="IsPressed"/>.</summary>
    public float PressedScale = 0.92f;

    /// <summary>Colour multiplied into the drawing while not interactable.</summary>
    public Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    public TapEvent Tapped { get; set; } = new();

    /// <summary>True between a press on the button and its release, while it can be pressed.</summary>
    public bool IsPressed => _pressed && IsUsable;

    /// <summary>Interactable, enabled and on an active object.</summary>
    public bool IsUsable => Interactable && IsLive;

    /// <summary>The graphic to draw: <see cref="TargetGraphic"/> or the object's own.</summary>
    public ScreenGraphic? Graphic => Alive(TargetGraphic) ? TargetGraphic : GetComponent<ScreenGraphic>();

    /// <summary>Adds a click listener and returns the button (for scene layouts).</summary>
    public ScreenButton OnClick(Action listener)
    {
        Tapped.Add(listener);
        return this;
    }

    /// <summary>Clicks the button from code, with the same checks as a pointer click.</summary>
    public void Press()
    {
        if (!IsUsable) return;
        Tapped.Raise();
    }

    public void OnPointerPressed(PointerInfo e)
    {
        if (IsUsable) _pressed = true;
    }

    public void OnPointerReleased(PointerInfo e) => _pressed = false;

    public void OnPointerTapped(PointerInfo e) => Press();

    protected internal override void OnDisabled() => _pressed = false;

    internal override void ResetForClone()
    {
        base.ResetForClone();
        _pressed = false;
        Tapped = Tapped.Copy();
    }
}
