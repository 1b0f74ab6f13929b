namespace Game;

/// <summary>The exit confirmation of the menu: the back key asks (and, asked again, answers no), yes quits, no returns to the menu.</summary>
public sealed class Exit_Panel : GameComponent
{
    public SceneObject? Exit_Panel_Pop_Up;
    public SceneObject? All_Btn;

    // Within reach, the exit confirmation owns the menu's back key.
    protected override void OnEnabled() => BackKey.Take(this);
    protected override void OnDisabled() => BackKey.GiveBack(this);

    /// <summary>The back key asks; pressed again while asking, it answers no.</summary>
    protected override void Update()
    {
        if (!BackKey.PressedFor(this)) return;
        if (Alive(Exit_Panel_Pop_Up) && Exit_Panel_Pop_Up.IsShown)
        {
            Exit_Panel_No_Btn();
            return;
        }
        Exit_Panel_Pop_Up?.SetShown(true);
        All_Btn?.SetShown(false);
    }

    public void Exit_Panel_Yes_Btn() => Device.Quit();

    /// <summary>Back to the menu; its buttons come back only once the privacy terms were accepted.</summary>
    public void Exit_Panel_No_Btn()
    {
        Exit_Panel_Pop_Up?.SetShown(false);
        if (PrivacyPanel_ZV.Accepted) All_Btn?.SetShown(true);
    }
}
