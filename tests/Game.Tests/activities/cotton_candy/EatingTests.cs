using Engine;
using Engine.Testing;
using Game.Tests.activities.chocolate;

namespace Game.Tests.activities.cotton_candy;

public class EatingTests
{
    private static int Bites(TestHost host) => host.World.AllObjects.Count(o => !o.IsDestroyed && o.Name.StartsWith("floss_bite") && o.IsShownInTree);

    private static void Bite(TestHost host, int times)
    {
        var stick = host.Object(CottonCandyChain.Stick).Transform;
        for (int i = 0; i < times; i++)
        {
            host.PointerDownAtWorld(stick.ToWorldPoint(new Vector3(-0.8f + 0.08f * i, 1.2f + 0.04f * (i % 6), 0)));
            host.PointerUp();
        }
    }

    [Fact]
    public void Taps_on_the_candy_bite_only_once_decorating_is_over()
    {
        var host = CottonHost.Start(1, out var sounds);
        host.ToDecoration();
        Bite(host, 3);
        Assert.Equal(0, Bites(host));
        Assert.Equal(0, sounds.Count("bite"));

        foreach (var j in new[] { 1, 2, 3, 4 }) host.TapItem(j, 2);
        host.Run(1.3f);
        host.Tap("Ok_Btn");
        host.Run(0.5f);
        Bite(host, 5);
        Assert.Equal(5, Bites(host));
        Assert.Equal(5, sounds.Count("bite"));
        var stick = host.Object(CottonCandyChain.Stick).Transform;
        Assert.All(host.World.AllObjects.Where(o => !o.IsDestroyed && o.IsShownInTree && o.Name.StartsWith("floss_bite")),
            b => Assert.Same(stick, b.Transform.Parent));
    }

    [Fact]
    public void The_twentieth_bite_brings_the_next_button_and_bites_go_on_after()
    {
        var host = CottonHost.Start(5);
        host.ToDecoration();
        foreach (var j in new[] { 1, 2, 3, 4 }) host.TapItem(j, 3);
        host.Run(1.3f);
        host.Tap("Ok_Btn");
        host.Run(4.5f);
        var next = host.Object(SharedNextButton.ObjectName);
        var waiting = next.Transform.LocalPosition;
        int coins = ChocolateHost.Earned;
        Bite(host, 19);
        host.Run(1.3f);
        Assert.Equal(waiting, next.Transform.LocalPosition);
        Bite(host, 1);
        host.Run(1.3f);
        Assert.Equal(Vector3.Zero, next.Transform.LocalPosition);
        Bite(host, 3);
        host.Run(1.3f);
        Assert.Equal(23, Bites(host));
        // The level-complete scene pays for the chain: the bites pay nothing of their own.
        Assert.Equal(coins, ChocolateHost.Earned);
    }
}
