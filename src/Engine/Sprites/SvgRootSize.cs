using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// The size an SVG file declares on its root element (its view box, else its width and height), read from the
/// root tag alone. Knowing a drawing's size should not cost the game an XML reader: it is asked for every
/// drawing a scene shows, long before (and often without) any drawing being rendered, and a drawing first shown in
/// the middle of a scene is measured then: the head of the file is read into pooled buffers and parsed in place.
/// </summary>
public static class SvgRootSize
{
    /// <summary>Bytes read from the start of a file: the root tag comes after at most a declaration and a comment or two.</summary>
    private const int HeadBytes = 16 * 1024;

    private static readonly SearchValues<char> NameEnd = SearchValues.Create(" \t\r\n/");
    private static readonly SearchValues<char> BoxSeparators = SearchValues.Create(" ,\t\r\n");

    /// <summary>The declared size, or null when the file cannot be read or declares none.</summary>
    public static Vector2? Read(string file)
    {
        byte[] head = ArrayPool<byte>.Shared.Rent(HeadBytes);
        char[]? text = null;
        try
        {
            int length = 0;
            using (var handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.Read))
            {
                int n;
                while (length < HeadBytes && (n = RandomAccess.Read(handle, head.AsSpan(length, HeadBytes - length), length)) > 0) length += n;
            }
            text = ArrayPool<char>.Shared.Rent(Encoding.UTF8.GetMaxCharCount(length));
            int chars = Encoding.UTF8.GetChars(head.AsSpan(0, length), text);
            return Parse(text.AsSpan(0, chars));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        finally
        {
            ArrayPool<byte>.Shared.Return(head);
            if (text is not null) ArrayPool<char>.Shared.Return(text);
        }
    }

    /// <summary>The size declared by the first <c>svg</c> element of <paramref name="text"/>, skipping declarations and comments.</summary>
    public static Vector2? Parse(string text) => Parse(text.AsSpan());

    /// <inheritdoc cref="Parse(string)"/>
    public static Vector2? Parse(ReadOnlySpan<char> text)
    {
        int i = 0;
        while (true)
        {
            int open = text[i..].IndexOf('<');
            if (open < 0) return null;
            i += open;
            if (Skip(text, ref i, "<!--", "-->") || Skip(text, ref i, "<?", "?>") || Skip(text, ref i, "<!", ">")) continue;
            int close = text[i..].IndexOf('>');
            if (close < 0) return null;
            int end = i + close;
            var tag = text.Slice(i + 1, end - i - 1);
            int nameEnd = tag.IndexOfAny(NameEnd);
            var name = nameEnd < 0 ? tag : tag[..nameEnd];
            int colon = name.IndexOf(':');
            if (colon >= 0) name = name[(colon + 1)..];
            if (name.SequenceEqual("svg")) return FromAttributes(tag);
            i = end + 1;
        }
    }

    private static bool Skip(ReadOnlySpan<char> text, ref int i, string open, string close)
    {
        if (!text[i..].StartsWith(open, StringComparison.Ordinal)) return false;
        int end = text[(i + open.Length)..].IndexOf(close, StringComparison.Ordinal);
        i = end < 0 ? text.Length : i + open.Length + end + close.Length;
        return true;
    }

    private static Vector2? FromAttributes(ReadOnlySpan<char> tag)
    {
        if (Attribute(tag, "viewBox", out var box))
        {
            // Four numbers apart by spaces or commas: the last two are the size.
            int count = 0;
            ReadOnlySpan<char> w = default, h = default;
            var rest = box;
            while (true)
            {
                int start = rest.IndexOfAnyExcept(BoxSeparators);
                if (start < 0) break;
                rest = rest[start..];
                int stop = rest.IndexOfAny(BoxSeparators);
                var part = stop < 0 ? rest : rest[..stop];
                count++;
                if (count == 3) w = part;
                else if (count == 4) h = part;
                if (stop < 0) break;
                rest = rest[stop..];
            }
            if (count == 4 && Number(w) is { } width && Number(h) is { } height) return new Vector2(width, height);
        }
        if (Attribute(tag, "width", out var ws) && Number(ws) is { } wv && Attribute(tag, "height", out var hs) && Number(hs) is { } hv) return new Vector2(wv, hv);
        return null;
    }

    /// <summary>The value of <c>name="…"</c> (or with single quotes) among the tag's attributes.</summary>
    private static bool Attribute(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        for (int i = tag.IndexOf(name, StringComparison.Ordinal); i >= 0; i = Next(tag, name, i + 1))
        {
            // A whole attribute name: not the end of a longer one ("data-width").
            if (i == 0 || !char.IsWhiteSpace(tag[i - 1])) continue;
            int j = i + name.Length;
            while (j < tag.Length && char.IsWhiteSpace(tag[j])) j++;
            if (j >= tag.Length || tag[j] != '=') continue;
            j++;
            while (j < tag.Length && char.IsWhiteSpace(tag[j])) j++;
            if (j >= tag.Length || (tag[j] != '"' && tag[j] != '\'')) continue;
            int close = tag[(j + 1)..].IndexOf(tag[j]);
            if (close < 0) return false;
            value = tag.Slice(j + 1, close);
            return true;
        }
        return false;
    }

    private static int Next(ReadOnlySpan<char> tag, string name, int from)
    {
        if (from > tag.Length) return -1;
        int at = tag[from..].IndexOf(name, StringComparison.Ordinal);
        return at < 0 ? -1 : from + at;
    }

    private static float? Number(ReadOnlySpan<char> s)
    {
        s = s.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal)) s = s[..^2];
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : null;
    }
}
