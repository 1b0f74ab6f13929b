using System.Runtime.InteropServices;
using Engine.Platform;
using SkiaSharp;

namespace Desktop.Pictures;

/// <summary>
/// <see cref="IPictureCodec"/> over SkiaSharp, as careful as a browser with what it is given: only PNG, JPEG,
/// WebP and GIF are read; the size is checked against the limits from the header, before any pixel is
/// decoded; a truncated or broken file is refused rather than shown in part. GIF frames are composed
/// onto the frames they build on and keep their own delays (a delay under 20 ms plays as 100 ms, as
/// browsers do). Work runs on the thread pool; the request only stores the outcome.
/// </summary>
public sealed class SkiaPictureCodec : IPictureCodec
{
    public const int JpegQuality = 90;
    private const int ShortestDelayMs = 20, DelayForShortMs = 100;

    public PictureRequest Decode(byte[] bytes, PictureLimits? limits = null, bool jpegCopy = false)
    {
        var request = new PictureRequest();
        var l = limits ?? PictureLimits.Default;
        _ = Task.Run(() => Complete(request, DecodeNow(bytes, l, jpegCopy)));
        return request;
    }

    public PictureRequest DecodeFile(string path, PictureLimits? limits = null)
    {
        var request = new PictureRequest();
        var l = limits ?? PictureLimits.Default;
        _ = Task.Run(() =>
        {
            Result result;
            try
            {
                var length = new FileInfo(path).Length;
                result = length > l.MaxBytes ? Result.Refused($"picture file is {length} bytes, over the limit of {l.MaxBytes}") : DecodeNow(File.ReadAllBytes(path), l, false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                result = Result.Refused(e.Message);
            }
            Complete(request, result);
        });
        return request;
    }

    private static void Complete(PictureRequest request, Result result)
    {
        if (result.Picture is { } p) request.Succeed(p, result.Format!, result.Jpeg);
        else request.Fail(result.Error ?? "not a picture");
    }

    /// <summary>The outcome of one decode: a picture (with its format and the JPEG copy) or the reason it was refused.</summary>
    public readonly record struct Result(Picture? Picture, string? Format, byte[]? Jpeg, string? Error)
    {
        public static Result Refused(string error) => new(null, null, null, error);
    }

    /// <summary>Decodes on the calling thread.</summary>
    public static Result DecodeNow(byte[] bytes, PictureLimits limits, bool jpegCopy)
    {
        if (bytes.Length == 0) return Result.Refused("empty picture");
        if (bytes.Length > limits.MaxBytes) return Result.Refused($"picture is {bytes.Length} bytes, over the limit of {limits.MaxBytes}");
        try
        {
            // The codec owns the stream from here on.
            using var codec = SKCodec.Create(new SKMemoryStream(bytes), out var created);
            if (codec is null) return Result.Refused($"not a picture ({created})");
            string? format = codec.EncodedFormat switch
            {
                SKEncodedImageFormat.Png => "png",
                SKEncodedImageFormat.Jpeg => "jpeg",
                SKEncodedImageFormat.Webp => "webp",
                SKEncodedImageFormat.Gif => "gif",
                _ => null,
            };
            if (format is null) return Result.Refused($"pictures in {codec.EncodedFormat} are not accepted");
            int w = codec.Info.Width, h = codec.Info.Height;
            int count = Math.Max(codec.FrameCount, 1);
            if (limits.Refuse(w, h, count) is { } tooBig) return Result.Refused(tooBig);

            var frames = DecodeFrames(codec, w, h, count, out var failure);
            if (frames is null) return Result.Refused(failure!);
            var picture = new Picture(w, h, frames);
            byte[]? jpeg = jpegCopy && !picture.IsAnimated ? EncodeJpeg(picture) : null;
            return new Result(picture, format, jpeg, null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Result.Refused($"picture could not be read ({e.Message})");
        }
    }

    private static List<PictureFrame>? DecodeFrames(SKCodec codec, int w, int h, int count, out string? failure)
    {
        failure = null;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        var frameInfos = codec.FrameInfo;
        var frames = new List<PictureFrame>(count);
        for (int i = 0; i < count; i++)
        {
            var pixels = new byte[w * h * 4];
            int prior = i < frameInfos.Length ? frameInfos[i].RequiredFrame : -1;
            if (prior >= 0 && prior < frames.Count) frames[prior].Rgba.CopyTo(pixels, 0);
            var options = new SKCodecOptions(i, prior);
            SKCodecResult result;
            var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
            try { result = codec.GetPixels(info, handle.AddrOfPinnedObject(), options); }
            finally { handle.Free(); }
            if (result != SKCodecResult.Success)
            {
                failure = result == SKCodecResult.IncompleteInput ? "picture is truncated" : $"picture could not be decoded ({result})";
                return null;
            }
            int ms = i < frameInfos.Length ? frameInfos[i].Duration : 0;
            float seconds = count == 1 ? 0 : (ms < ShortestDelayMs ? DelayForShortMs : ms) / 1000f;
            frames.Add(new PictureFrame(pixels, seconds));
        }
        return frames;
    }

    /// <summary>The first frame as JPEG, its transparent parts on white.</summary>
    public static byte[] EncodeJpeg(Picture picture)
    {
        var src = picture.Frames[0].Rgba;
        var flat = new byte[src.Length];
        for (int i = 0; i < src.Length; i += 4)
        {
            int rest = 255 - src[i + 3];
            flat[i] = (byte)Math.Min(255, src[i] + rest);
            flat[i + 1] = (byte)Math.Min(255, src[i + 1] + rest);
            flat[i + 2] = (byte)Math.Min(255, src[i + 2] + rest);
            flat[i + 3] = 255;
        }
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, flat, picture.Width * 4);
        using var encoded = image.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        return encoded.ToArray();
    }
}
