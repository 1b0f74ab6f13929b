namespace Game.Analytics;

/// <summary>
/// The menu's privacy panel: until a grown-up has accepted the terms, only the panel shows (no menu buttons, no
/// ad network, no promotion). Once accepted, for good, the menu and its exit confirmation are there and the ad networks start.
/// </summary>
public sealed class PrivacyConsentPanel : GameComponent
{
    public const string PrivacyPolicyKey = "PrivacyPolicy";

    public SceneObject? PolicyPanel { get; set; }
    public SceneObject? MenuButtonGroup { get; set; }
    public SceneObject? ExitPanelHolder { get; set; }
    /// <summary>What waits for the answer (the promotions' layers): hidden until the terms are accepted.</summary>
    public SceneObject[] HeldBack { get; set; } = [];
    private SceneObject? menuParticles;
    private bool isSetUp;
    public TapEvent PolicyAccepted { get; set; } = new();

    protected override void OnCreated() => ShowPolicyOrMenu();

    public static bool Accepted => Preferences.GetInt(PrivacyPolicyKey) == 1;

    /// <summary>Sets the menu up: the panel alone, or (once accepted) the menu, and the ad networks start.</summary>
    public void ShowPolicyOrMenu()
    {
        isSetUp = true;
        if (Accepted)
        {
            menuParticles?.SetShown(true);
            MenuButtonGroup?.SetShown(true);
            ExitPanelHolder?.SetShown(true);
            ShowHeldBack(true);
            AdNetworkStartup.Current?.StartAdNetworks();
            PolicyPanel?.SetShown(false);
        }
        else
        {
            menuParticles?.SetShown(false);
            MenuButtonGroup?.SetShown(false);
            ShowHeldBack(false);
            PolicyPanel?.SetShown(true);
        }
    }

    /// <summary>The panel's accept button (held, for grown-ups).</summary>
    public void AcceptPrivacyPolicy()
    {
        AdNetworkStartup.Current?.StartAdNetworks();
        Preferences.SetInt(PrivacyPolicyKey, 1);
        PolicyPanel?.SetShown(false);
        MenuButtonGroup?.SetShown(true);
        ExitPanelHolder?.SetShown(true);
        ShowHeldBack(true);
    }

    private void ShowHeldBack(bool shown)
    {
        foreach (var held in HeldBack)
            if (Alive(held)) held.SetShown(shown);
    }

    /// <summary>The panel's link to the privacy policy (held, for grown-ups).</summary>
    public void OpenPrivacyPolicy() => StoreLinks.Open(AdConfiguration.Current?.PrivacyPolicyUrl);
}
