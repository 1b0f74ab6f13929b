using System.Reflection;

namespace App;

/// <summary>The game's name and version, as the build stamps them on the program (Product and Version).</summary>
public static class GameInfo
{
    private static readonly Assembly Program = typeof(GameInfo).Assembly;

    public static string Name { get; } =
        Program.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? "Sweet Kitchen";

    /// <summary>The version without the source revision the build may append after a '+'.</summary>
    public static string Version { get; } =
        (Program.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0").Split('+')[0];

    /// <summary>The name the game is started by from a terminal once installed ("sweet-kitchen").</summary>
    public static string Command { get; } = Name.ToLowerInvariant().Replace(' ', '-');

    /// <summary>The first line of <c>--version</c>, in the GNU form "command (package) version".</summary>
    public static string VersionLine => $"{Command} ({Name}) {Version}";
}
