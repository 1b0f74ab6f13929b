/*
 * Runs SkiaPictureCodec on pictures built in memory, through DecodeNow, which answers at once, and
 * through Decode and DecodeFile, which return a request to poll. Good input must give a Picture
 * with the right format, frames and timing, plus a JPEG copy when one is asked for and the picture
 * is still. Broken, foreign or oversized input must give no Picture and an Error text instead of
 * an exception. The PictureLimits passed to DecodeNow set what counts as oversized.
 */
using Desktop.Pictures;
using Engine.Platform;
using Engine.Testing.Fakes;
using SkiaSharp;

namespace Desktop.Tests.Pictures;

public class SkiaPictureCodecTests
{
    /// <summary>
    /// Frame i of a test gif is expected to show colour i, which makes a mixed-up frame order
    /// visible.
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
            // Samples the middle pixel, row 6 and column 8, at four bytes per pixel: (6 * 16 + 8)
            // * 4 = byte 416.
            var px = picture.Frames[i].Rgba.AsSpan((6 * 16 + 8) * 4, 4).ToArray();
            Assert.Equal(new[] { Rgb[i].Item1, Rgb[i].Item2, Rgb[i].Item3, (byte)255 }, px);
        }
        Assert.Null(result.Jpeg); // an animation keeps its own bytes
        // The frames end at 0.1, 0.35 and 0.45 seconds. So 0.36 falls in the third, while 0.46 is
        // past the end and wraps round to 0.01, in the first.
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
        // These three bytes open a JPEG stream; decoding the copy again below shows that the rest
        // is readable too.
        Assert.Equal(new byte[] { 0xFF, 0xD8, 0xFF }, result.Jpeg!.Take(3));
        Assert.Equal("jpeg", SkiaPictureCodec.DecodeNow(result.Jpeg!, PictureLimits.Default, false).Format);
    }

    public static TheoryData<string, byte[], string> BadPictures()
    {
        var png = PlainPng.Write(64, 64, 200, 100, 50);
        var gif = PlainGif.Write(32, 32, Rgb, new[] { 100, 100, 100 });
        // A separate copy, because the truncated row below still needs the intact gif. A gif
        // header stores its width and height low byte first from byte 6, so 0x30, 0x75 reads as
        // 0x7530.
        var bomb = gif.ToArray();
        bomb[6] = 0x30; bomb[7] = 0x75; bomb[8] = 0x30; bomb[9] = 0x75; // 30000 × 30000
        return new()
        {
            { "empty", Array.Empty<byte>(), "empty" },
            { "error page", "<!doctype html><html><body>502 Bad Gateway</body></html>"u8.ToArray(), "not a picture" },
            { "json", "{\"Version\": 3}"u8.ToArray(), "not a picture" },
            { "truncated png", png[..(png.Length / 2)], "" },
            { "truncated gif", gif[..(gif.Length / 2)], "" },
            { "gif claiming 30000 x 30000", bomb, "over the limit" },
            { "bmp", Bmp(), "not accepted" },
        };
    }

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void Broken_truncated_huge_and_foreign_pictures_are_refused_with_a_reason(string what, byte[] bytes, string reason)
    {
        var result = SkiaPictureCodec.DecodeNow(bytes, PictureLimits.Default, jpegCopy: true);
        Assert.True(result.Picture is null, what);
        Assert.Contains(reason, result.Error);
    }

    [Fact]
    public void The_limits_on_bytes_and_frames_are_checked_before_decoding()
    {
        var gif = PlainGif.Write(8, 8, Rgb, new[] { 100, 100, 100 });
        Assert.Contains("3 frames, over the limit of 2", SkiaPictureCodec.DecodeNow(gif, new PictureLimits { MaxFrames = 2 }, false).Error);
        Assert.Contains("over the limit of 100", SkiaPictureCodec.DecodeNow(gif, new PictureLimits { MaxBytes = 100 }, false).Error);
        // The pixel limit counts all frames together: one frame has only 64 pixels, but three have
        // 192.
        Assert.Contains("over the limit of 150 pixels", SkiaPictureCodec.DecodeNow(gif, new PictureLimits { MaxTotalPixels = 150 }, false).Error);
    }

    [Fact]
    public void A_request_finishes_in_the_background_and_a_missing_file_is_an_error()
    {
        var codec = new SkiaPictureCodec();
        var ok = codec.Decode(PlainPng.Write(4, 4, 1, 2, 3));
        var missing = codec.DecodeFile(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".png"));
        // The deadline keeps a request that never finishes from hanging the run; the assertions
        // below then fail instead.
        var until = DateTime.UtcNow.AddSeconds(10);
        while ((!ok.IsDone || !missing.IsDone) && DateTime.UtcNow < until) Thread.Sleep(1);
        Assert.Equal(4, ok.Picture!.Width);
        Assert.Null(missing.Picture);
        Assert.NotNull(missing.Error);
    }

    /// <summary>A 1 × 1 BMP: a picture, but not a format the game takes.</summary>
    private static byte[] Bmp()
    {
        // 54 bytes of headers and one pixel row: three colour bytes padded to four, as BMP rows
        // are, make 58.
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
        // Encode gives null when the format is unavailable, so this stops with a clear message
        // before a test decodes nothing.
        return data?.ToArray() ?? throw new InvalidOperationException($"{format} cannot be encoded here");
    }
}
