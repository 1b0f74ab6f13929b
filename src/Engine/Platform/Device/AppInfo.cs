using System.Reflection;
using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>Fixed app facts; the operating system comes from <see cref="RuntimeInformation"/>.</summary>
public sealed class AppInfo : IAppInfo
{
    /// <summary>The game's identifier.</summary>
    public const string DefaultIdentifier = "com.sweetkitchen.kidscooking";

    /// <summary>The name of the game's data folder.</summary>
    public const string DefaultAppName = "SweetKitchen";

    /// <param name="identifier">The reverse-domain identifier.</param>
    /// <param name="version">The version; when null, the entry assembly's informational version (without build metadata), else "0.0.0".</param>
    public AppInfo(string identifier = DefaultIdentifier, string? version = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(identifier);
        Identifier = identifier;
        Version = version ?? EntryVersion();
    }

    /// <inheritdoc/>
    public string Identifier { get; }

    /// <inheritdoc/>
    public string Version { get; }

    /// <inheritdoc/>
    public string OsDescription { get; } = RuntimeInformation.OSDescription;

    private static string EntryVersion()
    {
        var entry = Assembly.GetEntryAssembly();
        var informational = entry?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrWhiteSpace(informational))
        {
            var plus = informational.IndexOf('+');
            return plus > 0 ? informational[..plus] : informational;
        }

        return entry?.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
