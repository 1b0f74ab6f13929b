using Pexlar.MoreAppsPage;

namespace Pexlar.SelfCrossPromo;

/// <summary>Built-in games for the native tile, shaped like the more-apps page's loader; nothing reads them.</summary>
public sealed class NativeAdsItemLoader : GameComponent
{
    public List<ItemElement> AndroidApps = new();
    public List<ItemElement> IosApps = new();
}

/// <summary>Built-in games for the promotion window, shaped like the more-apps page's loader; nothing reads them.</summary>
public sealed class SelfCrossPromoItemLoader : GameComponent
{
    public List<ItemElement> AndroidApps = new();
    public List<ItemElement> IosApps = new();
}
