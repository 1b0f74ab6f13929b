
namespace Game.Promo;

/// <summary>One built-in game of the more-apps page.</summary>
public sealed class BuiltInGame
{
    public Sprite? AppIcon { get; set; }
    public string AppName { get; set; } = "";
    public string AppId { get; set; } = "";
}
