using System.Diagnostics;
using Desktop;
using Desktop.Pictures;
using Engine;
using Engine.Layout;
using Engine.Platform;
using Engine.Testing.Fakes;

// The promotion's pictures in the real window: (a) a 30-frame 256 × 256 GIF decoded (on this thread, as a worker
// does it) and its frames uploaded as textures; (b) a menu frame with the promotion card showing that GIF
// animated, once every frame is uploaded: milliseconds and managed bytes allocated per frame. --no-icon draws the
// card without its icon and --bare the frame without the card, so that what the icon itself costs can be read off.
// --more-apps png|gif|none measures the more-apps page's memory instead (see MoreAppsBench.cs).
if (args.Contains("--more-apps")) return MoreAppsBench.Run(args);
const int Frames = 30, Size = 256, Runs = 10, Measured = 600;
var colours = Enumerable.Range(0, Frames).Select(i => ((byte)(i * 8), (byte)(255 - i * 8), (byte)120)).ToArray();
var gif = PlainGif.Write(Size, Size, colours, Enumerable.Repeat(50, Frames).ToArray());
var limits = PictureLimits.Default;

SkiaPictureCodec.DecodeNow(gif, limits, false); // warm up
var sw = Stopwatch.StartNew();
long before = GC.GetTotalAllocatedBytes(true);
Picture picture = null!;
for (int i = 0; i < Runs; i++) picture = SkiaPictureCodec.DecodeNow(gif, limits, false).Picture!;
double decodeMs = sw.Elapsed.TotalMilliseconds / Runs;
double decodeMb = (GC.GetTotalAllocatedBytes(true) - before) / 1e6 / Runs;
Console.WriteLine($"GIF of {Frames} frames, {Size} x {Size}, {gif.Length / 1024} KB");
Console.WriteLine($"(a) decode: {decodeMs:0.0} ms, {decodeMb:0.0} MB of pixels and buffers (mean of {Runs})");

// With --bare the same frame without the card: what the window and the menu's backdrop cost on their own.
bool bare = args.Contains("--bare");
var data = Path.Combine(Path.GetTempPath(), "promo-bench-" + Environment.ProcessId);
Directory.CreateDirectory(data);
File.WriteAllBytes(Path.Combine(data, "StaticAds_0.jpg"), gif);
double uploadMs = 0;
// Room for every measured frame, so that the list does not grow (and allocate) in the frames it measures.
var frameMs = new List<double>(Measured);
long allocated = 0, lastBytes = 0;
// BENCH_SHOW_ALLOCATING=1 prints each measured frame that allocated anything (the line itself counts in the next).
bool showAllocating = Environment.GetEnvironmentVariable("BENCH_SHOW_ALLOCATING") is not null;
int shown = 0;
var clock = new Stopwatch();
DesktopHost.FrameDrawn = f =>
{
    var store = DesktopHost.Renderer!.Textures;
    if (f.Frame == 2)
    {
        var up = Stopwatch.StartNew();
        foreach (var frame in picture.Frames) store.Pictures.Region(frame, picture.Width, picture.Height, store.Frame);
        uploadMs = up.Elapsed.TotalMilliseconds;
    }
    // Measured once the card's own copy of the GIF has every frame on the card.
    if (shown == 0 && (store.Pictures.Count >= 2 * Frames || ((bare || args.Contains("--no-icon")) && f.Frame > 300)))
    {
        shown = f.Frame;
        allocated = lastBytes = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
    }
    else if (shown > 0 && frameMs.Count < Measured)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (showAllocating && now != lastBytes) Console.WriteLine($"# frame {frameMs.Count} allocated {now - lastBytes} B");
        lastBytes = now;
        frameMs.Add(clock.Elapsed.TotalMilliseconds);
        clock.Restart();
        if (frameMs.Count == Measured) allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
    }
};
var options = DesktopOptions.Parse(new[] { "--scene", "Promo_Bench", "--data-dir", data, "--size", "1280x720", "--offline" });
options.VSync = false;
options.QuitRequested = () => frameMs.Count >= Measured;
int code = DesktopHost.Run(options, world =>
{
    world.Scenes.Register("Promo_Bench", () =>
    {
        Build.MainCamera("#FFE3EA");
        Build.Object("Background").Sprite("backgrounds/menu", order: 0);
        if (!bare) PromoPieces.Card(Build.Layer("Menu_Canvas", 10), "CrossPromotion", -800, 385, null);
        // What the start-up screen's pass leaves for the menu: one icon available.
        if (args.Contains("--no-icon")) return;
        GifPromotionSession.Current.PassEntries = new() { new("com.maker.bench", "Bench") };
        GifPromotionSession.Current.AvailableIcons = new() { GifPromotionCache.IconPath(0, Device.DataFolder) };
    });
});
Directory.Delete(data, true);
if (code != 0 || frameMs.Count < Measured) return code != 0 ? code : 1;
frameMs.Sort();
Console.WriteLine($"(a) upload of the {Frames} frames: {uploadMs:0.0} ms");
Console.WriteLine($"(b) menu frame {(bare ? "without the card" : args.Contains("--no-icon") ? "with the card but no icon" : "with the animated icon")}: {frameMs.Average():0.00} ms mean, p95 {frameMs[(int)(Measured * 0.95)]:0.00} ms; {allocated / (double)Measured:0} B allocated per frame over {Measured} frames");
return 0;
