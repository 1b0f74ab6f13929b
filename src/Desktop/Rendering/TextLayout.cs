namespace Desktop.Rendering;

/// <summary>Breaking text into lines and placing the lines in a label's rectangle (pure arithmetic, pixels).</summary>
public static class TextLayout
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>
    /// Splits at new lines, then wraps at spaces so no line is wider than <paramref name="maxWidth"/>
    /// (a single word wider than that stays whole). A width of 0 or less means no wrapping.
    /// </summary>
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var para in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth <= 0 || measure(para) <= maxWidth) { lines.Add(para); continue; }
            var words = para.Split(' ');
            var current = "";
            foreach (var word in words)
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            lines.Add(current);
        }
        return lines;
    }

    /// <summary>
    /// Top-left corner of each line, relative to the centre of a rectangle of <paramref name="rect"/> pixels,
    /// x right and y down, for lines of the given widths drawn at <paramref name="fontPx"/>.
    /// </summary>
    public static Vector2[] Place(IReadOnlyList<float> widths, float fontPx, Vector2 rect, TextAlign anchor)
    {
        float lineHeight = fontPx * LineSpacing;
        float block = widths.Count == 0 ? 0 : (widths.Count - 1) * lineHeight + fontPx;
        int col = (int)anchor % 3, row = (int)anchor / 3;
        float top = row switch
        {
            0 => -rect.Y / 2,
            1 => -block / 2,
            _ => rect.Y / 2 - block,
        };
        var result = new Vector2[widths.Count];
        for (int i = 0; i < widths.Count; i++)
        {
            float x = col switch
            {
                0 => -rect.X / 2,
                1 => -widths[i] / 2,
                _ => rect.X / 2 - widths[i],
            };
            result[i] = new Vector2(x, top + i * lineHeight);
        }
        return result;
    }
}
