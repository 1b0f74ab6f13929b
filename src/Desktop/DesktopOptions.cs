using System.Globalization;

namespace Desktop;

/// <summary>How the desktop window starts and runs, read from the command line.</summary>
public sealed class DesktopOptions
{
    public const string Usage = """
        Window options:
          --windowed            start in a window (the default)
          --fullscreen          start full screen (F11 or Alt+Enter switches)
          --size WxH            window size in pixels, e.g. 1280x720
          --scene NAME          start in scene NAME instead of the first scene
          --seconds S           quit after S seconds of game time
          --screenshot FILE     save a PNG of the game after --screenshot-at seconds (default 1)
          --screenshot-at S     seconds of game time before the screenshot
          --screenshot-window   screenshots show the whole window, bars included
          --data-dir DIR        keep saved progress in DIR
          --cache-dir DIR       keep rendered art in DIR instead of the user cache folder
          --assets DIR          read art and fonts from DIR instead of the nearest assets folder
          --mute                no sound
          --msaa                ask the window for 4x multisampling (off by default: the picture is one texture copy)
          --stats               print frame times (median, 95th, 99th, worst), fps and bytes per frame at exit; F3 shows them
          --offline             behave as if there were no network
          --help                show this text
        """;

    public bool Fullscreen;
    /// <summary>True when the command line chose the window's shape (--size, --windowed or --fullscreen): the kept place is not used.</summary>
    public bool ShapeGiven;
    /// <summary>Window size in pixels; null picks a size that fits the monitor.</summary>
    public int? WindowWidth, WindowHeight;
    public string? Scene;
    /// <summary>Game time in seconds after which the window closes; null runs until closed.</summary>
    public float? Seconds;
    /// <summary>Absolute path of the screenshot to take, or null.</summary>
    public string? ScreenshotPath;
    public float ScreenshotAt = 1f;
    /// <summary>Screenshots (the option's and a script's) show the whole window, bars included, instead of the game's picture.</summary>
    public bool ScreenshotWindow;
    public string? DataDir;
    public string? CacheDir;
    public string? AssetsDir;
    public bool Mute;
    public bool Offline;
    public bool ShowHelp;
    /// <summary>Waits for vertical sync; benchmarks turn it off.</summary>
    public bool VSync = true;
    /// <summary>
    /// Asks for 4× multisampling of the window. Off by default: the game is drawn into a plain render texture
    /// and copied once, so window multisampling shows nothing and costs about a third of a software-drawn frame.
    /// </summary>
    public bool Msaa;
    /// <summary>Prints the run's frame figures at exit (F3 shows the recent ones in every run).</summary>
    public bool Stats;
    /// <summary>Asked once per frame; true closes the window (the app wires its quit service here).</summary>
    public Func<bool>? QuitRequested;

    /// <summary>
    /// Scripted input for the window: one item per frame, each setting that frame's input; while it runs the mouse
    /// is ignored. An item that is not null is a PNG file to save of that frame once it is drawn.
    /// </summary>
    public Func<World, IEnumerator<string?>>? Script;

    /// <summary>Problems with the given options, one message each.</summary>
    public List<string> Errors { get; } = new();
    /// <summary>Arguments this reader does not know, in order, for other readers.</summary>
    public List<string> Unknown { get; } = new();

    public bool IsValid => Errors.Count == 0;

    /// <summary>Reads the window options; never exits or throws for bad input.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        bool windowed = false;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                o.Errors.Add($"{a} needs a value");
                return null;
            }
            switch (a)
            {
                case "--windowed": windowed = true; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--mute": o.Mute = true; break;
                case "--msaa": o.Msaa = true; break;
                case "--stats": o.Stats = true; break;
                case "--screenshot-window": o.ScreenshotWindow = true; break;
                case "--offline": o.Offline = true; break;
                case "--help" or "-h": o.ShowHelp = true; break;
                case "--scene": o.Scene = Next(); break;
                case "--data-dir": o.DataDir = FullPath(Next()); break;
                case "--cache-dir": o.CacheDir = FullPath(Next()); break;
                case "--assets": o.AssetsDir = FullPath(Next()); break;
                case "--screenshot": o.ScreenshotPath = FullPath(Next()); break;
                case "--seconds": if (Next() is { } s) o.Seconds = ReadSeconds(o, a, s); break;
                case "--screenshot-at": if (Next() is { } at) o.ScreenshotAt = ReadSeconds(o, a, at) ?? o.ScreenshotAt; break;
                case "--size": if (Next() is { } size) ReadSize(o, size); break;
                default: o.Unknown.Add(a); break;
            }
        }
        if (windowed && o.Fullscreen) o.Errors.Add("--windowed and --fullscreen cannot be used together");
        o.ShapeGiven = windowed || o.Fullscreen || o.WindowWidth is not null;
        return o;
    }

    private static string? FullPath(string? p) => p is null ? null : Path.GetFullPath(p);

    private static float? ReadSeconds(DesktopOptions o, string name, string v)
    {
        if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) && f >= 0) return f;
        o.Errors.Add($"{name} needs a number of seconds (0 or more), not '{v}'");
        return null;
    }

    private static void ReadSize(DesktopOptions o, string v)
    {
        var parts = v.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w >= 160 && h >= 90 && w <= 16384 && h <= 16384)
        {
            o.WindowWidth = w;
            o.WindowHeight = h;
            return;
        }
        o.Errors.Add($"--size needs WIDTHxHEIGHT in pixels (at least 160x90), not '{v}'");
    }
}
