namespace Game;

/// <summary>The pause button and its panel: pause stops game time, play resumes, reload restarts the bird game.</summary>
public sealed class Pause_Btn : MonoBehaviour
{
    public GameObject? Pause_Panel;

    public void Pause_btn()
    {
        Time.timeScale = 0f;
        Pause_Panel?.SetActive(true);
    }

    public void Play_btn()
    {
        Time.timeScale = 1f;
        Pause_Panel?.SetActive(false);
    }

    public void reload()
    {
        Time.timeScale = 1f;
        Pause_Panel?.SetActive(false);
        SceneManager.LoadScene(SceneNames.Bird_Mini_Game);
    }
}
