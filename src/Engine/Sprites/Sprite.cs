using System.Collections.Concurrent;
using System.Globalization;

namespace Engine;

/// <summary>
/// A picture: an SVG file under the assets folder, named without extension ("ui/coin" is
/// assets/ui/coin.svg). Its natural size is its view box at <see cref="PixelsPerUnit"/> pixels per
/// world unit. <see cref="Colors"/> replaces placeholder colours of the drawing (for example the
/// main fill "#FF00FF" by a candy colour), so one drawing serves every colour.
/// </summary>
public sealed class Sprite
{
    /// <summary>The placeholder of a drawing's main fill.</summary>
    public const string MainPlaceholder = "#FF00FF";
    /// <summary>The placeholder of a drawing's darker shade.</summary>
    public const string ShadePlaceholder = "#AA00AA";

    public string Path { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Pivot as a fraction of the size, (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; }
    public IReadOnlyDictionary<string, string> Colors { get; }

    public Sprite(string path, IReadOnlyDictionary<string, string>? colors = null, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        this.Path = path;
        Colors = colors ?? new Dictionary<string, string>();
        this.PixelsPerUnit = pixelsPerUnit;
        this.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>The same drawing with its main placeholder (and optionally the shade) replaced.</summary>
    public static Sprite Tinted(string path, string mainHex, string? shadeHex = null)
    {
        var map = new Dictionary<string, string> { [MainPlaceholder] = mainHex };
        if (shadeHex is not null) map[ShadePlaceholder] = shadeHex;
        return new Sprite(path, map);
    }

    /// <summary>View box size in pixels (100 × 100 when the file is missing or has none).</summary>
    public Vector2 PixelSize => Assets.SvgSize(Path);

    /// <summary>Natural size in world units.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    /// <summary>A key that tells drawings and colourings apart (for texture caches); made once, on first use.</summary>
    public string CacheKey => _cacheKey ??= Colors.Count == 0 ? Path : Path + "|" + string.Join(",", Colors.OrderBy(kv => kv.Key).Select(kv => kv.Key + "=" + kv.Value));
    private string? _cacheKey;

    /// <summary>
    /// Kept for the drawing backend: what it made of this sprite (a handle to its textures), so a sprite drawn
    /// every frame is looked up once. The game never reads or sets it.
    /// </summary>
    public object? BackendCache { get; set; }

    public override string ToString() => Path;
}

/// <summary>Where the art lives, and cheap facts read from it without drawing it.</summary>
public static class Assets
{
    private static readonly ConcurrentDictionary<string, Vector2> Sizes = new();
    private static string? _root;

    /// <summary>The assets folder: set by the host, else the nearest "assets" folder above the program.</summary>
    public static string Root
    {
        get => _root ??= Locate();
        set { _root = value; Sizes.Clear(); }
    }

    public static string SvgPath(string name) => Path.Combine(Root, name + ".svg");

    private static string Locate()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>The view box (or width and height) of an SVG, in pixels.</summary>
    public static Vector2 SvgSize(string name) => Sizes.GetOrAdd(name, static n => ReadSvgSize(SvgPath(n)));

    private static Vector2 ReadSvgSize(string file) => SvgRootSize.Read(file) ?? new Vector2(100, 100);
}
