
namespace Game.Promo;

/// <summary>Built-in games for the promotion window, shaped like the more-apps page's loader; nothing reads them.</summary>
public sealed class PromotionWindowBuiltInGames : GameComponent
{
    private List<BuiltInGame> androidApps = new();
    private List<BuiltInGame> iosApps = new();
}
