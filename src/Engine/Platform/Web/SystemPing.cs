using System.Net;
using System.Net.NetworkInformation;

namespace Engine.Platform;

/// <summary>
/// <see cref="IPing"/> over <see cref="Ping"/>. Only IP literals are accepted, so no name lookup
/// ever happens; anything else, or an offline store, is answered -1 at once.
/// </summary>
public sealed class SystemPing : IPing
{
    private readonly int _timeoutMs;
    private readonly bool _offline;

    /// <param name="timeoutMs">How long to wait for the echo reply.</param>
    /// <param name="offline">When true, every ping fails at once.</param>
    public SystemPing(int timeoutMs = 2000, bool offline = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(timeoutMs);
        _timeoutMs = timeoutMs;
        _offline = offline;
    }

    /// <inheritdoc/>
    public PingRequest Start(string address)
    {
        var request = new PingRequest(address);
        if (_offline || !IPAddress.TryParse(address, out var ip))
        {
            request.Complete(-1);
            return request;
        }

        _ = Task.Run(() => RunAsync(request, ip));
        return request;
    }

    private async Task RunAsync(PingRequest request, IPAddress ip)
    {
        try
        {
            using var ping = new Ping();
            var reply = await ping.SendPingAsync(ip, _timeoutMs).ConfigureAwait(false);
            request.Complete(reply.Status == IPStatus.Success ? (int)Math.Min(reply.RoundtripTime, int.MaxValue) : -1);
        }
        catch (Exception)
        {
            request.Complete(-1);
        }
    }
}
