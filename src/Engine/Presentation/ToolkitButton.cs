namespace Engine;

/// <summary>
/// A button of the 2D sprite-button toolkit: a world object with a collider and a sprite. It takes the
/// pointer through the collider's OnMouseDown / OnMouseUp / OnMouseUpAsButton callbacks and sends
/// operation names to <see cref="sendMessageTarget"/>:
/// <list type="bullet">
/// <item><see cref="SendMessageOnDownMethodName"/> when pressed;</item>
/// <item><see cref="SendMessageOnReleaseMethodName"/> when the press ends, wherever the pointer is;</item>
/// <item><see cref="SendMessageOnClickMethodName"/> (the button's action) when the press is released over the button.</item>
/// </list>
/// A switched-off button (<c>enabled = false</c>) or one on an inactive object sends nothing and
/// raises no event; switching it off during a press cancels the press. Empty names and a null target send nothing.
/// Each operation receives <see cref="SendMessageArgument"/> when it takes one parameter of a fitting
/// type (the button itself when no argument is set), else it is called without arguments.
/// </summary>
public sealed class ToolkitButton : Behaviour
{
    private bool _armed;

    public GameObject? sendMessageTarget;
    /// <summary>The action sent when the button is clicked (pressed and released over it).</summary>
    public string SendMessageOnClickMethodName = "";
    public string SendMessageOnDownMethodName = "";
    public string SendMessageOnReleaseMethodName = "";
    /// <summary>Argument given to receivers that take one parameter (for example 1 for <c>On_Off_Btn(int)</c>).</summary>
    public object? SendMessageArgument;

    /// <summary>Scale the sprite is multiplied by while <see cref="IsPressed"/>.</summary>
    public float pressedScale = 0.9f;

    /// <summary>Raised when pressed.</summary>
    public event Action? OnDown;
    /// <summary>Raised when a press is released over the button.</summary>
    public event Action? OnClick;
    /// <summary>Raised when a press ends, over the button or not.</summary>
    public event Action? OnRelease;

    /// <summary>True from the press until its release, while the button is on.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Points the button at a target and action (for scene layouts and game code).</summary>
    public ToolkitButton Target(GameObject? target, string clickAction, object? argument = null)
    {
        sendMessageTarget = target;
        SendMessageOnClickMethodName = clickAction ?? "";
        SendMessageArgument = argument;
        return this;
    }

    /// <summary>Clicks the button from code, with the same checks as a pointer click.</summary>
    public void Click()
    {
        if (!isActiveAndEnabled) return;
        OnClick?.Invoke();
        Send(SendMessageOnClickMethodName);
    }

    protected internal override void OnMouseDown()
    {
        if (!isActiveAndEnabled) return;
        IsPressed = true;
        _armed = true;
        OnDown?.Invoke();
        Send(SendMessageOnDownMethodName);
    }

    protected internal override void OnMouseUp()
    {
        if (!IsPressed) return;
        IsPressed = false;
        if (!isActiveAndEnabled) return;
        OnRelease?.Invoke();
        Send(SendMessageOnReleaseMethodName);
    }

    protected internal override void OnMouseUpAsButton()
    {
        // The press must have begun on this button while it was on; release and click may come in either order.
        if (!_armed) return;
        _armed = false;
        Click();
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        _armed = false;
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        IsPressed = false;
        _armed = false;
        OnDown = OnClick = OnRelease = null;
    }

    private void Send(string method)
    {
        if (string.IsNullOrEmpty(method) || !sendMessageTarget) return;
        if (MessageSender.Send(sendMessageTarget!, method, SendMessageArgument ?? this) == 0)
            Debug.LogWarning($"Toolkit button '{name}': no component of '{sendMessageTarget!.name}' has an operation '{method}'.");
    }

    /// <summary>
    /// A new object with a sprite, a box collider the size of the sprite and a toolkit button whose click
    /// sends <paramref name="clickAction"/> to <paramref name="target"/>.
    /// </summary>
    public static ToolkitButton Create(string name, Sprite? sprite, GameObject? target, string clickAction, Transform? parent = null, Vector3? localPosition = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        if (localPosition is { } p) go.transform.localPosition = p;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        go.AddComponent<BoxCollider2D>().size = sr.DrawSize;
        return go.AddComponent<ToolkitButton>().Target(target, clickAction);
    }
}
