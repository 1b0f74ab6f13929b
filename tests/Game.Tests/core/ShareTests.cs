/*
 * Exercises taking a screenshot from the request through to the PNG on disk and the share panel
 * that appears afterwards. AtMenu starts a game with a fixed local time, Share presses a share
 * button and lets a few frames pass, and ReadPng or Box then measures the file or the panel. The
 * tests steer the outcome through the host's fake services (clock, folders and capture), so each
 * setting has to be made before Share is called. File names are predictable only because the clock
 * is set to a known second.
 */
using System.IO.Compression;
using Engine;
using Engine.Testing;
using Engine.Testing.Fakes;
using Game.Tests.scenes;

namespace Game.Tests.core;

/// <summary>The screenshot: its file name, the PNG written where a person looks for pictures, and the share panel that offers it.</summary>
public class ShareTests
{
    /// <summary>
    /// Year, month and day are joined without padding, then an underscore, then hour, minute and
    /// second in the same way. 9 June 2024 at 07:05:03 gives 2024, 6, 9 and 7, 5, 3, hence
    /// 202469_753, and midnight gives three single zeros.
    /// </summary>
    [Theory]
    [InlineData(2024, 6, 9, 7, 5, 3, "202469_753")]
    [InlineData(2024, 12, 31, 23, 59, 59, "20241231_235959")]
    [InlineData(2024, 1, 2, 3, 4, 5, "202412_345")]
    [InlineData(2030, 10, 10, 10, 10, 10, "20301010_101010")]
    [InlineData(2025, 1, 1, 0, 0, 0, "202511_000")]
    public void The_time_stamp_writes_each_part_without_leading_zeros(int y, int mo, int d, int h, int mi, int s, string stamp) =>
        Assert.Equal(stamp, GeneralServices.TimeStamp(new DateTime(y, mo, d, h, mi, s)));

    /// <summary>
    /// Takes the time as the player's local time and converts it, because the fake clock holds UTC.
    /// The stamps expected by the tests are local, so they come out alike in any time zone. Consent
    /// is already stored in the preferences at the start.
    /// </summary>
    private static TestHost AtMenu(DateTime localNow)
    {
        var host = GameHost.Start(prefs: GameHost.Consented);
        ((FakeClock)host.Services.Clock).UtcNow = localNow.ToUniversalTime();
        host.RunUntil(() => host.ActiveScene == SceneNames.MainScene, 5f);
        host.Frames(2);
        return host;
    }

    /// <summary>
    /// The button is created outside any scene builder, so this host's world has to be made current
    /// first. The four frames give the capture, the file and the panel time to arrive before a test
    /// looks at them.
    /// </summary>
    private static void Share(TestHost host)
    {
        host.World.MakeCurrent();
        new SceneObject("ShareButton").AddComponent<ScreenshotShareButton>().ShareScreenshot();
        host.Frames(4);
    }

    /// <summary>Width and height from the PNG's header, after checking that its picture data inflates to that size.</summary>
    private static (int w, int h) ReadPng(string file)
    {
        var bytes = File.ReadAllBytes(file);
        // The eight fixed bytes that open every PNG file.
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, bytes[..8]);
        // PNG stores its integers with the highest byte first, so the four bytes are joined by
        // hand: 00 00 07 80 gives 7 * 256 + 128 = 1920.
        int BE(int at) => (bytes[at] << 24) | (bytes[at + 1] << 16) | (bytes[at + 2] << 8) | bytes[at + 3];
        // The header chunk comes first: 8 signature bytes, 4 for the length and 4 for the type put
        // the width at 16 and the height at 20.
        int w = BE(16), h = BE(20);
        using var data = new MemoryStream();
        // Walks the chunks from just after the signature. Each one has a 4-byte length, a 4-byte
        // type, the data and a 4-byte checksum, so the next starts 12 + length further on.
        for (int at = 8; at < bytes.Length;)
        {
            int length = BE(at);
            // Picture data may be split over several IDAT chunks that form one zlib stream, so
            // they are joined before anything is inflated.
            if (System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4) == "IDAT") data.Write(bytes, at + 8, length);
            at += 12 + length;
        }
        data.Position = 0;
        using var z = new ZLibStream(data, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        // Each row has one filter byte and three bytes per pixel. For 1920 by 1080 that is 1080 *
        // (1 + 5760) = 6,221,880 bytes, so a cut-off picture or one with an alpha channel fails
        // here.
        Assert.Equal((long)h * (1 + w * 3), raw.Length);
        return (w, h);
    }

    /// <summary>
    /// The state of the pictures folder when the screenshot is taken: usable, not offered by the
    /// system, or offered but impossible to create.
    /// </summary>
    public enum PicturesFolder { There, None, Blocked }

    [Theory]
    [InlineData(PicturesFolder.There, "Saved in: Pictures")]
    [InlineData(PicturesFolder.None, "Saved in: the game's saves folder")]      // a system without one
    [InlineData(PicturesFolder.Blocked, "Saved in: the game's saves folder")]   // it cannot be written: the picture is not lost
    public void A_screenshot_is_saved_in_the_pictures_folder_by_its_time_and_the_panel_names_the_place_in_a_few_words(PicturesFolder folder, string place)
    {
        var host = AtMenu(new DateTime(2024, 12, 31, 23, 59, 59, DateTimeKind.Local));
        // Read before the next line may set it to null, since the blocked case and the expected
        // path both need it.
        var pictures = host.Services.FakeFolders().Pictures!;
        if (folder == PicturesFolder.None) host.Services.FakeFolders().Pictures = null;
        // A plain file at the folder's path stops a directory from being created there, which
        // makes the save fail without touching permissions.
        if (folder == PicturesFolder.Blocked) File.WriteAllText(pictures, "a file where the folder would be");
        Share(host);

        var expected = folder == PicturesFolder.There
            ? Path.Combine(pictures, "TempImages20241231_235959.png")
            : Path.Combine(Device.DataFolder, "Quorvane", "TempImages20241231_235959.png");
        Assert.True(File.Exists(expected));
        Assert.Equal((1920, 1080), ReadPng(expected));
        // The service must report the path really used, including after the fallback to the saves
        // folder, not the one tried first.
        var general = GeneralServices.Current!;
        Assert.Equal(expected, general.ScreenshotPath);
        Assert.Equal("20241231_235959", general.ScreenshotTimeStamp);

        var panel = SharePanel.GetOrCreate();
        Assert.True(panel.IsOpen);
        Assert.Equal(Game.Scenes.SplashSceneLayout.ShareText, host.Component<TextLabel>("Share_Text").Text);
        Assert.Equal(place, host.Component<TextLabel>("Saved_Text").Text);
        Assert.NotNull(host.Component<ScreenPicture>("Share_Picture").Bytes);
    }

    [Fact]
    public void Two_screenshots_in_one_second_share_a_name_and_the_second_replaces_the_first()
    {
        var host = AtMenu(new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Local));
        Share(host);
        // A different size for the second capture lets the header show which of the two pictures
        // is left in the file.
        host.Services.FakeCapture().Width = 640;
        host.Services.FakeCapture().Height = 360;
        ((FakeClock)host.Services.Clock).Advance(TimeSpan.FromMilliseconds(400));
        // The clock started at exactly second 5, so 400 ms later the stamp is still 202412_345 and
        // the second save meets the first file's name.
        Share(host);

        var file = Assert.Single(Directory.GetFiles(host.Services.FakeFolders().Pictures!));
        Assert.Equal("TempImages202412_345.png", Path.GetFileName(file));
        Assert.Equal((640, 360), ReadPng(file));
        // The name clash must not be taken for a failed save, which would have sent the picture to
        // the saves folder.
        Assert.False(Directory.Exists(Path.Combine(Device.DataFolder, "Quorvane")));
    }

    /// <summary>Where a piece of the panel lies, in its canvas's pixels.</summary>
    private static (float left, float right, float bottom, float top) Box(ScreenGraphic graphic)
    {
        // Position and scale are both taken relative to the canvas, so boxes under differently
        // scaled parents can be compared. The position is treated as the centre: a graphic 200
        // wide at scale 0.5 with its centre at x = 10 spans -40 to 60. Rotation is not taken into
        // account.
        var canvas = graphic.Layer!.Transform;
        var scale = graphic.Owner.Transform.WorldScale / canvas.WorldScale;
        var p = canvas.ToLocalPoint(graphic.Owner.Transform.Position);
        float w = graphic.Size.X * scale.X, h = graphic.Size.Y * scale.Y;
        return (p.X - w / 2, p.X + w / 2, p.Y - h / 2, p.Y + h / 2);
    }

    [Fact]
    public void The_panels_words_keep_clear_of_its_buttons_and_its_picture()
    {
        var host = AtMenu(new DateTime(2025, 5, 6, 7, 8, 9, DateTimeKind.Local));
        Share(host);
        host.Run(1f);   // the panel has popped in
        var root = host.Object("SharePanel");
        var words = new[] { "Share_Text", "Saved_Text" }.Select(n => Box(host.Component<TextLabel>(n))).ToList();
        var others = root.GetComponentsInChildren<ScreenGraphic>(true)
            .Where(g => g.Owner.GetComponent<ScreenButton>() is not null || g.Owner.GetComponent<ParentalGate>() is not null || g.Owner.Name == "Picture_Frame")
            .Select(g => (g.Owner.Name, box: Box(g))).ToList();
        // Guards the filter above: if a piece were renamed or lost its button, the loop below
        // would compare fewer boxes and still pass.
        Assert.Equal(4, others.Count);
        // Two boxes are clear of each other when they are apart on at least one axis. Edges that
        // just touch count as clear.
        foreach (var w in words)
            foreach (var (name, o) in others)
                Assert.True(w.right <= o.left || o.right <= w.left || w.top <= o.bottom || o.top <= w.bottom, $"the words run into {name}");
        Assert.True(words[0].bottom >= words[1].top, "the two lines overlap");
    }

    [Fact]
    public void The_objects_to_hide_and_show_are_switched_only_while_the_picture_is_taken()
    {
        var host = AtMenu(new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Local));
        host.World.MakeCurrent();
        var hide = new SceneObject("Buttons");
        var show = new SceneObject("Watermark");
        show.SetShown(false);
        (bool hidden, bool shown)? atCapture = null;
        var fake = host.Services.Capture;
        // Wraps the capture service so that the state of both objects is noted at the moment the
        // picture is requested. The wrapper must be in place before TakeScreenshot runs.
        host.Services.Capture = new Watching(fake, () => atCapture = (!hide.IsShown, show.IsShown));
        GeneralServices.Current!.TakeScreenshot(hide, show);
        host.Frames(4);

        // The value stays null if no capture was requested, so this also fails when no picture was
        // taken at all.
        Assert.Equal((true, true), atCapture);
        Assert.True(hide.IsShown);
        Assert.False(show.IsShown);
    }

    /// <summary>
    /// Calls the observer before passing the request on, so it sees the scene as it is at the
    /// request and not when the frame is delivered. The inner capture still supplies the picture.
    /// </summary>
    private sealed class Watching(IScreenCapture inner, Action seen) : IScreenCapture
    {
        public void Request(Action<CapturedFrame?> done)
        {
            seen();
            inner.Request(done);
        }
    }

    [Fact]
    public void A_picture_in_the_pictures_folder_needs_no_copy_and_its_folder_opens_only_for_a_held_press()
    {
        var host = AtMenu(new DateTime(2025, 5, 6, 7, 8, 9, DateTimeKind.Local));
        Share(host);
        host.Run(0.5f);
        var pictures = host.Services.FakeFolders().Pictures!;
        Assert.True(File.Exists(Path.Combine(pictures, "TempImages202556_789.png")));
        // The copy button has a use only for a picture that went to the saves folder.
        Assert.False(host.Shows("Share_Pictures_Btn"));

        // A tap is shorter than the parental gate's hold time, so nothing may open. The hold that
        // follows lasts 0.2 s longer than the gate asks for.
        host.Tap("Share_Folder_Btn");
        Assert.Empty(host.Services.FakeFolders().Revealed);
        host.Hold("Share_Folder_Btn", ParentalGate.DefaultHoldSeconds + 0.2f);
        Assert.Equal(pictures, Assert.Single(host.Services.FakeFolders().Revealed));

        host.Tap("Share_Close_Btn");
        Assert.False(SharePanel.GetOrCreate().IsOpen);
    }

    [Fact]
    public void A_picture_kept_in_the_saves_folder_goes_to_the_pictures_folder_on_a_tap_once_it_can_be_written()
    {
        var host = AtMenu(new DateTime(2025, 5, 6, 7, 8, 9, DateTimeKind.Local));
        var pictures = host.Services.FakeFolders().Pictures!;
        File.WriteAllText(pictures, "a file where the folder would be");
        Share(host);
        host.Run(0.5f);
        Assert.True(host.Shows("Share_Pictures_Btn"));

        // With the blocking file gone the folder can be created, so the copy succeeds where the
        // first save did not.
        File.Delete(pictures);
        host.Tap("Share_Pictures_Btn");
        Assert.True(File.Exists(Path.Combine(pictures, "TempImages202556_789.png")));
        Assert.Equal(SharePanel.CopiedToast, Toast.ShownText);
        Assert.Equal("Copied to: Pictures", host.Component<TextLabel>("Saved_Text").Text);
        // After the copy the folder button leads to the pictures folder, no longer to the saves
        // folder.
        host.Hold("Share_Folder_Btn", ParentalGate.DefaultHoldSeconds + 0.2f);
        Assert.Equal(pictures, Assert.Single(host.Services.FakeFolders().Revealed));
    }

    [Fact]
    public void Without_a_window_there_is_no_picture_and_nothing_is_written()
    {
        var host = AtMenu(new DateTime(2025, 5, 6, 7, 8, 9, DateTimeKind.Local));
        host.Services.FakeCapture().Available = false;
        Share(host);
        // Neither the target folder nor the fallback may be created when there is no frame to
        // write.
        Assert.False(Directory.Exists(Path.Combine(Device.DataFolder, "Quorvane")));
        Assert.False(Directory.Exists(host.Services.FakeFolders().Pictures!));
        Assert.False(SharePanel.GetOrCreate().IsOpen);
    }
}
