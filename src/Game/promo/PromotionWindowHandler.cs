
namespace Game.Promo;

/// <summary>
/// The promotion window: one of the maker's games, chosen at random from its cached descriptor, with its
/// picture and two buttons (held, for grown-ups) that open its store listing. The window shows once the
/// chosen game's picture is ready.
/// </summary>
public class PromotionWindowHandler : DescriptorPromotionHandler
{
    /// <summary>The object carrying the picture of the chosen game.</summary>
    public SceneObject? PromotionImage { get; set; }
    public ParentalGate? PlayButton { get; set; }
    public ParentalGate? OkButton { get; set; }
    /// <summary>The window, shown when there is a game to show.</summary>
    public SceneObject? Window { get; set; }
    public int ChosenIndex { get; set; }
    public string ChosenAppId { get; set; } = "";

    private static bool s_updatesChecked;

    protected override string Prefix => "SelfCrossPromo: ";
    protected override PromotionCacheFiles Files => PromotionWindowCache.Files;
    protected override bool UpdatesChecked { get => s_updatesChecked; set => s_updatesChecked = value; }
    protected override string ConfiguredAddress(AdConfiguration ads) => ads.CrossPromotionDescriptorAddress;

    protected override void BeforeStart()
    {
        if (!SplashMode && Alive(PromotionImage)) PromotionImage.SetShown(false);
    }

    protected override IEnumerator<Wait> IconPass(bool forceReplace)
    {
        if (!HasDescriptor()) yield break;
        yield return Wait.Run(FetchIcons(forceReplace));
        if (SplashMode) yield break;
        yield return Wait.Run(ShowRandomApp(PlayButton, OkButton));
        CheckAfterPass(forceReplace);
    }

    /// <summary>Steps 4 to 6: choose a game at random, show its picture and wire the buttons to its listing.</summary>
    protected IEnumerator<Wait> ShowRandomApp(ParentalGate? play, ParentalGate? ok)
    {
        var items = Descriptor?.Items;
        if (items is null || items.Count == 0) yield break;
        int b = GameRandom.Range(0, items.Count);
        ChosenIndex = b;
        ChosenAppId = items[b].Id;
        var chosen = items[b];
        if (ChosenAppId == PromotionLinks.OwnId)
        {
            if (Alive(PromotionImage)) PromotionImage.SetShown(false);
        }
        else
        {
            var view = Alive(PromotionImage) ? PromotionImage.GetComponent<ScreenPicture>() : null;
            var load = PromotionPictures.Load(IconPath(b), view);
            yield return Wait.Until(() => load.IsDone);
            if (Alive(PromotionImage))
            {
                if (view is not null) view.Picture = load.Picture;
                PromotionImage.SetShown(true);
            }
            AppShown(chosen, load.Picture);
        }
        PromotionLinks.Rewire(play, PromotionLinks.Listing(ChosenAppId));
        PromotionLinks.Rewire(ok, PromotionLinks.Listing(ChosenAppId));
    }

    /// <summary>The chosen game is on show (its picture, when the cache has one).</summary>
    protected virtual void AppShown(PromotedApp item, Picture? picture)
    {
        if (picture is not null && Alive(Window)) Window.SetShown(true);
    }

    /// <summary>Bound to the window's close button.</summary>
    public void Close()
    {
        if (Alive(Window)) Window.SetShown(false);
    }

    internal static void ResetStatics() => s_updatesChecked = false;
}
