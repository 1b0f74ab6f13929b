using System.Net;
using System.Net.Sockets;

namespace Desktop.Hosting;

/// <summary>
/// Whether a window can open at all. Without a display the native window start does not fail cleanly (it
/// crashes inside its graphics set-up), so on Linux the host asks first: an X display named by DISPLAY that
/// answers on its local socket, or a Wayland socket. Displays on other machines are trusted as they are
/// (nothing here reaches beyond this machine).
/// </summary>
public static class DisplayCheck
{
    public const string HowToRunHeadless =
        "run under a virtual display (xvfb-run -a dotnet run --project src/App) or without a window (--headless)";

    /// <summary>Null when a window can open; otherwise the one line to print.</summary>
    public static string? Problem() => OperatingSystem.IsLinux() ? Problem(Environment.GetEnvironmentVariable, Answers) : null;

    /// <summary>The check itself, with the environment and the socket probe given (for tests).</summary>
    internal static string? Problem(Func<string, string?> env, Func<EndPoint, bool> answers)
    {
        var wayland = env("WAYLAND_DISPLAY");
        if (!string.IsNullOrEmpty(wayland))
        {
            var runtime = env("XDG_RUNTIME_DIR") ?? "";
            var socket = Path.IsPathRooted(wayland) ? wayland : Path.Combine(runtime, wayland);
            if (File.Exists(socket)) return null;
        }
        var display = env("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return $"No display is available (DISPLAY is not set), so the window cannot open: {HowToRunHeadless}.";
        var points = XEndPoints(display);
        if (points is null) return null; // another machine's display, or a form we do not know: let the window try
        foreach (var point in points)
            if (answers(point)) return null;
        return $"No display is available (nothing answers on DISPLAY={Engine.Testing.Shown.Clip(display)}), so the window cannot open: {HowToRunHeadless}.";
    }

    /// <summary>Where the X server of <paramref name="display"/> listens on this machine; null when it is not on this machine.</summary>
    internal static IReadOnlyList<EndPoint>? XEndPoints(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return Array.Empty<EndPoint>();
        var host = display[..colon];
        var rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        if (!int.TryParse(rest, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n))
            return Array.Empty<EndPoint>();
        if (host is "" or "unix")
        {
            var path = $"/tmp/.X11-unix/X{n}";
            return new EndPoint[] { new UnixDomainSocketEndPoint(path), new UnixDomainSocketEndPoint("\0" + path) };
        }
        if (host is "localhost" or "127.0.0.1") return new EndPoint[] { new IPEndPoint(IPAddress.Loopback, 6000 + n) };
        if (host is "::1" or "[::1]") return new EndPoint[] { new IPEndPoint(IPAddress.IPv6Loopback, 6000 + n) };
        return null;
    }

    private static bool Answers(EndPoint point)
    {
        try
        {
            var protocol = point is UnixDomainSocketEndPoint ? ProtocolType.Unspecified : ProtocolType.Tcp;
            using var socket = new Socket(point.AddressFamily, SocketType.Stream, protocol);
            var connect = socket.ConnectAsync(point);
            return connect.Wait(TimeSpan.FromSeconds(2)) && socket.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or IOException)
        {
            return false;
        }
    }
}
