namespace Desktop.Art;

/// <summary>
/// Texture sizes art is rendered at: the drawn size rounded up to a step, so small changes of size
/// (a tween, a resized window) reuse a texture instead of rendering the drawing again.
/// </summary>
public static class SizeSteps
{
    public const int Largest = 4096;

    /// <summary>Pixels to render for something drawn <paramref name="pixels"/> wide: steps of 32 up to 512, of 128 up to 2048, then 256; 0 for nothing.</summary>
    public static int Quantize(float pixels)
    {
        if (!(pixels > 0.5f)) return 0;
        int p = (int)MathF.Ceiling(pixels - 0.01f);
        int step = p <= 512 ? 32 : p <= 2048 ? 128 : 256;
        int q = (p + step - 1) / step * step;
        return Math.Min(q, Largest);
    }
}
