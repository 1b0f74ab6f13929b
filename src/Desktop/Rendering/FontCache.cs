using System.Text;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Fonts loaded at the pixel sizes they are drawn, so text is sharp: the game's TTF files found by
/// globbing a folder (a bold one and a regular one), else Raylib's built-in font. At most one new size
/// is loaded per frame while a nearby size can stand in; sizes not used for a while are dropped.
/// </summary>
public sealed class FontCache : IDisposable
{
    private const int KeepFrames = 300;
    private const int FirstAscii = 32, LastAscii = 126;
    private readonly byte[]? _regular, _bold;
    private readonly Dictionary<(bool bold, int px), (Font font, int version, long lastUsed)> _fonts = new(32);
    private readonly SortedSet<int> _codepoints = new();
    private int[] _codepointArray = Array.Empty<int>();
    private int _version;
    private bool _loadedThisFrame;
    private const int FramesBetweenSizes = 6;
    private long _lastLoad = long.MinValue / 2;
    private long _frame;

    /// <summary>The files picked (null when the built-in font is used).</summary>
    public string? RegularFile { get; }
    public string? BoldFile { get; }
    public bool HasTrueType => _regular is not null || _bold is not null;
    public int Loaded => _fonts.Count;
    /// <summary>The letters every font loaded from now on holds.</summary>
    internal IReadOnlyCollection<int> Letters => _codepoints;

    public FontCache(string? fontsFolder)
    {
        var files = fontsFolder is not null && Directory.Exists(fontsFolder)
            ? Directory.GetFiles(fontsFolder, "*.ttf").Concat(Directory.GetFiles(fontsFolder, "*.otf")).ToArray()
            : Array.Empty<string>();
        (RegularFile, BoldFile) = PickFiles(files);
        _regular = RegularFile is null ? null : File.ReadAllBytes(RegularFile);
        _bold = BoldFile is null ? null : File.ReadAllBytes(BoldFile);
        // Printable ASCII to start with; any other letter joins when a text first needs it (see Require), so a
        // font's atlas holds the letters the game shows and no more.
        for (int c = FirstAscii; c <= LastAscii; c++) _codepoints.Add(c);
        _codepointArray = _codepoints.ToArray();
    }

    /// <summary>
    /// The regular and the bold face among font files: bold is a name ending in "Bold" (not SemiBold or
    /// ExtraBold when a plain Bold is there); regular prefers Medium, then Regular, then SemiBold, then any.
    /// </summary>
    public static (string? regular, string? bold) PickFiles(IEnumerable<string> files)
    {
        var list = files.OrderBy(f => f, StringComparer.Ordinal).ToList();
        string Stem(string f) => Path.GetFileNameWithoutExtension(f).ToLowerInvariant();
        string? First(params string[] suffixes)
        {
            foreach (var s in suffixes)
            {
                var hit = list.FirstOrDefault(f => Stem(f).EndsWith(s, StringComparison.Ordinal)
                    && (s != "bold" || !(Stem(f).EndsWith("semibold", StringComparison.Ordinal) || Stem(f).EndsWith("extrabold", StringComparison.Ordinal))));
                if (hit is not null) return hit;
            }
            return null;
        }
        var bold = First("bold", "semibold", "extrabold", "black");
        var regular = First("medium", "regular", "semibold", "book") ?? list.FirstOrDefault(f => f != bold) ?? bold;
        return (regular, bold ?? regular);
    }

    public void BeginFrame()
    {
        _frame++;
        _loadedThisFrame = false;
        if (_frame % 60 == 0) DropUnused();
    }

    /// <summary>Makes sure the letters of <paramref name="text"/> will be in fonts loaded from now on.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        bool added = false;
        foreach (var r in text.EnumerateRunes())
            if (r.Value > LastAscii && _codepoints.Add(r.Value)) added = true;
        if (!added) return;
        _codepointArray = _codepoints.ToArray();
        _version++;
    }

    /// <summary>A font for drawing at <paramref name="px"/> pixels; its <see cref="Font.BaseSize"/> may differ when a stand-in is used.</summary>
    public Font Get(bool bold, int px)
    {
        px = Math.Clamp(px, 4, 512);
        var bytes = bold ? _bold : _regular;
        if (bytes is null) return DefaultFont();
        var key = (bold, px);
        if (_fonts.TryGetValue(key, out var hit) && (hit.version == _version || _loadedThisFrame))
        {
            _fonts[key] = (hit.font, hit.version, _frame);
            return hit.font;
        }
        // Text that grows or shrinks on screen (a popup opening) asks for a new size every frame or two: with a
        // size to stand in, it gets a new one every few frames, and the size it settles at last.
        if ((_loadedThisFrame || _frame - _lastLoad < FramesBetweenSizes) && Nearest(bold, px) is { } standIn) return standIn;
        if (_fonts.TryGetValue(key, out var stale)) Raylib.UnloadFont(stale.font);
        var font = Load(bytes, px);
        _fonts[key] = (font, _version, _frame);
        _loadedThisFrame = true;
        _lastLoad = _frame;
        return font;
    }

    private Font? Nearest(bool bold, int px)
    {
        Font? best = null;
        int bestDiff = int.MaxValue;
        foreach (var ((b, size), entry) in _fonts)
        {
            if (b != bold) continue;
            int diff = Math.Abs(size - px) + (size < px ? 1000 : 0);
            if (diff < bestDiff) { bestDiff = diff; best = entry.font; }
        }
        if (best is not null) _fonts[(bold, best.Value.BaseSize)] = (_fonts[(bold, best.Value.BaseSize)].font, _fonts[(bold, best.Value.BaseSize)].version, _frame);
        return best;
    }

    private bool _defaultReady;

    /// <summary>Raylib's built-in font, its atlas premultiplied once.</summary>
    private Font DefaultFont()
    {
        var font = Raylib.GetFontDefault();
        if (!_defaultReady)
        {
            _defaultReady = true;
            Premultiply(font.Texture);
        }
        return font;
    }

    private Font Load(byte[] bytes, int px)
    {
        var font = Raylib.LoadFontFromMemory(".ttf", bytes, px, _codepointArray, _codepointArray.Length);
        Premultiply(font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(font.Texture, TextureWrap.Clamp);
        return font;
    }

    /// <summary>Text is drawn with premultiplied blending like all art: multiplies the atlas' colour by its alpha.</summary>
    private static void Premultiply(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageAlphaPremultiply(ref image);
        unsafe { Raylib.UpdateTexture(texture, image.Data); }
        Raylib.UnloadImage(image);
    }

    // Room for every size a scene lets go at once, so dropping fonts in the middle of play allocates nothing.
    private readonly List<(bool, int)> _stale = new(32);

    private void DropUnused()
    {
        _stale.Clear();
        foreach (var (key, entry) in _fonts)
            if (_frame - entry.lastUsed > KeepFrames) _stale.Add(key);
        foreach (var key in _stale)
        {
            Raylib.UnloadFont(_fonts[key].font);
            _fonts.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var (_, entry) in _fonts) Raylib.UnloadFont(entry.font);
        _fonts.Clear();
    }
}
