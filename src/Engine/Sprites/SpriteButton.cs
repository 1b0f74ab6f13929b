namespace Engine;

/// <summary>
/// A button of the 2D sprite-button toolkit: a world object with a collider and a sprite. It takes the
/// pointer through the collider's OnPressed / OnReleased / OnTapped callbacks and sends
/// operation names to <see cref="Target"/>:
/// <list type="bullet">
/// <item><see cref="PressOperation"/> when pressed;</item>
/// <item><see cref="ReleaseOperation"/> when the press ends, wherever the pointer is;</item>
/// <item><see cref="TapOperation"/> (the button's action) when the press is released over the button.</item>
/// </list>
/// A switched-off button (<c>enabled = false</c>) or one on an inactive object sends nothing and
/// raises no event; switching it off during a press cancels the press. Empty names and a null target send nothing.
/// Each operation receives <see cref="Argument"/> when it takes one parameter of a fitting
/// type (the button itself when no argument is set), else it is called without arguments.
/// <para>
/// The button's action can be a delegate instead of a name: <see cref="OnTap"/> binds it, typed and fluently
/// (<c>go.With&lt;SpriteButton&gt;().OnTap(() =&gt; scene.PressStoveSwitch(1))</c>). A click runs it where the
/// named action would be sent: after the <see cref="Tapped"/> handlers; if it throws, the fault is logged, as for
/// an operation sent by name. A button holds one action: binding a delegate drops the <see cref="TapOperation"/>,
/// and <see cref="Point"/> drops the delegate. A copy of the button (<see cref="EngineObject.Copy{T}(T)"/>) keeps
/// its target and operation names but, like its events, not its delegate, which belongs to the original's
/// receivers: bind the copy's own after copying.
/// </para>
/// </summary>
public sealed class SpriteButton : SwitchableComponent
{
    private bool _armed;
    private Action? _tapAction;

    public SceneObject? Target;
    /// <summary>The action sent when the button is clicked (pressed and released over it).</summary>
    public string TapOperation = "";
    public string PressOperation = "";
    public string ReleaseOperation = "";
    /// <summary>Argument given to receivers that take one parameter (for example 1 for an operation that takes a stove number).</summary>
    public object? Argument;

    /// <summary>Scale the sprite is multiplied by while <see cref="IsPressed"/>.</summary>
    public float PressedScale = 0.9f;

    /// <summary>Raised when pressed.</summary>
    public event Action? Pressed;
    /// <summary>Raised when a press is released over the button.</summary>
    public event Action? Tapped;
    /// <summary>Raised when a press ends, over the button or not.</summary>
    public event Action? Released;

    /// <summary>True from the press until its release, while the button is on.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Points the button at a target and action by name (for scene layouts and game code); drops a bound delegate.</summary>
    public SpriteButton Point(SceneObject? target, string clickAction, object? argument = null)
    {
        Target = target;
        TapOperation = clickAction ?? "";
        Argument = argument;
        _tapAction = null;
        return this;
    }

    /// <summary>
    /// Makes <paramref name="action"/> the button's action, run on each click (null: none); drops the
    /// <see cref="TapOperation"/>. A copy of the button does not keep it.
    /// </summary>
    public SpriteButton OnTap(Action? action)
    {
        _tapAction = action;
        TapOperation = "";
        return this;
    }

    /// <summary>Clicks the button from code, with the same checks as a pointer click.</summary>
    public void Click()
    {
        if (!IsLive) return;
        Tapped?.Invoke();
        Send(TapOperation);
        if (_tapAction is null) return;
        try { _tapAction(); }
        catch (Exception e) { Log.Exception(e); }
    }

    protected internal override void OnPressed()
    {
        if (!IsLive) return;
        IsPressed = true;
        _armed = true;
        Pressed?.Invoke();
        Send(PressOperation);
    }

    protected internal override void OnReleased()
    {
        if (!IsPressed) return;
        IsPressed = false;
        if (!IsLive) return;
        Released?.Invoke();
        Send(ReleaseOperation);
    }

    protected internal override void OnTapped()
    {
        // The press must have begun on this button while it was on; release and click may come in either order.
        if (!_armed) return;
        _armed = false;
        Click();
    }

    protected internal override void OnDisabled()
    {
        IsPressed = false;
        _armed = false;
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        IsPressed = false;
        _armed = false;
        Pressed = Tapped = Released = null;
        _tapAction = null;
    }

    private void Send(string method)
    {
        if (string.IsNullOrEmpty(method) || !Alive(Target)) return;
        if (MessageSender.Send(Target, method, Argument ?? this) == 0)
            Log.Warning($"Sprite button '{Name}': no component of '{Target.Name}' has an operation '{method}'.");
    }

    /// <summary>
    /// A new object with a sprite, a box collider the size of the sprite and a toolkit button whose click
    /// sends <paramref name="clickAction"/> to <paramref name="target"/>.
    /// </summary>
    public static SpriteButton Create(string name, Sprite? sprite, SceneObject? target, string clickAction, Transform? parent = null, Vector3? localPosition = null)
    {
        var go = new SceneObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        if (localPosition is { } p) go.Transform.LocalPosition = p;
        var sr = go.AddComponent<SpriteDrawer>();
        sr.Sprite = sprite;
        go.AddComponent<BoxCollider>().Size = sr.DrawSize;
        return go.AddComponent<SpriteButton>().Point(target, clickAction);
    }

    /// <summary>The same with no action yet: bind it with <see cref="OnTap"/> once its receiver exists.</summary>
    public static SpriteButton Create(string name, Sprite? sprite, Transform? parent = null, Vector3? localPosition = null)
        => Create(name, sprite, null, "", parent, localPosition);
}
