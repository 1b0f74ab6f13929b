namespace Game;

/// <summary>What the shared next button does when pressed: it loads the next scene of the chain.</summary>
public static class NextButtonLink
{
    /// <summary>The operation the button's press sends to its own object.</summary>
    public const string Action = "Next_Btn_";

    /// <summary>Makes <paramref name="button"/> load <paramref name="sceneName"/> when pressed.</summary>
    public static void Place(GameObject button, string sceneName) => button.AddComponent<SceneLink>().Scene_Name = sceneName;
}

/// <summary>Loads the scene named <see cref="Scene_Name"/> when its button is pressed.</summary>
public sealed class SceneLink : MonoBehaviour
{
    public string Scene_Name = "";

    public void Next_Btn_() => SceneManager.LoadScene(Scene_Name);
}
