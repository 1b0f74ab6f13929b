namespace Game.Economy;

/// <summary>
/// What an item lock shows of its state in pictures, for a child who cannot read yet: while locked, a closed padlock
/// on its popup and, for a video item, one video sign per video still to watch, the same figure on the tile's badge;
/// once open, an open padlock and, in place of the coin button, a play button.
/// </summary>
public sealed class ItemLockLook : GameComponent
{
    public SceneObject? ClosedPadlock { get; set; }
    /// <summary>The open padlocks: the ribbon's, and a large one on the board.</summary>
    public SceneObject[] OpenPadlocks { get; set; } = Array.Empty<SceneObject>();
    /// <summary>The video signs of the popup, one per video of the lock: the first ones show, as many as are still to watch.</summary>
    public SceneObject[] VideoSigns { get; set; } = Array.Empty<SceneObject>();
    /// <summary>How far apart the shown video signs stand, centred in their row.</summary>
    public float SignSpacing { get; set; } = 100;
    /// <summary>The figure on the tile's badge: the videos still to watch (a coin item's keeps its price).</summary>
    public TextLabel? TileFigure { get; set; }
    public SceneObject? PayButton { get; set; }
    public SceneObject? PlayButton { get; set; }

    /// <summary>Locked, with <paramref name="videosToWatch"/> videos still to watch (for a coin item, none are counted).</summary>
    public void ShowLocked(int videosToWatch)
    {
        Show(ClosedPadlock, true);
        foreach (var open in OpenPadlocks) Show(open, false);
        Show(PayButton, true);
        Show(PlayButton, false);
        int shown = Math.Min(videosToWatch, VideoSigns.Length);
        for (int i = 0; i < VideoSigns.Length; i++)
        {
            Show(VideoSigns[i], i < shown);
            if (Alive(VideoSigns[i])) VideoSigns[i].Transform.LocalPosition = new Vector3((i - (shown - 1) / 2f) * SignSpacing, 0, 0);
        }
        if (VideoSigns.Length > 0 && Alive(TileFigure)) TileFigure.Text = videosToWatch.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ShowOpen()
    {
        Show(ClosedPadlock, false);
        foreach (var open in OpenPadlocks) Show(open, true);
        Show(PayButton, false);
        Show(PlayButton, true);
        foreach (var sign in VideoSigns) Show(sign, false);
    }

    private static void Show(SceneObject? go, bool on)
    {
        if (Alive(go)) go.SetShown(on);
    }
}
