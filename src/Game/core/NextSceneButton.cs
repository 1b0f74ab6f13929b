namespace Game.Core;

/// <summary>The next button: opens the scene named on it in the layout.</summary>
public sealed class NextSceneButton : GameComponent
{
    public string SceneName { get; set; } = "";

    public void OpenNextScene() => SceneFlow.Load(SceneName);
}
