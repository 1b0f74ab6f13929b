namespace Desktop.Rendering;

/// <summary>Breaking text into lines and placing the lines in a label's rectangle (pure arithmetic, pixels).</summary>
public static class TextLayout
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>The width of a line of text, in pixels.</summary>
    public delegate float LineWidth(ReadOnlySpan<char> line);

    /// <summary>
    /// Splits at new lines, then wraps at spaces so no line is wider than <paramref name="maxWidth"/>
    /// (a single word wider than that stays whole). A width of 0 or less means no wrapping. The lines go into
    /// <paramref name="lines"/> (cleared first) as places in <paramref name="text"/>: every line is a run of it
    /// (a line's spaces are its own; the ones it was broken at, and those it would start with, are dropped).
    /// </summary>
    public static void Wrap(ReadOnlySpan<char> text, float maxWidth, LineWidth measure, List<(int Start, int Length)> lines)
    {
        lines.Clear();
        int at = 0;
        while (true)
        {
            int newLine = text[at..].IndexOf('\n');
            int end = newLine < 0 ? text.Length : at + newLine;
            // "\r\n" ends a line as "\n" does.
            int paraEnd = newLine >= 0 && end > at && text[end - 1] == '\r' ? end - 1 : end;
            WrapParagraph(text, at, paraEnd, maxWidth, measure, lines);
            if (newLine < 0) return;
            at = end + 1;
        }
    }

    private static void WrapParagraph(ReadOnlySpan<char> text, int start, int end, float maxWidth, LineWidth measure, List<(int, int)> lines)
    {
        if (maxWidth <= 0 || measure(text[start..end]) <= maxWidth)
        {
            lines.Add((start, end - start));
            return;
        }
        // The line so far runs from currentStart to currentEnd; words are separated by single spaces, so a line of
        // several words is the run from its first word's start to its last word's end.
        int currentStart = start, currentEnd = start;
        int wordStart = start;
        while (wordStart <= end)
        {
            int space = text[wordStart..end].IndexOf(' ');
            int wordEnd = space < 0 ? end : wordStart + space;
            if (currentEnd == currentStart)
            {
                currentStart = wordStart;
                currentEnd = wordEnd;
            }
            else if (measure(text[currentStart..wordEnd]) > maxWidth)
            {
                lines.Add((currentStart, currentEnd - currentStart));
                currentStart = wordStart;
                currentEnd = wordEnd;
            }
            else currentEnd = wordEnd;
            wordStart = wordEnd + 1;
        }
        lines.Add((currentStart, currentEnd - currentStart));
    }

    /// <summary>
    /// Top-left corner of each line, relative to the centre of a rectangle of <paramref name="rect"/> pixels,
    /// x right and y down, for lines of the given widths drawn at <paramref name="fontPx"/>, into <paramref name="origins"/>
    /// (as long as <paramref name="widths"/>).
    /// </summary>
    public static void Place(ReadOnlySpan<float> widths, float fontPx, Vector2 rect, TextAlign anchor, Span<Vector2> origins)
    {
        float lineHeight = fontPx * LineSpacing;
        float block = widths.Length == 0 ? 0 : (widths.Length - 1) * lineHeight + fontPx;
        int col = (int)anchor % 3, row = (int)anchor / 3;
        float top = row switch
        {
            0 => -rect.Y / 2,
            1 => -block / 2,
            _ => rect.Y / 2 - block,
        };
        for (int i = 0; i < widths.Length; i++)
        {
            float x = col switch
            {
                0 => -rect.X / 2,
                1 => -widths[i] / 2,
                _ => rect.X / 2 - widths[i],
            };
            origins[i] = new Vector2(x, top + i * lineHeight);
        }
    }
}
