namespace Engine.Platform;

/// <summary>
/// One echo request. Poll <see cref="RequestHandle.IsDone"/>; then <see cref="Time"/> is the
/// round trip in milliseconds, or -1 when there was no answer. It reads -1 while pending too.
/// </summary>
public sealed class PingRequest : RequestHandle
{
    private int _completed;

    internal PingRequest(string address) => Address = address;

    /// <summary>The address as it was asked for.</summary>
    public string Address { get; }

    /// <summary>Round-trip milliseconds once done; -1 on failure or while pending.</summary>
    public int Time { get; private set; } = -1;

    /// <summary>Stores the time (negative for a failure) and marks the request done; only the first call counts.</summary>
    internal void Complete(int time)
    {
        if (Interlocked.Exchange(ref _completed, 1) != 0)
        {
            return;
        }

        Time = time < 0 ? -1 : time;
        MarkDone();
    }
}
