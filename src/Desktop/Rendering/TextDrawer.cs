using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws a text label in its rectangle: wrapped, aligned, optionally outlined, at the font size it has on the target.
/// Each label's lines are wrapped and measured once and kept while its text, font, size and box stay the same; a new
/// text is laid out again in the label's own buffers, so a counter that changes every frame allocates nothing.
/// </summary>
internal sealed class TextDrawer
{
    /// <summary>Outline thickness as a part of the font size.</summary>
    public const float OutlineRatio = 0.08f;

    private readonly ConditionalWeakTable<TextLabel, LabelLayout> _layouts = new();
    // The working space of a layout, shared by every label: the wrapped lines, their widths, one line in UTF-8 to
    // measure, and what it is measured with.
    private readonly List<(int Start, int Length)> _wrapped = new();
    private float[] _widths = new float[8];
    private byte[] _measured = new byte[64];
    private Font _measureFont;
    private float _measureSize, _measureSpacing;
    private readonly TextLayout.LineWidth _measure;

    public TextDrawer() => _measure = MeasureLine;

    /// <summary>A label's lines as drawn last: what they were made from, and each line as UTF-8 with its place.</summary>
    private sealed class LabelLayout
    {
        public char[] Text = [];
        public int TextLength = -1;
        public bool Bold;
        public int Px;
        public uint FontTexture;
        public int FontBase;
        public Vector2 Rect;
        public TextAlign Alignment;
        /// <summary>Every line's UTF-8, each followed by a 0, one after the other.</summary>
        public byte[] Bytes = [];
        public int[] LineStart = [], LineLength = [];
        public Vector2[] Origins = [];
        public int LineCount;

        public bool Matches(TextLabel label, int px, Font font, Vector2 rect)
            => SameText(label) && Bold == label.Bold && Px == px && FontTexture == font.Texture.Id && FontBase == font.BaseSize
                && Rect == rect && Alignment == label.Alignment;

        public bool SameText(TextLabel label) => TextLength >= 0 && label.Chars.SequenceEqual(Text.AsSpan(0, TextLength));

        /// <summary>
        /// Room for <paramref name="lines"/> lines of <paramref name="bytes"/> bytes in all, and the text they come from,
        /// with some to spare, so that a counter gaining a digit does not outgrow it.
        /// </summary>
        public void Reserve(int lines, int bytes, int chars)
        {
            if (LineStart.Length < lines)
            {
                int n = Math.Max(lines, Math.Max(2, 2 * LineStart.Length));
                LineStart = new int[n];
                LineLength = new int[n];
                Origins = new Vector2[n];
            }
            if (Bytes.Length < bytes) Bytes = new byte[Math.Max(bytes, Math.Max(32, 2 * Bytes.Length))];
            if (Text.Length < chars) Text = new char[Math.Max(chars, Math.Max(32, 2 * Text.Length))];
        }
    }

    public unsafe void Draw(FontCache fonts, TextLabel label, in Affine2D map)
    {
        float scale = map.ScaleY;
        int px = (int)MathF.Round(label.FontSize * scale);
        if (px < 2) return;
        var layout = _layouts.GetOrCreateValue(label);
        if (!layout.SameText(label)) fonts.Require(label.Chars);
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
            var oc = QuadWriter.Premultiply(outline with { A = outline.A * label.Color.A });
            outlineColor = new Raylib_cs.Color(oc.r, oc.g, oc.b, oc.a);
            outlined = true;
            radius = MathF.Max(1f, px * OutlineRatio);
            steps = radius < 2.5f ? 8 : 16;
        }

        for (int pass = outlined ? 0 : 1; pass < 2; pass++)
        {
            for (int i = 0; i < layout.LineCount; i++)
            {
                if (layout.LineLength[i] == 0) continue;
                var o = layout.Origins[i];
                var pos = centre + new Vector2(o.X * cos - o.Y * sin, o.X * sin + o.Y * cos);
                if (upright) pos = new Vector2(MathF.Round(pos.X), MathF.Round(pos.Y));
                fixed (byte* text = &layout.Bytes[layout.LineStart[i]])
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

    private unsafe void Lay(LabelLayout layout, TextLabel label, int px, Font font, Vector2 rect, float spacing)
    {
        var text = label.Chars;
        _measureFont = font;
        _measureSize = px;
        _measureSpacing = spacing;
        TextLayout.Wrap(text, rect.X, _measure, _wrapped);
        int lines = _wrapped.Count, bytes = 0;
        foreach (var (start, length) in _wrapped) bytes += Encoding.UTF8.GetByteCount(text.Slice(start, length)) + 1;
        layout.Reserve(lines, bytes, text.Length);
        if (_widths.Length < lines) _widths = new float[Math.Max(lines, 2 * _widths.Length)];
        int at = 0;
        for (int i = 0; i < lines; i++)
        {
            var (start, length) = _wrapped[i];
            int count = Encoding.UTF8.GetBytes(text.Slice(start, length), layout.Bytes.AsSpan(at));
            layout.Bytes[at + count] = 0;
            layout.LineStart[i] = at;
            layout.LineLength[i] = count;
            fixed (byte* line = &layout.Bytes[at]) _widths[i] = Raylib.MeasureTextEx(font, (sbyte*)line, px, spacing).X;
            at += count + 1;
        }
        layout.LineCount = lines;
        TextLayout.Place(_widths.AsSpan(0, lines), px, rect, label.Alignment, layout.Origins);
        text.CopyTo(layout.Text);
        layout.TextLength = text.Length;
        layout.Bold = label.Bold;
        layout.Px = px;
        layout.FontTexture = font.Texture.Id;
        layout.FontBase = font.BaseSize;
        layout.Rect = rect;
        layout.Alignment = label.Alignment;
    }

    /// <summary>The width of a line as the font being laid out draws it.</summary>
    private unsafe float MeasureLine(ReadOnlySpan<char> line)
    {
        int most = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (_measured.Length < most) _measured = new byte[Math.Max(most, 2 * _measured.Length)];
        int count = Encoding.UTF8.GetBytes(line, _measured);
        _measured[count] = 0;
        fixed (byte* text = _measured) return Raylib.MeasureTextEx(_measureFont, (sbyte*)text, _measureSize, _measureSpacing).X;
    }
}
