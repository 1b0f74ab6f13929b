namespace Game;

/// <summary>Waits 3.1 s of game time after the splash starts, then opens the main menu.</summary>
public sealed class Splash_Scene : MonoBehaviour
{
    public const float WaitSeconds = 3.1f;

    protected override void Start() => StartCoroutine(Wait());

    private IEnumerator<Wait> Wait()
    {
        yield return Engine.Wait.Seconds(WaitSeconds);
        SceneManager.LoadScene(SceneNames.Main_Scene);
    }
}
