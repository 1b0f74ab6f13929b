namespace Game.Core;

/// <summary>The pause button and its panel: pause stops game time, play resumes, reload restarts the bird game.</summary>
public sealed class PauseControl : GameComponent
{
    public SceneObject? PausePanel { get; set; }

    public void Pause()
    {
        GameTime.Scale = 0f;
        PausePanel?.SetShown(true);
    }

    public void Resume()
    {
        GameTime.Scale = 1f;
        PausePanel?.SetShown(false);
    }

    public void RestartBirdGame()
    {
        GameTime.Scale = 1f;
        PausePanel?.SetShown(false);
        SceneFlow.Load(SceneNames.BirdMiniGame);
    }
}
