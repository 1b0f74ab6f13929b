using Desktop.Art;

namespace Desktop.Rendering;

/// <summary>
/// One drawing with one set of colour swaps, and the textures made of it so far, by size. The store makes a few
/// ahead (see <see cref="TextureStore.RefillSpares"/>) and fills one in when a drawing is first drawn.
/// </summary>
public sealed class ArtHandle
{
    private readonly Dictionary<string, string> _colors = new(4);

    public string Path { get; private set; } = "";
    public IReadOnlyDictionary<string, string> Colors => _colors;
    public string Key { get; private set; } = "";
    // Room for the sizes a growing or shrinking drawing passes through, so a new one does not regrow it.
    internal readonly Dictionary<(int w, int h, bool repeat), TextureEntry> Sizes = new(8);
    /// <summary>The frame a new size of it was last asked for.</summary>
    internal long LastScheduled = long.MinValue / 2;

    /// <summary>The store that made it (a sprite may outlive a window).</summary>
    internal TextureStore Store { get; }

    internal ArtHandle(TextureStore store) => Store = store;

    /// <summary>Takes the drawing and colours of <paramref name="sprite"/> (copied: the handle outlives the sprite).</summary>
    internal ArtHandle For(Sprite sprite)
    {
        Path = sprite.Path;
        _colors.Clear();
        foreach (var (from, to) in sprite.Colors) _colors[from] = to;
        Key = sprite.CacheKey;
        return this;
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
    /// <summary>Asked for on the way to another size: made only if the art cache has it.</summary>
    public bool OnTheWay;
    /// <summary>Asked for on the way, not in the art cache, so not made (see <see cref="TextureStore.SettleFrames"/>).</summary>
    public bool PassedBy;
    public TextureRegion Region;
    /// <summary>The texture this entry owns alone, or null when it lives in an atlas page.</summary>
    public Raylib_cs.Texture2D? Own;
    public long LastUsed;
}
