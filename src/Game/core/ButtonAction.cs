namespace Game.Core;

/// <summary>
/// Makes an interface button behave like a toolkit button: a click sends <see cref="operation"/> to
/// <see cref="target"/> by name. Locks switch it.
/// </summary>
public sealed class ButtonAction : GameComponent
{
    private SceneObject? target;
    private string operation = "";

    protected override void OnCreated() => GetComponent<ScreenButton>()?.Tapped.Add(Send);

    public void Point(SceneObject? target, string operation)
    {
        this.target = target;
        this.operation = operation;
    }

    public void Send()
    {
        if (!Alive(target) || operation.Length == 0) return;
        target.SendMessage(operation);
    }
}
