namespace Game.Core;

/// <summary>
/// Makes an interface button behave like a toolkit button: a click runs the action it is pointed at. Locks
/// point it elsewhere.
/// </summary>
public sealed class ButtonAction : GameComponent
{
    private Action? action;

    protected override void OnCreated() => GetComponent<ScreenButton>()?.Tapped.Add(Send);

    /// <summary>Points the click at <paramref name="action"/> (null: nothing).</summary>
    public void Point(Action? action) => this.action = action;

    public void Send() => action?.Invoke();
}
