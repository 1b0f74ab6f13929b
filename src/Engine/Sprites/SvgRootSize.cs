using System.Globalization;
using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// The size an SVG file declares on its root element (its view box, else its width and height), read from the
/// root tag alone. Knowing a drawing's size should not cost the game an XML reader: it is asked for every
/// drawing a scene shows, long before (and often without) any drawing being rendered.
/// </summary>
public static class SvgRootSize
{
    /// <summary>Bytes read from the start of a file: the root tag comes after at most a declaration and a comment or two.</summary>
    private const int HeadBytes = 16 * 1024;

    /// <summary>The declared size, or null when the file cannot be read or declares none.</summary>
    public static Vector2? Read(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            var head = new byte[HeadBytes];
            int length = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            return Parse(Encoding.UTF8.GetString(head, 0, length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>The size declared by the first <c>svg</c> element of <paramref name="text"/>, skipping declarations and comments.</summary>
    public static Vector2? Parse(string text)
    {
        int i = 0;
        while ((i = text.IndexOf('<', i)) >= 0)
        {
            if (Skip(text, ref i, "<!--", "-->") || Skip(text, ref i, "<?", "?>") || Skip(text, ref i, "<!", ">")) continue;
            int end = text.IndexOf('>', i);
            if (end < 0) return null;
            var tag = text.AsSpan(i + 1, end - i - 1);
            int nameEnd = tag.IndexOfAny(" \t\r\n/");
            var name = nameEnd < 0 ? tag : tag[..nameEnd];
            int colon = name.IndexOf(':');
            if (colon >= 0) name = name[(colon + 1)..];
            if (name.SequenceEqual("svg")) return FromAttributes(tag.ToString());
            i = end + 1;
        }
        return null;
    }

    private static bool Skip(string text, ref int i, string open, string close)
    {
        if (string.CompareOrdinal(text, i, open, 0, open.Length) != 0) return false;
        int end = text.IndexOf(close, i + open.Length, StringComparison.Ordinal);
        i = end < 0 ? text.Length : end + close.Length;
        return true;
    }

    private static Vector2? FromAttributes(string tag)
    {
        if (Attribute(tag, "viewBox") is { } box)
        {
            var parts = box.Split(new[] { ' ', ',', '\t', '\r', '\n' }, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 4 && Number(parts[2]) is { } w && Number(parts[3]) is { } h) return new Vector2(w, h);
        }
        if (Number(Attribute(tag, "width")) is { } width && Number(Attribute(tag, "height")) is { } height) return new Vector2(width, height);
        return null;
    }

    /// <summary>The value of <c>name="…"</c> (or with single quotes) among the tag's attributes.</summary>
    private static string? Attribute(string tag, string name)
    {
        for (int i = tag.IndexOf(name, StringComparison.Ordinal); i >= 0; i = tag.IndexOf(name, i + 1, StringComparison.Ordinal))
        {
            // A whole attribute name: not the end of a longer one ("data-width").
            if (i == 0 || !char.IsWhiteSpace(tag[i - 1])) continue;
            int j = i + name.Length;
            while (j < tag.Length && char.IsWhiteSpace(tag[j])) j++;
            if (j >= tag.Length || tag[j] != '=') continue;
            j++;
            while (j < tag.Length && char.IsWhiteSpace(tag[j])) j++;
            if (j >= tag.Length || (tag[j] != '"' && tag[j] != '\'')) continue;
            int close = tag.IndexOf(tag[j], j + 1);
            if (close < 0) return null;
            return tag[(j + 1)..close];
        }
        return null;
    }

    private static float? Number(string? s)
    {
        if (s is null) return null;
        s = s.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal)) s = s[..^2];
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : null;
    }
}
