using Engine.Platform;
using Tmds.DBus.Protocol;

namespace Desktop.Platform;

/// <summary>
/// Shows notices through the desktop's notification service: the freedesktop notifications interface
/// ("org.freedesktop.Notifications", method "Notify") on the session bus. The bus is reached only at a local
/// address (a unix socket, or TCP on the loopback); the connection is made on the first notice and made
/// again after it breaks. A notice fails (its task) when no service answers.
/// </summary>
public sealed class FreedesktopNotifier : INotifier, IDisposable
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string AppName = "Sweet Kitchen";
    /// <summary>How long a notice stays on the screen, in milliseconds.</summary>
    public const int ShowMilliseconds = 8000;

    private readonly string? _address;
    private readonly string? _problem;
    private readonly Func<string, string> _icon;
    private readonly SemaphoreSlim _gate = new(1, 1);
    private DBusConnection? _connection;

    /// <param name="busAddress">The session bus address (as in DBUS_SESSION_BUS_ADDRESS), or null when there is none.</param>
    /// <param name="icon">An icon name of the game ("icon_0") to the icon the service is given (a file URI or ""), or null for none.</param>
    public FreedesktopNotifier(string? busAddress, Func<string, string>? icon = null)
    {
        _icon = icon ?? (_ => "");
        _problem = ProblemWith(busAddress);
        if (_problem is null) _address = busAddress;
    }

    /// <summary>The notifier of this session's bus (DBUS_SESSION_BUS_ADDRESS).</summary>
    public static FreedesktopNotifier ForSession(Func<string, string>? icon = null) =>
        new(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"), icon);

    /// <summary>Null when <paramref name="address"/> is a bus on this machine; otherwise why it is not used.</summary>
    public static string? ProblemWith(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return "there is no session bus (DBUS_SESSION_BUS_ADDRESS is not set)";
        foreach (var part in address.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part.StartsWith("unix:", StringComparison.Ordinal)) continue;
            if (part.StartsWith("tcp:", StringComparison.Ordinal) && LoopbackHost(part)) continue;
            return "the session bus is not on this machine";
        }
        return null;
    }

    private static bool LoopbackHost(string tcp)
    {
        foreach (var kv in tcp["tcp:".Length..].Split(','))
            if (kv.StartsWith("host=", StringComparison.Ordinal))
                return kv[5..] is "127.0.0.1" or "localhost" or "::1";
        return false;
    }

    public async Task Show(Notice notice, CancellationToken token = default)
    {
        if (_problem is not null) throw new InvalidOperationException(_problem);
        var connection = await Connect(token).ConfigureAwait(false);
        try
        {
            await connection.CallMethodAsync(NotifyMessage(connection, notice), static (m, _) => m.GetBodyReader().ReadUInt32(), null)
                .ConfigureAwait(false);
        }
        catch (DBusErrorReplyException e)
        {
            throw new InvalidOperationException($"{e.ErrorName}: {e.ErrorMessage}", e);
        }
        catch (DBusConnectionException e)
        {
            Forget(connection);
            throw new InvalidOperationException("the session bus closed the connection", e);
        }
    }

    private MessageBuffer NotifyMessage(DBusConnection connection, Notice notice)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Notify", signature: "susssasa{sv}i");
        writer.WriteString(AppName);
        writer.WriteUInt32(0);
        writer.WriteString(_icon(notice.SmallIcon));
        writer.WriteString(notice.Title);
        writer.WriteString(notice.Text);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        var large = _icon(notice.LargeIcon);
        if (large.Length > 0)
        {
            writer.WriteDictionaryEntryStart();
            writer.WriteString("image-path");
            writer.WriteVariantString(large);
        }
        if (notice.Data.Length > 0)
        {
            writer.WriteDictionaryEntryStart();
            writer.WriteString("x-sweetkitchen-data");
            writer.WriteVariantString(notice.Data);
        }
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(ShowMilliseconds);
        return writer.CreateMessage();
    }

    private async Task<DBusConnection> Connect(CancellationToken token)
    {
        await _gate.WaitAsync(token).ConfigureAwait(false);
        try
        {
            if (_connection is not null) return _connection;
            var connection = new DBusConnection(_address!);
            try
            {
                await connection.ConnectAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is DBusConnectFailedException or DBusConnectionException or IOException or System.Net.Sockets.SocketException or InvalidOperationException)
            {
                connection.Dispose();
                throw new InvalidOperationException("the session bus did not answer: " + e.Message, e);
            }
            _connection = connection;
            return connection;
        }
        finally { _gate.Release(); }
    }

    private void Forget(DBusConnection broken)
    {
        if (Interlocked.CompareExchange(ref _connection, null, broken) == broken) broken.Dispose();
    }

    public void Dispose()
    {
        _connection?.Dispose();
        _connection = null;
    }
}
