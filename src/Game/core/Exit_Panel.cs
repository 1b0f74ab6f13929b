namespace Game;

/// <summary>The exit confirmation of the menu: the back key asks, yes quits, no returns to the menu.</summary>
public sealed class Exit_Panel : GameComponent
{
    public const string PrivacyPolicyKey = "PrivacyPolicy";

    public SceneObject? Exit_Panel_Pop_Up;
    public SceneObject? All_Btn;

    protected override void Update()
    {
        if (!PlayerInput.KeyWentUp(Key.Escape)) return;
        Exit_Panel_Pop_Up?.SetShown(true);
        All_Btn?.SetShown(false);
    }

    public void Exit_Panel_Yes_Btn() => Device.Quit();

    /// <summary>Back to the menu; its buttons come back only once the privacy terms were accepted.</summary>
    public void Exit_Panel_No_Btn()
    {
        Exit_Panel_Pop_Up?.SetShown(false);
        if (Preferences.GetInt(PrivacyPolicyKey) == 1) All_Btn?.SetShown(true);
    }
}
