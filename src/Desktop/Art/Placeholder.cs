/*
 * Paints a checker, two diagonals and a border into an off-screen bitmap of the requested size and
 * returns its bytes as a PixelImage.
 */
using SkiaSharp;

namespace Desktop.Art;

/// <summary>What is drawn for art that is missing or broken: a magenta and white checker with a dark cross.</summary>
public static class Placeholder
{
    public static readonly SKColor Magenta = new(255, 0, 255);

    public static PixelImage Create(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            // A quarter of the shorter side, but at least 4 pixels: 64 by 32 gives cells of 8, so
            // 8 columns and 4 rows.
            float cell = Math.Max(4, Math.Min(width, height) / 4f);
            using var fill = new SKPaint { Color = Magenta, IsAntialias = false };
            for (int y = 0; y * cell < height; y++)
                for (int x = 0; x * cell < width; x++)
                    if ((x + y) % 2 == 0) canvas.DrawRect(x * cell, y * cell, cell, cell, fill);
            using var line = new SKPaint { Color = new SKColor(60, 0, 60), IsAntialias = true, StrokeWidth = Math.Max(2, Math.Min(width, height) / 16f), Style = SKPaintStyle.Stroke };
            canvas.DrawLine(0, 0, width, height, line);
            canvas.DrawLine(width, 0, 0, height, line);
            // The stroke is centred on the edge, so only its inner half lands inside the bitmap.
            canvas.DrawRect(0, 0, width, height, line);
        }
        return new PixelImage(width, height, bitmap.Bytes);
    }
}
