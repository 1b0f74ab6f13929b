using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws the keyboard's focus ring over the frame: a soft rounded frame round the thing it is on, a warm glow outside
/// a bright band with a thin dark edge inside (seen on light and dark art alike), breathing slowly.
/// </summary>
internal static class FocusRingLook
{
    /// <summary>Design pixels between the thing and the band, and how far the band breathes.</summary>
    public const float Padding = 14f, Breath = 4f;
    public const float BreathSeconds = 1.4f;

    private static readonly Raylib_cs.Color Glow = new(255, 160, 50, 120);
    private static readonly Raylib_cs.Color Band = new(255, 250, 225, 245);
    private static readonly Raylib_cs.Color Edge = new(110, 50, 30, 200);

    public static void Draw(FocusRing ring, Vector2 design, float scale, double seconds)
    {
        if (ring.Current is null) return;
        var place = ring.Place;
        float pad = Padding + Breath * MathF.Sin((float)(seconds * MathF.Tau / BreathSeconds));
        float w = (place.Size.X + 2 * pad) * scale, h = (place.Size.Y + 2 * pad) * scale;
        float x = (place.Centre.X * scale) - w / 2, y = (design.Y - place.Centre.Y) * scale - h / 2;
        float corner = MathF.Min(w, h);
        float round = corner <= 0 ? 0 : MathF.Min(1f, 48f * scale / corner * 2f);
        Rlgl.SetTexture(0);
        Raylib.DrawRectangleRoundedLinesEx(Grow(x, y, w, h, 9 * scale), round, 12, 14 * scale, Glow);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(x, y, w, h), round, 12, 9 * scale, Band);
        Raylib.DrawRectangleRoundedLinesEx(Grow(x, y, w, h, -5.5f * scale), round, 12, 3 * scale, Edge);
        Rlgl.DrawRenderBatchActive();
    }

    private static Rectangle Grow(float x, float y, float w, float h, float by) => new(x - by, y - by, w + 2 * by, h + 2 * by);
}
