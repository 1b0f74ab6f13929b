/*
 * Checks that forced offline mode overrides the network state, and that otherwise the reported
 * reachability matches what .NET says about the machine running the test.
 */
using System.Net.NetworkInformation;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class ReachabilityTests
{
    [Fact]
    public void Forced_offline_is_never_reachable_and_otherwise_follows_the_system()
    {
        Assert.Equal(Reachability.None, new SystemReachability(forceOffline: true).Reachability);

        // Computed at run time so the test holds with or without a network.
        var expected = NetworkInterface.GetIsNetworkAvailable()
            ? Reachability.Local
            : Reachability.None;
        Assert.Equal(expected, new SystemReachability(forceOffline: false).Reachability);
    }
}
