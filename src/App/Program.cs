using Desktop;
using Engine;
using Engine.Testing;
using Game.Scenes;

namespace App;

public static class Program
{
    private const string HeadlessUsage = """

        Headless runs (no window, no sound):
          --headless          run without a window or sound
          --step S            seconds of one frame (default 1/60)
          --seed N            make every random draw repeatable (also in the window)
          --script FILE       play FILE (also in the window), lines: wait S | tap NAME | drag NAME NAME | back
        """;

    public static int Main(string[] args)
    {
        Desktop.Hosting.FolderFlush.Install();
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.WriteLine(DesktopOptions.Usage + HeadlessUsage);
            return 0;
        }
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
            return HeadlessRunner.Run(headless, GameScenes.Register, Console.Out, Console.Error);
        }
        var window = DesktopOptions.Parse(args);
        var unknown = WithoutHeadlessOptions(window.Unknown);
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"unknown option: {unknown[0]} (see --help)");
            return 2;
        }
        if (headless.ScriptFile is not null)
        {
            IReadOnlyList<ScriptStep> steps;
            try { steps = HostScript.Parse(File.ReadAllText(headless.ScriptFile)); }
            catch (Exception e) when (e is ScriptException or IOException)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
            window.Script = world => Frames(new InputScript(world), steps);
        }
        return DesktopHost.Run(window, world =>
        {
            if (headless.Seed is { } seed) world.Rng = new System.Random(seed);
            GameScenes.Register(world);
        });
    }

    private static IEnumerator<bool> Frames(InputScript input, IReadOnlyList<ScriptStep> steps)
    {
        foreach (var step in steps)
        {
            IEnumerator<bool> frames;
            try { frames = input.Play(step).GetEnumerator(); }
            catch (InvalidOperationException e) { throw new InvalidOperationException($"script line {step.Line}: {e.Message}", e); }
            while (true)
            {
                try { if (!frames.MoveNext()) break; }
                catch (InvalidOperationException e) { throw new InvalidOperationException($"script line {step.Line}: {e.Message}", e); }
                yield return true;
            }
        }
    }

    /// <summary>What the window did not know, less the options (and their values) that a headless run reads.</summary>
    private static List<string> WithoutHeadlessOptions(IReadOnlyList<string> unknown)
    {
        var left = new List<string>();
        for (int i = 0; i < unknown.Count; i++)
        {
            if (unknown[i] is "--seed" or "--step" or "--script") i++;
            else left.Add(unknown[i]);
        }
        return left;
    }
}
