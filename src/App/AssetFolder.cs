namespace App;

/// <summary>
/// Finds the game's art, fonts and sounds: the "assets" folder beside the program (a published or installed game),
/// the one in a macOS bundle's Resources folder, else the nearest one above the program (a build in the source tree).
/// A folder counts only if it holds the game's icon and fonts, so an unrelated "assets" folder is never taken.
/// </summary>
public static class AssetFolder
{
    public static string? Find(string programFolder)
    {
        var program = Path.GetFullPath(programFolder);
        foreach (var beside in new[] { Path.Combine(program, "assets"), Path.Combine(program, "..", "Resources", "assets") })
            if (IsGameAssets(beside)) return Path.GetFullPath(beside);
        for (var dir = new DirectoryInfo(program).Parent; dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (IsGameAssets(candidate)) return candidate;
        }
        return null;
    }

    public static string NotFound(string programFolder) =>
        $"The game's pictures and sounds were not found: there is no assets folder beside the program " +
        $"({Path.Combine(Path.GetFullPath(programFolder), "assets")}). Reinstall the game, or name the folder with --assets DIR.";

    private static bool IsGameAssets(string dir) =>
        File.Exists(Path.Combine(dir, "icon.svg")) && Directory.Exists(Path.Combine(dir, "fonts"));
}
