
/*
 * Enabling shows the first picture and starts a sequence that steps through the rest, wrapping at
 * the end, until the object is hidden.
 */
namespace Game.Promo;

/// <summary>Cycles its pictures on the more-games button, one a second (real time).</summary>
public sealed class MoreGamesPictureCycle : GameComponent
{
    public const float StepSeconds = 1f;

    public Sprite[] Pictures { get; set; } = Array.Empty<Sprite>();
    public ScreenImage? Image { get; set; }
    private int shownIndex;

    protected override void OnEnabled()
    {
        // Returning here keeps Cycle from indexing an empty array or taking a remainder by zero.
        if (Pictures.Length == 0)
        {
            Log.Warning("More images has no texture in MoreGamesForCrossPromo_ZV");
            Transform.Parent?.Owner.SetShown(false);
            return;
        }
        Show(0);
        StartSequence(Cycle());
    }

    /// <summary>
    /// Hides the parent, not just this object.
    /// </summary>
    protected override void OnDisabled() => Transform.Parent?.Owner.SetShown(false);

    private IEnumerator<Wait> Cycle()
    {
        Show(0);
        while (Owner.IsShownInTree)
        {
            yield return Wait.Realtime(StepSeconds);
            // With three pictures the index runs 0, 1, 2, then 0 again.
            Show((shownIndex + 1) % Pictures.Length);
        }
    }

    private void Show(int index)
    {
        shownIndex = index;
        if (Image is not null) Image.Sprite = Pictures[index];
    }

    /// <summary>Bound to its button: opens the maker's page of games.</summary>
    public void MoreGames() => PromotionLinks.MoreGames();
}
