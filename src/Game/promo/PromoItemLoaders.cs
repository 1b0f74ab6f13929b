
namespace Game.Promo;

/// <summary>Built-in games for the native tile, shaped like the more-apps page's loader; nothing reads them.</summary>
public sealed class NativeTileBuiltInGames : GameComponent
{
    public List<BuiltInGame> AndroidApps = new();
    public List<BuiltInGame> IosApps = new();
}

/// <summary>Built-in games for the promotion window, shaped like the more-apps page's loader; nothing reads them.</summary>
public sealed class PromotionWindowBuiltInGames : GameComponent
{
    public List<BuiltInGame> AndroidApps = new();
    public List<BuiltInGame> IosApps = new();
}
