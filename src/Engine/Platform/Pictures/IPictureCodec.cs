namespace Engine.Platform;

/// <summary>
/// Reads pictures (PNG, JPEG, WebP and GIF, every frame of an animated one) from untrusted bytes on a
/// worker thread; the main thread polls the request. A picture that is not one of these formats, is
/// truncated or broken, or asks for more than its <see cref="PictureLimits"/> is refused with a reason.
/// </summary>
public interface IPictureCodec
{
    /// <summary>Starts decoding <paramref name="bytes"/>. With <paramref name="jpegCopy"/>, a still picture is also re-encoded as JPEG into <see cref="PictureRequest.Jpeg"/>.</summary>
    PictureRequest Decode(byte[] bytes, PictureLimits? limits = null, bool jpegCopy = false);

    /// <summary>Starts reading and decoding the file at <paramref name="path"/>; a missing file is an error like any other.</summary>
    PictureRequest DecodeFile(string path, PictureLimits? limits = null);
}

/// <summary>The codec of a host without one: every picture is refused.</summary>
public sealed class NoPictureCodec : IPictureCodec
{
    public PictureRequest Decode(byte[] bytes, PictureLimits? limits = null, bool jpegCopy = false) => Refused();

    public PictureRequest DecodeFile(string path, PictureLimits? limits = null) => Refused();

    private static PictureRequest Refused()
    {
        var request = new PictureRequest();
        request.Fail("no picture decoder");
        return request;
    }
}
