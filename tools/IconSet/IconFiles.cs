using System.Buffers.Binary;
using System.Text;

namespace IconSet;

/// <summary>Icon containers that hold PNG pictures as they are.</summary>
public static class IconFiles
{
    /// <summary>A Windows .ico: a directory of entries (width and height 0 mean 256), each a PNG.</summary>
    public static byte[] Ico(IEnumerable<(int Size, byte[] Png)> pictures)
    {
        var list = pictures.ToList();
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)list.Count);
        int offset = 6 + 16 * list.Count;
        foreach (var (size, png) in list)
        {
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // planes
            w.Write((ushort)32); // bits per pixel
            w.Write((uint)png.Length);
            w.Write((uint)offset);
            offset += png.Length;
        }
        foreach (var (_, png) in list) w.Write(png);
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>A macOS .icns: "icns", the file's length, then each entry's type, length (with its header) and PNG; big-endian.</summary>
    public static byte[] Icns(IEnumerable<(string Type, byte[] Png)> pictures)
    {
        var list = pictures.ToList();
        var result = new byte[8 + list.Sum(p => 8 + p.Png.Length)];
        Encoding.ASCII.GetBytes("icns").CopyTo(result, 0);
        BinaryPrimitives.WriteUInt32BigEndian(result.AsSpan(4), (uint)result.Length);
        int at = 8;
        foreach (var (type, png) in list)
        {
            Encoding.ASCII.GetBytes(type).CopyTo(result, at);
            BinaryPrimitives.WriteUInt32BigEndian(result.AsSpan(at + 4), (uint)(8 + png.Length));
            png.CopyTo(result, at + 8);
            at += 8 + png.Length;
        }
        return result;
    }
}
