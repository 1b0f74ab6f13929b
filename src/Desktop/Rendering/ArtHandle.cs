using Desktop.Art;

namespace Desktop.Rendering;

/// <summary>One drawing with one set of colour swaps, and the textures made of it so far, by size.</summary>
public sealed class ArtHandle
{
    public string Path { get; }
    public IReadOnlyDictionary<string, string> Colors { get; }
    public string Key { get; }
    // Room for the sizes a growing or shrinking drawing passes through, so a new one does not regrow it.
    internal readonly Dictionary<(int w, int h, bool repeat), TextureEntry> Sizes = new(8);
    /// <summary>The frame a new size of it was last asked for.</summary>
    internal long LastScheduled = long.MinValue / 2;

    internal ArtHandle(Sprite sprite)
    {
        Path = sprite.Path;
        Colors = new Dictionary<string, string>(sprite.Colors);
        Key = sprite.CacheKey;
    }
}

/// <summary>
/// One texture of a drawing at one size (its picture is made on a worker thread). The store keeps dropped ones
/// for the next new size, so a size first drawn mid-scene makes no new object.
/// </summary>
internal sealed class TextureEntry
{
    public ArtHandle Art = null!;
    public int Width, Height;
    public bool Repeat;
    public bool Ready, Pending;
    public TextureRegion Region;
    /// <summary>The texture this entry owns alone, or null when it lives in an atlas page.</summary>
    public Raylib_cs.Texture2D? Own;
    public long LastUsed;
}
