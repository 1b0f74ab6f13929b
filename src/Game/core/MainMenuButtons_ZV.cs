namespace Game;

/// <summary>
/// The menu's back key and its panels: the back key opens the rate-us panel (or the exit panel once
/// "rateus" is set) and closes an open panel; the consent panel shows until it has been closed once.
/// </summary>
public sealed class MainMenuButtons_ZV : MonoBehaviour
{
    public const string PrivacyKey = "privacy";
    public const string RateUsKey = "rateus";

    public GameObject? ExistPanel;
    public GameObject? RateUs;
    public GameObject? GDPRPanel;
    /// <summary>A panel opened by this component is showing.</summary>
    public bool ispanel;

    protected override void Start()
    {
        try
        {
            if (PlayerPrefs.GetInt(PrivacyKey) == 0)
            {
                GDPRPanel!.SetActive(true);
                ispanel = true;
            }
        }
        catch (Exception e) { GeneralScript.SendExceptionEmail(e.Message, "function not set"); }
    }

    protected override void Update()
    {
        if (!Input.GetKeyUp(KeyCode.Escape)) return;
        if (ispanel)
        {
            ClosePanel();
            return;
        }
        ispanel = true;
        if (PlayerPrefs.GetInt(RateUsKey) != 0) ExistPanel?.SetActive(true);
        else RateUs?.SetActive(true);
    }

    public void ClosePanel()
    {
        try
        {
            RateUs!.SetActive(false);
            ExistPanel!.SetActive(false);
            ispanel = false;
        }
        catch (Exception e) { GeneralScript.SendExceptionEmail(e.Message, "function not set"); }
    }

    public void ExitApplication() => Application.Quit();

    public void CloseGDPRPanel()
    {
        try
        {
            PlayerPrefs.SetInt(PrivacyKey, 1);
            GDPRPanel!.SetActive(false);
        }
        catch (Exception e) { GeneralScript.SendExceptionEmail(e.Message, "function not set"); }
    }

    public void MoreGames() => StoreLinks.Open(AssignAdIds_ZV.instance?.moreGames);

    public void RateUsLink() => StoreLinks.Open(AssignAdIds_ZV.instance?.rates_us);

    public void PrivacyPolicyLink() => StoreLinks.Open(AssignAdIds_ZV.instance?.privacypolicy);
}
