namespace Game;

/// <summary>The pause button and its panel: pause stops game time, play resumes, reload restarts the bird game.</summary>
public sealed class Pause_Btn : GameComponent
{
    public SceneObject? Pause_Panel;

    public void Pause_btn()
    {
        GameTime.Scale = 0f;
        Pause_Panel?.SetShown(true);
    }

    public void Play_btn()
    {
        GameTime.Scale = 1f;
        Pause_Panel?.SetShown(false);
    }

    public void reload()
    {
        GameTime.Scale = 1f;
        Pause_Panel?.SetShown(false);
        SceneFlow.Load(SceneNames.Bird_Mini_Game);
    }
}
