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

    private static IEnumerable<SceneObject> Marks(TestHost host)
        => host.World.AllObjects.Where(o => !o.IsDestroyed && o.Name.StartsWith("floss_bite") && o.IsShownInTree);

    // Points on the drawn floss, in the stick's units: every part of the candy takes bites. A bite lands under the
    // finger, or, at the very edge, as near it as it can while the whole bite is on the candy.
    [Theory]
    [InlineData(1, -0.72f, 2.45f, 0.3f)]   // the bear's ear
    [InlineData(1, 0f, 2.2f, 0.15f)]       // the top of its head
    [InlineData(1, 0.3f, 1f, 0f)]
    [InlineData(2, -0.1f, 2.2f, 0.2f)]
    [InlineData(3, -0.5f, 2.3f, 0.1f)]     // a lobe of the heart
    [InlineData(4, 0f, 2.6f, 0.2f)]
    [InlineData(4, -0.6f, 1.9f, 0f)]
    [InlineData(5, -1.08f, 2.05f, 0.1f)]   // the unicorn's ear
    public void A_tap_anywhere_on_the_drawn_candy_bites_it_there(int shape, float x, float y, float within)
    {
        var host = CottonHost.Start(shape);
        host.ToDecoration();
        host.Decorate();
        var stick = host.Object(CottonCandyChain.Stick).Transform;
        host.PointerDownAtWorld(stick.ToWorldPoint(new Vector3(x, y, 0)));
        host.PointerUp();
        var mark = Assert.Single(Marks(host));
        var at = stick.ToLocalPoint(mark.Transform.Position);
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(x, y)) <= within + 1e-3f, $"landed at {at}");
        Assert.True(WholeOnTheFloss(shape, at), $"{at} is not whole on the floss");
        // In the colours of the floss that was spun (pink).
        var art = mark.GetComponentInChildren<SpriteDrawer>()!.Sprite!;
        Assert.Equal(ToppingsAndBites.BiteArt, art.Path);
        Assert.Equal(CottonCandyChain.Colours[0].shade, art.Colors[Sprite.ShadePlaceholder]);
    }

    [Fact]
    public void A_tap_beside_the_round_candy_bites_its_nearest_edge_not_the_air()
    {
        var host = CottonHost.Start(4);
        host.ToDecoration();
        host.Decorate();
        var stick = host.Object(CottonCandyChain.Stick).Transform;
        // Up and right of the round floss (radius 1.36 around 0, 1.4), inside the square it is drawn in.
        host.PointerDownAtWorld(stick.ToWorldPoint(new Vector3(1.25f, 2.55f, 0)));
        host.PointerUp();
        var mark = stick.ToLocalPoint(Assert.Single(Marks(host)).Transform.Position);
        Assert.True(WholeOnTheFloss(4, mark), $"{mark} is not whole on the floss");
        Assert.True(mark.X > 0.6f && mark.Y > 2f, $"landed at {mark}");
    }

    /// <summary>Whether a bite at <paramref name="at"/> (the stick's units) lies whole on the drawn floss of <paramref name="shape"/>.</summary>
    private static bool WholeOnTheFloss(int shape, Vector3 at)
        => CottonCandyLayout.FlossOutlines[shape - 1].Any(c => Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(c.x, c.y)) <= c.r - 0.25f);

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
