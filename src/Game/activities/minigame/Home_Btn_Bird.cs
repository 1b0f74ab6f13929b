namespace Game;

/// <summary>The bird game's game-over buttons: home, or play again.</summary>
public sealed class Home_Btn_Bird : GameComponent
{
    public void Home_Btnn()
    {
        Reset();
        SceneFlow.Load(SceneNames.Main_Scene);
    }

    public void Retry_Btnn()
    {
        Reset();
        SceneFlow.Load(SceneNames.Bird_Mini_Game);
    }

    private static void Reset()
    {
        GameTime.Scale = 1f;
        GameManager.Instance.ResetChoices();
    }
}
