using Pexlar.MoreAppsPage;

namespace Game;

/// <summary>Cycles its pictures on the more-games button, one a second (real time).</summary>
public sealed class MoreGamesForCrossPromo_ZV : GameComponent
{
    public const float StepSeconds = 1f;

    public Sprite[] moreImages = Array.Empty<Sprite>();
    public ScreenImage? rawImage;
    public int shown;

    protected override void OnEnabled()
    {
        if (moreImages.Length == 0)
        {
            Log.Warning("More images has no texture in MoreGamesForCrossPromo_ZV");
            Transform.Parent?.Owner.SetShown(false);
            return;
        }
        Show(0);
        StartSequence(Cycle());
    }

    protected override void OnDisabled() => Transform.Parent?.Owner.SetShown(false);

    private IEnumerator<Wait> Cycle()
    {
        Show(0);
        while (Owner.IsShownInTree)
        {
            yield return Wait.Realtime(StepSeconds);
            Show((shown + 1) % moreImages.Length);
        }
    }

    private void Show(int index)
    {
        shown = index;
        if (rawImage is not null) rawImage.Sprite = moreImages[index];
    }

    /// <summary>Bound to its button: opens the maker's page of games.</summary>
    public void MoreGames() => Pexlar.SelfCrossPromo.PromoLinks.MoreGames();
}

/// <summary>Shows or hides one promotion object (bound to buttons).</summary>
public sealed class ShowCrossPromotion_ZV : GameComponent
{
    public static ShowCrossPromotion_ZV? instance;
    public SceneObject? promo;

    protected override void OnCreated()
    {
        instance = this;
        if (Alive(promo)) promo.SetShown(false);
    }

    public void ShowCrossPromo() { if (Alive(promo)) promo.SetShown(true); }

    public void HideCrossPromo() { if (Alive(promo)) promo.SetShown(false); }

    internal static void ResetStatics() => instance = null;
}

/// <summary>A place kept on the loading screen for a native ad: it hides itself.</summary>
public sealed class LoadScreenWithNativeAd_ZV : GameComponent
{
    protected override void OnStarted() => Owner.SetShown(false);
}
