using System.Diagnostics;
using Desktop;
using Engine;
using Engine.Layout;
using Engine.Testing.Fakes;

/// <summary>
/// The more-apps page in the real window with a cached list of hostile icons: files of a few KB that declare
/// 2048 × 2048 pixels. <c>--more-apps png</c> lists 100 such PNGs, <c>--more-apps gif</c> thirty 4-frame GIFs,
/// <c>--more-apps none</c> the plain page (its built-in games only). The page opens after a second, shows its first
/// rows for four seconds, then scrolls a row every half second to the end of the list and back to the top. Printed:
/// the process's memory (resident, and its peak since the start) with the page open and at the end, and the
/// managed heap.
/// </summary>
internal static class MoreAppsBench
{
    private const int Side = 2048;

    public static int Run(string[] args)
    {
        int at = Array.IndexOf(args, "--more-apps");
        string kind = at + 1 < args.Length ? args[at + 1] : "png";
        var data = Path.Combine(Path.GetTempPath(), "promo-more-apps-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        int count = Prepare(data, kind);

        long openRss = 0, openHeap = 0, scrolledPeak = 0;
        double opened = -1, nextScroll = 0;
        int scrolled = 0, rows = (count + MoreAppsList.Columns - 1) / MoreAppsList.Columns;
        bool done = false;
        DesktopHost.FrameDrawn = f =>
        {
            var page = f.World.AllObjects.FirstOrDefault(o => o.Name == "MoreAppsPage" && !o.IsDestroyed);
            if (page is null) return;
            if (opened < 0 && f.GameTime >= 1)
            {
                page.SetShown(true);
                opened = f.GameTime;
                nextScroll = opened + 4;
                return;
            }
            if (opened < 0 || f.GameTime < nextScroll) return;
            var list = f.World.AllObjects.First(o => o.Name == "MoreApps_Content").GetComponent<MoreAppsList>()!;
            if (openRss == 0)
            {
                openRss = Rss();
                openHeap = GC.GetTotalMemory(false);
            }
            scrolledPeak = Math.Max(scrolledPeak, Rss());
            int down = Math.Max(0, rows - MoreAppsList.VisibleRows);
            if (scrolled < down) list.ScrollDown();
            else if (scrolled < 2 * down) list.ScrollUp();
            else done = true;
            scrolled++;
            nextScroll = f.GameTime + 0.5;
        };
        var options = DesktopOptions.Parse(new[] { "--scene", "MoreApps_Bench", "--data-dir", data, "--size", "1280x720", "--offline", "--mute" });
        options.QuitRequested = () => done;
        int code = DesktopHost.Run(options, world => world.Scenes.Register("MoreApps_Bench", () =>
        {
            Build.MainCamera("#FFE3EA");
            Build.Object("Background").Sprite("backgrounds/menu", order: 0);
            PromoPieces.MoreAppsPage(Build.Layer("MoreApps_Canvas", 28));
        }));
        long endRss = Rss(), peak = Process.GetCurrentProcess().PeakWorkingSet64;
        Directory.Delete(data, true);
        if (code != 0 || !done) return code != 0 ? code : 1;
        Console.WriteLine($"More-apps page, {(kind == "none" ? "built-in games only" : $"{count} {kind.ToUpperInvariant()} icons declaring {Side} x {Side}")}:");
        Console.WriteLine($"  open, first rows shown: {openRss / 1e6:0} MB resident, managed heap {openHeap / 1e6:0} MB");
        Console.WriteLine($"  scrolled to the end and back: {scrolledPeak / 1e6:0} MB resident at most; at the end {endRss / 1e6:0} MB, managed heap {GC.GetTotalMemory(false) / 1e6:0} MB");
        Console.WriteLine($"  peak of the whole run: {peak / 1e6:0} MB");
        return 0;
    }

    private static long Rss()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    /// <summary>The cached descriptor and icons of <paramref name="kind"/>; the number of games listed.</summary>
    private static int Prepare(string data, string kind)
    {
        if (kind == "none") return 2;
        bool gif = kind == "gif";
        int count = gif ? 30 : 100;
        byte[] icon;
        if (gif)
        {
            // Four small frames on a canvas that says 2048 × 2048: the decoder composes each frame on the whole canvas.
            icon = PlainGif.Write(8, 8, new (byte, byte, byte)[] { (230, 60, 90), (60, 160, 230), (90, 200, 80), (240, 200, 60) }, new[] { 200, 200, 200, 200 });
            icon[6] = Side & 0xFF; icon[7] = Side >> 8; icon[8] = Side & 0xFF; icon[9] = Side >> 8;
        }
        else icon = PlainPng.Write(Side, Side, 240, 120, 60);
        var games = Enumerable.Range(0, count).Select(i =>
            $"{{\"AppTitle\": \"Game {i}\", \"IconUrl\": \"http://127.0.0.1:9/icon{i}\", \"Id\": \"com.maker.game{i}\"}}");
        File.WriteAllText(MoreAppsPageCache.Files.DescriptorPath(data), $"{{\"Version\": 1, \"AppsList-Android\": [{string.Join(", ", games)}]}}");
        for (int i = 0; i < count; i++) File.WriteAllBytes(MoreAppsPageCache.Files.IconPath(i, data), icon);
        Console.WriteLine($"{count} icons of {icon.Length / 1024} KB each");
        return count;
    }
}
