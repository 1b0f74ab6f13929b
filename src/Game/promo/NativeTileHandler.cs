
namespace Game.Promo;

/// <summary>
/// The native tile: an ad-like card with one of the maker's games, chosen at random and changed every
/// 10 seconds of real time, with its name and a held play button that opens its store listing.
/// </summary>
public sealed class NativeTileHandler : PromotionWindowHandler
{
    public const float ChangeSeconds = 10f;

    /// <summary>The chosen game's name.</summary>
    public TextLabel? TitleLabel { get; set; }
    /// <summary>The tile, shown once it has a game.</summary>
    public SceneObject? Tile { get; set; }

    private static bool s_updatesChecked;
    private int pass;

    protected override string Prefix => "NativeAds: ";
    protected override PromotionCacheFiles Files => NativeTileCache.Files;
    protected override bool UpdatesChecked { get => s_updatesChecked; set => s_updatesChecked = value; }
    protected override string ConfiguredAddress(AdConfiguration ads) => ads.NativeAdDescriptorAddress;
    protected override string ParseErrorLine(string error) => "NativeAds: Json parse error";

    /// <summary>
    /// Repeats while the tile lives: fetch the missing icons, show one game, wait. Only the first round of a
    /// forced pass fetches every icon again; a newer pass ends this one.
    /// </summary>
    protected override IEnumerator<Wait> IconPass(bool forceReplace)
    {
        if (!HasDescriptor()) yield break;
        int pass = ++this.pass;
        bool force = forceReplace;
        while (pass == this.pass)
        {
            yield return Wait.Run(FetchIcons(force));
            if (SplashMode || pass != this.pass) yield break;
            yield return Wait.Run(ShowRandomApp(PlayButton, null));
            CheckAfterPass(forceReplace);
            force = false;
            yield return Wait.Realtime(ChangeSeconds);
        }
    }

    protected override void AppShown(PromotedApp item, Picture? picture)
    {
        if (TitleLabel is not null) TitleLabel.Text = item.AppTitle;
        if (Alive(Tile)) Tile.SetShown(true);
    }

    internal static new void ResetStatics() => s_updatesChecked = false;
}
