namespace Game.Promo;

/// <summary>
/// What the animated-banner promotion has found in this run, shared by its splash mode (which downloads) and its
/// menu mode (which shows): the last image pass, the icons ready in the cache, which one is on show.
/// </summary>
public sealed class GifPromotionSession
{
    public static GifPromotionSession Current => GameParts.Shared<GifPromotionSession>();

    /// <summary>The games of the last image pass.</summary>
    public List<GifCrossPromotion.GifPromotionEntry>? PassEntries { get; set; }
    /// <summary>Cache paths of the icons ready to show.</summary>
    public List<string>? AvailableIcons { get; set; }
    public int ShownIndex { get; set; }
    public bool HasPickedOnce { get; set; }
    public bool IsLoading { get; set; }
    public bool UpdatesChecked { get; set; }
}
