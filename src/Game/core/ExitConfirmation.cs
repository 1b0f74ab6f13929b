namespace Game.Core;

/// <summary>The exit confirmation of the menu: the back key asks (and, asked again, answers no), yes quits, no returns to the menu.</summary>
public sealed class ExitConfirmation : GameComponent
{
    public SceneObject? Popup { get; set; }
    public SceneObject? MenuButtons { get; set; }

    // Within reach, the exit confirmation owns the menu's back key.
    protected override void OnEnabled() => BackKey.Take(this);
    protected override void OnDisabled() => BackKey.GiveBack(this);

    /// <summary>The back key asks; pressed again while asking, it answers no.</summary>
    protected override void Update()
    {
        if (!BackKey.PressedFor(this)) return;
        if (Alive(Popup) && Popup.IsShown)
        {
            CancelExit();
            return;
        }
        Popup?.SetShown(true);
        MenuButtons?.SetShown(false);
    }

    public void ConfirmExit() => Device.Quit();

    /// <summary>Back to the menu; its buttons come back only once the privacy terms were accepted.</summary>
    public void CancelExit()
    {
        Popup?.SetShown(false);
        if (PrivacyConsentPanel.Accepted) MenuButtons?.SetShown(true);
    }
}
