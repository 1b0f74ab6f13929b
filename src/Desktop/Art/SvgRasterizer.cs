using SkiaSharp;
using Svg.Skia;

namespace Desktop.Art;

/// <summary>The drawing could not be read or drawn.</summary>
public sealed class SvgRenderException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>Draws SVG text into pixels with Svg.Skia. Safe to call from several threads at once.</summary>
public static class SvgRasterizer
{
    /// <summary>Draws the whole drawing stretched to <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static PixelImage Render(string svgText, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Texture size must be positive.");
        using var svg = new SKSvg();
        SKPicture? picture;
        try { picture = svg.FromSvg(svgText); }
        catch (Exception e) { throw new SvgRenderException("not a readable SVG: " + e.Message, e); }
        if (picture is null) throw new SvgRenderException("not a readable SVG");
        var bounds = picture.CullRect;
        if (!(bounds.Width > 0 && bounds.Height > 0)) throw new SvgRenderException("the SVG has no size");

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        return new PixelImage(width, height, bitmap.Bytes);
    }
}
