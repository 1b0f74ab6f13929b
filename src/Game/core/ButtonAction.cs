namespace Game.Core;

/// <summary>
/// Makes an interface button behave like a toolkit button: a click sends <see cref="Operation"/> to
/// <see cref="Target"/> by name. Locks switch it.
/// </summary>
public sealed class ButtonAction : GameComponent
{
    public SceneObject? Target;
    public string Operation = "";

    protected override void OnCreated() => GetComponent<ScreenButton>()?.Tapped.Add(Send);

    public void Point(SceneObject? target, string operation)
    {
        Target = target;
        Operation = operation;
    }

    public void Send()
    {
        if (!Alive(Target) || Operation.Length == 0) return;
        Target.SendMessage(Operation);
    }
}
