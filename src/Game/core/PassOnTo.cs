namespace Game;

/// <summary>A scene that only passes the player on: loads <see cref="_SceneName"/> as soon as it starts.</summary>
public sealed class PassOnTo : GameComponent
{
    public string _SceneName = "";

    protected override void OnStarted() => SceneFlow.Load(_SceneName);
}
