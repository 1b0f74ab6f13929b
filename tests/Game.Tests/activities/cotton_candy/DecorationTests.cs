/*
 * Tests the decoration area of the cotton candy scene, from the candy's arrival to the first bite.
 * Decorating spins a candy and moves it there; the tests then tap or drag items from four
 * categories, drag toppings about, and press OK once each category has been used. Categories 1 to
 * 3 add toppings to the candy, while category 4 swaps its stick, so the two kinds are checked
 * differently. Positions on the candy are mostly given in the stick's own units and turned into
 * world points, which keeps them right wherever the stick stands.
 */
using Engine;
using Engine.Testing;
using Game.Tests.activities.chocolate;

namespace Game.Tests.activities.cotton_candy;

public class DecorationTests
{
    /// <summary>
    /// Plays the whole spinning part first, so each test begins with a real candy and an empty
    /// decoration.
    /// </summary>
    private static TestHost Decorating(int shape = 3)
    {
        var host = CottonHost.Start(shape);
        host.ToDecoration();
        return host;
    }

    [Fact]
    public void The_candy_and_the_camera_rig_move_to_the_decoration_area()
    {
        var host = Decorating();
        Near.Equal(new Vector3(CottonCandyScene.StickInDecoration, 0), host.Local(CottonCandyChain.Stick));
        // The rig is moved rather than the area, so world positions here lie around DecorationX.
        Near.Equal(new Vector3(CottonCandyChain.DecorationX, 0, 0), host.Local("Move_Cam"));
        Assert.True(host.Object("Grid_All_Item").IsShownInTree);
        Assert.True(host.Object(CottonCandyChain.Stick).GetComponent<ToppingsAndBites>()!.Enabled);
        Assert.False(host.Exists("Next_Btn_1"));
    }

    // Categories 1 candies, 2 sparkles, 3 ribbons, 4 sticks; each step is "category.item".
    [Theory]
    [InlineData("1.1 2.1 3.1 4.1", true)]
    [InlineData("4.2 3.4 2.3 1.2", true)]
    [InlineData("1.1 1.2 1.3 2.1 3.1", false)]
    [InlineData("1.1 2.1 4.1 4.2", false)]
    [InlineData("2.2 3.3 4.4", false)]
    [InlineData("1.4 1.4 2.1 3.2 3.2 4.3 1.1", true)]
    public void OK_comes_and_eating_is_allowed_once_every_category_has_been_used(string taps, bool allowed)
    {
        var host = Decorating();
        var ok = host.Object("Ok_Btn");
        // Noted before any tap, so the refused cases can show that the button has not moved at
        // all.
        float waiting = ok.Transform.LocalPosition.X;
        // What counts is different categories, not taps: "1.1 1.2 1.3 2.1 3.1" is five taps but
        // lacks category 4 and is refused, while "4.2 3.4 2.3 1.2" is four and passes. Repeats and
        // a later return to a category do no harm.
        foreach (var step in taps.Split(' '))
        {
            var parts = step.Split('.');
            host.TapItem(int.Parse(parts[0]), int.Parse(parts[1]));
        }
        host.Run(1.3f);
        Assert.Equal(allowed ? 1 : 0, CrossSceneState.Current.CottonCandyReadyToEat);
        Assert.Equal(allowed ? DecorationGrid.OkIn.X : waiting, ok.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Each_tap_adds_a_topping_drawn_above_the_ones_before_and_a_second_stick_replaces_the_first()
    {
        var host = Decorating();
        for (int i = 0; i < 3; i++) host.TapItem(1, 2);
        var orders = host.Toppings().Select(t => t.GetComponent<SpriteDrawer>()!.Order).OrderBy(o => o).ToArray();
        // Each new topping is drawn one order higher than the last, so the newest is on top.
        Assert.Equal(new[] { 53, 54, 55 }, orders);
        // Three taps on the same item must land in three places, or they would look like one
        // topping.
        Assert.Equal(3, host.Toppings().Select(t => t.Transform.LocalPosition).Distinct().Count());

        host.TapItem(4, 1);
        host.TapItem(4, 3);
        var grid = host.Any("Grid_Main").GetComponent<DecorationGrid>()!;
        // Items count from 1 and the array from 0, so item 3 is the one shown at index 2 and item
        // 1 is hidden again.
        Assert.Equal(new[] { false, false, true, false }, grid.DecoratedSticks.Select(s => s!.IsShown).ToArray());
        // The plain stick's own drawing is off, or it would show along with the decorated one.
        Assert.False(host.Object(CottonCandyChain.Stick).GetComponent<SpriteDrawer>()!.Enabled);
    }

    [Fact]
    public void A_topping_stays_where_it_is_dropped_on_the_candy_and_moves_with_it()
    {
        var host = Decorating();
        host.TapItem(1, 1);
        var topping = host.Toppings().Single();
        var stick = host.Object(CottonCandyChain.Stick);
        var to = stick.Transform.ToWorldPoint(new Vector3(0.4f, 1.6f, 0));
        DragTopping(host, topping, to);
        host.Run(0.5f);
        Assert.False(topping.IsDestroyed);
        // Only X and Y are pinned; the depth is taken from the topping itself, since the drop does
        // not set it to the finger's.
        Near.Equal(new Vector3(to.X, to.Y, topping.Transform.Position.Z), topping.Transform.Position);

        var before = topping.Transform.Position - stick.Transform.Position;
        // Moving the stick alone must carry the topping along, so the offset between them stays
        // the same.
        stick.Transform.Position += new Vector3(0.5f, 0.3f, 0);
        Near.Equal(before, topping.Transform.Position - stick.Transform.Position);
    }

    // Categories 1 candies, 2 sparkles, 3 ribbons, 4 sticks; where each is let go, in the stick's units.
    [Theory]
    [InlineData(1, 3, 0.4f, 1.6f, true)]
    [InlineData(2, 1, -0.7f, 2.1f, true)]
    [InlineData(3, 4, 0f, 0.3f, true)]
    [InlineData(4, 2, 0.2f, 1f, true)]
    [InlineData(1, 2, -3.5f, 1f, false)]
    [InlineData(4, 1, 2.5f, -2f, false)]
    public void An_item_dragged_from_the_grid_onto_the_candy_is_put_where_it_is_let_go(int category, int item, float x, float y, bool onTheCandy)
    {
        var host = Decorating();
        host.OpenCategory(category);
        var slot = host.Object("Item_" + category + "_" + item);
        // The slot's first child is the picture that travels with the finger; the slot stays put,
        // so its position serves as the start of the drag.
        var picture = slot.Transform.GetChild(0);
        var resting = picture.LocalPosition;
        var stick = host.Object(CottonCandyChain.Stick).Transform;
        var to = stick.ToWorldPoint(new Vector3(x, y, 0));
        var from = slot.Transform.Position;
        host.PointerDownAtWorld(from);
        // Twenty small moves, each 5% of the way, so this is a drag and not one jump.
        for (int i = 1; i <= 20; i++) host.PointerMoveToWorld(Vector3.Lerp(from, to, i / 20f));
        // The picture follows the finger on the way.
        Near.Equal(new Vector3(to.X, to.Y, picture.Position.Z), picture.Position);
        host.PointerUp();
        host.Run(0.5f);
        // The picture goes home whether or not the drop counted, leaving the item ready for use
        // again.
        Near.Equal(resting, picture.LocalPosition);

        var grid = host.Any("Grid_Main").GetComponent<DecorationGrid>()!;
        // A stick is not a topping, so success is read from the grid's decorated sticks; off the
        // candy, that stick must stay hidden.
        if (category == 4)
        {
            Assert.Equal(onTheCandy, grid.DecoratedSticks[item - 1]!.IsShown);
            return;
        }
        if (!onTheCandy)
        {
            Assert.Empty(host.Toppings());
            return;
        }
        var topping = Assert.Single(host.Toppings());
        // Three prefixes are enough for the index, as category 4 has returned above.
        Assert.StartsWith(new[] { "A_candy_", "A_sparkle_", "A_ribbon_" }[category - 1], topping.Name);
        Near.Equal(new Vector3(to.X, to.Y, topping.Transform.Position.Z), topping.Transform.Position);
        // A further second, to catch a topping that is accepted at first and removed later.
        host.Run(1f);
        Assert.False(topping.IsDestroyed);
    }

    [Fact]
    public void Items_dragged_onto_the_candy_from_every_category_bring_OK_as_taps_do()
    {
        var host = Decorating();
        var stick = host.Object(CottonCandyChain.Stick).Transform;
        foreach (var j in new[] { 1, 2, 3, 4 })
        {
            host.OpenCategory(j);
            var from = host.Object("Item_" + j + "_1").Transform.Position;
            // The drop points run from 0.1 to 0.4 across, so no two items land on the same spot.
            var to = stick.ToWorldPoint(new Vector3(0.1f * j, 1.5f, 0));
            host.PointerDownAtWorld(from);
            for (int i = 1; i <= 20; i++) host.PointerMoveToWorld(Vector3.Lerp(from, to, i / 20f));
            host.PointerUp();
        }
        host.Run(1.3f);
        Assert.Equal(1, CrossSceneState.Current.CottonCandyReadyToEat);
        Assert.Equal(DecorationGrid.OkIn.X, host.Object("Ok_Btn").Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_topping_dragged_off_the_candy_is_thrown_away()
    {
        var host = Decorating();
        host.TapItem(2, 1);
        var topping = host.Toppings().Single();
        // This offset is in world units from the stick's centre, not in the stick's own units as
        // in the other drags.
        DragTopping(host, topping, host.Object(CottonCandyChain.Stick).Transform.Position + new Vector3(-3.5f, 2f, 0));
        host.Run(0.6f);
        Assert.True(topping.IsDestroyed);
        Assert.Contains("Hmm", host.Log);
    }

    [Fact]
    public void A_topping_dropped_in_the_bin_is_thrown_away()
    {
        var host = Decorating();
        host.TapItem(3, 2);
        var topping = host.Toppings().Single();
        DragTopping(host, topping, host.Object("DustBin").Transform.Position);
        host.Run(0.6f);
        Assert.True(topping.IsDestroyed);
    }

    [Theory]
    [InlineData("Sticker", true)]
    [InlineData("Toy", true)]
    [InlineData("topping", false)]
    [InlineData("Untagged", false)]
    public void The_bin_swallows_stickers_and_toys_only(string tag, bool swallowed)
    {
        var host = Decorating();
        // Made 4 units to the side and given two frames before it is moved in, so the bin meets it
        // as a newcomer. It is placed and not dragged, which tests the bin's reaction to the tag
        // apart from any handling of a drop.
        var thing = Build("thing", tag, host.Object("DustBin").Transform.Position + new Vector3(4f, 0, 0));
        host.Frames(2);
        thing.Transform.Position = host.Object("DustBin").Transform.Position;
        host.Frames(2);
        Assert.Equal(swallowed, thing.IsDestroyed);
        Assert.Equal(swallowed, host.Log.Contains("SoundObj name: " + DustBin.TrashSound));
    }

    [Fact]
    public void OK_closes_the_grid_fixes_the_toppings_and_shows_the_banner_for_a_moment()
    {
        var host = Decorating();
        foreach (var j in new[] { 1, 2, 3, 4 }) host.TapItem(j, 1);
        host.Run(1.3f);
        host.Tap("Ok_Btn");
        float lowest = float.PositiveInfinity;
        // Stepped frame by frame because the banner's lowest point is wanted, and a check at one
        // moment could miss it.
        for (int i = host.FramesFor(2.8f); i > 0; i--)
        {
            host.Frame();
            lowest = MathF.Min(lowest, host.Any("tab_to_eat_text").Transform.LocalPosition.Y);
        }
        Assert.False(host.Exists("Grid_All_Item"));
        // With their colliders off, the toppings can no longer be picked up while the candy is
        // eaten.
        Assert.All(host.Toppings(), t => Assert.False(t.GetComponent<BoxCollider3D>()!.Enabled));
        // Four items were used but only three are toppings; the fourth changed the stick.
        Assert.Equal(3, host.Toppings().Count());
        // The banner comes down to about 0 and never dips below it.
        Assert.InRange(lowest, 0f, 0.1f);
        host.Run(2.5f);
        // The eating box covers the drawn heart, from the tip to the top of its lobes.
        var box = host.Object(CottonCandyChain.Stick).GetComponent<BoxCollider3D>()!;
        // Centre plus and minus half the height give the box's edges: a centre of 1.3 and a height
        // of 2.4 would reach from 0.1 to 2.5, within both ranges.
        Assert.InRange(box.Center.Y + box.Size.Y / 2, 2.45f, 2.6f);
        Assert.InRange(box.Center.Y - box.Size.Y / 2, 0.05f, 0.2f);
        host.Run(2f);
        Assert.Equal(EatingBanner.AwayY, host.Any("tab_to_eat_text").Transform.LocalPosition.Y, 2);
        Assert.False(host.Exists("tab_to_eat_text"));
        Near.Equal(new Vector3(2f, 2f, 1f), host.Object("Bg_2").Transform.LocalScale);
    }

    [Fact]
    public void OK_brings_the_tap_to_eat_banner_beside_the_candy_showing_the_candy_that_was_made_and_takes_the_bin_away()
    {
        var host = CottonHost.Start(2);
        // Shape 2 and colour 3 are chosen so that the banner can be told from one with fixed art:
        // it must show the bird in the colour at index 2.
        host.ToDecoration(colour: 3);
        foreach (var j in new[] { 1, 2, 3, 4 }) host.TapItem(j, 1);
        host.Run(1.3f);
        Assert.True(host.Exists("DustBin"));
        host.Tap("Ok_Btn");
        var banner = host.Any("tab_to_eat_text");
        var stick = host.Object(CottonCandyChain.Stick).Transform;
        // The candy as drawn: the floss above, the stick below.
        var candyLow = stick.ToWorldPoint(new Vector3(-1.4f, -1.7f, 0));
        var candyHigh = stick.ToWorldPoint(new Vector3(1.4f, 2.8f, 0));
        float lowest = float.PositiveInfinity;
        // Checked on each frame, so the banner may not cross the candy while moving either.
        for (int i = host.FramesFor(8f); i > 0; i--)
        {
            host.Frame();
            lowest = MathF.Min(lowest, banner.Transform.LocalPosition.Y);
            foreach (var part in new[] { banner, host.Any("banner_sweet"), host.Any("banner_hand") })
            {
                var art = part.GetComponent<SpriteDrawer>()!;
                var half = art.DrawSize * new Vector2(part.Transform.WorldScale.X, part.Transform.WorldScale.Y) / 2;
                var at = part.Transform.Position;
                // Two rectangles overlap only if their spans cross both sideways and in height. A
                // part 2 wide at X = 5 spans 4 to 6, so it clears a candy that ends at 3.5
                // whatever its height.
                bool overlaps = at.X - half.X < candyHigh.X && at.X + half.X > candyLow.X && at.Y - half.Y < candyHigh.Y && at.Y + half.Y > candyLow.Y;
                Assert.False(overlaps, $"{part.Name} covers the candy at {at}");
            }
        }
        Assert.InRange(lowest, 0f, 0.1f);
        Assert.Equal(EatingBanner.AwayY, banner.Transform.LocalPosition.Y, 2);
        var sweet = host.Any("banner_sweet").GetComponent<SpriteDrawer>()!.Sprite!;
        Assert.Equal("cotton_candy/floss_bird", sweet.Path);
        Assert.Equal(CottonCandyChain.Colours[2].fill, sweet.Colors[Sprite.MainPlaceholder]);
        Assert.False(host.Exists("DustBin"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_the_banner_has_gone_a_hand_taps_the_candy_until_the_first_bite(bool biteDuringTheBanner)
    {
        var host = CottonHost.Start(4);
        host.ToDecoration();
        foreach (var j in new[] { 1, 2, 3, 4 }) host.TapItem(j, 2);
        host.Run(1.3f);
        host.Tap("Ok_Btn");
        host.Run(1f);
        Assert.True(host.Exists("banner_hand"));
        Assert.False(host.Exists("eat_hint"));
        // A bite while the banner is still up shows the player knows what to do, so the hint must
        // then never appear.
        if (biteDuringTheBanner) host.Bite(1);
        host.Run(3f);   // on its way up: one hand at a time
        Assert.True(host.Exists("banner_hand"));
        Assert.False(host.Exists("eat_hint"));
        // 8 s after OK the banner is gone, and only now may the second hand come.
        host.Run(4f);
        Assert.False(host.Exists("tab_to_eat_text"));
        Assert.Equal(!biteDuringTheBanner, host.Exists("eat_hint"));
        if (biteDuringTheBanner) return;

        // It presses on the floss.
        var hand = host.Get<HintHand>("eat_hint");
        var stick = host.Object(CottonCandyChain.Stick).Transform;
        // The hand's target is in its parent's space, so it goes through world space into the
        // stick's units to be compared with the floss.
        var pressed = stick.ToLocalPoint(hand.Transform.Parent!.ToWorldPoint(hand.Target));
        Assert.InRange(Vector2.Distance(new Vector2(pressed.X, pressed.Y), CottonCandyLayout.FlossOnStick), 0f, 0.8f);
        host.Bite(1);
        host.Frame();
        Assert.False(host.Exists("eat_hint"));
        // Long enough to show that the hint does not return after the first bite.
        host.Run(8f);
        Assert.False(host.Exists("eat_hint"));
    }

    /// <summary>
    /// Builds a bare tagged object with a body and a box 4 units deep, so a small difference in
    /// depth does not keep it from touching the bin.
    /// </summary>
    private static SceneObject Build(string name, string tag, Vector3 at)
    {
        var go = new SceneObject(name) { Tag = tag };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider3D>();
        box.Size = new Vector3(0.5f, 0.5f, 4f);
        go.AddComponent<PhysicsBody3D>();
        return go;
    }

    /// <summary>
    /// Presses on the topping's centre and lets go at the target. No time is run after the release,
    /// so callers must run the host before checking what became of it.
    /// </summary>
    private static void DragTopping(TestHost host, SceneObject topping, Vector3 to)
    {
        var from = topping.Transform.Position;
        host.PointerDownAtWorld(from);
        for (int i = 1; i <= 20; i++) host.PointerMoveToWorld(Vector3.Lerp(from, to, i / 20f));
        host.PointerUp();
    }
}
