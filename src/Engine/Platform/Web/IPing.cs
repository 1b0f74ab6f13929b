namespace Engine.Platform;

/// <summary>Measures the round trip to an IP address; the result is polled, never called back.</summary>
public interface IPing
{
    /// <summary>Starts pinging <paramref name="address"/>, an IPv4 or IPv6 literal.</summary>
    PingRequest Start(string address);
}
