namespace Game.Core;

/// <summary>
/// A popup's hold on the back key: while the popup shows, the key is its own, so nothing below it (the menu's own
/// panels, the exit question) opens over it. The key closes the popup, or, on a popup that only an answer closes
/// (the grown-ups' consent), does nothing.
/// </summary>
public sealed class PopupBackKey : GameComponent
{
    /// <summary>Whether the back key closes the popup; otherwise it is only kept from what lies below.</summary>
    public bool Closes { get; set; } = true;

    protected override void OnEnabled() => BackKey.Take(this);

    // A popup shown as its scene is made takes the key again once the scene has started, after the scene's own takers.
    protected override void OnStarted() => BackKey.Take(this);

    protected override void OnDisabled() => BackKey.GiveBack(this);

    protected override void Update()
    {
        if (BackKey.PressedFor(this) && Closes) Owner.SetShown(false);
    }
}
