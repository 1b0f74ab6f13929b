namespace Game;

/// <summary>
/// The menu's privacy panel: until a grown-up has accepted the terms, only the panel shows (no menu buttons, no
/// ad network). Once accepted, for good, the menu and its exit confirmation are there and the ad networks start.
/// </summary>
public sealed class PrivacyPanel_ZV : GameComponent
{
    public const string PrivacyPolicyKey = "PrivacyPolicy";

    public SceneObject? PPPanel;
    public SceneObject? All_Btn;
    public SceneObject? Exit_Panel;
    public SceneObject? particle;
    public bool yesFlag;
    public TapEvent OnAcceptPolicy { get; set; } = new();

    protected override void OnCreated() => ShowPolicy();

    public static bool Accepted => Preferences.GetInt(PrivacyPolicyKey) == 1;

    /// <summary>Sets the menu up: the panel alone, or (once accepted) the menu, and the ad networks start.</summary>
    public void ShowPolicy()
    {
        yesFlag = true;
        if (Accepted)
        {
            particle?.SetShown(true);
            All_Btn?.SetShown(true);
            Exit_Panel?.SetShown(true);
            AdsInitilizer.instance?.CallAdsNow();
            PPPanel?.SetShown(false);
        }
        else
        {
            particle?.SetShown(false);
            All_Btn?.SetShown(false);
            PPPanel?.SetShown(true);
        }
    }

    /// <summary>The panel's accept button (held, for grown-ups).</summary>
    public void AcceptPrivacyPolicy()
    {
        AdsInitilizer.instance?.CallAdsNow();
        Preferences.SetInt(PrivacyPolicyKey, 1);
        PPPanel?.SetShown(false);
        All_Btn?.SetShown(true);
        Exit_Panel?.SetShown(true);
    }

    /// <summary>The panel's link to the privacy policy (held, for grown-ups).</summary>
    public void VisitOurWebsite() => StoreLinks.Open(AssignAdIds_ZV.instance?.privacypolicy);
}
