/*
 * Checks the finger-following behaviour shared by the draggable objects, and what the jug and the
 * mould kinds add to it. Most tests load the same fixture, press an object through the simulated
 * pointer, and compare its position with the pick-up point kept in CrossSceneState. That point is
 * a single shared slot, so it describes the latest press only. The order on release matters: the
 * object returns first, and its listeners are told afterwards.
 */
using Engine;
using Engine.Layout;
using Engine.Testing;

namespace Game.Tests.activities.chocolate;

public class DragTests
{
    private const string Fixture = "Drag_Fixture";

    /// <summary>Two draggables, a cup at (−3, 0) and a spoon at (3, 1); a jug at (0, −2) with its water.</summary>
    private static void Layout()
    {
        Build.MainCamera("#FFFFFF");
        Build.Object("cup").At(-3, 0).Box(1, 1).Body().Add<Drag>();
        Build.Object("spoon").At(3, 1).Box(1, 1).Body().Add<Drag>();
        var jug = Build.Object("jug").At(0, -2).Box(1, 1).Body();
        var water = ParticlePresets.Create("jug_water", ParticlePreset.WaterPour, jug.Transform);
        // The emitter is built first as a child of the jug and then handed to the drag, which
        // switches it on and off.
        jug.Add<JugDrag>(d => d.PouringWater = water);
    }

    private static TestHost Start() => ChocolateHost.Start(Fixture, 1, w => w.Scenes.Register(Fixture, Layout));

    [Fact]
    public void A_dropped_object_jumps_back_to_where_it_was_picked_up_and_then_tells_its_listeners()
    {
        var host = Start();
        var cup = host.Object("cup");
        var drag = cup.GetComponent<Drag>();
        var events = new List<string>();
        Vector3? atUp = null;
        drag!.FingerDown += () => events.Add("down");
        drag.FingerMoved += () => events.Add("move");
        drag.FingerUp += () => { events.Add("up"); atUp = cup.Transform.Position; };

        // Grabbed off-centre: the object keeps its offset from the finger while it follows.
        host.PointerDownAtWorld(new Vector3(-2.8f, 0.3f, 0));
        // The cup at (−3, 0) was grabbed at (−2.8, 0.3), so it sits (−0.2, −0.3) from the finger.
        // A finger at (1.2, 2.3) therefore puts it at (1, 2).
        host.PointerMoveToWorld(new Vector3(1.2f, 2.3f, 0));
        Near.Equal(new Vector3(1f, 2f, 0), cup.Transform.Position);
        Assert.Equal(new Vector3(-3, 0, 0), CrossSceneState.Current.DragOrigin);
        host.PointerUp();

        Assert.Equal(new Vector3(-3, 0, 0), cup.Transform.Position);
        // This position was recorded inside the FingerUp handler, which proves that the jump back
        // comes before the event.
        Assert.Equal(new Vector3(-3, 0, 0), atUp);
        Assert.Equal("down", events[0]);
        Assert.Equal("up", events[^1]);
        Assert.Contains("move", events);
    }

    [Fact]
    public void The_pick_up_point_is_one_slot_that_the_next_press_overwrites_for_everyone()
    {
        var host = Start();
        host.Drag("cup", "spoon");
        host.PointerDown(host.ScreenPointOf(host.Object("spoon")));
        host.PointerMoveToWorld(new Vector3(0, 3, 0));

        // Pressing the spoon has replaced the cup's (−3, 0) with (3, 1). The cup is unaffected
        // because its own return is already over.
        Assert.Equal(new Vector3(3, 1, 0), CrossSceneState.Current.DragOrigin);
        Assert.Equal(new Vector3(-3, 0, 0), host.Object("cup").Transform.Position);
        host.PointerUp();
        Assert.Equal(new Vector3(3, 1, 0), host.Object("spoon").Transform.Position);
    }

    /// <summary>
    /// The switch in the test matches these labels, and one without its own case falls through to
    /// LetGo.
    /// </summary>
    public static TheoryData<string> WaysOutOfTheHand() => new() { "drag removed", "collider switched off", "let go by a step" };

    [Theory]
    [MemberData(nameof(WaysOutOfTheHand))]
    public void An_object_taken_out_of_the_hand_stays_where_the_step_puts_it(string how)
    {
        var host = Start();
        var cup = host.Object("cup");
        host.PointerDown(host.ScreenPointOf(cup));
        host.PointerMoveToWorld(new Vector3(0, 2, 0));
        switch (how)
        {
            case "drag removed": EngineObject.Destroy(cup.GetComponent<Drag>()); break;
            case "collider switched off": cup.GetComponent<BoxCollider>()!.Enabled = false; break;
            default: cup.GetComponent<Drag>()!.LetGo(); break;
        }
        host.Frame();
        cup.Transform.Position = new Vector3(5, -1, 0);   // where the step sends it
        // Both a further move and the release are tried. A cup still in the hand would follow
        // towards (−6, 3) or jump back to (−3, 0).
        host.PointerMoveToWorld(new Vector3(-6, 3, 0));
        host.PointerUp();

        Assert.Equal(new Vector3(5, -1, 0), cup.Transform.Position);
    }

    [Fact]
    public void The_jug_tips_and_pours_while_held_and_stands_up_dry_when_let_go()
    {
        var host = Start();
        var jug = host.Object("jug");
        var water = host.Any("jug_water").GetComponent<ParticleEmitter>();
        host.PointerDown(host.ScreenPointOf(jug));
        // The tilt takes time, so both halves of the test wait 0.6 s before reading the angle.
        host.Run(0.6f);
        Assert.Equal(JugDrag.TiltDegrees, jug.Transform.LocalAngles.Z, 1);
        Assert.True(water!.IsEmitting);

        host.PointerUp();
        host.Run(0.6f);
        Assert.Equal(0f, jug.Transform.LocalAngles.Z, 1);
        Assert.False(water.IsEmitting);
    }

    [Fact]
    public void Only_an_object_named_jug_tips()
    {
        var host = Start();
        var jug = host.Object("jug");
        // Renaming the same object keeps its collider, drag and water, so the name is the only
        // thing that can stop the tilt.
        jug.Name = "kettle";
        host.PointerDown(host.ScreenPointOf(jug));
        host.Run(0.6f);
        Assert.Equal(0f, jug.Transform.LocalAngles.Z, 1);
        Assert.False(host.Any("jug_water").GetComponent<ParticleEmitter>()!.IsEmitting);
        host.PointerUp();
    }

    [Theory]
    [InlineData(typeof(ChocolateMouldDrag))]
    [InlineData(typeof(CandyMouldDrag))]
    public void Letting_go_of_a_mould_brings_the_pointer_back(Type kind)
    {
        var host = Start();
        var cup = host.Object("cup");
        // The plain Drag is removed at once, so the cup never carries two drags when the mould
        // kind is added.
        EngineObject.DestroyNow(cup.GetComponent<Drag>());
        var mould = (Drag)cup.AddComponent(kind);
        bool visibleAtUp = false;
        mould.FingerUp += () => visibleAtUp = Cursor.Visible;
        host.Frame();
        // The pointer is hidden just before the drag and read inside FingerUp, so the release must
        // show it again before the listeners run.
        Cursor.Visible = false;

        host.Drag("cup", "spoon");
        Assert.True(visibleAtUp);
        Assert.Equal(new Vector3(-3, 0, 0), cup.Transform.Position);
    }
}
