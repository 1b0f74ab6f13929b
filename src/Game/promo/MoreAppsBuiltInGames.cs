
namespace Game.Promo;

/// <summary>The games the more-apps page lists before (or without) a descriptor.</summary>
public sealed class MoreAppsBuiltInGames : GameComponent
{
    public List<BuiltInGame> AndroidApps { get; set; } = new();
    private List<BuiltInGame> iosApps = new();
}
