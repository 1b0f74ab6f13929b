/*
 * Checks the system ping against the loopback address, malformed or named addresses and forced
 * offline mode, and checks the fake ping used in its place by other tests. Requests are started
 * and then polled through Poll until done; a time of -1 marks one that failed or is still pending.
 */
using Engine.Platform;
using Engine.Testing.Fakes;

namespace Engine.Tests.Platform;

public sealed class PingTests
{
    [Fact]
    public void The_loopback_address_answers_with_a_round_trip_time()
    {
        // The 10 s polling limit exceeds the ping's own 2 s, so a timed-out ping ends as -1 and
        // fails the range check.
        var request = Poll.UntilDone(new SystemPing(timeoutMs: 2000).Start("127.0.0.1"), seconds: 10);

        Assert.InRange(request.Time, 0, 2000);
    }

    [Theory]
    [InlineData("sweetkitchen.invalid")]
    [InlineData("localhost")]
    [InlineData("999.1.1.1")]
    [InlineData("")]
    public void Anything_but_an_ip_literal_fails_at_once_without_a_name_lookup(string address)
    {
        var request = new SystemPing().Start(address);

        // Checked without polling, so the failure must be settled before Start returns.
        Assert.True(request.IsDone);
        Assert.Equal(-1, request.Time);
        Assert.Equal(address, request.Address);
    }

    [Fact]
    public void Offline_pings_fail_at_once()
    {
        var request = new SystemPing(offline: true).Start("127.0.0.1");

        Assert.True(request.IsDone);
        Assert.Equal(-1, request.Time);
    }

    [Fact]
    public void The_fake_answers_per_address_after_its_delay_and_records_addresses()
    {
        var ping = new FakePing { DefaultTime = 30, DelayPolls = 2 };
        ping.SetTime("127.0.0.7", 5);
        ping.SetFailure("127.0.0.8");

        var known = ping.Start("127.0.0.7");
        var failing = ping.Start("127.0.0.8");
        var other = ping.Start("127.0.0.9");

        // Reading Time does not use up a poll: the count below is still the full delay of 2.
        Assert.Equal(-1, known.Time);
        Assert.Equal(2, Poll.CountPolls(known));
        Poll.CountPolls(failing);
        Poll.CountPolls(other);
        Assert.Equal((5, -1, 30), (known.Time, failing.Time, other.Time));
        Assert.Equal(["127.0.0.7", "127.0.0.8", "127.0.0.9"], ping.Addresses);
    }
}
