/*
 * Starts the game from the command line and picks one of four ways to run: print help or version,
 * print the analytics summary, play headless, or open the window. Main peels the arguments in
 * layers: analytics options first, then headless ones, then the window's, and each later parser
 * sees only what the analytics parser left. Setup is shared by the headless and window runs, so
 * both get the same analytics store and scenes. The exit code is 2 for a command line that can't
 * be understood and 1 for a missing asset folder, script or data folder problem.
 */
using Desktop;
using Desktop.Analytics;
using Engine;
using Engine.Platform;
using Engine.Testing;

namespace App;

public static class Program
{
    private const string HeadlessUsage = """

        Headless runs (no window, no sound):
          --headless          run without a window or sound
          --step S            seconds of one frame (default 1/60)
          --seed N            make every random draw repeatable (also in the window)
          --script FILE       play FILE (also in the window); a window run ends with the script unless --seconds is given

        Other:
          --version           print the game's name and version

        Script lines (one step a line; blank lines and lines starting with # are skipped):

        """ + HostScript.Verbs;

    public static int Main(string[] args)
    {
        Desktop.Hosting.FolderFlush.Install();
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.WriteLine(DesktopOptions.Usage + HeadlessUsage + AnalyticsOptions.Usage);
            return 0;
        }
        if (args.Contains("--version"))
        {
            Console.WriteLine(GameInfo.VersionLine);
            return 0;
        }
        var assets = AssetFolder.Find(AppContext.BaseDirectory);
        // When nothing is found the root stays as it was; only a window run stops for that,
        // further down, so the summary and headless runs still go ahead.
        if (assets is not null) Assets.Root = assets;
        AnalyticsOptions analytics;
        try
        {
            analytics = AnalyticsOptions.Take(args, out var others);
            args = others.ToArray();
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        // Taken before the other parsers run, so leftover options such as a misspelt one are not
        // reported here.
        if (analytics.Summary) return Summary(args);
        void Setup(World world)
        {
            UseAnalytics(world.Services, analytics);
            GameScenes.Register(world);
        }
        // Parsed for both kinds of run, since the window also uses the seed and script; only a
        // headless run treats what lands in rest as an error.
        var rest = new List<string>();
        HeadlessOptions headless;
        try { headless = HeadlessOptions.Parse(args, rest); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (args.Contains("--headless"))
        {
            if (rest.Count > 0)
            {
                Console.Error.WriteLine($"unknown option for a headless run: {rest[0]} (see --help)");
                return 2;
            }
            return HeadlessRunner.Run(headless, Setup, Console.Out, Console.Error);
        }
        var window = DesktopOptions.Parse(args);
        // A folder named with --assets, or a request for the window's help, makes the failed
        // search irrelevant.
        if (assets is null && window.AssetsDir is null && !window.ShowHelp)
        {
            Console.Error.WriteLine(AssetFolder.NotFound(AppContext.BaseDirectory));
            return 1;
        }
        var unknown = WithoutHeadlessOptions(window.Unknown);
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"unknown option: {unknown[0]} (see --help)");
            return 2;
        }
        if (headless.ScriptFile is not null)
        {
            IReadOnlyList<ScriptStep> steps;
            try { steps = InWindow(HostScript.Load(headless.ScriptFile)); }
            catch (ScriptException e)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
            // The steps are loaded and checked by now, but the InputScript needs a world, so it is
            // made only when the window supplies one.
            window.Script = world => Frames(new InputScript(world), steps);
        }
        return DesktopHost.Run(window, world =>
        {
            // Set before Setup, so that anything drawn while scenes are registered already follows
            // the seed.
            if (headless.Seed is { } seed) world.Rng = new System.Random(seed);
            Setup(world);
        });
    }

    /// <summary>The local analytics store for the run (and the stored off switch, when given).</summary>
    private static void UseAnalytics(Services services, AnalyticsOptions o)
    {
        // Without a switch on the command line the stored choice is left alone; otherwise 1 stores
        // off and 0 stores on.
        if (o.SwitchOff is { } off) services.Prefs.SetInt(AnalyticsServices.OffKey, off ? 1 : 0);
        services.Analytics = AnalyticsStore.InDataFolder(services, new AnalyticsStoreOptions
        {
            Collector = o.Collector,
            Version = services.AppInfo.Version,
            Warn = Console.Error.WriteLine,
        });
    }

    /// <summary>Prints the report of the data folder's analytics database (<c>--data-dir</c> chooses the folder).</summary>
    private static int Summary(IReadOnlyList<string> args)
    {
        // If --data-dir is the last argument it has no value, and dir stays null as if it had not
        // been given.
        int at = args.ToList().IndexOf("--data-dir");
        string? dir = at >= 0 && at + 1 < args.Count ? args[at + 1] : null;
        string folder;
        try { folder = new DataDirectory(AppInfo.DefaultAppName, dir).PersistentDataPath; }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        return AnalyticsSummary.Print(Path.Combine(folder, AnalyticsStore.FileName), Console.Out);
    }

    /// <summary>
    /// The script's pictures as full paths (the window changes the working folder), each checked before the
    /// window opens.
    /// </summary>
    private static IReadOnlyList<ScriptStep> InWindow(IReadOnlyList<ScriptStep> steps)
    {
        var result = new List<ScriptStep>(steps.Count);
        foreach (var step in steps)
        {
            if (step is ScriptStep.ShotStep shot)
            {
                var full = Path.GetFullPath(shot.File);
                // The first bad picture path ends the check; Main prints the message and returns
                // 1.
                if (Screenshot.ProblemWith(full) is { } problem) throw new ScriptException(shot.Line, problem);
                result.Add(shot with { File = full });
            }
            else result.Add(step);
        }
        return result;
    }

    /// <summary>
    /// Plays the steps lazily, yielding once per frame with whatever TakeShot returns. A step
    /// without frames yields nothing and the next one starts at once.
    /// </summary>
    private static IEnumerator<string?> Frames(InputScript input, IReadOnlyList<ScriptStep> steps)
    {
        foreach (var step in steps)
        {
            IEnumerator<bool> frames;
            try { frames = input.Play(step).GetEnumerator(); }
            catch (InvalidOperationException e) { throw new InvalidOperationException($"script line {step.Line}: {e.Message}", e); }
            while (true)
            {
                // Play can fail while stepping as well as when called, so both are wrapped to add
                // the script line. The yield stays outside because C# forbids it in a try block
                // that has a catch.
                try { if (!frames.MoveNext()) break; }
                catch (InvalidOperationException e) { throw new InvalidOperationException($"script line {step.Line}: {e.Message}", e); }
                yield return input.TakeShot();
            }
        }
    }

    /// <summary>What the window did not know, less the options (and their values) that a headless run reads.</summary>
    private static List<string> WithoutHeadlessOptions(IReadOnlyList<string> unknown)
    {
        var left = new List<string>();
        for (int i = 0; i < unknown.Count; i++)
        {
            // Skips the option's value too: "--seed", "7", "--foo" leaves only "--foo".
            if (unknown[i] is "--seed" or "--step" or "--script") i++;
            else left.Add(unknown[i]);
        }
        return left;
    }
}
