using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Desktop;

/// <summary>Where the window was and how large, and whether it filled the screen.</summary>
public sealed record WindowPlace(int Width, int Height, int X, int Y, bool FullScreen);

/// <summary>
/// The window's place across starts, kept in <see cref="FileName"/> in the saves folder: written when the window
/// closes, read when it opens (unless the command line says otherwise), and fitted to the screen it opens on. A file
/// that cannot be read is ignored: the window opens as on a first start.
/// </summary>
public static class WindowMemory
{
    public const string FileName = "window.json";
    /// <summary>Nothing sensible is larger; a bigger number is a damaged file.</summary>
    private const int MaxSide = 16384, MaxBytes = 4096;

    public static WindowPlace? Read(string folder)
    {
        try
        {
            var text = Engine.Platform.DataFiles.ReadText(Path.Combine(folder, FileName), MaxBytes);
            if (string.IsNullOrEmpty(text)) return null;
            var place = JsonSerializer.Deserialize(text, WindowJson.Default.WindowPlace);
            if (place is null || place.Width is < 1 or > MaxSide || place.Height is < 1 or > MaxSide
                || Math.Abs(place.X) > MaxSide * 4 || Math.Abs(place.Y) > MaxSide * 4) return null;
            return place;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException) { return null; }
    }

    /// <summary>Keeps <paramref name="place"/>; a failure is told through <paramref name="warn"/> and changes nothing else.</summary>
    public static void Write(string folder, WindowPlace place, Action<string>? warn = null)
    {
        try { Engine.Platform.DataFiles.Replace(Path.Combine(folder, FileName), JsonSerializer.SerializeToUtf8Bytes(place, WindowJson.Default.WindowPlace)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn?.Invoke(string.Create(CultureInfo.InvariantCulture, $"The window's place could not be kept in {folder}: {e.Message}"));
        }
    }

    /// <summary>
    /// The place to open at on a monitor at <paramref name="monitorX"/>, <paramref name="monitorY"/> of the given size:
    /// the kept size, made to fit (<see cref="WindowFit"/>), at the kept corner when the window is then wholly on that
    /// monitor, else centred on it.
    /// </summary>
    public static WindowPlace Fitted(WindowPlace kept, int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        int w = kept.Width, h = kept.Height, x = kept.X, y = kept.Y;
        if (WindowFit.Fit(w, h, monitorX, monitorY, monitorWidth, monitorHeight, sizeAsked: true) is { } f)
            (w, h, x, y) = f;
        bool inside = x >= monitorX && y >= monitorY && x + w <= monitorX + monitorWidth && y + h <= monitorY + monitorHeight;
        if (!inside && monitorWidth > 0 && monitorHeight > 0) (x, y) = (monitorX + (monitorWidth - w) / 2, monitorY + (monitorHeight - h) / 2);
        return kept with { Width = w, Height = h, X = x, Y = y };
    }
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(WindowPlace))]
internal sealed partial class WindowJson : JsonSerializerContext;
