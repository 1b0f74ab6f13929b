
namespace Game.Promo;

/// <summary>The more-apps page's descriptor (the running game stays in its list and is skipped when listing).</summary>
public sealed class MoreAppsDescriptor : CrossPromotionDescriptor { }
