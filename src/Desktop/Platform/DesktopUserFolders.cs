using System.ComponentModel;
using System.Diagnostics;
using Engine.Platform;

namespace Desktop.Platform;

/// <summary>
/// The user's folders on the desktop: the pictures folder (the XDG "PICTURES" folder of user-dirs.dirs, else
/// ~/Pictures; %USERPROFILE%\Pictures on Windows), and showing a folder in the file manager (xdg-open, open
/// or explorer, started directly with the folder as its one argument, never through a shell).
/// </summary>
public sealed class DesktopUserFolders(Action<string>? onProblem = null) : IUserFolders
{
    public string? Pictures => PicturesFolder(Environment.GetEnvironmentVariable, File.Exists, File.ReadAllLines);

    /// <summary>The pictures folder as the environment and the XDG settings say (null with no home folder).</summary>
    internal static string? PicturesFolder(Func<string, string?> env, Func<string, bool> exists, Func<string, string[]> read)
    {
        if (OperatingSystem.IsWindows())
        {
            var profile = env("USERPROFILE");
            return string.IsNullOrEmpty(profile) ? null : Path.Combine(profile, "Pictures");
        }
        var home = env("HOME");
        if (string.IsNullOrEmpty(home)) return null;
        var config = env("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config)) config = Path.Combine(home, ".config");
        var dirs = Path.Combine(config, "user-dirs.dirs");
        try
        {
            if (exists(dirs) && FromUserDirs(read(dirs), home) is { } found) return found;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return Path.Combine(home, "Pictures");
    }

    /// <summary>The XDG_PICTURES_DIR line of user-dirs.dirs ("$HOME/..." or an absolute path), or null.</summary>
    internal static string? FromUserDirs(IEnumerable<string> lines, string home)
    {
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            var value = line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value[5..];
            if (!Path.IsPathRooted(value)) return null;
            // "$HOME/" alone means the user turned the folder off: the home folder is not a pictures folder.
            return Path.TrimEndingDirectorySeparator(value) == Path.TrimEndingDirectorySeparator(home) ? null : value;
        }
        return null;
    }

    public bool Reveal(string folder)
    {
        if (!Directory.Exists(folder))
        {
            onProblem?.Invoke($"cannot open {folder}: it is not a folder");
            return false;
        }
        var start = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        start.FileName = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        start.ArgumentList.Add(Path.GetFullPath(folder));
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            onProblem?.Invoke($"cannot open {folder} with {start.FileName}: {e.Message}");
            return false;
        }
    }
}
