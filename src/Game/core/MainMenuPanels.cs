namespace Game.Core;

/// <summary>
/// The menu's back key and its panels: the back key opens the rate-us panel (or the exit panel once
/// "rateus" is set) and closes an open panel; the consent panel shows until it has been closed once.
/// </summary>
public sealed class MainMenuPanels : GameComponent
{
    public const string PrivacyKey = "privacy";
    public const string RateUsKey = "rateus";

    public SceneObject? ExitPanel { get; set; }
    public SceneObject? RateUsPanel { get; set; }
    public SceneObject? ConsentPanel { get; set; }
    /// <summary>A panel opened by this component is showing.</summary>
    public bool IsPanelOpen { get; set; }

    protected override void OnStarted()
    {
        try
        {
            if (Preferences.GetInt(PrivacyKey) == 0)
            {
                ConsentPanel!.SetShown(true);
                IsPanelOpen = true;
            }
        }
        catch (Exception e) { GeneralServices.ReportException(e.Message, "function not set"); }
    }

    // The back key is the menu's until a panel shown later (the exit confirmation) takes it.
    protected override void OnEnabled() => BackKey.Take(this);
    protected override void OnDisabled() => BackKey.GiveBack(this);

    protected override void Update()
    {
        if (!BackKey.PressedFor(this)) return;
        if (IsPanelOpen)
        {
            ClosePanel();
            return;
        }
        IsPanelOpen = true;
        if (Preferences.GetInt(RateUsKey) != 0) ExitPanel?.SetShown(true);
        else RateUsPanel?.SetShown(true);
    }

    public void ClosePanel()
    {
        try
        {
            RateUsPanel!.SetShown(false);
            ExitPanel!.SetShown(false);
            IsPanelOpen = false;
        }
        catch (Exception e) { GeneralServices.ReportException(e.Message, "function not set"); }
    }

    public void ExitApplication() => Device.Quit();

    public void CloseConsentPanel()
    {
        try
        {
            Preferences.SetInt(PrivacyKey, 1);
            ConsentPanel!.SetShown(false);
        }
        catch (Exception e) { GeneralServices.ReportException(e.Message, "function not set"); }
    }

    public void MoreGames() => StoreLinks.Open(AdConfiguration.Current?.MoreGamesUrl);

    public void OpenRatingPage() => StoreLinks.Open(AdConfiguration.Current?.StorePageUrl);

    public void OpenPrivacyPolicy() => StoreLinks.Open(AdConfiguration.Current?.PrivacyPolicyUrl);
}
