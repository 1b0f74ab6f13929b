namespace Engine.Testing.Fakes;

/// <summary>
/// An animated GIF of one-colour frames, written with the standard library alone (for tests and benchmarks).
/// The LZW stream restarts before its codes grow past 9 bits, which every decoder reads.
/// </summary>
public static class PlainGif
{
    /// <summary>Frame i is <paramref name="colours"/>[i] all over and shows for <paramref name="delaysMs"/>[i] (in steps of 10 ms).</summary>
    public static byte[] Write(int width, int height, (byte r, byte g, byte b)[] colours, int[] delaysMs)
    {
        if (colours.Length == 0 || colours.Length > 256 || colours.Length != delaysMs.Length)
            throw new ArgumentException("One colour and one delay per frame, 1 to 256 frames.");
        using var s = new MemoryStream();
        s.Write("GIF89a"u8);
        Short(s, width);
        Short(s, height);
        s.WriteByte(0xF7); // global colour table of 256 entries
        s.WriteByte(0);
        s.WriteByte(0);
        for (int i = 0; i < 256; i++)
        {
            var c = i < colours.Length ? colours[i] : ((byte)0, (byte)0, (byte)0);
            s.WriteByte(c.Item1);
            s.WriteByte(c.Item2);
            s.WriteByte(c.Item3);
        }
        s.Write([0x21, 0xFF, 0x0B]);
        s.Write("NETSCAPE2.0"u8);
        s.Write([0x03, 0x01, 0x00, 0x00, 0x00]); // loop for ever
        for (int f = 0; f < colours.Length; f++)
        {
            s.Write([0x21, 0xF9, 0x04, 0x00]);
            Short(s, delaysMs[f] / 10);
            s.Write([0x00, 0x00]);
            s.WriteByte(0x2C);
            Short(s, 0);
            Short(s, 0);
            Short(s, width);
            Short(s, height);
            s.WriteByte(0);
            s.WriteByte(8);
            SubBlocks(s, Lzw((byte)f, width * height));
        }
        s.WriteByte(0x3B);
        return s.ToArray();
    }

    private static byte[] Lzw(byte index, int pixels)
    {
        const int Clear = 256, End = 257, Run = 250;
        var bits = new List<byte>();
        int buffer = 0, count = 0;
        void Code(int code)
        {
            buffer |= code << count;
            count += 9;
            while (count >= 8)
            {
                bits.Add((byte)buffer);
                buffer >>= 8;
                count -= 8;
            }
        }
        for (int i = 0; i < pixels; i++)
        {
            if (i % Run == 0) Code(Clear);
            Code(index);
        }
        Code(End);
        if (count > 0) bits.Add((byte)buffer);
        return bits.ToArray();
    }

    private static void SubBlocks(Stream s, byte[] data)
    {
        for (int at = 0; at < data.Length; at += 255)
        {
            int n = Math.Min(255, data.Length - at);
            s.WriteByte((byte)n);
            s.Write(data, at, n);
        }
        s.WriteByte(0);
    }

    private static void Short(Stream s, int v)
    {
        s.WriteByte((byte)v);
        s.WriteByte((byte)(v >> 8));
    }
}
