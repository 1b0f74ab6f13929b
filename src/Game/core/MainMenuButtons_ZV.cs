namespace Game;

/// <summary>
/// The menu's back key and its panels: the back key opens the rate-us panel (or the exit panel once
/// "rateus" is set) and closes an open panel; the consent panel shows until it has been closed once.
/// </summary>
public sealed class MainMenuButtons_ZV : GameComponent
{
    public const string PrivacyKey = "privacy";
    public const string RateUsKey = "rateus";

    public SceneObject? ExistPanel;
    public SceneObject? RateUs;
    public SceneObject? GDPRPanel;
    /// <summary>A panel opened by this component is showing.</summary>
    public bool ispanel;

    protected override void OnStarted()
    {
        try
        {
            if (Preferences.GetInt(PrivacyKey) == 0)
            {
                GDPRPanel!.SetShown(true);
                ispanel = true;
            }
        }
        catch (Exception e) { GeneralScript.SendExceptionEmail(e.Message, "function not set"); }
    }

    // The back key is the menu's until a panel shown later (the exit confirmation) takes it.
    protected override void OnEnabled() => BackKey.Take(this);
    protected override void OnDisabled() => BackKey.GiveBack(this);

    protected override void Update()
    {
        if (!BackKey.PressedFor(this)) return;
        if (ispanel)
        {
            ClosePanel();
            return;
        }
        ispanel = true;
        if (Preferences.GetInt(RateUsKey) != 0) ExistPanel?.SetShown(true);
        else RateUs?.SetShown(true);
    }

    public void ClosePanel()
    {
        try
        {
            RateUs!.SetShown(false);
            ExistPanel!.SetShown(false);
            ispanel = false;
        }
        catch (Exception e) { GeneralScript.SendExceptionEmail(e.Message, "function not set"); }
    }

    public void ExitApplication() => Device.Quit();

    public void CloseGDPRPanel()
    {
        try
        {
            Preferences.SetInt(PrivacyKey, 1);
            GDPRPanel!.SetShown(false);
        }
        catch (Exception e) { GeneralScript.SendExceptionEmail(e.Message, "function not set"); }
    }

    public void MoreGames() => StoreLinks.Open(AssignAdIds_ZV.instance?.moreGames);

    public void RateUsLink() => StoreLinks.Open(AssignAdIds_ZV.instance?.rates_us);

    public void PrivacyPolicyLink() => StoreLinks.Open(AssignAdIds_ZV.instance?.privacypolicy);
}
