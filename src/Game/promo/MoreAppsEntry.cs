
namespace Game.Promo;

/// <summary>One entry of the list: what it shows and what its button does.</summary>
public sealed class MoreAppsEntry
{
    public Sprite? Icon { get; set; }
    /// <summary>A cached icon file, decoded at the size drawn while its row is shown or next to be.</summary>
    public string? PictureFile { get; set; }
    public Action? TapAction { get; set; }
    public string AppName { get; set; } = "";
}
