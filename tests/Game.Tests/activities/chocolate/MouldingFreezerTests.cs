/*
 * Drives the chocolate moulding and freezer scenes through simulated drags, taps and elapsed time,
 * and checks the objects shown, the coins paid and the scene that follows. Each test starts its
 * own host, lets the scene settle, then acts and runs the clock in fixed spans. The spans add up,
 * so changing one shifts each later check in that test. One theory instead runs the two
 * sprite-flipping components in a small scene registered on the spot. The check of the bar's
 * layout is an internal helper that takes the mould's name, so it can be called for a different
 * shape.
 */
using Engine;
using Engine.Layout;
using Engine.Testing;

namespace Game.Tests.activities.chocolate;

public class MouldingFreezerTests
{
    /// <summary>
    /// The clock after the drop reads 0.2 + 1.3 + 4.6 = 6.1 s when the fill is full size and the
    /// next button is still away from its place at the origin. At 9.1 s the button has arrived and
    /// the coins are in.
    /// </summary>
    [Fact]
    public void The_pan_poured_over_the_tray_fills_the_chosen_mould_and_gives_twenty_coins()
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateMolding, shape: 3);
        host.Settle();
        // Filtering the whole shape list by what exists proves that no other mould is present,
        // which a check for the flower alone would not.
        Assert.Equal(new[] { "mold_flower" }, ChocolateChain.Shapes.Select(s => "mold_" + s).Where(host.Exists));

        // Read just before the drag, so the difference at the end measures only what the pouring
        // pays.
        int wallet = host.Wallet();
        host.Drag("Pan_Choco", "Tray_Collider");
        host.Run(0.2f);
        Assert.False(host.Exists("Pan_Choco"));
        Assert.False(host.Exists("hand_1"));
        Assert.True(host.Get<MotionPlayer>("Pan_Pouring").Enabled);
        host.Run(1.3f);
        Assert.True(host.Exists("fill_flower"));
        host.Run(4.6f);
        Assert.Equal(1f, host.Object("fill_flower").Transform.LocalScale.X, 2);
        Assert.NotEqual(Vector3.Zero, host.Local(SharedNextButton.ObjectName));
        host.Run(3f);
        Assert.Equal(Vector3.Zero, host.Local(SharedNextButton.ObjectName));
        Assert.Equal(wallet + 20, host.Wallet());

        host.Tap(SharedNextButton.ObjectName);
        host.Frame();
        Assert.Equal(SceneNames.ChocolateFreezer, host.ActiveScene);
    }

    /// <summary>
    /// Seconds since the drop: 0.1 on its way in, 1.6 door shut, 2.6 drawn back, 8.6 view restored
    /// with the door still shut, 9.6 door open. The view must return before the door opens, so both
    /// are checked at 8.6 s.
    /// </summary>
    [Fact]
    public void The_mould_freezes_behind_the_shut_door_while_the_view_draws_back_then_goes_onto_the_tray()
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateFreezer, shape: 3);
        host.Settle();
        Assert.Equal(new[] { "mold_flower" }, ChocolateChain.Shapes.Select(s => "mold_" + s).Where(host.Exists));
        var door = host.Get<SpriteDrawer>("freezer_door");
        var all = host.Object("All_bg").Transform;
        var mould = host.Object("mold_flower");
        // The tray's target is absent until the freezing is over; its arrival is what other tests
        // here wait for.
        Assert.False(host.Exists("trey_collider"));

        host.Drag("mold_flower", "Freezer_Collider");
        host.Run(0.1f);
        Assert.False(mould.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(door.FlipX);
        host.Run(1.5f);
        // Shut: mirrored and drawn over the mould; the bar shows; the view draws back onto the freezer.
        Assert.True(door.FlipX);
        Assert.Equal(ChocolateFreezerStep.DoorClosedOrder, door.Order);
        Assert.True(host.Exists("loading_bar"));
        Assert.True(host.Exists("frozen_flower"));
        Near.Equal(host.Object("freezer_pos").Transform.Position, mould.Transform.Position);
        host.Run(1f);
        // The view draws back by shrinking and shifting the scene's root object, so world
        // positions of everything under it change as well.
        Near.Equal(new Vector3(-2.22f, 0, 0), all.LocalPosition);
        Assert.Equal(0.75f, all.LocalScale.X, 3);
        host.Run(6f);
        Near.Equal(Vector3.Zero, all.LocalPosition);
        Assert.Equal(1f, all.LocalScale.X, 3);
        Assert.True(door.FlipX);
        host.Run(1f);
        // Open again: unmirrored, behind the mould; the tray takes over as the target.
        Assert.False(door.FlipX);
        Assert.Equal(ChocolateFreezerStep.DoorOpenOrder, door.Order);
        Assert.False(host.Exists("loading_bar"));
        Assert.True(host.Exists("trey_collider"));
        Assert.False(host.Exists("Freezer_Collider"));
        Assert.True(mould.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(host.Exists("hand_freezer"));

        // Taken after the freezing, so that only the coins for the drop on the tray are counted.
        int wallet = host.Wallet();
        host.Drag("mold_flower", "trey_collider");
        host.Run(1.6f);
        Near.Equal(host.Object("trey_pos").Transform.Position, mould.Transform.Position);
        Assert.False(host.Exists("hand_freezer"));
        Assert.False(mould.GetComponent<BoxCollider>()!.Enabled);
        host.Run(7f);   // 6 s of step, then the coins count in as they reach the bar
        Assert.Equal(Vector3.Zero, host.Local(SharedNextButton.ObjectName));
        Assert.Equal(wallet + 20, host.Wallet());

        host.Tap(SharedNextButton.ObjectName);
        host.Frame();
        Assert.Equal(SceneNames.ChocolateEating, host.ActiveScene);
    }

    [Fact]
    public void The_loading_bar_goes_before_it_is_full()
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateFreezer);
        host.Settle();
        // Fetched with Any because the bar is not showing yet; the reference is then read while it
        // grows.
        var fill = host.Any("up_loading_bar").Transform;
        host.Drag("mold_heart", "Freezer_Collider");
        float lastSeen = 0;
        // The condition also samples: while the bar exists its width is noted, so the value left
        // over is the last one seen before the bar went.
        host.RunUntil(() =>
        {
            if (host.Exists("loading_bar")) lastSeen = fill.LocalScale.X;
            return host.Exists("trey_collider");
        }, 12f);
        // Even growth would give 7.5 / 10.5 = 0.71 of the full width; the range leaves room for
        // frame timing.
        Assert.InRange(lastSeen, 0.6f, 0.8f);   // 7.5 s of a 10.5 s growth
    }

    [Fact]
    public void The_frozen_mould_cannot_be_frozen_twice_and_the_tray_takes_nothing_before_it_is_frozen()
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateFreezer);
        host.Settle();
        var start = host.Object("mold_heart").Transform.Position;
        // The tray's target is not there yet: dropped on the tray, the mould just comes back.
        host.Drag("mold_heart", "tray");
        host.Run(0.5f);
        Near.Equal(start, host.Object("mold_heart").Transform.Position);
        // The hint hand is still there, so a drop that did not count has not used up the hint.
        Assert.True(host.Exists("hand_freezer"));

        host.Drag("mold_heart", "Freezer_Collider");
        host.Run(9.5f);
        // Aimed at the freezer's picture, since its drop target is hidden by now. A second
        // freezing would have the door shut within 1.6 s, so a wait of 2 s is long enough to
        // reveal one.
        host.Drag("mold_heart", "freezer");
        host.Run(2f);
        Assert.False(host.Get<SpriteDrawer>("freezer_door").FlipX);
        Assert.False(host.Exists("loading_bar"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flip_script_mirrors_its_sprite_every_three_tenths_of_a_second(bool vertical)
    {
        // A scene made for this test alone, holding a camera and one sprite, so nothing else can
        // touch the flip flags.
        const string fixture = "Flip_Fixture";
        var host = ChocolateHost.Start(fixture, 1, w => w.Scenes.Register(fixture, () =>
        {
            Build.MainCamera("#FFFFFF");
            var go = Build.Object("sparkle").Sprite("effects/sparkle");
            if (vertical) go.Add<UpDownFlip>();
            else go.Add<LeftRightFlip>();
        }));
        var sprite = host.Get<SpriteDrawer>("sparkle");
        bool Mirrored() => vertical ? sprite.FlipY : sprite.FlipX;
        Assert.False(Mirrored());
        // The first flip falls on the first frame, not after the first 0.3 s. From there the
        // states alternate: mirrored, plain, mirrored, plain.
        host.Frame();
        Assert.True(Mirrored());
        // The other axis must stay untouched, which tells the two components apart.
        Assert.False(vertical ? sprite.FlipX : sprite.FlipY);
        host.Run(0.3f);
        Assert.False(Mirrored());
        host.Run(0.3f);
        Assert.True(Mirrored());
        host.Run(0.3f);
        Assert.False(Mirrored());
    }

    [Fact]
    public void When_the_door_opens_the_tray_takes_over_before_the_freezer_lets_go_and_the_hand_comes_back_last()
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateFreezer);
        host.Settle();
        var order = new List<string>();
        // The three recorders write to one shared list, so the order across different objects can
        // be compared.
        foreach (var name in new[] { "trey_collider", "Freezer_Collider", "hand_freezer" })
            host.Any(name).AddComponent<ShownOrHidden>().Seen = order;
        host.Drag("mold_heart", "Freezer_Collider");
        host.RunUntil(() => host.Exists("trey_collider"), 12f);
        // RunUntil stops as soon as the tray's target exists; one more frame lets the rest of the
        // hand-over be noted.
        host.Frame();
        Assert.Equal(new[] { "hand_freezer hidden", "trey_collider shown", "Freezer_Collider hidden", "hand_freezer shown" }, order);
        Assert.True(host.Object("mold_heart").GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_freezing_bar_runs_below_the_freezer_clear_of_the_wall_at_rest_and_drawn_back()
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateFreezer);
        host.Settle();
        TheBarRunsBelowTheFreezer(host, "mold_heart");
    }

    /// <summary>The loading bar stands below the freezer's feet at rest and zoomed (3 s after <paramref name="mould"/> goes in), and on screen.</summary>
    internal static void TheBarRunsBelowTheFreezer(TestHost host, string mould)
    {
        var freezer = host.Object("freezer");
        var bar = host.Any("loading_bar").GetComponent<SpriteDrawer>()!;
        // Lower edge: the centre minus half the drawn height at world scale. With centre 1, height
        // 4 and scale 0.75 that is 1 - 2 * 0.75 = -0.5. Being a function, it is worked out afresh
        // after the zoom.
        float FreezerFeet() => freezer.Transform.Position.Y - freezer.GetComponent<SpriteDrawer>()!.DrawSize.Y / 2 * freezer.Transform.WorldScale.Y;
        float BarTop() => bar.Transform.Position.Y + bar.DrawSize.Y / 2 * bar.Transform.WorldScale.Y;
        Assert.True(BarTop() < FreezerFeet(), "at rest");
        host.Drag(mould, "Freezer_Collider");
        host.Run(3f);   // zoomed
        Assert.True(host.Exists("loading_bar"));
        Assert.True(BarTop() < FreezerFeet(), $"zoomed: bar top {BarTop()}, freezer feet {FreezerFeet()}");
        Assert.True(bar.Transform.Position.Y - bar.DrawSize.Y / 2 * bar.Transform.WorldScale.Y > -5f, "on screen");
    }

    /// <summary>Notes when its object is shown or hidden.</summary>
    private sealed class ShownOrHidden : GameComponent
    {
        /// <summary>
        /// Null while the component is being attached, so an enabling at that moment is not noted
        /// and the list starts with the first real change.
        /// </summary>
        public List<string>? Seen;
        protected override void OnEnabled() => Seen?.Add(Name + " shown");
        protected override void OnDisabled() => Seen?.Add(Name + " hidden");
    }
}
