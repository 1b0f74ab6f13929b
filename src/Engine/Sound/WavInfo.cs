using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// The facts of a RIFF/WAVE file read from its header: format, channels, sample rate, and where the
/// sample data lies in the file (<see cref="DataOffset"/>, <see cref="DataLength"/> in bytes).
/// </summary>
public sealed record WavInfo(int FormatTag, int Channels, int SampleRate, int BitsPerSample, int BlockAlign, int ByteRate, long DataOffset, long DataLength)
{
    public const int Pcm = 1;
    public const int IeeeFloat = 3;
    private const int Extensible = 0xFFFE;

    /// <summary>Sample frames (one sample per channel each).</summary>
    public long Frames => BlockAlign > 0 ? DataLength / BlockAlign : 0;

    /// <summary>Playing time in seconds.</summary>
    public float Length => FormatTag is Pcm or IeeeFloat
        ? (SampleRate > 0 ? (float)((double)Frames / SampleRate) : 0f)
        : (ByteRate > 0 ? (float)((double)DataLength / ByteRate) : 0f);

    /// <summary>Reads the header of a file; null when it does not exist.</summary>
    /// <exception cref="InvalidDataException">The file is not a readable WAVE file.</exception>
    public static WavInfo? ReadFile(string file)
    {
        if (!File.Exists(file)) return null;
        using var s = File.OpenRead(file);
        return Read(s);
    }

    /// <summary>Reads the header from a seekable stream positioned at the start of the file.</summary>
    /// <exception cref="InvalidDataException">The stream does not hold a readable WAVE file.</exception>
    public static WavInfo Read(Stream s)
    {
        Span<byte> head = stackalloc byte[12];
        if (!Fill(s, head) || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("Not a RIFF/WAVE file.");
        long fileLength = s.Length;
        int format = 0, channels = 0, rate = 0, bits = 0, align = 0, byteRate = 0;
        bool haveFmt = false;
        long dataOffset = -1, dataLength = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[40];
        while (s.Position + 8 <= fileLength && Fill(s, chunk))
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            long body = s.Position;
            long remaining = fileLength - body;
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16) throw new InvalidDataException("The format chunk is too short.");
                var f = fmt[..(int)Math.Min(size, (uint)fmt.Length)];
                if (!Fill(s, f)) throw new InvalidDataException("The format chunk is cut off.");
                format = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(f[4..]);
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(f[8..]);
                align = BinaryPrimitives.ReadUInt16LittleEndian(f[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
                if (format == Extensible && f.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(f[24..]);
                if (channels <= 0 || rate <= 0) throw new InvalidDataException("The format chunk has no channels or no sample rate.");
                if (align <= 0) align = channels * Math.Max(1, bits / 8);
                haveFmt = true;
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                dataOffset = body;
                // A streamed file may carry 0 or 0xFFFFFFFF; trust the file's real size then.
                dataLength = size == 0 || size == uint.MaxValue || size > remaining ? remaining : size;
                if (haveFmt) break;
            }
            long next = body + size + (size & 1);
            if (size == uint.MaxValue || next > fileLength) break;
            s.Position = next;
        }
        if (!haveFmt) throw new InvalidDataException("The file has no format chunk.");
        if (dataOffset < 0) throw new InvalidDataException("The file has no data chunk.");
        return new WavInfo(format, channels, rate, bits, align, byteRate, dataOffset, dataLength);
    }

    private static bool Fill(Stream s, Span<byte> buffer)
    {
        int read = 0;
        while (read < buffer.Length)
        {
            int n = s.Read(buffer[read..]);
            if (n == 0) return false;
            read += n;
        }
        return true;
    }
}
