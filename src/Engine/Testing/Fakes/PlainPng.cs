/*
 * Builds a PNG in memory by compressing identical rows, then framing them between a header and an
 * empty end chunk, each checksummed from a table computed once at type initialisation.
 */
using System.IO.Compression;

namespace Engine.Testing.Fakes;

/// <summary>A one-colour RGB picture encoded as PNG with the standard library alone (for test doubles).</summary>
public static class PlainPng
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Write(int width, int height, byte r, byte g, byte b)
    {
        using var raw = new MemoryStream();
        // Closing the compressor flushes its last block and checksum into raw, so this scope must
        // end before raw.ToArray() runs.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Byte 0 of the row stays 0, the PNG filter type "none"; a width of 2 gives 1 + 2 * 3
            // = 7 bytes.
            var row = new byte[1 + width * 3];
            for (int x = 0; x < width; x++) { row[1 + x * 3] = r; row[2 + x * 3] = g; row[3 + x * 3] = b; }
            for (int y = 0; y < height; y++) z.Write(row);
        }
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BigEndian(header, 0, (uint)width);
        BigEndian(header, 4, (uint)height);
        header[8] = 8; // bits per sample
        header[9] = 2; // RGB
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BigEndian(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        uint crc = 0xFFFFFFFF;
        // The CRC covers the type and the data but not the length, so the first 4 bytes of head
        // are skipped.
        foreach (var b in head.AsSpan(4)) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        var tail = new byte[4];
        BigEndian(tail, 0, crc ^ 0xFFFFFFFF);
        s.Write(tail);
    }

    private static void BigEndian(byte[] to, int at, uint v)
    {
        to[at] = (byte)(v >> 24); to[at + 1] = (byte)(v >> 16); to[at + 2] = (byte)(v >> 8); to[at + 3] = (byte)v;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // One step per bit of n, lowest first; this reflected polynomial matches the right
            // shifts in Chunk, and both must change together.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
