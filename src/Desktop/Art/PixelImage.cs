using SkiaSharp;

namespace Desktop.Art;

/// <summary>Pixels in memory: RGBA, 8 bits each, premultiplied alpha, rows top to bottom.</summary>
public sealed record PixelImage(int Width, int Height, byte[] Rgba)
{
    /// <summary>The colour at (x, y) with alpha undone, as 0..255 values.</summary>
    public (byte r, byte g, byte b, byte a) Straight(int x, int y)
    {
        int i = (y * Width + x) * 4;
        byte a = Rgba[i + 3];
        if (a == 0) return (0, 0, 0, 0);
        byte U(byte c) => (byte)Math.Min(255, (c * 255 + a / 2) / a);
        return (U(Rgba[i]), U(Rgba[i + 1]), U(Rgba[i + 2]), a);
    }

    /// <summary>Encodes as PNG (with straight alpha, as PNG stores it).</summary>
    public byte[] EncodePng()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, Rgba, Width * 4);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Decodes PNG or JPEG bytes; null when they are not a picture.</summary>
    public static PixelImage? Decode(byte[] encoded)
    {
        try
        {
            using var codec = SKCodec.Create(new SKMemoryStream(encoded));
            if (codec is null) return null;
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            if (info.Width <= 0 || info.Height <= 0) return null;
            using var bitmap = new SKBitmap(info);
            var result = codec.GetPixels(info, bitmap.GetPixels());
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput)) return null;
            return new PixelImage(info.Width, info.Height, bitmap.Bytes);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>A copy scaled to <paramref name="width"/> × <paramref name="height"/> with smooth sampling.</summary>
    public PixelImage Resized(int width, int height)
    {
        if (width == Width && height == Height) return this;
        var src = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var source = new SKBitmap(src);
        System.Runtime.InteropServices.Marshal.Copy(Rgba, 0, source.GetPixels(), Rgba.Length);
        using var target = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        source.ScalePixels(target, new SKSamplingOptions(SKCubicResampler.Mitchell));
        return new PixelImage(width, height, target.Bytes);
    }
}
