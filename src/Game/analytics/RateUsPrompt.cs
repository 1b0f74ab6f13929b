namespace Game.Analytics;

/// <summary>
/// The menu's rate-us prompt: on every third visit after the privacy terms were accepted (the 3rd, 6th, 9th …),
/// until the rating page has been opened from it once.
/// </summary>
public sealed class RateUsPrompt : GameComponent
{
    public const string AppRateKey = "AppRate";
    public const string CountKey = "ratePopupCount";

    private int visitCount;
    public SceneObject? RateUsPopup { get; set; }

    protected override void OnStarted()
    {
        if (!PrivacyConsentPanel.Accepted) return;
        if (Preferences.GetInt(AppRateKey) == 1) return;
        int c = Preferences.GetInt(CountKey, 1);
        visitCount = c;
        if (c % 3 == 0) RateUsPopup?.SetShown(true);
        Preferences.SetInt(CountKey, c + 1);
    }

    /// <summary>The popup's rate button (held, for grown-ups): no more prompts, and the rating page opens.</summary>
    public void RateUs()
    {
        try
        {
            Preferences.SetInt(AppRateKey, 1);
            RateUsPopup?.SetShown(false);
            StoreLinks.Open(AdConfiguration.Current?.AndroidRatingUrl);
        }
        catch (Exception e) { GeneralServices.ReportException(e.Message, nameof(RateUsPrompt) + " : " + nameof(RateUs) + "()"); }
    }

    /// <summary>The popup's "later": back to the menu (it asks again three visits on).</summary>
    public void Later() => RateUsPopup?.SetShown(false);
}
