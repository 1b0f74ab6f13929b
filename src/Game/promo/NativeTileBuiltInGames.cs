
namespace Game.Promo;

/// <summary>Built-in games for the native tile, shaped like the more-apps page's loader; nothing reads them.</summary>
public sealed class NativeTileBuiltInGames : GameComponent
{
    private List<BuiltInGame> androidApps = new();
    private List<BuiltInGame> iosApps = new();
}
