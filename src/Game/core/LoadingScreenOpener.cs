namespace Game.Core;

/// <summary>A button that opens a scene through the loading screen: it names the target on the screen and shows it.</summary>
public sealed class LoadingScreenOpener : GameComponent
{
    public LoadingScreenController? Screen { get; set; }
    public string SceneName { get; set; } = "";
    /// <summary>The loading screen's picture, and what it shows for this scene (both optional).</summary>
    public ScreenImage? PictureImage { get; set; }
    public Sprite? PictureSprite { get; set; }

    public void Open()
    {
        if (!Alive(Screen) || Screen.Owner.IsShown) return;
        Screen.TargetKind = LoadingTargetKind.ByName;
        Screen.TargetSceneName = SceneName;
        if (Alive(PictureImage) && PictureSprite is not null) PictureImage.Sprite = PictureSprite;
        Screen.Owner.SetShown(true);
    }
}
