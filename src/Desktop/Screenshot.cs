using Desktop.Art;

namespace Desktop;

/// <summary>
/// Pictures of the game as drawn (the design-size picture, without the window's bars). Works while a
/// <see cref="DesktopHost"/> runs, on its thread; the last picture is kept for sharing.
/// </summary>
public static class Screenshot
{
    /// <summary>Reads the finished picture of the last frame; set by the host while its window is open.</summary>
    internal static Func<PixelImage?>? Source;

    /// <summary>The last picture taken, or null.</summary>
    public static PixelImage? Last { get; private set; }

    /// <summary>
    /// Takes a picture of the last drawn frame and, when <paramref name="pngPath"/> is given, writes it there
    /// as PNG. Null when no window is open.
    /// </summary>
    public static PixelImage? Capture(string? pngPath = null)
    {
        var image = Source?.Invoke();
        if (image is null) return null;
        Last = image;
        if (pngPath is not null)
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(pngPath));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(pngPath, image.EncodePng());
        }
        return image;
    }
}
