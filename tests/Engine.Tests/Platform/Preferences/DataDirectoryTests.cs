/*
 * Checks how DataDirectory chooses its folder, when it creates it and how it reports failure. The
 * choice is tested through the static Resolve, which receives the platform, the environment lookup
 * and the base folders as arguments, so both platform branches run on one machine. Creation is
 * tested on instances inside a TempFolder, and the last test goes through Services.CreateDesktop.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class DataDirectoryTests
{
    private const string Home = "/home/mia";
    private const string LocalAppData = "/appdata/local";

    /// <summary>
    /// Columns are override, isLinux, XDG_DATA_HOME and expected path. An override is used as it
    /// stands, without the app name, and an empty one counts as none. An empty or relative XDG
    /// value falls back to the home folder, and outside Linux it is ignored.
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

        Assert.Equal(Path.GetFullPath(expected), Path.GetFullPath(path));
    }

    /// <summary>
    /// The backslash is refused even though isLinux is true here and Linux allows it in file names.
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

        // The constructor creates nothing; reading PersistentDataPath does.
        Assert.False(Directory.Exists(wanted));
        Assert.Equal(Path.GetFullPath(wanted), directory.PersistentDataPath);
        Assert.True(Directory.Exists(wanted));
    }

    /// <summary>
    /// {0} becomes the temporary folder, where the test puts a file named kitchen. The first row
    /// thus wants a folder where that file is, and the second wants one beneath it.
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
            // The second holder is refused while the first is alive; the reopening below succeeds
            // because disposal released the folder.
            var e = Assert.Throws<DataFolderException>(() => Services.CreateDesktop(folder, offline: true));
            Assert.Contains("already running", e.Message);
        }

        using var again = Services.CreateDesktop(folder, offline: true);
    }
}
