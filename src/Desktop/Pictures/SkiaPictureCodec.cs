using System.Runtime.InteropServices;
using Engine.Platform;
using SkiaSharp;

namespace Desktop.Pictures;

/// <summary>
/// <see cref="IPictureCodec"/> over SkiaSharp, as careful as a browser with what it is given: only PNG, JPEG,
/// WebP and GIF are read; the size is checked against the limits from the header, before any pixel is
/// decoded; a truncated or broken file is refused rather than shown in part. A picture is decoded at the
/// size it is drawn (<see cref="PictureLimits.DrawnWidth"/>), so a small file that declares a large
/// picture never takes the memory of its declared size. GIF frames are composed onto the frames they
/// build on and keep their own delays (a delay under 20 ms plays as 100 ms, as browsers do). Work runs
/// on the thread pool; the request only stores the outcome.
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

    /// <summary>Decodes on the calling thread, at the drawn size of <paramref name="limits"/>.</summary>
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

            var (dw, dh) = limits.DecodedSize(w, h);
            string? failure;
            var frames = count == 1
                ? DecodeStill(codec, w, h, dw, dh, out failure) is { } still ? new List<PictureFrame> { new(still, 0) } : null
                : DecodeAnimation(codec, w, h, count, dw, dh, limits.FramesKept(dw, dh, count), out failure);
            if (frames is null) return Result.Refused(failure!);
            var picture = new Picture(dw, dh, frames);
            byte[]? jpeg = jpegCopy && !picture.IsAnimated ? EncodeJpeg(picture) : null;
            return new Result(picture, format, jpeg, null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Result.Refused($"picture could not be read ({e.Message})");
        }
    }

    private static SKImageInfo Rgba(int w, int h) => new(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static string Failure(SKCodecResult result) =>
        result == SKCodecResult.IncompleteInput ? "picture is truncated" : $"picture could not be decoded ({result})";

    /// <summary>
    /// A still picture at <paramref name="dw"/> × <paramref name="dh"/>. At its own size it is decoded in place; smaller, a
    /// PNG or JPEG is read a row at a time into the shrinker (a JPEG first scaled by its decoder), and a picture whose
    /// decoder cannot give rows (WebP, GIF) is decoded at the drawn size when its decoder scales, else whole and shrunk.
    /// </summary>
    private static unsafe byte[]? DecodeStill(SKCodec codec, int w, int h, int dw, int dh, out string? failure)
    {
        failure = null;
        var pixels = new byte[dw * dh * 4];
        if (dw == w && dh == h)
        {
            SKCodecResult result;
            fixed (byte* p = pixels) result = codec.GetPixels(Rgba(w, h), (IntPtr)p);
            if (result == SKCodecResult.Success) return pixels;
            failure = Failure(result);
            return null;
        }

        var scaled = codec.GetScaledDimensions((float)Math.Max((double)dw / w, (double)dh / h));
        int sw = scaled.Width, sh = scaled.Height;
        if (sw < dw || sh < dh || sw > w || sh > h) (sw, sh) = (w, h);
        if (codec.StartScanlineDecode(Rgba(sw, sh)) == SKCodecResult.Success && codec.ScanlineOrder == SKCodecScanlineOrder.TopDown)
        {
            var shrinker = new RowShrinker(sw, sh, pixels, dw, dh);
            byte* row = (byte*)NativeMemory.Alloc((nuint)sw * 4);
            try
            {
                for (int y = 0; y < sh; y++)
                {
                    if (codec.GetScanlines((IntPtr)row, 1, sw * 4) != 1)
                    {
                        failure = "picture is truncated";
                        return null;
                    }
                    shrinker.Add(new ReadOnlySpan<byte>(row, sw * 4));
                }
            }
            finally { NativeMemory.Free(row); }
            return pixels;
        }

        SKCodecResult direct;
        fixed (byte* p = pixels) direct = codec.GetPixels(Rgba(dw, dh), (IntPtr)p);
        if (direct == SKCodecResult.Success) return pixels;
        if (direct != SKCodecResult.InvalidScale)
        {
            failure = Failure(direct);
            return null;
        }
        byte* whole = (byte*)NativeMemory.AllocZeroed((nuint)w * (nuint)h * 4);
        try
        {
            var result = codec.GetPixels(Rgba(w, h), (IntPtr)whole);
            if (result != SKCodecResult.Success)
            {
                failure = Failure(result);
                return null;
            }
            Shrink(whole, w, h, pixels, dw, dh);
            return pixels;
        }
        finally { NativeMemory.Free(whole); }
    }

    private static unsafe void Shrink(byte* whole, int w, int h, byte[] to, int dw, int dh)
    {
        var shrinker = new RowShrinker(w, h, to, dw, dh);
        for (int y = 0; y < h; y++) shrinker.Add(new ReadOnlySpan<byte>(whole + (long)y * w * 4, w * 4));
    }

    /// <summary>
    /// An animation: each frame is composed at the file's size on one canvas kept outside the managed heap (with a
    /// second one only while a frame that restores the one before it is shown), then shrunk to <paramref name="dw"/> ×
    /// <paramref name="dh"/>. Only <paramref name="kept"/> frames, spread evenly, are kept, each for the time of the
    /// frames it stands for.
    /// </summary>
    private static unsafe List<PictureFrame>? DecodeAnimation(SKCodec codec, int w, int h, int count, int dw, int dh, int kept, out string? failure)
    {
        failure = null;
        var frameInfos = codec.FrameInfo;
        var seconds = new float[kept];
        for (int i = 0; i < count; i++)
        {
            int ms = i < frameInfos.Length ? frameInfos[i].Duration : 0;
            seconds[Group(i, count, kept)] += (ms < ShortestDelayMs ? DelayForShortMs : ms) / 1000f;
        }
        var frames = new List<PictureFrame>(kept);
        var info = Rgba(w, h);
        nuint size = (nuint)w * (nuint)h * 4;
        byte* canvas = (byte*)NativeMemory.AllocZeroed(size), saved = null;
        try
        {
            // The frame whose picture the canvas holds (never one that restores the one before it).
            int held = -1;
            for (int i = 0; i < count; i++)
            {
                int required = i < frameInfos.Length ? frameInfos[i].RequiredFrame : -1;
                int prior = required >= 0 && held >= required && held < i ? held : -1;
                if (prior < 0) NativeMemory.Clear(canvas, size);
                bool restores = i + 1 < count && i < frameInfos.Length && frameInfos[i].DisposalMethod == SKCodecAnimationDisposalMethod.RestorePrevious;
                if (restores)
                {
                    if (saved is null) saved = (byte*)NativeMemory.Alloc(size);
                    NativeMemory.Copy(canvas, saved, size);
                }
                var result = codec.GetPixels(info, (IntPtr)canvas, new SKCodecOptions(i, prior));
                if (result != SKCodecResult.Success)
                {
                    failure = Failure(result);
                    return null;
                }
                if (i == 0 || Group(i, count, kept) != Group(i - 1, count, kept))
                {
                    var pixels = new byte[dw * dh * 4];
                    Shrink(canvas, w, h, pixels, dw, dh);
                    frames.Add(new PictureFrame(pixels, seconds[Group(i, count, kept)]));
                }
                if (restores)
                {
                    var shown = canvas;
                    canvas = saved;
                    saved = shown;
                }
                else held = i;
            }
            return frames;
        }
        finally
        {
            NativeMemory.Free(canvas);
            if (saved is not null) NativeMemory.Free(saved);
        }
    }

    /// <summary>Which of <paramref name="kept"/> groups frame <paramref name="i"/> of <paramref name="count"/> falls in.</summary>
    private static int Group(int i, int count, int kept) => (int)((long)i * kept / count);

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
