/*
 * Draws a label from a layout cached per label, so wrapping and measuring run only when something
 * they depend on changes. Draw works out the pixel size and font, has Lay refill the cached layout
 * if Matches fails, then sends each line to Raylib, with any outline beneath the fill. Lay gets
 * its line breaks and positions from TextLayout, as unrotated offsets from the box centre, and
 * Draw turns and moves them by the map. Moving or rotating a label therefore needs no new layout.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws a text label in its rectangle: wrapped, aligned, optionally outlined, at the font size it has on the target.
/// Each label's lines are wrapped and measured once and kept while its text, font, size and box stay the same.
/// </summary>
internal sealed class TextDrawer
{
    /// <summary>Outline thickness as a part of the font size.</summary>
    public const float OutlineRatio = 0.08f;

    /// <summary>
    /// Keys are held weakly and compared by reference, so a layout goes away with its label and
    /// needs no removal.
    /// </summary>
    private readonly ConditionalWeakTable<TextLabel, LabelLayout> _layouts = new();

    /// <summary>A label's lines as drawn last: what they were made from, and each line as UTF-8 with its place.</summary>
    private sealed class LabelLayout
    {
        public string? Text;
        public bool Bold;
        public int Px;
        /// <summary>
        /// The line widths hold only for the font they were measured with; a new texture id or base
        /// size forces a new layout.
        /// </summary>
        public uint FontTexture;
        public int FontBase;
        public Vector2 Rect;
        public TextAlign Alignment;
        public byte[][] Lines = Array.Empty<byte[]>();
        public Vector2[] Origins = Array.Empty<Vector2>();

        public bool Matches(TextLabel label, int px, Font font, Vector2 rect)
            => SameText(label) && Bold == label.Bold && Px == px && FontTexture == font.Texture.Id && FontBase == font.BaseSize
                && Rect == rect && Alignment == label.Alignment;

        public bool SameText(TextLabel label) => ReferenceEquals(Text, label.Text) || Text == label.Text;
    }

    public unsafe void Draw(FontCache fonts, TextLabel label, in Affine2D map)
    {
        float scale = map.ScaleY;
        int px = (int)MathF.Round(label.FontSize * scale);
        if (px < 2) return;
        var layout = _layouts.GetOrCreateValue(label);
        // Text is stored only by Lay, so this runs on the first draw and after a text change,
        // before the font is fetched and compared.
        if (!layout.SameText(label)) fonts.Require(label.Text);
        var font = fonts.Get(label.Bold, px);
        float drawSize = px;
        float spacing = font.GlyphCount > 0 && fonts.HasTrueType ? 0 : px / 10f;
        var rect = new Vector2(label.Size.X * map.ScaleX, label.Size.Y * scale);
        if (!layout.Matches(label, px, font, rect)) Lay(layout, label, px, font, rect, spacing);

        var centre = map.Apply(0, 0);
        float angle = MathF.Atan2(map.B, map.A);
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        bool upright = MathF.Abs(angle) < 1e-4f;
        float degrees = angle * 180f / MathF.PI;
        var fill = QuadWriter.Premultiply(label.Color);
        var fillColor = new Raylib_cs.Color(fill.r, fill.g, fill.b, fill.a);

        Raylib_cs.Color outlineColor = default;
        bool outlined = false;
        float radius = 0;
        int steps = 0;
        if (label.Outline is { } outline)
        {
            // Multiplying the alphas fades the outline with the text: 0.5 on both gives 0.25.
            var oc = QuadWriter.Premultiply(outline with { A = outline.A * label.Color.A });
            outlineColor = new Raylib_cs.Color(oc.r, oc.g, oc.b, oc.a);
            outlined = true;
            radius = MathF.Max(1f, px * OutlineRatio);
            // At 31 px the radius is 2.48 and 8 copies form the ring; at 32 px it is 2.56 and
            // takes 16.
            steps = radius < 2.5f ? 8 : 16;
        }

        var lines = layout.Lines;
        // All outlines go down before any fill, so one line's outline can't cover a neighbouring
        // line's letters.
        for (int pass = outlined ? 0 : 1; pass < 2; pass++)
        {
            for (int i = 0; i < lines.Length; i++)
            {
                // A length of 1 is only the terminator: an empty line draws nothing but keeps its
                // place in the block.
                if (lines[i].Length <= 1) continue;
                var o = layout.Origins[i];
                var pos = centre + new Vector2(o.X * cos - o.Y * sin, o.X * sin + o.Y * cos);
                // Whole-pixel positions keep unrotated glyphs sharp.
                if (upright) pos = new Vector2(MathF.Round(pos.X), MathF.Round(pos.Y));
                fixed (byte* text = lines[i])
                {
                    if (pass == 0)
                    {
                        for (int k = 0; k < steps; k++)
                        {
                            float a = k * MathF.Tau / steps;
                            var off = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
                            Raylib.DrawTextPro(font, (sbyte*)text, pos + off, Vector2.Zero, degrees, drawSize, spacing, outlineColor);
                        }
                    }
                    else Raylib.DrawTextPro(font, (sbyte*)text, pos, Vector2.Zero, degrees, drawSize, spacing, fillColor);
                }
            }
        }
    }

    private static void Lay(LabelLayout layout, TextLabel label, int px, Font font, Vector2 rect, float spacing)
    {
        float drawSize = px;
        var lines = TextLayout.Wrap(label.Text, rect.X, line => Raylib.MeasureTextEx(font, line, drawSize, spacing).X);
        var widths = new float[lines.Count];
        layout.Lines = new byte[lines.Count][];
        for (int i = 0; i < lines.Count; i++)
        {
            widths[i] = Raylib.MeasureTextEx(font, lines[i], drawSize, spacing).X;
            // The extra byte stays zero and ends the string for Raylib, which takes no length.
            var bytes = new byte[Encoding.UTF8.GetByteCount(lines[i]) + 1];
            Encoding.UTF8.GetBytes(lines[i], bytes);
            layout.Lines[i] = bytes;
        }
        // For two lines at 20 px the block is 24 + 20 = 44 high, so middle alignment puts their
        // tops at -22 and 2.
        layout.Origins = TextLayout.Place(widths, drawSize, rect, label.Alignment);
        // Every value Matches compares must be stored here, or the label would be laid out again
        // on each draw.
        layout.Text = label.Text;
        layout.Bold = label.Bold;
        layout.Px = px;
        layout.FontTexture = font.Texture.Id;
        layout.FontBase = font.BaseSize;
        layout.Rect = rect;
        layout.Alignment = label.Alignment;
    }
}
