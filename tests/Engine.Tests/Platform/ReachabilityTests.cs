/*
 * Checks that forceOffline overrides the machine's real state, and that without it
 * SystemReachability agrees with GetIsNetworkAvailable, which is queried here so that the test
 * passes with or without a network.
 */
using System.Net.NetworkInformation;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class ReachabilityTests
{
    [Fact]
    public void Forced_offline_is_never_reachable_and_otherwise_follows_the_system()
    {
        Assert.Equal(NetworkReachability.NotReachable, new SystemReachability(forceOffline: true).Reachability);

        var expected = NetworkInterface.GetIsNetworkAvailable()
            ? NetworkReachability.ReachableViaLocalAreaNetwork
            : NetworkReachability.NotReachable;
        Assert.Equal(expected, new SystemReachability(forceOffline: false).Reachability);
    }
}
