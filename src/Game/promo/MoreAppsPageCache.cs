
/*
 * Names the more-apps page's descriptor and its icons, such as MoreAppIcon_0.png for item 0.
 */
namespace Game.Promo;

public sealed class MoreAppsPageCache : PromotionCachePaths<MoreAppsPageCache>, IPromotionCacheOwner
{
    public const string DescriptorFileName = "Pexlar_MoreApps.json";
    public static PromotionCacheFiles Files { get; } = new(DescriptorFileName, "MoreAppIcon_", ".png");
}
