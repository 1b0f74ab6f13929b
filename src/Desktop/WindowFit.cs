namespace Desktop;

/// <summary>
/// Where the window opens: the size asked for (or the default), made smaller, with its shape kept, when it would not
/// fit on the monitor beside the desktop's panels and the window's own title bar, and centred on that monitor.
/// </summary>
public static class WindowFit
{
    /// <summary>Share of the monitor a window may take: room is left for panels, docks and the title bar.</summary>
    public const float UsableWidth = 0.97f, UsableHeight = 0.92f;

    /// <summary>Share of the monitor the default window shrinks to when it does not fit.</summary>
    public const float DefaultShare = 0.8f;

    /// <summary>
    /// The window's size and top-left corner on a monitor of <paramref name="monitorWidth"/> x
    /// <paramref name="monitorHeight"/> pixels whose top-left corner is at <paramref name="monitorX"/>,
    /// <paramref name="monitorY"/>; null when it fits as it is (or the monitor is unknown).
    /// </summary>
    public static (int Width, int Height, int X, int Y)? Fit(int width, int height, int monitorX, int monitorY, int monitorWidth, int monitorHeight, bool sizeAsked)
    {
        if (width <= 0 || height <= 0 || monitorWidth <= 0 || monitorHeight <= 0) return null;
        float room = MathF.Min(monitorWidth * UsableWidth / width, monitorHeight * UsableHeight / height);
        if (room >= 1f) return null;
        // The default window takes a comfortable share of a small screen; a size asked for takes all it can.
        float scale = sizeAsked ? room : MathF.Min(monitorWidth * DefaultShare / width, monitorHeight * DefaultShare / height);
        int w = Math.Max(1, (int)(width * scale)), h = Math.Max(1, (int)(height * scale));
        return (w, h, monitorX + (monitorWidth - w) / 2, monitorY + (monitorHeight - h) / 2);
    }
}
