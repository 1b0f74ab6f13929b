namespace Game;

/// <summary>
/// Brings the menu's exit confirmation within reach once the first-run panel has been closed (at the start of a
/// visit or later in it), then rests. It stands in for the privacy panel, which shows the confirmation when the
/// terms are accepted.
/// </summary>
public sealed class ExitWithinReach : GameComponent
{
    public SceneObject? _FirstRunPanel;
    public SceneObject? _ExitPanel;

    protected override void Update()
    {
        if (Alive(_FirstRunPanel) && _FirstRunPanel.IsShown) return;
        if (Alive(_ExitPanel)) _ExitPanel.SetShown(true);
        Enabled = false;
    }
}
