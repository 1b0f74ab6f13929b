namespace Game;

/// <summary>
/// The menu's rate-us prompt. Its popup is wired in the menu layout; deciding when it shows and the rate
/// operation are filled in later, so for now the popup never opens by itself and <see cref="RateUs"/> does nothing.
/// </summary>
public sealed class PopupHandler_ZV : GameComponent
{
    public int ratePopupCount;
    public SceneObject? rateUsPopUp;

    /// <summary>Bound to the rate-us popup's rate button. Does nothing yet.</summary>
    public void RateUs() { }
}
