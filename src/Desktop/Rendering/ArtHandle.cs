using Desktop.Art;

namespace Desktop.Rendering;

/// <summary>One drawing with one set of colour swaps, and the textures made of it so far, by size.</summary>
public sealed class ArtHandle
{
    public string Path { get; }
    public IReadOnlyDictionary<string, string> Colors { get; }
    public string Key { get; }
    internal readonly Dictionary<(int w, int h, bool repeat), TextureEntry> Sizes = new();

    internal ArtHandle(Sprite sprite)
    {
        Path = sprite.Path;
        Colors = new Dictionary<string, string>(sprite.Colors);
        Key = sprite.CacheKey;
    }
}

/// <summary>One texture of a drawing at one size.</summary>
internal sealed class TextureEntry
{
    public required ArtHandle Art;
    public int Width, Height;
    public bool Repeat;
    public bool Ready, Pending;
    public TextureRegion Region;
    /// <summary>The texture this entry owns alone, or null when it lives in an atlas page.</summary>
    public Raylib_cs.Texture2D? Own;
    public long LastUsed;
}
