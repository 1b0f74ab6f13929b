/*
 * Checks the last two candy scenes, the freezer and the plate, each loaded directly with a shape
 * and colour preset through CandyHost. The freezer tests step through fixed moments of the
 * animation and read the door, the view and the coins at each. The eating tests press at world
 * points computed from the heap's own transform, then read the tap count, the bite marks, the
 * button and the wallet. Shapes and colours are numbered from 1, so array lookups subtract 1.
 */
using Engine;
using Engine.Testing;
using Game.Tests.activities.chocolate;

namespace Game.Tests.activities.candy;

public class FreezerEatingTests
{
    [Theory]
    [InlineData(2, 3)]
    [InlineData(5, 7)]
    public void The_mould_freezes_while_the_view_closes_in_then_on_the_tray_gives_twenty_coins_before_the_next_button(int shape, int colour)
    {
        var host = CandyHost.Start(SceneNames.CandyFreezer, shape, colour);
        host.Settle();
        var mouldName = "candy_mold_" + CandyChain.Shapes[shape - 1];
        // Filtering the names of all shapes by existence and comparing with a one-element array
        // proves two things at once: the chosen mould is there and no other is.
        Assert.Equal(new[] { mouldName }, CandyChain.Shapes.Select(s => "candy_mold_" + s).Where(host.Exists));
        var name = CandyHost.Name(colour);
        Assert.All(Enumerable.Range(1, 6), k => Assert.True(host.Exists("candy_" + name + "_" + k)));
        // The six of the chosen colour were found above, so a total of six over all colours leaves
        // none for the others.
        Assert.Equal(6, Enumerable.Range(1, CandyColours.Count).Sum(c => Enumerable.Range(1, 6).Count(k => host.Exists("candy_" + CandyHost.Name(c) + "_" + k))));
        var door = host.Get<SpriteDrawer>("freezer_door");
        var all = host.Object("All_bg").Transform;

        host.Drag(mouldName, "Freezer_Collider");
        // The checks follow one timeline from the drop: door shut at 1.7 s, view closed in at 2.7
        // s, door open and view back at 9.7 s. Changing one wait shifts every later check.
        host.Run(1.7f);
        Assert.True(door.FlipX);
        Assert.Equal(FreezerStep.DoorClosedOrder, door.Order);
        host.Run(1f);
        Near.Equal(new Vector3(-2.22f, -1f, 0), all.LocalPosition);
        Assert.Equal(1.4f, all.LocalScale.X, 3);
        host.Run(7f);
        Assert.False(door.FlipX);
        Assert.Equal(CandyFreezerStep.DoorOpenOrder, door.Order);
        Near.Equal(Vector3.Zero, all.LocalPosition);
        Assert.True(host.Exists("trey_collider"));
        // The drop target moves on with the step: the freezer's is gone once the tray's exists, so
        // the mould cannot be frozen again.
        Assert.False(host.Exists("Freezer_Collider"));

        int wallet = host.Wallet();
        host.Drag(mouldName, "trey_collider");
        host.Run(2f);
        Near.Equal(host.Object("trey_pos").Transform.Position, host.Object(mouldName).Transform.Position);
        // Read after the mould has come to rest, so that the wait below ends on the very frame of
        // the twentieth coin, while the button is still off screen.
        int earned = ChocolateHost.Earned;
        // The coins first; the button sets off 0.05 s after the twentieth.
        Assert.True(host.RunUntil(() => ChocolateHost.Earned == earned + 20, 3f));
        Assert.Equal(ScenePieces.NextOffScreen, host.Local(SharedNextButton.ObjectName).X);
        host.Run(0.1f);
        Assert.True(host.Local(SharedNextButton.ObjectName).X < ScenePieces.NextOffScreen);
        host.Run(2f);
        Assert.Equal(Vector3.Zero, host.Local(SharedNextButton.ObjectName));
        Assert.Equal(wallet + 20, host.Wallet());
        host.Tap(SharedNextButton.ObjectName);
        host.Frame();
        Assert.Equal(SceneNames.CandyEating, host.ActiveScene);
    }

    [Fact]
    public void The_freezing_bar_runs_below_the_freezer_at_rest_and_closed_in_and_stays_on_screen()
    {
        // Shape 1 is the heart, so the mould name given to the shared check has to match this
        // number.
        var host = CandyHost.Start(SceneNames.CandyFreezer, 1, 5);
        host.Settle();
        MouldingFreezerTests.TheBarRunsBelowTheFreezer(host, "candy_mold_heart");
    }

    [Theory]
    [InlineData(1, 7)]
    [InlineData(4, 2)]
    [InlineData(3, 0)]
    public void The_eating_scene_shows_the_chosen_shape_in_the_chosen_colour_only(int shape, int colour)
    {
        var host = CandyHost.Start(SceneNames.CandyEating, shape, colour);
        host.Settle();
        Assert.Equal(new[] { "candy_heap_" + CandyChain.Shapes[shape - 1] }, CandyChain.Shapes.Select(s => "candy_heap_" + s).Where(host.Exists));
        var shown = Enumerable.Range(1, CandyColours.Count).Where(c => host.Exists("candy_" + CandyHost.Name(c) + "_1")).ToArray();
        // Colour 0 means none chosen: the scene still shows the heap's shape but no coloured
        // candy, so the expected list is empty.
        Assert.Equal(colour == 0 ? Array.Empty<int>() : new[] { colour }, shown);
        if (colour == CandyColours.Rainbow)
            Assert.Equal("candy/candy_" + CandyChain.Shapes[shape - 1] + "_rainbow", host.Get<SpriteDrawer>("candy_rainbow_1").Sprite!.Path);
    }

    [Fact]
    public void Eighteen_bites_of_the_pile_bring_the_next_button_and_twenty_coins_and_the_banner_comes_and_goes()
    {
        var host = CandyHost.Start(SceneNames.CandyEating, 2, 4);
        // The banner is in place at 2.6 s, before Settle; it is looked at again at the end, when
        // it has gone.
        host.Run(2.6f);
        Assert.Equal(0f, host.Local("tab_to_eat_text").Y, 1);
        host.Settle();
        int wallet = host.Wallet();
        var heap = host.Object("candy_heap_star").Transform;
        for (int i = 0; i < BiteTaps.RewardTap; i++)
        {
            // With a pile of n candies, taps 0 to n-1 land 0.2 left of each pile point and taps n
            // to 2n-1 only 0.05 left, because the integer division steps up once per round.
            host.BiteCandy(heap, i);
            // The index counts from 0, so RewardTap - 2 is the last tap before the rewarding one;
            // the button must not have moved yet.
            if (i == BiteTaps.RewardTap - 2) Assert.Equal(ScenePieces.NextOffScreen, host.Local(SharedNextButton.ObjectName).X);
        }
        Assert.Equal(BiteTaps.RewardTap, heap.GetComponent<FullBiteTaps>()!.TapCount);
        host.Run(2.5f);
        Assert.Equal(Vector3.Zero, host.Local(SharedNextButton.ObjectName));
        Assert.Equal(wallet + 20, host.Wallet());
        // Taps close to earlier ones land on those bites: they count, but leave no new mark.
        Assert.InRange(host.World.AllObjects.Count(o => o.Tag == BiteTaps.BittenTag && !o.IsDestroyed), 3, BiteTaps.RewardTap - 1);
        host.Run(3f);
        Assert.Equal(EatingBanner.AwayY, host.Local("tab_to_eat_text").Y, 2);
        host.Tap(SharedNextButton.ObjectName);
        host.Frame();
        Assert.Equal(SceneNames.LevelComplete, host.ActiveScene);
    }

    [Theory]
    // shape, then a point of the plate beside the candies (plate units): between the ring's candies, and past the ring
    [InlineData(1, 0.95f, 0.3f, 0f, 2.65f)]
    [InlineData(2, -0.95f, 0.3f, 2.5f, -1.3f)]
    [InlineData(3, 0f, -1.05f, -2.55f, 0.9f)]
    [InlineData(4, 0.55f, -0.95f, 0f, -2.7f)]
    [InlineData(5, -0.95f, 0.35f, 2.6f, 0.9f)]
    public void A_bite_lands_under_the_finger_on_each_candy_and_the_plate_between_them_takes_no_tap(int shape, float gapX, float gapY, float pastX, float pastY)
    {
        var host = CandyHost.Start(SceneNames.CandyEating, shape, 4);
        host.Settle();
        var heap = host.Object("candy_heap_" + CandyChain.Shapes[shape - 1]).Transform;
        var eater = heap.GetComponent<FullBiteTaps>()!;
        for (int k = 0; k < CandyEatingLayout.Pile.Length; k++)
        {
            // Pressed off the pile point, by 0.1 and -0.15 in heap units, to tell a mark under the
            // finger from one placed at the candy's own point.
            var on = heap.ToWorldPoint(new Vector3(CandyEatingLayout.Pile[k].X + 0.1f, CandyEatingLayout.Pile[k].Y - 0.15f, 0));
            host.PointerDownAtWorld(on);
            host.PointerUp();
            Assert.Equal(k + 1, eater.TapCount);
            // Takes the last match as the newest mark, which relies on AllObjects listing later
            // objects after earlier ones.
            var mark = host.World.AllObjects.Last(o => o.Tag == BiteTaps.BittenTag && o.IsShownInTree);
            Near.Equal(new Vector3(on.X, on.Y, 0), mark.Transform.Position);
        }
        foreach (var (x, y) in new[] { (gapX, gapY), (pastX, pastY) })
        {
            host.PointerDownAtWorld(heap.ToWorldPoint(new Vector3(x, y, 0)));
            host.PointerUp();
        }
        // The count still equals one tap per candy, so neither the gap between candies nor the
        // point past the ring was taken as a bite.
        Assert.Equal(CandyEatingLayout.Pile.Length, eater.TapCount);
    }
}
