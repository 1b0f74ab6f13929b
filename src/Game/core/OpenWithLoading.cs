namespace Game;

/// <summary>A button that opens a scene through the loading screen: it names the target on the screen and shows it.</summary>
public sealed class OpenWithLoading : GameComponent
{
    public LoadingHandeler_ZV? _LoadingScreen;
    public string _SceneName = "";
    /// <summary>The loading screen's picture, and what it shows for this scene (both optional).</summary>
    public ScreenImage? _Picture;
    public Sprite? _PictureArt;

    public void Open()
    {
        if (!Alive(_LoadingScreen) || _LoadingScreen.Owner.IsShown) return;
        _LoadingScreen.sceneUnloking = SceneUnlocking.FromSceneString;
        _LoadingScreen.sceneName = _SceneName;
        if (Alive(_Picture) && _PictureArt is not null) _Picture.Sprite = _PictureArt;
        _LoadingScreen.Owner.SetShown(true);
    }
}
