namespace Game;

/// <summary>The next button: opens the scene named on it in the layout.</summary>
public sealed class Next_Btn : MonoBehaviour
{
    public string Scene_Name = "";

    public void Next_Btn_() => SceneManager.LoadScene(Scene_Name);
}
