using Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Pictures;

/// <summary>
/// Textures of decoded pictures, one per frame, uploaded when the frame is first drawn (so an animation's
/// frames arrive one a frame, not all at once) and dropped when not drawn for a while. Main thread only.
/// </summary>
public sealed class PictureTextures : IDisposable
{
    /// <summary>Frames a texture may go undrawn before it is dropped.</summary>
    public const int KeepFrames = 600;

    // Room for a few animations' frames, so the frames of one arriving one a frame do not grow it as they come.
    private readonly Dictionary<PictureFrame, Entry> _textures = new(128, ReferenceEqualityComparer.Instance);
    private readonly List<PictureFrame> _stale = new();
    private long _lastSweep;

    public int Count => _textures.Count;
    public int Uploads { get; private set; }

    private struct Entry
    {
        public Texture2D Texture;
        public TextureRegion Region;
        public long LastUsed;
    }

    /// <summary>The texture of <paramref name="frame"/> (of a <paramref name="width"/> × <paramref name="height"/> picture), uploaded now if it is not yet.</summary>
    public TextureRegion Region(PictureFrame frame, int width, int height, long now)
    {
        if (now - _lastSweep >= 120) Sweep(now);
        ref var hit = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrNullRef(_textures, frame);
        if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref hit))
        {
            hit.LastUsed = now;
            return hit.Region;
        }
        var texture = Upload(frame.Rgba, width, height);
        var entry = new Entry { Texture = texture, Region = new TextureRegion(texture.Id, 0, 0, 1, 1, width, height), LastUsed = now };
        _textures[frame] = entry;
        Uploads++;
        return entry.Region;
    }

    private void Sweep(long now)
    {
        _lastSweep = now;
        _stale.Clear();
        foreach (var (frame, e) in _textures)
            if (now - e.LastUsed >= KeepFrames) _stale.Add(frame);
        foreach (var frame in _stale)
        {
            Raylib.UnloadTexture(_textures[frame].Texture);
            _textures.Remove(frame);
        }
    }

    private static unsafe Texture2D Upload(byte[] rgba, int width, int height)
    {
        Texture2D tex;
        fixed (byte* p = rgba)
        {
            var image = new Raylib_cs.Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    public void Dispose()
    {
        foreach (var e in _textures.Values) Raylib.UnloadTexture(e.Texture);
        _textures.Clear();
    }
}
