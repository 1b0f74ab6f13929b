using Pexlar.SelfCrossPromo;

namespace Game;

/// <summary>
/// The promotion window: one of the maker's games, chosen at random from its cached descriptor, with its
/// picture and two buttons (held, for grown-ups) that open its store listing. The window shows once the
/// chosen game's picture is ready.
/// </summary>
public class SelfCrossPromotionHandler : DescriptorPromotionHandler
{
    /// <summary>The object carrying the picture of the chosen game.</summary>
    public SceneObject? PromoImage;
    public ParentalGate? PlayBtn;
    public ParentalGate? OkBtn;
    /// <summary>The window, shown when there is a game to show.</summary>
    public SceneObject? PromoWindow;
    public int randomNumberofApps;
    public string id = "";

    private static bool s_updatesChecked;

    protected override string Prefix => "SelfCrossPromo: ";
    protected override PromoCacheFiles Files => SelfCrossPromoUtils.Files;
    protected override bool UpdatesChecked { get => s_updatesChecked; set => s_updatesChecked = value; }
    protected override string ConfiguredAddress(AssignAdIds_ZV ads) => ads.selfCrossPromoLink;

    protected override void BeforeStart()
    {
        if (!SplashLoadCrossPromotion && Alive(PromoImage)) PromoImage.SetShown(false);
    }

    protected override IEnumerator<Wait> updateUI(bool forceReplace)
    {
        if (!HasDescriptor()) yield break;
        yield return Wait.Run(FetchIcons(forceReplace));
        if (SplashLoadCrossPromotion) yield break;
        yield return Wait.Run(ShowOne(PlayBtn, OkBtn));
        CheckAfterPass(forceReplace);
    }

    /// <summary>Steps 4 to 6: choose a game at random, show its picture and wire the buttons to its listing.</summary>
    protected IEnumerator<Wait> ShowOne(ParentalGate? play, ParentalGate? ok)
    {
        var items = _currentDesc?.Items;
        if (items is null || items.Count == 0) yield break;
        int b = GameRandom.Range(0, items.Count);
        randomNumberofApps = b;
        id = items[b].Id;
        var chosen = items[b];
        if (id == PromoLinks.OwnId)
        {
            if (Alive(PromoImage)) PromoImage.SetShown(false);
        }
        else
        {
            var load = PromoPictures.Load(IconPath(b));
            yield return Wait.Until(() => load.IsDone);
            if (Alive(PromoImage))
            {
                if (PromoImage.GetComponent<ScreenPicture>() is { } picture) picture.Picture = load.Picture;
                PromoImage.SetShown(true);
            }
            Shown(chosen, load.Picture);
        }
        PromoLinks.Rewire(play, PromoLinks.Listing(id));
        PromoLinks.Rewire(ok, PromoLinks.Listing(id));
    }

    /// <summary>The chosen game is on show (its picture, when the cache has one).</summary>
    protected virtual void Shown(AppItem item, Picture? picture)
    {
        if (picture is not null && Alive(PromoWindow)) PromoWindow.SetShown(true);
    }

    /// <summary>Bound to the window's close button.</summary>
    public void Close_Btn()
    {
        if (Alive(PromoWindow)) PromoWindow.SetShown(false);
    }

    internal static void ResetStatics() => s_updatesChecked = false;
}
