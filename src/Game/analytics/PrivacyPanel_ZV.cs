namespace Game;

/// <summary>
/// The menu's privacy panel. Its fields are wired in the menu layout, but its operations do nothing
/// yet and are filled in later (consent gating, starting the ad networks). Until then the menu layout
/// shows the menu buttons itself, and the consent panel of <see cref="MainMenuButtons_ZV"/> stands for it.
/// </summary>
public sealed class PrivacyPanel_ZV : GameComponent
{
    public SceneObject? PPPanel;
    public SceneObject? All_Btn;
    public SceneObject? Exit_Panel;
    public SceneObject? particle;

    /// <summary>Sets up the panel when created. Does nothing yet.</summary>
    public void ShowPolicy() { }

    /// <summary>Bound to the panel's accept button. Does nothing yet.</summary>
    public void AcceptPrivacyPolicy() { }

    /// <summary>Bound to the panel's link. Does nothing yet.</summary>
    public void VisitOurWebsite() { }
}
