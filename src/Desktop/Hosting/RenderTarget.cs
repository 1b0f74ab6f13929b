using Desktop.Art;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// An off-screen picture with the design's aspect: the backdrop the window's bars are filled from, and
/// the design-size picture screenshots are drawn into (the scene itself goes straight to the window).
/// </summary>
internal sealed class RenderTarget : IDisposable
{
    private RenderTexture2D _rt;
    private bool _loaded;

    public int Width => _loaded ? _rt.Texture.Width : 0;
    public int Height => _loaded ? _rt.Texture.Height : 0;
    public RenderTexture2D Texture => _rt;

    /// <summary>The size the scene is drawn at for a letterbox: the letterbox's own (at least one pixel), so art and text are drawn at the pixels they end up on.</summary>
    public static (int w, int h) SizeFor(Letterbox box) => (Math.Max(1, box.Width), Math.Max(1, box.Height));

    public void Ensure(int width, int height)
    {
        if (_loaded && _rt.Texture.Width == width && _rt.Texture.Height == height) return;
        if (_loaded) Raylib.UnloadRenderTexture(_rt);
        _rt = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_rt.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_rt.Texture, TextureWrap.Clamp);
        _loaded = true;
    }

    /// <summary>The picture read back, top row first, opaque, scaled to <paramref name="design"/> when it is larger.</summary>
    public unsafe PixelImage? Read(Vector2 design)
    {
        if (!_loaded) return null;
        var image = Raylib.LoadImageFromTexture(_rt.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageFlipVertical(ref image);
            int n = image.Width * image.Height * 4;
            var bytes = new byte[n];
            new ReadOnlySpan<byte>(image.Data, n).CopyTo(bytes);
            for (int i = 3; i < n; i += 4) bytes[i] = 255;
            var pixels = new PixelImage(image.Width, image.Height, bytes);
            int dw = (int)design.X, dh = (int)design.Y;
            return pixels.Width == dw && pixels.Height == dh ? pixels : pixels.Resized(dw, dh);
        }
        finally { Raylib.UnloadImage(image); }
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_rt);
        _loaded = false;
    }
}
