namespace Game.Ads;

/// <summary>
/// The shared connectivity test of the ad layer: one ping at a time to a fixed address; the answer counts when
/// it came back within the time-out (counted in game time, one frame's delta per 0.05 s of real time) and in under
/// 120 ms. A request made while a test runs is dropped.
/// </summary>
public sealed class ConnectivityCheck : GameComponent
{
    public const int MaxRoundTripMilliseconds = 120;
    public const float StepSeconds = 0.05f;
    /// <summary>The address pinged; this machine unless the build sets another.</summary>
    public const string DefaultAddress = "127.0.0.1";

    public static ConnectivityCheck? Current => GameParts.Find<ConnectivityCheck>();

    private float timeoutSeconds = 1f;
    private float elapsedSeconds;
    private bool isBusy;
    private string address = DefaultAddress;

    protected override void OnCreated() => GameParts.Claim(this);

    /// <summary>Tests the fixed address; <paramref name="callback"/> gets the connected flag and the ping.</summary>
    public void CheckInternetConnection(Action<bool, PingRequest> callback)
    {
        if (isBusy) return;
        isBusy = true;
        StartSequence(RunPing(address, callback, true));
    }

    /// <summary>The same test against any address, without looking at or setting <see cref="isBusy"/>.</summary>
    public void CheckAddress(string ip, Action<bool, PingRequest> callback) => StartSequence(RunPing(ip, callback, false));

    private IEnumerator<Wait> RunPing(string ip, Action<bool, PingRequest> callback, bool owned)
    {
        var step = Wait.Realtime(StepSeconds);
        var ping = Services.Current.Ping.Start(ip);
        while (!ping.IsDone && elapsedSeconds < timeoutSeconds)
        {
            elapsedSeconds += GameTime.Delta;
            yield return step;
        }
        PingFinished(ping, callback, owned);
    }

    private void PingFinished(PingRequest ping, Action<bool, PingRequest> callback, bool owned)
    {
        if (owned) isBusy = false;
        bool inTime = timeoutSeconds > elapsedSeconds;
        elapsedSeconds = 0;
        // A ping without an answer reads -1: that is no connection, however short it looks.
        callback(inTime && ping.Time >= 0 && ping.Time < MaxRoundTripMilliseconds, ping);
    }

}
