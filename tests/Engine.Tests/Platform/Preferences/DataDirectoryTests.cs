/*
 * Covers where the data folder is placed, when it is created, and how failures to create or lock
 * it are told. DataDirectory.Resolve is tested as a pure choice of path, with the environment and
 * base folders passed in. The DataDirectory and Services tests work on real temporary folders,
 * where reading PersistentDataPath creates the folder and a desktop Services instance holds it
 * until disposed. DataFolderLock's sorting of exceptions is tested with made-up error codes, and
 * then with a real full disk where the machine allows it.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class DataDirectoryTests
{
    private const string Home = "/home/mia";
    private const string LocalAppData = "/appdata/local";

    /// <summary>
    /// Columns are the override, whether it is Linux, XDG_DATA_HOME and the expected path. An
    /// override is used as it stands, without the app name appended. An empty override or variable
    /// counts as unset, a relative XDG path is ignored, and off Linux the variable is not used.
    /// </summary>
    public static TheoryData<string?, bool, string?, string> Cases => new()
    {
        { "/games/kitchen", true, "/xdg", "/games/kitchen" },
        { "/games/kitchen", false, null, "/games/kitchen" },
        { null, true, "/xdg/data", "/xdg/data/SweetKitchen" },
        { null, true, null, "/home/mia/.local/share/SweetKitchen" },
        { "", true, "", "/home/mia/.local/share/SweetKitchen" },
        { null, true, "relative/data", "/home/mia/.local/share/SweetKitchen" },
        { null, false, "/xdg/data", "/appdata/local/SweetKitchen" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_folder_is_the_override_else_the_platform_data_folder(string? overridePath, bool isLinux, string? xdg, string expected)
    {
        var path = DataDirectory.Resolve("SweetKitchen", overridePath, isLinux, v => v == "XDG_DATA_HOME" ? xdg : null, Home, LocalAppData);

        // Both sides are made full paths, so separators and drive prefixes that differ between
        // platforms do not matter.
        Assert.Equal(Path.GetFullPath(expected), Path.GetFullPath(path));
    }

    /// <summary>
    /// Both kinds of slash are refused even with isLinux true, where a backslash could be part of a
    /// file name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("games/kitchen")]
    [InlineData("games\\kitchen")]
    public void The_app_name_must_be_a_plain_folder_name(string appName) =>
        Assert.ThrowsAny<ArgumentException>(() => DataDirectory.Resolve(appName, null, true, _ => null, Home, LocalAppData));

    [Fact]
    public void The_folder_is_created_when_first_asked_for()
    {
        using var temp = new TempFolder();
        var wanted = temp.File("data/kitchen");
        var directory = new DataDirectory("SweetKitchen", wanted);

        // Constructing the object leaves the disk alone; reading the property on the next line is
        // what creates the folder, so the order of these asserts matters.
        Assert.False(Directory.Exists(wanted));
        Assert.Equal(Path.GetFullPath(wanted), directory.PersistentDataPath);
        Assert.True(Directory.Exists(wanted));
    }

    /// <summary>
    /// {0} becomes the temporary folder's path. The test puts a file named kitchen there, so the
    /// first two rows collide with it; the third has no placeholder and stays as written.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "a file", "{0}/kitchen" },
        { "under a file", "{0}/kitchen/data" },
        { "under a read-only file system", "/proc/sweetkitchen-data-test" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_folder_that_cannot_be_made_is_said_in_one_line_naming_the_path(string what, string pattern)
    {
        if (pattern.StartsWith("/proc", StringComparison.Ordinal) && !OperatingSystem.IsLinux())
        {
            return;
        }

        using var temp = new TempFolder();
        File.WriteAllText(temp.File("kitchen"), "a file where the folder should be");
        var wanted = string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, temp.Path);
        var directory = new DataDirectory("SweetKitchen", wanted);

        // The failure surfaces when the path is read, not in the constructor above.
        var e = Assert.Throws<DataFolderException>(() => directory.PersistentDataPath);
        Assert.Contains(wanted, e.Message);
        Assert.DoesNotContain('\n', e.Message);
        Assert.True(e.Message.Contains("--data-dir", StringComparison.Ordinal), what);
    }

    [Fact]
    public void The_desktop_services_hold_their_data_folder_until_disposed()
    {
        using var temp = new TempFolder();
        var folder = temp.File("data");
        using (Services.CreateDesktop(folder, offline: true))
        {
            // The folder is held even against a second instance in the same process. Opening it
            // again after the using block shows that Dispose lets go.
            var e = Assert.Throws<DataFolderException>(() => Services.CreateDesktop(folder, offline: true));
            Assert.Contains("already running", e.Message);
        }

        using var again = Services.CreateDesktop(folder, offline: true);
    }

    /// <summary>
    /// Small numbers are Unix errno values; the Windows ones are HRESULTs, 0x8007 followed by the
    /// Win32 code, and need unchecked because they exceed int.MaxValue. The row with code 0 can be
    /// recognised only by its message. An I/O error must count as neither full nor held.
    /// </summary>
    [Theory]
    [InlineData("Linux and macOS: no space left (ENOSPC)", 28, "", true, false)]
    [InlineData("Windows: the disk is full", unchecked((int)0x80070070), "", true, false)]
    [InlineData("Windows: the handle's disk is full", unchecked((int)0x80070027), "", true, false)]
    [InlineData("Linux: the file is locked by another process (EWOULDBLOCK)", 11, "", false, true)]
    [InlineData("macOS: the file is locked by another process", 35, "", false, true)]
    [InlineData("Windows: a sharing violation", unchecked((int)0x80070020), "", false, true)]
    [InlineData("a sharing violation known by its words", 0, "The process cannot access the file 'x' because it is being used by another process.", false, true)]
    [InlineData("an input/output error (EIO)", 5, "Input/output error", false, false)]
    public void A_failure_on_the_lock_file_is_told_for_what_it_is(string what, int hresult, string message, bool full, bool held)
    {
        var e = new IOException(message, hresult);
        Assert.True(DataFolderLock.IsDiskFull(e) == full, what);
        Assert.True(DataFolderLock.IsSharingViolation(e) == held, what);
    }

    /// <summary>
    /// A real full disk: a 16 KiB memory file system, filled. Mounting one needs root (as CI has it); elsewhere the
    /// test has nothing to try.
    /// </summary>
    [Fact]
    public void On_a_full_disk_the_game_starts_saying_that_nothing_is_saved_not_that_it_is_already_running()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return;
        using var temp = new TempFolder();
        var mount = temp.File("disk");
        Directory.CreateDirectory(mount);
        if (!RunTool("mount", "-t", "tmpfs", "-o", "size=16k", "tmpfs", mount)) return;
        try
        {
            var folder = Path.Combine(mount, "data");
            // Made before the disk is filled, so that the lack of space is met inside an existing
            // folder.
            Directory.CreateDirectory(folder);
            using (var filler = new FileStream(Path.Combine(mount, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                // 64 KiB is offered to a 16 KiB disk, so the exception is the expected end of the
                // loop. With no buffer each write reaches the file at once, leaving nothing to
                // flush outside the try.
                try { for (int i = 0; i < 64; i++) filler.Write(new byte[1024]); }
                catch (IOException) { }
            }

            // Declared inside the try, so it is disposed before the finally block unmounts; files
            // still open there would keep the mount busy.
            using var services = Services.CreateDesktop(folder, offline: true);
            var problem = Assert.IsType<DataDirectory>(services.DataDirectory).LockProblem;
            Assert.NotNull(problem);
            Assert.Contains($"No space is left on the disk of the data folder {folder}", problem);
            Assert.DoesNotContain("already running", problem);
            // Preferences must still work for the session even though the disk cannot take them.
            services.Prefs.SetInt("TotalCoin", 5);
            Assert.Equal(5, services.Prefs.GetInt("TotalCoin"));
        }
        finally
        {
            RunTool("umount", mount);
        }
    }

    /// <summary>
    /// Gives false both when the tool exits with an error and when it cannot be started, so the
    /// caller can skip its test. Output is redirected to keep it out of the test log.
    /// </summary>
    private static bool RunTool(string tool, params string[] args)
    {
        try
        {
            using var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(tool, args) { RedirectStandardError = true, RedirectStandardOutput = true });
            p!.WaitForExit(10_000);
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
