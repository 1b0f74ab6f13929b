namespace Game;

/// <summary>The exit confirmation of the menu: the back key asks, yes quits, no returns to the menu.</summary>
public sealed class Exit_Panel : MonoBehaviour
{
    public const string PrivacyPolicyKey = "PrivacyPolicy";

    public GameObject? Exit_Panel_Pop_Up;
    public GameObject? All_Btn;

    protected override void Update()
    {
        if (!Input.GetKeyUp(KeyCode.Escape)) return;
        Exit_Panel_Pop_Up?.SetActive(true);
        All_Btn?.SetActive(false);
    }

    public void Exit_Panel_Yes_Btn() => Application.Quit();

    /// <summary>Back to the menu; its buttons come back only once the privacy terms were accepted.</summary>
    public void Exit_Panel_No_Btn()
    {
        Exit_Panel_Pop_Up?.SetActive(false);
        if (PlayerPrefs.GetInt(PrivacyPolicyKey) == 1) All_Btn?.SetActive(true);
    }
}
