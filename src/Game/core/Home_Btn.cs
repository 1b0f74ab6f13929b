namespace Game;

/// <summary>The home button: unpauses, forgets the choices of this run and returns to the menu.</summary>
public sealed class Home_Btn : MonoBehaviour
{
    public void Home_Btnn()
    {
        Time.timeScale = 1f;
        GameManager.Instance.ResetChoices();
        SceneManager.LoadScene(SceneNames.Main_Scene);
    }
}
