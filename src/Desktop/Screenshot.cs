using Desktop.Art;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Pictures of the game as drawn (the design-size picture, without the window's bars). Works while a
/// <see cref="DesktopHost"/> runs, on its thread; the last picture is kept for sharing.
/// </summary>
public static class Screenshot
{
    /// <summary>Reads the finished picture of the last frame; set by the host while its window is open.</summary>
    internal static Func<PixelImage?>? Source;

    /// <summary>
    /// Null when a PNG can be written at <paramref name="pngPath"/> (its folder exists or can be made); otherwise
    /// the one line that says why not. Asked before the window opens, so that a bad path is told at once.
    /// </summary>
    public static string? ProblemWith(string pngPath)
    {
        var full = Path.GetFullPath(pngPath);
        var shown = Engine.Testing.Shown.Clip(full);
        if (Directory.Exists(full)) return $"cannot save a screenshot as {shown}: it is a folder";
        for (var above = Path.GetDirectoryName(full); !string.IsNullOrEmpty(above); above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above)) return $"cannot save a screenshot as {shown}: {Engine.Testing.Shown.Clip(above)} is a file, not a folder";
            if (Directory.Exists(above)) return null;
        }
        return null;
    }

    /// <summary>The last picture taken, or null.</summary>
    public static PixelImage? Last { get; private set; }

    /// <summary>
    /// Takes a picture of the whole window as drawn so far this frame (bars included) and writes it to
    /// <paramref name="pngPath"/>; call it between the start and the end of the window's drawing.
    /// </summary>
    internal static unsafe void CaptureWindow(string pngPath)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            int n = image.Width * image.Height * 4;
            var bytes = new byte[n];
            new ReadOnlySpan<byte>(image.Data, n).CopyTo(bytes);
            for (int i = 3; i < n; i += 4) bytes[i] = 255;
            Write(pngPath, new PixelImage(image.Width, image.Height, bytes));
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>
    /// Takes a picture of the last drawn frame and, when <paramref name="pngPath"/> is given, writes it there
    /// as PNG. Null when no window is open.
    /// </summary>
    public static PixelImage? Capture(string? pngPath = null)
    {
        var image = Source?.Invoke();
        if (image is null) return null;
        Last = image;
        if (pngPath is not null) Write(pngPath, image);
        return image;
    }

    private static void Write(string pngPath, PixelImage image)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(pngPath));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(pngPath, image.EncodePng());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot save a screenshot as {Engine.Testing.Shown.Clip(pngPath)}: {e.Message}");
        }
    }
}
