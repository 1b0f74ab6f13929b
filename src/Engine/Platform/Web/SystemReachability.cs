using System.Net.NetworkInformation;

namespace Engine.Platform;

/// <summary>
/// Desktop reachability: a local area network when any interface other than loopback is up,
/// else none. Forced offline, always <see cref="Reachability.None"/>. The answer is
/// kept for a second, since the game may ask every frame and asking the system lists interfaces.
/// </summary>
public sealed class SystemReachability : IReachability
{
    private const long CacheMs = 1000;
    private readonly bool _forceOffline;
    private Reachability _cached;
    private long _cachedAt = long.MinValue;

    /// <param name="forceOffline">When true, the network is reported as not reachable.</param>
    public SystemReachability(bool forceOffline) => _forceOffline = forceOffline;

    /// <inheritdoc/>
    public Reachability Reachability
    {
        get
        {
            if (_forceOffline)
            {
                return Reachability.None;
            }

            var now = Environment.TickCount64;
            if (_cachedAt == long.MinValue || now - _cachedAt >= CacheMs)
            {
                _cached = Query();
                _cachedAt = now;
            }

            return _cached;
        }
    }

    private static Reachability Query()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable()
                ? Reachability.Local
                : Reachability.None;
        }
        catch (NetworkInformationException)
        {
            return Reachability.None;
        }
    }
}
