/*
 * Checks how SkiaPictureCodec turns PNG, JPEG, WebP and GIF bytes into pictures: pixels, frame
 * times, the JPEG copy, refusals, shrinking to the drawn size and managed memory use. The tests
 * call DecodeNow and look at its result directly, except one that starts Decode and DecodeFile and
 * polls until both are done. Input is built in memory by the PlainPng and PlainGif fakes, by Skia,
 * or by setting header bytes by hand, so the expected sizes and colours are known beforehand.
 */
using Desktop.Pictures;
using Engine.Platform;
using Engine.Testing.Fakes;
using SkiaSharp;

namespace Desktop.Tests.Pictures;

public class SkiaPictureCodecTests
{
    /// <summary>
    /// One solid colour per GIF frame, in frame order, so a pixel's colour tells which frame it
    /// came from. Its length must match the delay arrays passed beside it.
    /// </summary>
    private static readonly (byte, byte, byte)[] Rgb = { (255, 0, 0), (0, 255, 0), (0, 0, 255) };

    [Fact]
    public void A_gif_keeps_every_frame_with_its_own_delay_and_a_too_short_delay_plays_as_100_ms()
    {
        var gif = PlainGif.Write(16, 12, Rgb, new[] { 100, 250, 0 });
        var result = SkiaPictureCodec.DecodeNow(gif, PictureLimits.Default, jpegCopy: true);
        var picture = Assert.IsType<Picture>(result.Picture);
        Assert.Equal("gif", result.Format);
        Assert.Equal((16, 12), (picture.Width, picture.Height));
        Assert.Equal(new[] { 0.1f, 0.25f, 0.1f }, picture.Frames.Select(f => f.Seconds));
        for (int i = 0; i < 3; i++)
        {
            // Four bytes per pixel, rows from the top: row 6, column 8 of a 16-wide frame starts
            // at byte (6 * 16 + 8) * 4 = 416.
            var px = picture.Frames[i].Rgba.AsSpan((6 * 16 + 8) * 4, 4).ToArray();
            Assert.Equal(new[] { Rgb[i].Item1, Rgb[i].Item2, Rgb[i].Item3, (byte)255 }, px);
        }
        Assert.Null(result.Jpeg); // an animation keeps its own bytes
        // Frames start at 0, 0.1 and 0.35 s and the loop is 0.45 s long, so 0.36 s falls in the
        // last frame and 0.46 s has wrapped round to the first.
        Assert.Equal(2, picture.FrameAt(0.36f));
        Assert.Equal(0, picture.FrameAt(0.46f));
    }

    public static TheoryData<string, byte[]> StillPictures() => new()
    {
        { "png", PlainPng.Write(20, 10, 10, 200, 30) },
        { "jpeg", Encode(SKEncodedImageFormat.Jpeg) },
        { "webp", Encode(SKEncodedImageFormat.Webp) },
    };

    [Theory]
    [MemberData(nameof(StillPictures))]
    public void Png_jpeg_and_webp_are_read_and_a_still_picture_is_copied_as_jpeg(string format, byte[] bytes)
    {
        var result = SkiaPictureCodec.DecodeNow(bytes, PictureLimits.Default, jpegCopy: true);
        Assert.Equal(format, result.Format);
        Assert.Single(result.Picture!.Frames);
        // FF D8 FF is how a JPEG stream begins; decoding the copy again on the next line shows
        // that it is a readable picture and not just a header.
        Assert.Equal(new byte[] { 0xFF, 0xD8, 0xFF }, result.Jpeg!.Take(3));
        Assert.Equal("jpeg", SkiaPictureCodec.DecodeNow(result.Jpeg!, PictureLimits.Default, false).Format);
    }

    public static TheoryData<string, byte[], string> BadPictures()
    {
        var png = PlainPng.Write(64, 64, 200, 100, 50);
        var gif = PlainGif.Write(32, 32, Rgb, new[] { 100, 100, 100 });
        var jpeg = Halves("jpeg", 400, 300);
        // ToArray copies, so patching the header leaves gif intact for the truncated row. Bytes 6
        // to 9 of a GIF hold the canvas width and height, low byte first: 0x30, 0x75 reads as
        // 0x7530 = 30000.
        var bomb = gif.ToArray();
        bomb[6] = 0x30; bomb[7] = 0x75; bomb[8] = 0x30; bomb[9] = 0x75; // 30000 × 30000
        return new()
        {
            { "empty", Array.Empty<byte>(), "empty" },
            { "error page", "<!doctype html><html><body>502 Bad Gateway</body></html>"u8.ToArray(), "not a picture" },
            { "json", "{\"Version\": 3}"u8.ToArray(), "not a picture" },
            { "truncated png", png[..(png.Length / 2)], "" },
            { "truncated gif", gif[..(gif.Length / 2)], "" },
            { "truncated jpeg", jpeg[..(jpeg.Length * 3 / 5)], "" },
            { "gif claiming 30000 x 30000", bomb, "over the limit" },
            { "bmp", Bmp(), "not accepted" },
        };
    }

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void Broken_truncated_huge_and_foreign_pictures_are_refused_with_a_reason(string what, byte[] bytes, string reason)
    {
        // Each bad input is tried at the default limits and again with a 16 × 16 drawn size, so
        // that a refusal must also hold when the picture would be shrunk.
        foreach (var limits in new[] { PictureLimits.Default, Drawn(16, 16) })
        {
            var result = SkiaPictureCodec.DecodeNow(bytes, limits, jpegCopy: true);
            Assert.True(result.Picture is null, $"{what} at {limits.DrawnWidth}");
            // An empty reason matches any text but not null, so the truncated rows require that
            // there is an error without fixing its wording.
            Assert.Contains(reason, result.Error);
        }
    }

    /// <summary>
    /// Changes only the drawn size; the byte, frame and pixel limits stay at their defaults.
    /// </summary>
    private static PictureLimits Drawn(int width, int height) => PictureLimits.Default with { DrawnWidth = width, DrawnHeight = height };

    public static TheoryData<string, int, int, int, int> ShrunkStills() => new()
    {
        { "png", 1000, 600, 170, 170 },
        { "jpeg", 1000, 600, 170, 170 },
        { "webp", 1000, 600, 170, 170 },
        { "png", 2048, 2048, 170, 170 },
        { "jpeg", 2048, 2048, 156, 156 },
        { "png", 100, 600, 170, 170 }, // narrower than drawn: only its height shrinks
    };

    /// <summary>A picture red on its left half and blue on its right, encoded by Skia.</summary>
    private static byte[] Halves(string format, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0, 0, 255));
            using var red = new SKPaint { Color = new SKColor(255, 0, 0) };
            canvas.DrawRect(0, 0, width / 2f, height, red);
        }
        using var image = SKImage.FromBitmap(bitmap);
        // Any name other than png or jpeg is encoded as WebP, so a new format in the test rows
        // needs its own arm here.
        using var data = image.Encode(format switch { "png" => SKEncodedImageFormat.Png, "jpeg" => SKEncodedImageFormat.Jpeg, _ => SKEncodedImageFormat.Webp }, 95);
        return data.ToArray();
    }

    [Theory]
    [MemberData(nameof(ShrunkStills))]
    public void A_still_picture_is_decoded_at_its_drawn_size_without_its_full_size_in_memory(string format, int width, int height, int drawnWidth, int drawnHeight)
    {
        var bytes = Halves(format, width, height);
        // The first call pays for one-time set-up, which would otherwise be counted in the
        // measurement below.
        SkiaPictureCodec.DecodeNow(bytes, Drawn(drawnWidth, drawnHeight), false); // warm up
        // Counts managed allocations made by this thread only, so the decoding has to run on the
        // calling thread; memory that Skia takes natively is not included.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var result = SkiaPictureCodec.DecodeNow(bytes, Drawn(drawnWidth, drawnHeight), jpegCopy: false);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var picture = Assert.IsType<Picture>(result.Picture);
        Assert.Equal(format, result.Format);
        // Each side is capped on its own, so the shape may change: 1000 × 600 becomes 170 × 170,
        // and 100 × 600 becomes 100 × 170.
        int dw = Math.Min(width, drawnWidth), dh = Math.Min(height, drawnHeight);
        Assert.Equal((dw, dh), (picture.Width, picture.Height));
        // Room for two drawn-size buffers plus 256 KB. At 170 × 170 that is 2 * 115,600 + 262,144
        // = 493,344 bytes, while 1000 × 600 pixels in full would take 2,400,000.
        Assert.InRange(allocated, 0, 2L * dw * dh * 4 + 256 * 1024);
        // The halves stay where they were: red at the left edge, blue at the right, a blend only near the middle.
        var rgba = picture.Frames[0].Rgba;
        foreach (int y in new[] { 0, dh / 2, dh - 1 })
        {
            // Samples sit one pixel in from each edge, at the top, middle and bottom rows, far
            // from the blend in the middle.
            var left = rgba.AsSpan((y * dw + 1) * 4, 4).ToArray();
            var right = rgba.AsSpan((y * dw + dw - 2) * 4, 4).ToArray();
            // The thresholds leave room for lossy formats, which do not give back exactly 255 and
            // 0.
            Assert.True(left[0] > 240 && left[2] < 15 && left[3] == 255, $"left {string.Join(",", left)}");
            Assert.True(right[2] > 240 && right[0] < 15 && right[3] == 255, $"right {string.Join(",", right)}");
        }
    }

    [Fact]
    public void A_gif_declaring_2048_pixels_a_side_is_composed_frame_by_frame_and_kept_at_its_drawn_size()
    {
        // Four 8 × 8 frames in the corner of a 2048 × 2048 canvas: each later frame builds on the one before.
        var gif = PlainGif.Write(8, 8, new (byte, byte, byte)[] { (255, 0, 0), (0, 255, 0), (0, 0, 255), (255, 255, 0) }, new[] { 100, 200, 300, 400 });
        // Rewrites the canvas size in the header to 0x0800 = 2048 a side, low byte first, while
        // the frames themselves stay 8 × 8.
        gif[6] = 0x00; gif[7] = 0x08; gif[8] = 0x00; gif[9] = 0x08;
        SkiaPictureCodec.DecodeNow(gif, Drawn(170, 170), false);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var picture = SkiaPictureCodec.DecodeNow(gif, Drawn(170, 170), false).Picture!;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((170, 170, 4), (picture.Width, picture.Height, picture.Frames.Count));
        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.4f }, picture.Frames.Select(f => f.Seconds));
        // The bound is 4 * 115,600 + 262,144 = 724,544 bytes, against 16,777,216 for one full
        // canvas.
        Assert.InRange(allocated, 0, 4L * 170 * 170 * 4 + 256 * 1024); // the four small frames, never a 16 MB canvas
        var expected = new (byte, byte, byte)[] { (255, 0, 0), (0, 255, 0), (0, 0, 255), (255, 255, 0) };
        for (int i = 0; i < 4; i++)
        {
            // One drawn pixel covers about 12 × 12 canvas pixels (2048 / 170), of which the frame
            // fills 8 × 8, so its alpha should be a little under half.
            var corner = picture.Frames[i].Rgba.AsSpan(0, 4).ToArray();
            // The corner pixel's box is partly the frame's colour, partly transparent canvas (premultiplied).
            Assert.True(corner[3] is > 40 and < 255, $"frame {i} alpha {corner[3]}");
            Assert.Equal((expected[i].Item1 > 0, expected[i].Item2 > 0, expected[i].Item3 > 0), (corner[0] > 0, corner[1] > 0, corner[2] > 0));
            // Pixel (100, 100) lies far outside the frames' corner, so it must stay fully
            // transparent.
            Assert.Equal(0, picture.Frames[i].Rgba[(100 * 170 + 100) * 4 + 3]);
        }
    }

    [Fact]
    public void An_animation_over_its_decoded_bytes_keeps_evenly_spread_frames_that_last_as_long_as_those_they_stand_for()
    {
        // Red climbs by 40 a frame (0, 40, 80, 120, 160, 200), so the red byte names the source
        // frame.
        var colours = Enumerable.Range(0, 6).Select(i => ((byte)(i * 40), (byte)0, (byte)(255 - i * 40))).ToArray();
        var gif = PlainGif.Write(40, 40, colours, Enumerable.Repeat(100, 6).ToArray());
        // A 20 × 20 frame takes 1,600 bytes, so the limit of 4,900 holds three frames but not
        // four, and six have to be thinned to three.
        var limits = Drawn(20, 20) with { MaxDecodedBytes = 3 * 20 * 20 * 4 + 100 };
        var picture = SkiaPictureCodec.DecodeNow(gif, limits, false).Picture!;
        Assert.Equal((20, 20), (picture.Width, picture.Height));
        Assert.Equal(new[] { 0.2f, 0.2f, 0.2f }, picture.Frames.Select(f => f.Seconds));
        // Pixel 210 is row 10, column 10. Reds of 0, 80 and 160 mean that frames 0, 2 and 4 were
        // kept, each lasting 0.2 s for itself and the one dropped after it.
        Assert.Equal(new[] { 0, 80, 160 }, picture.Frames.Select(f => (int)f.Rgba[4 * 210]));
        Assert.Equal(0.6f, picture.Duration, 3);
    }

    [Fact]
    public void The_limits_on_bytes_and_frames_are_checked_before_decoding()
    {
        var gif = PlainGif.Write(8, 8, Rgb, new[] { 100, 100, 100 });
        Assert.Contains("3 frames, over the limit of 2", SkiaPictureCodec.DecodeNow(gif, new PictureLimits { MaxFrames = 2 }, false).Error);
        Assert.Contains("over the limit of 100", SkiaPictureCodec.DecodeNow(gif, new PictureLimits { MaxBytes = 100 }, false).Error);
        // The pixel limit counts all frames together: 3 * 8 * 8 = 192 is over 150, though a single
        // frame of 64 is not.
        Assert.Contains("over the limit of 150 pixels", SkiaPictureCodec.DecodeNow(gif, new PictureLimits { MaxTotalPixels = 150 }, false).Error);
    }

    [Fact]
    public void A_request_finishes_in_the_background_and_a_missing_file_is_an_error()
    {
        var codec = new SkiaPictureCodec();
        var ok = codec.Decode(PlainPng.Write(4, 4, 1, 2, 3));
        var missing = codec.DecodeFile(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".png"));
        // Both requests share one ten-second deadline, so a request that never finishes fails the
        // asserts below instead of hanging the run.
        var until = DateTime.UtcNow.AddSeconds(10);
        while ((!ok.IsDone || !missing.IsDone) && DateTime.UtcNow < until) Thread.Sleep(1);
        Assert.Equal(4, ok.Picture!.Width);
        Assert.Null(missing.Picture);
        Assert.NotNull(missing.Error);
    }

    /// <summary>A 1 × 1 BMP: a picture, but not a format the game takes.</summary>
    private static byte[] Bmp()
    {
        // 14 bytes of file header, 40 of info header and one 4-byte row: a 24-bit pixel takes 3
        // bytes and rows are padded to a multiple of 4. Hence the pixel offset of 54 and the
        // length of 58.
        var b = new byte[58];
        b[0] = (byte)'B'; b[1] = (byte)'M'; b[2] = 58; b[10] = 54;
        b[14] = 40; b[18] = 1; b[22] = 1; b[26] = 1; b[28] = 24; b[34] = 4;
        b[54] = 255;
        return b;
    }

    private static byte[] Encode(SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(20, 10);
        bitmap.Erase(new SKColor(30, 140, 220));
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(format, 90);
        // Skia gives null for a format it cannot encode; throwing here names that format instead
        // of passing empty test data on.
        return data?.ToArray() ?? throw new InvalidOperationException($"{format} cannot be encoded here");
    }
}
