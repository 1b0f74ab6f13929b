/*
 * Checks the moulding scenes, where the pan is dragged over six cavities that open one at a time.
 * Each accepted drop raises FilledCandyCavities in CrossSceneState, hides the pan while the pour
 * plays, then brings it back and opens the next cavity; the sixth brings the button and the coins
 * instead. The tests drive the pan with Drag or with single pointer moves, and use the count and
 * the candies' scales to tell a real pour from a refused one.
 */
using Engine;
using Engine.Testing;
using Game.Tests.activities.chocolate;

namespace Game.Tests.activities.candy;

public class MouldingTests
{
    /// <summary>
    /// Pairs each of the five shapes with a different colour, which covers the shapes without
    /// running every combination.
    /// </summary>
    public static TheoryData<int, int> ShapesAndColours() => new() { { 1, 7 }, { 2, 1 }, { 3, 3 }, { 4, 5 }, { 5, 6 } };

    [Theory]
    [MemberData(nameof(ShapesAndColours))]
    public void The_pan_fills_the_six_cavities_one_after_the_other_and_the_sixth_brings_the_next_button_and_twenty_coins(int shape, int colour)
    {
        var host = CandyHost.Start(CandyChain.MouldingScenes[shape - 1], shape, colour);
        host.Settle();
        var name = CandyHost.Name(colour);
        Assert.True(host.Exists("candies_" + name));
        Assert.Single(Enumerable.Range(1, CandyColours.Count), c => host.Exists("candies_" + CandyHost.Name(c)));
        var pan = host.Object("pan");
        Assert.Equal(CandyColours.Art("candy/pan_candy", colour).CacheKey, host.Get<SpriteDrawer>("pan_collider_tool").Sprite!.CacheKey);
        int wallet = host.Wallet();

        for (int k = 1; k <= CandyCavityPour.Cavities; k++)
        {
            // Exactly one cavity takes the pan at a time, and it is number k; this is what
            // enforces the order.
            Assert.Equal(new[] { k }, Enumerable.Range(1, 6).Where(i => host.Exists("Box_Coll_" + i) && host.Get<BoxCollider>("Box_Coll_" + i).Enabled));
            host.Drag("pan", "Box_Coll_" + k);
            host.Run(0.1f);
            // The count goes up when the pour begins, not when the candy is full.
            Assert.Equal(k, CrossSceneState.Current.FilledCandyCavities);
            Assert.Equal(0f, pan.Transform.LocalScale.X);
            Assert.True(host.Get<MotionPlayer>("pour_" + k).Enabled);
            // From the drop, the candy is full at 3.5 s and the pan is back with the next hand
            // showing at 5.6 s; a shorter wait would drag a pan that is not there yet.
            host.Run(3.4f);
            Assert.Equal(1f, host.Any("candy_" + name + "_" + k).Transform.LocalScale.X, 2);
            host.Run(2.1f);
            if (k < CandyCavityPour.Cavities)
            {
                Assert.Equal(CandyCavityPour.PanScale, pan.Transform.LocalScale.X, 4);
                Assert.True(host.Exists("hand_" + (k + 1)));
            }
        }
        // The pan stays away after the sixth; the button and the twenty coins come.
        Assert.Equal(0f, pan.Transform.LocalScale.X);
        host.Run(2.5f);
        Assert.Equal(Vector3.Zero, host.Local(SharedNextButton.ObjectName));
        Assert.Equal(wallet + 20, host.Wallet());

        host.Tap(SharedNextButton.ObjectName);
        host.Frame();
        Assert.Equal(SceneNames.CandyFreezer, host.ActiveScene);
    }

    [Fact]
    public void A_cavity_filled_twice_counts_once_and_a_count_left_from_an_earlier_visit_does_not_spoil_the_sixth()
    {
        var host = CandyHost.Start(SceneNames.ShapeSelection, 1, 2);
        CrossSceneState.Current.FilledCandyCavities = 6;   // the chain was played before, without going home
        host.Load(CandyChain.MouldingScenes[0]);
        host.Settle();
        // Loading the scene clears the count. With the old 6 kept, the sixth cavity would not be
        // reached at a count of 6.
        Assert.Equal(0, CrossSceneState.Current.FilledCandyCavities);

        host.Drag("pan", "Box_Coll_1");
        host.Run(4.6f);
        // The pan is back, the second cavity not yet open; the first one's trigger comes back (a second
        // contact): it pours nothing more and counts nothing.
        host.Object("Box_Coll_1").GetComponent<BoxCollider>()!.Enabled = true;
        host.Drag("pan", "Box_Coll_1");
        // A pour takes the pan's scale to 0, so a pan at its normal scale shows that the second
        // contact started none.
        Assert.Equal(CandyCavityPour.PanScale, host.Object("pan").Transform.LocalScale.X, 4);
        host.Run(5.6f);
        Assert.Equal(1, CrossSceneState.Current.FilledCandyCavities);
        Assert.True(host.Exists("Box_Coll_2"));

        // Read after the first cavity, so the twenty coins at the end are shown to come from the
        // rest of the filling.
        int wallet = host.Wallet();
        for (int k = 2; k <= CandyCavityPour.Cavities; k++)
        {
            host.Drag("pan", "Box_Coll_" + k);
            host.Run(5.6f);
        }
        host.Run(3f);
        Assert.Equal(6, CrossSceneState.Current.FilledCandyCavities);
        Assert.Equal(Vector3.Zero, host.Local(SharedNextButton.ObjectName));
        Assert.Equal(wallet + 20, host.Wallet());
    }

    [Fact]
    public void The_pan_dropped_over_a_cavity_not_yet_open_goes_back_and_fills_nothing()
    {
        var host = CandyHost.Start(CandyChain.MouldingScenes[0], 1, 4);
        host.Settle();
        var at = host.Object("pan").Transform.Position;
        // Cavities is indexed from 0, so entry 1 is the second cavity; its offset is added to the
        // mould's place.
        var second = Scenes.CandyMouldingLayout.MouldAt + Scenes.CandyMouldingLayout.Cavities[1];
        host.PointerDownAtWorld(at);
        // Moves a tenth of the way each time and then holds over the closed cavity for half a
        // second, so both the contact and the release get a chance to fill it wrongly.
        for (int i = 1; i <= 10; i++) host.PointerMoveToWorld(Vector3.Lerp(at, new Vector3(second, 0), i / 10f));
        host.Run(0.5f);
        host.PointerUp();
        host.Run(0.5f);
        Near.Equal(at, host.Object("pan").Transform.Position);
        Assert.Equal(0, CrossSceneState.Current.FilledCandyCavities);
        Assert.Equal(0f, host.Any("candy_orange_2").Transform.LocalScale.X);
    }
}
