using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>
/// Opens absolute http and https URLs with the platform's own opener (<c>xdg-open</c>, <c>open</c>,
/// or <c>rundll32 url.dll,FileProtocolHandler</c>), started directly with an argument list and
/// never through a shell. Anything else is refused. Refusals and failures are reported and
/// answered false.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly Func<ProcessStartInfo, bool> _launch;
    private readonly Action<string>? _onProblem;
    private readonly OSPlatform _platform;

    /// <param name="onProblem">Told about refused URLs and failed launches.</param>
    public SystemUrlOpener(Action<string>? onProblem = null)
        : this(onProblem, Launch, CurrentPlatform())
    {
    }

    /// <summary>With a stand-in launcher and platform, so tests never start a real opener.</summary>
    internal SystemUrlOpener(Action<string>? onProblem, Func<ProcessStartInfo, bool> launch, OSPlatform platform)
    {
        _onProblem = onProblem;
        _launch = launch;
        _platform = platform;
    }

    /// <inheritdoc/>
    public bool Open(string url)
    {
        if (!WebUrl.TryParse(url, out var uri, out var error))
        {
            _onProblem?.Invoke($"refused to open URL: {error}");
            return false;
        }

        var start = StartInfo(uri, _platform);
        try
        {
            if (_launch(start))
            {
                return true;
            }

            _onProblem?.Invoke($"could not open {uri.AbsoluteUri}: {start.FileName} did not start");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            _onProblem?.Invoke($"could not open {uri.AbsoluteUri} with {start.FileName}: {e.Message}");
        }

        return false;
    }

    /// <summary>The opener command for <paramref name="platform"/>; the URL is passed in its escaped absolute form.</summary>
    internal static ProcessStartInfo StartInfo(Uri uri, OSPlatform platform)
    {
        var start = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (platform == OSPlatform.Windows)
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start.FileName = platform == OSPlatform.OSX ? "open" : "xdg-open";
        }

        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    private static bool Launch(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
        return process is not null;
    }
}
