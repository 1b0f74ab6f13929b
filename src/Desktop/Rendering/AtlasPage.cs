using Desktop.Art;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// One big texture holding many small pictures, so sprites of different drawings share a draw call.
/// Each picture is padded by its own edge pixels, so smooth sampling never picks up a neighbour.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Padding = 2;
    private readonly ShelfPacker _packer;
    // The padded picture on its way up, kept between uploads and made at its largest at once (a picture is at
    // most the store's atlas limit a side), so a picture first drawn mid-scene never grows it.
    private static byte[] _scratch = new byte[(TextureStore.AtlasLimit + 2 * Padding) * (TextureStore.AtlasLimit + 2 * Padding) * 4];
    /// <summary>The page's texture, made when its first picture comes (a page may be made ahead, spare).</summary>
    public Texture2D Texture { get; private set; }
    public int Size => _packer.Size;

    public AtlasPage(int size) => _packer = new ShelfPacker(size);

    private void EnsureTexture()
    {
        if (Texture.Id != 0) return;
        int size = Size;
        // No blank picture made first: the texture's storage starts unset, and only the packed pictures, padded
        // with their own edges, are ever sampled.
        unsafe
        {
            uint id = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
            Texture = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    /// <summary>Copies the picture in; false when the page has no room.</summary>
    public bool TryAdd(PixelImage image, out TextureRegion region)
    {
        region = default;
        int pw = image.Width + 2 * Padding, ph = image.Height + 2 * Padding;
        if (!_packer.TryPack(pw, ph, out int x, out int y)) return false;
        EnsureTexture();
        if (_scratch.Length < pw * ph * 4) _scratch = new byte[Math.Max(pw * ph * 4, _scratch.Length * 2)];
        Pad(image, Padding, _scratch);
        unsafe
        {
            fixed (byte* p = _scratch) Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, pw, ph), p);
        }
        float s = Size;
        region = new TextureRegion(Texture.Id, (x + Padding) / s, (y + Padding) / s, (x + Padding + image.Width) / s, (y + Padding + image.Height) / s, image.Width, image.Height);
        return true;
    }

    public void Clear() => _packer.Clear();

    /// <summary>The picture with <paramref name="pad"/> pixels around it repeating its edge pixels.</summary>
    internal static byte[] Pad(PixelImage image, int pad)
    {
        var dst = new byte[(image.Width + 2 * pad) * (image.Height + 2 * pad) * 4];
        Pad(image, pad, dst);
        return dst;
    }

    /// <summary>The same into the start of <paramref name="dst"/>, which is at least as large.</summary>
    internal static void Pad(PixelImage image, int pad, byte[] dst)
    {
        int w = image.Width, h = image.Height, pw = w + 2 * pad, ph = h + 2 * pad;
        var src = image.Rgba;
        for (int y = 0; y < ph; y++)
        {
            int sy = Math.Clamp(y - pad, 0, h - 1);
            int rowSrc = sy * w * 4, rowDst = y * pw * 4;
            Buffer.BlockCopy(src, rowSrc, dst, rowDst + pad * 4, w * 4);
            for (int p = 0; p < pad; p++)
            {
                Buffer.BlockCopy(src, rowSrc, dst, rowDst + p * 4, 4);
                Buffer.BlockCopy(src, rowSrc + (w - 1) * 4, dst, rowDst + (pad + w + p) * 4, 4);
            }
        }
    }

    public void Dispose()
    {
        if (Texture.Id != 0) Raylib.UnloadTexture(Texture);
        Texture = default;
    }
}
