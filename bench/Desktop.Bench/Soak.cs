using System.Diagnostics;
using System.Globalization;
using Engine.Testing;

namespace Desktop.Bench;

/// <summary>
/// The real window playing the chocolate chain and the coin lap over and over by script: from the menu into
/// the chain (shape, making, moulding, freezer, eating), the level-complete coin rain with every coin tapped,
/// and on to the sweet choice for the next lap. Prints resident memory every minute; the game should stay
/// flat after its first lap.
/// </summary>
internal static class Soak
{
    public const double DefaultMinutes = 10;

    private const string Start = """
        wait 2
        hold CloseGDPRPanel_Btn 2.5
        wait 4
        tap Play_Btn
        wait 2
        """;

    private const string Chain = """
        tap Chocolate_Btn
        wait 2
        tap Chocolate_Heart
        wait 3
        drag jug pan_coll
        wait 4
        drag sugar_bottle pan_coll
        wait 6
        drag chocolate_piece pan_coll
        wait 7.5
        tap stove_switch_off
        wait 5.5
        tap Next_Btn_All_Items
        wait 3
        drag Pan_Choco Tray_Collider
        wait 8.5
        tap Next_Btn_All_Items
        wait 3
        drag mold_heart Freezer_Collider
        wait 9.5
        drag mold_heart trey_collider
        wait 8
        tap Next_Btn_All_Items
        wait 3
        """;

    private const string ToCoins = """
        wait 2.5
        tap Next_Btn_All_Items
        wait 2.5
        tap PuppyNext_Btn
        wait 2.5
        """;

    private const string AfterCoins = """
        tap LevelComplete_Next_Btn
        wait 3
        """;

    public static int Run(double minutes)
    {
        var data = Path.Combine(Path.GetTempPath(), "desktop-soak-data-" + Environment.ProcessId);
        var cache = Path.Combine(Path.GetTempPath(), "desktop-soak-cache-" + Environment.ProcessId);
        var clock = Stopwatch.StartNew();
        var minutesSeen = new List<double>();
        int laps = 0;
        Console.WriteLine($"soak: {minutes:0.#} minutes of the chocolate chain and the coin lap in the real window (1280x720, vsync as the game has it)");
        DesktopHost.FrameDrawn = f =>
        {
            if (clock.Elapsed.TotalMinutes < minutesSeen.Count + 1) return;
            double mb = Resident();
            minutesSeen.Add(mb);
            Console.WriteLine(FormattableString.Invariant($"minute {minutesSeen.Count,2}: resident {mb:0} MB, managed heap {GC.GetTotalMemory(false) / 1e6:0} MB, laps {laps}"));
        };
        var options = DesktopOptions.Parse(new[] { "--scene", SceneNames.MainScene, "--size", $"{Runs.Width}x{Runs.Height}", "--cache-dir", cache, "--data-dir", data, "--mute", "--stats" });
        options.QuitRequested = () => clock.Elapsed.TotalMinutes >= minutes;
        // At the end of each lap the game is at the same place: the figure to compare from lap to lap.
        var lapEnds = new List<double>();
        options.Script = world => Laps(world, () =>
        {
            laps++;
            lapEnds.Add(Resident());
            Console.WriteLine(FormattableString.Invariant($"lap {laps,2} done at {clock.Elapsed.TotalMinutes:0.0} min: resident {lapEnds[^1]:0} MB"));
        });
        try
        {
            int code = DesktopHost.Run(options, world =>
            {
                world.Rng = new Random(7);
                GameScenes.Register(world);
            });
            Console.WriteLine("resident MB by minute: " + string.Join(" ", minutesSeen.Select(m => m.ToString("0", CultureInfo.InvariantCulture))));
            if (lapEnds.Count > 0)
                Console.WriteLine("resident MB at each lap's end: " + string.Join(" ", lapEnds.Select(m => m.ToString("0", CultureInfo.InvariantCulture))));
            if (minutesSeen.Count >= 3)
                Console.WriteLine(FormattableString.Invariant($"from minute 2 to the end: {minutesSeen[^1] - minutesSeen[1]:+0;-0;0} MB ({laps} laps)"));
            return code;
        }
        finally
        {
            foreach (var dir in new[] { data, cache })
                try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    private static double Resident()
    {
        using var p = Process.GetCurrentProcess();
        return p.WorkingSet64 / 1e6;
    }

    private static IEnumerator<string?> Laps(Engine.World world, Action lapDone)
    {
        var input = new InputScript(world);
        IEnumerable<bool> Steps(string text) => HostScript.Parse(text).SelectMany(input.Play);
        foreach (var f in Steps(Start)) yield return null;
        while (true)
        {
            foreach (var f in Steps(Chain)) yield return null;
            foreach (var f in Bites(input)) yield return null;
            foreach (var f in Steps(ToCoins)) yield return null;
            // Five to seven big coins: tap each while one is left.
            while (SceneObjectNamed("BigCoinFace") is not null)
            {
                foreach (var f in input.Tap("BigCoinFace")) yield return null;
                foreach (var f in input.Wait(1.2f)) yield return null;
            }
            // The counter counts every coin of the chain before its buttons come.
            foreach (var f in Until(input, () => Engine.SceneObject.FindNamed("LevelComplete_Next_Btn") is not null, 40f)) yield return null;
            foreach (var f in input.Wait(0.8f)) yield return null;
            foreach (var f in Steps(AfterCoins)) yield return null;
            lapDone();
        }
    }

    private static IEnumerable<bool> Until(InputScript input, Func<bool> done, float atMost)
    {
        for (float waited = 0; !done() && waited < atMost; waited += 0.1f)
            foreach (var f in input.Wait(0.1f)) yield return f;
    }

    /// <summary>The eighteen bites along the chocolate heart that finish it.</summary>
    private static IEnumerable<bool> Bites(InputScript input)
    {
        for (int i = 0; i < BiteTaps.RewardTap; i++)
            foreach (var f in input.Tap("chocolate_heart", new System.Numerics.Vector2(-1.2f + 0.1f * i, -0.1f))) yield return f;
    }

    private static Engine.SceneObject? SceneObjectNamed(string name)
    {
        var go = Engine.SceneObject.FindNamed(name);
        return go is not null && go.GetComponent<Engine.ScreenImage>() is { Enabled: true } ? go : null;
    }
}
