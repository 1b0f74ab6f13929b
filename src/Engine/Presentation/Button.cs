namespace Engine;

/// <summary>
/// A pressable interface element: put it on an object with an <see cref="Image"/> (or another
/// <see cref="Graphic"/>) under a <see cref="Canvas"/>. A press and release over it calls
/// <see cref="onClick"/>, unless the button is not <see cref="interactable"/> or not active and enabled.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _pressed;

    /// <summary>False greys the button out (drawn with <see cref="disabledTint"/>) and ignores presses.</summary>
    public bool interactable = true;

    /// <summary>The graphic drawn as the button; the object's own graphic when null.</summary>
    public Graphic? targetGraphic;

    /// <summary>Scale the drawing is multiplied by while <see cref="IsPressed"/>.</summary>
    public float pressedScale = 0.92f;

    /// <summary>Colour multiplied into the drawing while not interactable.</summary>
    public Color disabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    public ClickEvent onClick { get; set; } = new();

    /// <summary>True between a press on the button and its release, while it can be pressed.</summary>
    public bool IsPressed => _pressed && IsUsable;

    /// <summary>Interactable, enabled and on an active object.</summary>
    public bool IsUsable => interactable && isActiveAndEnabled;

    /// <summary>The graphic to draw: <see cref="targetGraphic"/> or the object's own.</summary>
    public Graphic? Graphic => targetGraphic ? targetGraphic : GetComponent<Graphic>();

    /// <summary>Adds a click listener and returns the button (for scene layouts).</summary>
    public Button OnClick(Action listener)
    {
        onClick.AddListener(listener);
        return this;
    }

    /// <summary>Clicks the button from code, with the same checks as a pointer click.</summary>
    public void Press()
    {
        if (!IsUsable) return;
        onClick.Invoke();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (IsUsable) _pressed = true;
    }

    public void OnPointerUp(PointerEventData e) => _pressed = false;

    public void OnPointerClick(PointerEventData e) => Press();

    protected internal override void OnDisable() => _pressed = false;

    internal override void ResetForClone()
    {
        base.ResetForClone();
        _pressed = false;
        onClick = onClick.Copy();
    }
}
