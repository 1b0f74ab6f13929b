/*
 * Runs the built game as a child process and judges it by its exit code, standard output and
 * standard error. `Run` starts a copy, collects both streams and kills it if it overstays its
 * time; the test that needs a copy to stay alive uses `Start` directly. Both take the display
 * variables out of the child's environment unless a display is given, so no window opens on the
 * desktop of whoever runs the tests. The readme test starts nothing and only reads the file. All
 * of them need the game to be built, since paths are worked out from `GameProgram`.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>
/// Starts the real game with things a parent or a tester may get wrong, and checks that each is said in one line,
/// with a non-zero exit, before any window opens (no display is given, so a window could not open anyway).
/// </summary>
public class CommandLineTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each row holds a name for messages, the arguments, and a text the error line must contain.
    /// "{tmp}" stands for the test's own folder in both arguments and text. An entry that begins
    /// with "DISPLAY=" is not passed to the game but set in its environment. The row with 3000
    /// letters expects the name cut to 200 and an ellipsis.
    /// </summary>
    public static TheoryData<string, string[], string> BadStarts => new()
    {
        { "a data folder that is a file", ["--data-dir", "{tmp}/a-file"], "is a file, not a folder" },
        { "a data folder under a file", ["--data-dir", "{tmp}/a-file/data"], "{tmp}/a-file is a file" },
        { "a script that is a folder", ["--script", "{tmp}/a-folder"], "is a folder, not a file" },
        { "a screenshot under a file", ["--screenshot", "{tmp}/a-file/shot.png"], "{tmp}/a-file is a file" },
        { "a script's picture under a file", ["--script", "{tmp}/shot-under-file.txt"], "script line 2: cannot save a screenshot" },
        { "an unknown scene", ["--scene", "Nope"], "there is no scene \"Nope\"" },
        { "an unknown scene with a long name", ["--scene", new string('N', 3000)], "\"" + new string('N', 200) + "…\"" },
        { "an unknown scene, headless", ["--headless", "--scene", "Nope"], "there is no scene \"Nope\"" },
        { "no display", [], "No display is available (DISPLAY is not set)" },
        { "a display that does not answer", ["DISPLAY=:917"], "nothing answers on DISPLAY=:917" },
    };

    [Theory]
    [MemberData(nameof(BadStarts))]
    public void A_bad_start_is_one_line_and_a_non_zero_exit_before_any_window(string what, string[] args, string said)
    {
        using var tmp = new TempDir();
        File.WriteAllText(Path.Combine(tmp.Path, "a-file"), "not a folder");
        Directory.CreateDirectory(Path.Combine(tmp.Path, "a-folder"));
        File.WriteAllText(Path.Combine(tmp.Path, "shot-under-file.txt"), $"wait 1\nshot {tmp.Path}/a-file/shot.png\n");
        var display = args.FirstOrDefault(a => a.StartsWith("DISPLAY=", StringComparison.Ordinal));
        // When the row names no display, `display` is null, no argument equals it, and all of them
        // are passed on.
        var given = args.Where(a => a != display).Select(a => a.Replace("{tmp}", tmp.Path, StringComparison.Ordinal)).ToList();
        // Rows that do not test the data folder get one in the temporary folder, so a run never
        // touches real saves.
        if (!given.Contains("--data-dir")) given.AddRange(["--data-dir", Path.Combine(tmp.Path, "data")]);
        if (!given.Contains("--headless")) given.Add("--mute");

        // Cuts "DISPLAY=:917" down to ":917". A null stays null, and `Start` then removes the
        // variable.
        var (stdout, stderr, code) = Run(given, display?["DISPLAY=".Length..], TimeSpan.FromSeconds(60));

        output.WriteLine($"{what}: exit {code}\n{stdout}{stderr}");
        Assert.NotEqual(0, code);
        // 139 is 128 + 11, the exit code of a process ended by a segmentation fault.
        Assert.NotEqual(139, code); // no crash inside the native window start
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, $"{what}: {lines.Length} lines on stderr:\n{stderr}");
        Assert.Contains(said.Replace("{tmp}", tmp.Path, StringComparison.Ordinal), lines[0]);
        // .NET begins each frame of a stack trace this way, so this catches an exception that was
        // printed instead of explained.
        Assert.DoesNotContain("   at ", stderr);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_the_game_is_running_there_and_exits()
    {
        using var tmp = new TempDir();
        var data = Path.Combine(tmp.Path, "data");
        // The long run time keeps this copy alive, and holding the folder, until the test kills
        // it.
        var first = Start(["--headless", "--data-dir", data, "--seconds", "100000"], display: null);
        try
        {
            // The first copy holds the folder once it has entered its first scene.
            Assert.StartsWith("scene ", first.StandardOutput.ReadLine());

            var (_, stderr, code) = Run(["--headless", "--data-dir", data, "--seconds", "1"], null, TimeSpan.FromSeconds(60));
            Assert.Equal(1, code);
            Assert.Contains($"already running on the data folder {data}", stderr);
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            // Killing only asks the system to end the process. Waiting makes sure it has gone
            // before the folder is tried again.
            first.WaitForExit();
            first.Dispose();
        }

        // Once the first copy has gone (even killed), the folder is free again.
        var (_, _, again) = Run(["--headless", "--data-dir", data, "--seconds", "1"], null, TimeSpan.FromSeconds(60));
        Assert.Equal(0, again);
    }

    [Fact]
    public void Version_is_one_gnu_style_line_with_the_builds_name_and_version()
    {
        // The expected name and version are read from the build's own settings, so a new version
        // needs no change here. `Single` fails if a property is missing or set twice.
        var props = System.Xml.Linq.XDocument.Load(Path.Combine(RepoRoot(), "Directory.Build.props"));
        string Property(string name) => props.Descendants(name).Single().Value;

        var (stdout, stderr, code) = Run(["--version"], null, TimeSpan.FromSeconds(60));

        Assert.Equal(0, code);
        Assert.Equal("", stderr);
        Assert.Equal($"sweet-kitchen ({Property("Product")}) {Property("Version")}\n", stdout.ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData(false, "The game's pictures and sounds were not found")]
    [InlineData(true, "No display is available")]
    public void A_copied_program_takes_the_assets_beside_it_and_says_so_when_there_are_none(bool assetsBeside, string said)
    {
        using var tmp = new TempDir();
        var game = Path.Combine(tmp.Path, "game");
        // The whole build output is copied out of the repository, so the program has only what
        // lies beside it to find.
        var built = Path.GetDirectoryName(GameWindowSmokeTests.GameProgram())!;
        foreach (var file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(game, Path.GetRelativePath(built, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        // An icon and an empty fonts folder are enough to get past the search for assets. The run
        // then stops at the next obstacle, the missing display, which shows that the assets were
        // found.
        if (assetsBeside)
        {
            Directory.CreateDirectory(Path.Combine(game, "assets", "fonts"));
            File.Copy(Path.Combine(RepoRoot(), "assets", "icon.svg"), Path.Combine(game, "assets", "icon.svg"));
        }

        var (stdout, stderr, code) = Run(["--mute", "--data-dir", Path.Combine(tmp.Path, "data")], null, TimeSpan.FromSeconds(60),
            Path.Combine(game, "SweetKitchen.dll"));

        output.WriteLine($"exit {code}\n{stdout}{stderr}");
        Assert.Equal(1, code);
        Assert.StartsWith(said, stderr);
    }

    [Fact]
    public void Help_documents_every_script_verb()
    {
        var (stdout, _, code) = Run(["--help"], null, TimeSpan.FromSeconds(60));
        Assert.Equal(0, code);
        foreach (var verb in new[] { "wait SECONDS", "tap NAME", "tap NAME X Y", "hold NAME SECONDS", "drag NAME TARGET", "back", "shot FILE", "--screenshot-window" })
            Assert.Contains(verb, stdout);
        // Each heading stands on a line of its own, the verbs below it.
        var heading = stdout.Split('\n').Single(l => l.StartsWith("Script lines", StringComparison.Ordinal));
        // Fails if a verb follows the heading on its line. `TrimEnd` drops the carriage return
        // that Windows line endings leave after the split.
        Assert.EndsWith("skipped):", heading.TrimEnd());
    }

    [Fact]
    public void The_readme_says_where_saves_art_cache_and_logs_live_and_keeps_its_two_set_up_commands()
    {
        // Four steps up from the program file lead to the project's folder, not the repository's,
        // so two more ".." follow on the next line. `RepoRoot` gets to the same place from the
        // program's folder with five.
        var root = Path.GetDirectoryName(Path.GetDirectoryName(Path.GetDirectoryName(Path.GetDirectoryName(GameWindowSmokeTests.GameProgram()))))!;
        var readme = File.ReadAllText(Path.Combine(root, "..", "..", "README.md"));
        // The line breaks and four spaces make sure that the command stands alone on an indented
        // line, as a Markdown code block, not inside a sentence.
        Assert.Contains("\n    dotnet run --project src/App\n", readme);
        Assert.Contains("\n    dotnet test\n", readme);
        // Several names come from the game's own constants, so renaming a file in the code fails
        // this test until the readme follows.
        foreach (var named in new[]
        {
            "~/.local/share/" + Engine.Platform.AppInfo.DefaultAppName, Engine.Platform.Services.PrefsFileName, Engine.Platform.DataFolderLock.FileName,
            "~/.cache/sweet-kitchen/textures", ".corrupt-", ".unread-", "--data-dir", "--cache-dir", "standard error", "analytics.db",
            "tools/build-packages",
        })
            Assert.Contains(named, readme);
    }

    private static string RepoRoot() =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(GameWindowSmokeTests.GameProgram())!, "..", "..", "..", "..", ".."));

    /// <summary>
    /// Starts the program through `dotnet`, which takes the program's path first and hands the rest
    /// to it. The caller owns the process and must dispose it.
    /// </summary>
    private static Process Start(IEnumerable<string> args, string? display, string? program = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program ?? GameWindowSmokeTests.GameProgram());
        foreach (var a in args) start.ArgumentList.Add(a);
        // Removed even when a display is given, because a window could otherwise open through
        // Wayland and the X display under test would not matter.
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        return Process.Start(start)!;
    }

    private static (string stdout, string stderr, int code) Run(IEnumerable<string> args, string? display, TimeSpan timeout,
        string? program = null)
    {
        using var p = Start(args, display, program);
        // Both streams are read from the start and side by side. A child that fills a pipe nobody
        // empties would block on writing and never exit.
        var outTask = p.StandardOutput.ReadToEndAsync();
        var errTask = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            // The whole process tree is ended so that no game outlives the test. `Assert.Fail`
            // throws, so the results below are read only after a normal exit.
            p.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not exit within {timeout.TotalSeconds} s");
        }
        return (outTask.Result, errTask.Result, p.ExitCode);
    }
}
