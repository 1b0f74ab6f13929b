using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Draws a text label in its rectangle: wrapped, aligned, optionally outlined, at the font size it has on the target.</summary>
internal static class TextDrawer
{
    /// <summary>Outline thickness as a part of the font size.</summary>
    public const float OutlineRatio = 0.08f;

    public static void Draw(FontCache fonts, TextLabel label, in Affine2D map)
    {
        float scale = map.ScaleY;
        int px = (int)MathF.Round(label.FontSize * scale);
        if (px < 2) return;
        fonts.Require(label.Text);
        var font = fonts.Get(label.Bold, px);
        float drawSize = px;
        float spacing = font.GlyphCount > 0 && fonts.HasTrueType ? 0 : px / 10f;
        var rect = new Vector2(label.Size.X * map.ScaleX, label.Size.Y * scale);
        var lines = TextLayout.Wrap(label.Text, rect.X, line => Raylib.MeasureTextEx(font, line, drawSize, spacing).X);
        var widths = new float[lines.Count];
        for (int i = 0; i < lines.Count; i++) widths[i] = Raylib.MeasureTextEx(font, lines[i], drawSize, spacing).X;
        var origins = TextLayout.Place(widths, drawSize, rect, label.Alignment);

        var centre = map.Apply(0, 0);
        float angle = MathF.Atan2(map.B, map.A);
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        bool upright = MathF.Abs(angle) < 1e-4f;
        float degrees = angle * 180f / MathF.PI;
        var fill = QuadWriter.Premultiply(label.Color);
        var fillColor = new Raylib_cs.Color(fill.r, fill.g, fill.b, fill.a);

        Raylib_cs.Color? outlineColor = null;
        float radius = 0;
        int steps = 0;
        if (label.Outline is { } outline)
        {
            var oc = QuadWriter.Premultiply(outline with { A = outline.A * label.Color.A });
            outlineColor = new Raylib_cs.Color(oc.r, oc.g, oc.b, oc.a);
            radius = MathF.Max(1f, px * OutlineRatio);
            steps = radius < 2.5f ? 8 : 16;
        }

        for (int pass = outlineColor is null ? 1 : 0; pass < 2; pass++)
        {
            for (int i = 0; i < lines.Count; i++)
            {
                if (lines[i].Length == 0) continue;
                var o = origins[i];
                var pos = centre + new Vector2(o.X * cos - o.Y * sin, o.X * sin + o.Y * cos);
                if (upright) pos = new Vector2(MathF.Round(pos.X), MathF.Round(pos.Y));
                if (pass == 0)
                {
                    for (int k = 0; k < steps; k++)
                    {
                        float a = k * MathF.Tau / steps;
                        var off = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
                        Raylib.DrawTextPro(font, lines[i], pos + off, Vector2.Zero, degrees, drawSize, spacing, outlineColor!.Value);
                    }
                }
                else Raylib.DrawTextPro(font, lines[i], pos, Vector2.Zero, degrees, drawSize, spacing, fillColor);
            }
        }
    }
}
