/*
 * Walks through the making scene, where water, sugar and chocolate go into the pan in turn and the
 * stove then melts them. Each ingredient waits at the same ready position, and its step removes it
 * and brings in the next, so the drags must follow that order with enough time between them. The
 * stove knob responds to taps only after the chocolate is in. Other tests look at single hazards:
 * a jug held or flicked, a knob tapped too early or too often, and the moment at which the coins
 * are paid.
 */
using Engine;
using Engine.Testing;

namespace Game.Tests.activities.chocolate;

public class MakingSceneTests
{
    /// <summary>
    /// The jug, the sugar bottle and the chocolate piece all come to rest at this X when their turn
    /// arrives.
    /// </summary>
    private static readonly float ReadyX = ChocolateMakingScene.ReadyPosition.X;

    [Fact]
    public void Water_sugar_chocolate_and_the_stove_melt_it_give_twenty_coins_and_lead_to_the_moulding()
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateMaking, 1, out var sounds);
        host.Settle();
        Assert.Equal(ReadyX, host.Local("jug").X, 2);
        Assert.True(host.Exists("hand_1"));

        host.Drag("jug", "pan_coll");
        // The hint hand goes away with the drag and returns once the next ingredient is ready.
        Assert.False(host.Exists("hand_1"));
        // Four seconds cover the pour, the jug's way off screen and the arrival of the sugar
        // bottle.
        host.Run(4f);
        Assert.Equal(1f, host.Any("pan_water").Transform.LocalScale.X, 2);
        Assert.Equal(ChocolateJugStep.OffScreenX, host.Local("jug").X, 2);
        Assert.Equal(ReadyX, host.Local("sugar_bottle").X, 2);
        Assert.True(host.Exists("hand_1"));

        host.Drag("sugar_bottle", "pan_coll");
        host.Run(0.6f);
        Assert.True(host.Get<MotionPlayer>("sugar_pour").Enabled);
        // Only the bottle's drawing is switched off while the pouring motion plays; the object
        // itself stays in the scene.
        Assert.False(host.Get<SpriteDrawer>("sugar_bottle").Enabled);
        host.Run(5.5f);
        Assert.Equal(1f, host.Any("pan_sugar").Transform.LocalScale.X, 2);
        Assert.Equal(ReadyX, host.Local("chocolate_piece").X, 2);

        host.Drag("chocolate_piece", "pan_coll");
        host.Run(7.5f);
        Assert.True(host.Exists("chocolate_piece_inPan"));
        Assert.False(host.Any("chocolate_Anim").GetComponent<MotionPlayer>()!.Enabled);
        // The hint now points to the knob, so the second hand has taken over from the first.
        Assert.True(host.Exists("hand_2"));
        Assert.False(host.Exists("hand_1"));

        // The wallet is read after the ingredient steps, so the difference of twenty belongs to
        // the stove alone.
        int wallet = host.Wallet();
        host.Tap("stove_switch_off");
        host.Run(0.2f);
        Assert.True(host.Exists("fire"));
        Assert.True(host.Exists("stove_switch_on"));
        Assert.False(host.Exists("stove_switch_off"));
        Assert.False(host.Exists("hand_2"));
        Assert.True(host.Get<MotionPlayer>("pan_contents").Enabled);
        host.Run(6f);
        Assert.Equal(0f, host.Get<SpriteDrawer>("chocolate_piece_inPan").Color.A, 2);
        Assert.False(host.Exists("pan_water"));   // gone under the melted chocolate
        Assert.Equal(Vector3.Zero, host.Local(SharedNextButton.ObjectName));
        Assert.Equal(wallet + 20, host.Wallet());
        Assert.Equal(1, sounds.Count("sizzle"));

        host.Tap(SharedNextButton.ObjectName);
        host.Frame();
        Assert.Equal(SceneNames.ChocolateMolding, host.ActiveScene);
    }

    [Fact]
    public void The_jug_pours_once_and_leaves_the_hand_for_good()
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateMaking, 1, out var sounds);
        host.Settle();
        // Held over the pan until the pour has begun: no jump back when the finger lifts.
        host.DragAndHold("jug", "pan_coll", 0.4f);
        host.Run(0.2f);
        Assert.Equal(ChocolateJugStep.PourPosition.X, host.Local("jug").X, 2);
        Assert.Equal(ChocolateJugStep.PourPosition.Y, host.Local("jug").Y, 2);
        Assert.Equal(JugDrag.TiltDegrees, host.Object("jug").Transform.LocalAngles.Z, 1);
        Assert.True(host.Get<PourStream>("jug_stream").IsLive && host.Get<SpriteDrawer>("jug_stream").Enabled);
        // With its drag gone, the jug has nothing left to send it back when the finger lifts, so
        // it stays at the pouring position.
        Assert.Null(host.Object("jug").GetComponent<JugDrag>());

        host.Run(8f);
        // The step's collider is removed, so no later contact can start a second pour.
        Assert.Null(host.Object("jug_coll").GetComponent<BoxCollider>());
        Assert.Equal(1, sounds.Count("pour"));
        Assert.Equal(1f, host.Any("pan_water").Transform.LocalScale.X, 2);
    }

    [Fact]
    public void A_jug_let_go_at_once_still_pours_once_from_its_pouring_spot()
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateMaking, 1, out var sounds);
        host.Settle();
        // Flicked onto the pan and lifted before the step begins: it jumps back, and the step fetches it from there.
        host.PointerDown(host.ScreenPointOf(host.Object("jug")));
        host.PointerMove(host.ScreenPointOf(host.Object("pan_coll")));
        host.PointerUp();
        // The release comes before the step takes hold, so the drag's own jump back wins for the
        // moment.
        Assert.Equal(ReadyX, host.Local("jug").X, 2);
        host.Run(0.8f);
        Assert.Equal(ChocolateJugStep.PourPosition.X, host.Local("jug").X, 2);
        Assert.Equal(JugDrag.TiltDegrees, host.Object("jug").Transform.LocalAngles.Z, 1);
        host.Run(8f);
        Assert.Equal(1, sounds.Count("pour"));
        Assert.Null(host.Object("jug_coll").GetComponent<BoxCollider>());
        // The hand is showing again, so the chain has moved on even after the hurried drop.
        Assert.True(host.Exists("hand_1"));
    }

    [Fact]
    public void The_stove_knob_does_nothing_until_the_chocolate_is_in_the_pan()
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateMaking);
        host.Settle();
        host.Tap("stove_switch_off");
        host.World.MakeCurrent();
        // The direct call with 2 must have no effect at this point, whereas the timing test starts
        // the stove by calling with 1.
        ChocolateMakingScene.Current!.PressStoveSwitch(2);
        host.Run(4f);
        Assert.False(host.Exists("fire"));
        Assert.True(host.Exists("stove_switch_off"));
        Assert.Equal(ScenePieces.NextOffScreen, host.Local(SharedNextButton.ObjectName).X);

        host.Drag("jug", "pan_coll");
        host.Run(4f);
        host.Drag("sugar_bottle", "pan_coll");
        host.Run(6f);
        host.Drag("chocolate_piece", "pan_coll");
        host.Run(6f);
        // Checking at 6 s and again at 6.5 s after the drop pins down when the knob wakes up.
        Assert.False(host.Get<SpriteButton>("stove_switch_off").Enabled);
        host.Run(0.5f);
        Assert.True(host.Get<SpriteButton>("stove_switch_off").Enabled);
        host.Tap("stove_switch_off");
        host.Run(0.2f);
        Assert.True(host.Exists("fire"));
    }

    [Fact]
    public void The_stove_gives_its_first_coin_about_three_seconds_after_the_knob_and_the_last_a_second_later()
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateMaking);
        host.Settle();
        host.World.MakeCurrent();
        var scene = ChocolateMakingScene.Current;
        int before = ChocolateHost.Earned;
        float pressed = GameTime.Seconds;
        // Calling the scene directly skips the ingredients and the tap, so the times are measured
        // from the press itself.
        scene!.PressStoveSwitch(1);
        Assert.True(host.RunUntil(() => ChocolateHost.Earned > before, 5f));
        Assert.Equal(3.1f, GameTime.Seconds - pressed, 1);
        Assert.True(host.RunUntil(() => ChocolateHost.Earned - before == 20, 2f));
        // Twenty coins have nineteen gaps of 0.05 s, so the last comes 0.95 s after the first: 3.1
        // + 0.95 = 4.05.
        Assert.Equal(4.05f, GameTime.Seconds - pressed, 1);
        // One more second shows that the burst stops at twenty.
        host.Run(1f);
        Assert.Equal(20, ChocolateHost.Earned - before);
    }

    [Theory]
    [InlineData(0.05f)]   // while the switch's press is still being taken
    [InlineData(0.5f)]    // as the flame catches
    [InlineData(5f)]      // while the coins fly
    [InlineData(9f)]      // once the next button is out
    public void The_stove_switch_turns_on_once_and_pays_once_however_often_it_is_pressed(float secondPressAfter)
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateMaking, 1, out var sounds);
        host.Settle();
        host.Drag("jug", "pan_coll");
        host.Run(4f);
        host.Drag("sugar_bottle", "pan_coll");
        host.Run(6f);
        host.Drag("chocolate_piece", "pan_coll");
        host.Run(7.5f);
        // The point is taken while the off switch is still showing, because that object is hidden
        // later and the extra presses must hit the same place.
        var knob = host.ScreenPointOf(host.Object("stove_switch_off"));
        int before = ChocolateHost.Earned;

        host.PointerDown(knob);
        host.PointerUp();
        host.Run(secondPressAfter);
        for (int i = 0; i < 3; i++)
        {
            host.PointerDown(knob);
            host.PointerUp();
        }
        // Twelve seconds would let a wrongly started second round play out and show up in the
        // coins or the sizzle count.
        host.Run(12f);
        Assert.Equal(20, ChocolateHost.Earned - before);
        Assert.Equal(1, sounds.Count("sizzle"));
        Assert.True(host.Exists("stove_switch_on"));
        Assert.False(host.Exists("stove_switch_off"));
    }
}
