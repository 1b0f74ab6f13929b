using Engine.Platform;

namespace Engine.Testing.Fakes;

/// <summary>
/// <see cref="IPing"/> with chosen answers: a time per address or <see cref="DefaultTime"/>
/// (-1 for a failure), after <see cref="DelayPolls"/> polls. Records every address pinged.
/// </summary>
public sealed class FakePing : IPing
{
    private readonly Dictionary<string, int> _times = new(StringComparer.Ordinal);
    private readonly List<string> _addresses = [];

    /// <summary>The round trip for addresses without their own; -1 makes them fail. Default 1 ms.</summary>
    public int DefaultTime { get; set; } = 1;

    /// <summary>How many polls of IsDone answer false before a ping completes. Default 0 (at once).</summary>
    public int DelayPolls { get; set; }

    /// <summary>Every address pinged, in order.</summary>
    public IReadOnlyList<string> Addresses => _addresses;

    /// <summary>Answers <paramref name="address"/> in <paramref name="milliseconds"/>; -1 makes it fail.</summary>
    public void SetTime(string address, int milliseconds) => _times[address] = milliseconds;

    /// <summary>Makes pings of <paramref name="address"/> fail.</summary>
    public void SetFailure(string address) => _times[address] = -1;

    /// <inheritdoc/>
    public PingRequest Start(string address)
    {
        _addresses.Add(address);
        var request = new PingRequest(address);
        var time = _times.TryGetValue(address, out var t) ? t : DefaultTime;
        request.CompleteAfterPolls(DelayPolls, () => request.Complete(time));
        return request;
    }
}
