using Engine;
using Engine.Testing;

namespace Game.Tests.scenes;

/// <summary>
/// The focus ring's stops in a few scenes, in order: what the hint points at first, then the rest top to bottom and
/// left to right; only what can be touched now (nothing under a popup, nothing off stage); while a thing is carried,
/// the spots it may go to.
/// </summary>
public sealed class FocusOrderTests
{
    public static TheoryData<string, float, string[]> Scenes() => new()
    {
        // The menu: the terms accepted, its buttons in; the play button pulses under the idle hand.
        { SceneNames.MainScene, 6f, new[] { "Play_Btn" } },
        // The jug waits on the counter, the hint hand on it: the jug first, then the bar's buttons.
        { SceneNames.ChocolateMaking, 3f, new[] { "jug", "Home_Btn", "Pause_Btn" } },
        { SceneNames.SweetSelection, 2f, new[] { "Home_Btn", "Candy_Btn", "Chocolate_Btn", "Cotton_Candy_Btn" } },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_ring_starts_where_the_hint_is_and_goes_on_in_reading_order(string scene, float settle, string[] firstStops)
    {
        var host = GameHost.Start(scene, GameHost.Consented);
        host.Run(settle);
        host.Press(Key.Tab);
        var ring = host.World.Input.Focus;
        Assert.True(ring.Shown);
        var stops = ring.Stops.Select(static s => s.Name).ToList();
        Assert.True(stops.Take(firstStops.Length).SequenceEqual(firstStops), $"stops of {scene}: {string.Join(", ", stops)}");
        Assert.Equal(firstStops[0], ring.Current?.Name);
    }

    [Fact]
    public void While_the_jug_is_carried_the_ring_steps_through_its_spots_only()
    {
        var host = GameHost.Start(SceneNames.ChocolateMaking, GameHost.Consented);
        host.Run(3f);
        KeyboardPlaythroughTests.RingOnto(host, "jug");
        host.Press(Key.Return);
        host.Frame();
        Assert.Equal("jug", host.World.Input.Carried?.Name);
        Assert.Equal(new[] { "pan_coll" }, host.World.Input.Focus.Stops.Select(static s => s.Name));
        host.Press(Key.Tab);
        Assert.Equal("pan_coll", host.World.Input.Focus.Current?.Name);
    }

    [Fact]
    public void A_popup_leaves_only_its_own_buttons_to_the_ring()
    {
        var host = GameHost.Start(SceneNames.ChocolateMaking, GameHost.Consented);
        host.Run(3f);
        KeyboardPlaythroughTests.RingOnto(host, "Pause_Btn");
        host.Press(Key.Return);
        host.Run(1f);
        var stops = host.World.Input.Focus.Stops.Select(static s => s.Name).ToList();
        Assert.DoesNotContain("jug", stops);
        Assert.DoesNotContain("Pause_Btn", stops);
        Assert.NotEmpty(stops);
    }
}
