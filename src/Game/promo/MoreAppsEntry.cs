
namespace Game.Promo;

/// <summary>One entry of the list: what it shows and what its button does.</summary>
public sealed class MoreAppsEntry
{
    public Sprite? Icon { get; set; }
    /// <summary>A cached icon being read, shown when it is ready.</summary>
    public PictureLoad? LoadingPicture { get; set; }
    public Action? TapAction { get; set; }
    public string AppName { get; set; } = "";
}
