namespace Game.Core;

/// <summary>A scene that only passes the player on: loads <see cref="SceneName"/> as soon as it starts.</summary>
public sealed class SceneForwarder : GameComponent
{
    public string SceneName { get; set; } = "";

    protected override void OnStarted() => SceneFlow.Load(SceneName);
}
