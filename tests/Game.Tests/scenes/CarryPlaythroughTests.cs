using System.Text.Json;
using Engine.Testing;

namespace Game.Tests.scenes;

/// <summary>
/// Every chain and mini-game played to its end by taps alone: the playthrough scripts (tests/Playthroughs, played as
/// tools/playthroughs plays them: headless, seed 7, offline, from the splash screen) with each drag made a carry (a
/// tap picks the thing up, the pointer moves it unpressed, a tap on the target lets it go). A carried chain must
/// end as the dragged one does: through the same scenes, back on the menu, with the same coins.
/// </summary>
public sealed class CarryPlaythroughTests
{
    [Theory]
    [InlineData("chocolate")]
    [InlineData("candy")]
    [InlineData("cotton_candy")]
    [InlineData("claw")]
    [InlineData("bird")] // no drag in it: the carried script is the same, and still plays
    public void A_chain_carried_by_taps_ends_as_the_dragged_one_does(string chain)
    {
        var dragged = File.ReadAllLines(Path.Combine(RepositoryRoot(), "tests", "Playthroughs", chain + ".txt"));
        var carried = dragged.Select(static l => l.StartsWith("drag ", StringComparison.Ordinal) ? "carry " + l[5..] : l).ToArray();
        Assert.DoesNotContain(HostScript.Parse(string.Join('\n', carried)), static s => s is ScriptStep.DragStep);

        var (draggedScenes, draggedCoins) = Play(dragged);
        var (carriedScenes, carriedCoins) = Play(carried);

        Assert.Equal(draggedScenes, carriedScenes);
        Assert.Equal(SceneNames.MainScene, carriedScenes[^1]);
        Assert.Equal(draggedCoins, carriedCoins);
    }

    private static (List<string> scenes, int coins) Play(string[] script)
    {
        var dir = Directory.CreateTempSubdirectory("carry-chain");
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(dir.FullName, "data")).FullName;
            File.WriteAllText(Path.Combine(data, "prefs.json"), SeededPrefs);
            var file = Path.Combine(dir.FullName, "script.txt");
            File.WriteAllLines(file, script);
            var output = new StringWriter();
            var errors = new StringWriter();
            var options = new HeadlessOptions { ScriptFile = file, DataDir = data, Offline = true, Seed = 7 };
            int code = HeadlessRunner.Run(options, static w =>
            {
                CrossSceneState.ResetForNewRun();
                GameScenes.Register(w);
            }, output, errors);
            Assert.True(code == 0, errors.ToString());
            var scenes = output.ToString().Split('\n').Where(static l => l.StartsWith("scene ", StringComparison.Ordinal))
                .Select(static l => l[6..].TrimEnd('\r')).ToList();
            using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
            int coins = prefs.RootElement.GetProperty("entries").TryGetProperty(CoinWallet.TotalCoinKey, out var total)
                ? total.GetProperty("int").GetInt32() : 0;
            return (scenes, coins);
        }
        finally { dir.Delete(true); }
    }

    /// <summary>The two preferences tools/playthroughs sets beforehand, so that a run is the same every time.</summary>
    private const string SeededPrefs = """
        {
          "format": 1,
          "entries": {
            "AnalyticsInstallation": { "string": "00000000000000000000000000000007" },
            "StartDate": { "string": "5250398882427387904" }
          }
        }
        """;

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SweetKitchen.slnx"))) return dir.FullName;
        throw new InvalidOperationException("No SweetKitchen.slnx above " + AppContext.BaseDirectory);
    }
}
