
/*
 * Hides its promotion object on creation, then leaves ShowPromotion and HidePromotion to switch
 * it.
 */
namespace Game.Promo;

/// <summary>Shows or hides one promotion object (bound to buttons).</summary>
public sealed class PromotionToggle : GameComponent
{
    public static PromotionToggle? Current => GameParts.Find<PromotionToggle>();
    private SceneObject? promotion;

    protected override void OnCreated()
    {
        GameParts.Replace(this);
        if (Alive(promotion)) promotion.SetShown(false);
    }

    /// <summary>
    /// With the promotion unset or no longer alive, the call does nothing instead of failing.
    /// </summary>
    public void ShowPromotion() { if (Alive(promotion)) promotion.SetShown(true); }

    public void HidePromotion() { if (Alive(promotion)) promotion.SetShown(false); }

}
