namespace Game;

/// <summary>The home button: unpauses, forgets the choices of this run and returns to the menu.</summary>
public sealed class Home_Btn : GameComponent
{
    public void Home_Btnn()
    {
        GameTime.Scale = 1f;
        GameManager.Instance.ResetChoices();
        SceneFlow.Load(SceneNames.Main_Scene);
    }
}
