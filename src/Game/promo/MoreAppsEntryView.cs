
namespace Game.Promo;

/// <summary>An entry's parts.</summary>
public sealed class MoreAppsEntryView : GameComponent
{
    public ScreenImage? Icon { get; set; }
    public ScreenPicture? PictureView { get; set; }
    public TextLabel? NameLabel { get; set; }
    public ScreenButton? TapButton { get; set; }
}
