using Engine.Platform;

namespace Engine.Testing.Fakes;

/// <summary>
/// <see cref="IPictureCodec"/> without decoding: bytes that start like a PNG, JPEG, WebP or GIF file are
/// a one-frame picture of <see cref="StillSize"/>, no larger than the limits' drawn size (or what <see cref="Set"/> gave for exactly those
/// bytes); anything else is refused as "not a picture". Requests finish after <see cref="DelayPolls"/>
/// polls. The size limit of the bytes is checked as the real codec checks it.
/// </summary>
public sealed class FakePictureCodec : IPictureCodec
{
    private readonly List<(byte[] bytes, Picture picture)> _known = [];

    public int StillSize { get; set; } = 8;
    public int DelayPolls { get; set; }
    /// <summary>How many pictures were asked for.</summary>
    public int Requests { get; private set; }

    /// <summary>Decodes exactly <paramref name="bytes"/> as <paramref name="picture"/>.</summary>
    public void Set(byte[] bytes, Picture picture) => _known.Add((bytes.ToArray(), picture));

    public PictureRequest Decode(byte[] bytes, PictureLimits? limits = null, bool jpegCopy = false)
    {
        Requests++;
        limits ??= PictureLimits.Default;
        var request = new PictureRequest();
        var copy = bytes.ToArray();
        request.After(DelayPolls, () => Finish(request, copy, limits, jpegCopy));
        return request;
    }

    public PictureRequest DecodeFile(string path, PictureLimits? limits = null)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Requests++;
            var missing = new PictureRequest();
            missing.Fail(e.Message);
            return missing;
        }
        return Decode(bytes, limits);
    }

    private void Finish(PictureRequest request, byte[] bytes, PictureLimits limits, bool jpegCopy)
    {
        if (bytes.Length > limits.MaxBytes)
        {
            request.Fail($"picture is {bytes.Length} bytes, over the limit of {limits.MaxBytes}");
            return;
        }
        foreach (var (known, picture) in _known)
        {
            if (!known.AsSpan().SequenceEqual(bytes)) continue;
            if (limits.Refuse(picture.Width, picture.Height, picture.Frames.Count) is { } tooBig) request.Fail(tooBig);
            else request.Succeed(picture, "gif", jpegCopy && !picture.IsAnimated ? bytes : null);
            return;
        }
        var format = Sniff(bytes);
        if (format is null)
        {
            request.Fail("not a picture");
            return;
        }
        var (w, h) = limits.DecodedSize(StillSize, StillSize);
        var still = new Picture(w, h, [new PictureFrame(new byte[w * h * 4], 0)]);
        request.Succeed(still, format, jpegCopy ? bytes : null);
    }

    /// <summary>The format a file's first bytes announce, or null.</summary>
    public static string? Sniff(ReadOnlySpan<byte> b)
    {
        if (b.StartsWith(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' })) return "png";
        if (b.StartsWith(new byte[] { 0xFF, 0xD8, 0xFF })) return "jpeg";
        if (b.StartsWith("GIF8"u8)) return "gif";
        if (b.Length >= 12 && b.StartsWith("RIFF"u8) && b[8..12].SequenceEqual("WEBP"u8)) return "webp";
        return null;
    }
}
