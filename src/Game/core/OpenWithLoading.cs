namespace Game;

/// <summary>A button that opens a scene through the loading screen: it names the target on the screen and shows it.</summary>
public sealed class OpenWithLoading : MonoBehaviour
{
    public LoadingHandeler_ZV? _LoadingScreen;
    public string _SceneName = "";

    public void Open()
    {
        if (!_LoadingScreen || _LoadingScreen!.gameObject.activeSelf) return;
        _LoadingScreen.sceneUnloking = SceneUnlocking.FromSceneString;
        _LoadingScreen.sceneName = _SceneName;
        _LoadingScreen.gameObject.SetActive(true);
    }
}
