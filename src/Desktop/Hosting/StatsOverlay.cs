/*
 * Draws two lines of frame figures in the window's corner while switched on. At most every half
 * second, Draw has FrameStats refill the character buffer, splits it at the line break and encodes
 * each half as a zero-terminated string; frames in between redraw the stored bytes.
 */
using System.Text;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// The small frame-figures box in the window's top-left corner (F3): the last frames' rate, frame-time
/// percentiles and bytes per frame, refreshed twice a second, drawn with Raylib's built-in font and
/// without allocating.
/// </summary>
internal sealed class StatsOverlay
{
    private const double RefreshSeconds = 0.5;
    private readonly char[] _chars = new char[256];
    private readonly byte[] _line1 = new byte[256], _line2 = new byte[256];
    /// <summary>
    /// Negative infinity makes the first shown frame refresh, whatever the clock reads.
    /// </summary>
    private double _lastRefresh = double.NegativeInfinity;

    public bool Shown { get; set; }

    public unsafe void Draw(FrameStats stats, double now, float windowHeight)
    {
        if (!Shown) return;
        if (now - _lastRefresh >= RefreshSeconds)
        {
            _lastRefresh = now;
            int n = stats.WriteRecent(_chars);
            var text = _chars.AsSpan(0, n);
            int cut = text.IndexOf('\n');
            Encode(cut < 0 ? text : text[..cut], _line1);
            Encode(cut < 0 ? default : text[(cut + 1)..], _line2);
        }
        // A 45th of the window height, held within 10 to 40: height 720 gives 16, while 300 gives
        // 10 instead of 6.
        int size = Math.Clamp((int)(windowHeight / 45), 10, 40);
        var font = Raylib.GetFontDefault();
        float spacing = size / 10f;
        var ink = new Raylib_cs.Color(255, 255, 255, 255);
        fixed (byte* a = _line1)
        fixed (byte* b = _line2)
        {
            float wide = MathF.Max(Raylib.MeasureTextEx(font, (sbyte*)a, size, spacing).X, Raylib.MeasureTextEx(font, (sbyte*)b, size, spacing).X);
            // The extra size in width leaves half a size of margin on both sides of the longer
            // line.
            Raylib.DrawRectangle(6, 6, (int)wide + size, size * 3, new Raylib_cs.Color(0, 0, 0, 170));
            Raylib.DrawTextEx(font, (sbyte*)a, new Vector2(6 + size / 2f, 6 + size / 2f), size, spacing, ink);
            Raylib.DrawTextEx(font, (sbyte*)b, new Vector2(6 + size / 2f, 6 + size * 1.6f), size, spacing, ink);
        }
    }

    private static void Encode(ReadOnlySpan<char> text, byte[] into)
    {
        // The last byte is kept back for the terminating zero the C string needs; empty text
        // becomes just that zero, which blanks the line.
        int n = Encoding.UTF8.GetBytes(text, into.AsSpan(0, into.Length - 1));
        into[n] = 0;
    }
}
