/*
 * Drives the cotton candy machine scene through a simulated host and checks the stick, the floss
 * shapes, the bottles and the shared CrossSceneState afterwards. Most tests start the scene with a
 * mould number, bring it to a stage with a helper such as Settle, UpToTheSwitch or ReadyToSpin,
 * and then press, drag or stir. Growth of the floss is read from the local X scale of the chosen
 * shape, which is 0 before spinning and 1 when full. Each step moves the game on, so a value to
 * compare with has to be captured before the step under test.
 */
using Engine;
using Engine.Testing;
using Game.Tests.activities.chocolate;

namespace Game.Tests.activities.cotton_candy;

public class MachineTests
{
    /// <summary>
    /// Each row pairs a mould number with a colour number, both counted from 1. The five rows use
    /// each shape and each colour once instead of running all 25 pairs.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    [InlineData(4, 2)]
    [InlineData(5, 4)]
    public void Sugar_colour_switch_and_stirring_spin_the_chosen_shape_in_the_chosen_colour(int shape, int colour)
    {
        var host = CottonHost.Start(shape, out var sounds);
        host.ReadyToSpin(colour);
        var scene = CottonHost.Scene;
        Near.Equal(new Vector3(-10f, 0f, 0), host.Local("Grid_Clr"));
        // The flag is 0 both before the spin and after the shape is full; it is 1 while the stick
        // is held in the bowl.
        Assert.Equal(0, CrossSceneState.Current.StickCollectsFloss);
        Near.Equal(new Vector3(CottonCandyScene.StickReady, 0), host.Local(CottonCandyChain.Stick));

        // Taken before spinning, so the last assertion can show that filling the shape earned
        // nothing.
        int coins = ChocolateHost.Earned;
        var shapeObject = CottonHost.Shape(colour);
        // The numbers count from 1 and the arrays from 0, hence the - 1: row (2, 3) expects a name
        // built from Shapes[1] and Colours[2].
        Assert.Equal("floss_" + CottonCandyChain.Shapes[shape - 1] + "_" + CottonCandyChain.Colours[colour - 1].name, shapeObject.Name);
        Assert.True(shapeObject.IsShown);
        Assert.Single(scene.StickShapeObjects, o => o!.IsShown);
        Assert.Equal(0f, shapeObject.Transform.LocalScale.X);

        host.SpinFull();
        Assert.Equal(1f, shapeObject.Transform.LocalScale.X, 3);
        Assert.Contains("1 is fill", host.Log);
        Assert.Equal(0, CrossSceneState.Current.StickCollectsFloss);
        // A full shape takes the filling drag off the stick, so more stirring cannot go on growing
        // it.
        Assert.Null(host.Object(CottonCandyChain.Stick).GetComponent<StickFillingDrag>());
        // The floss in the bowl shrinks as the stick gathers it; the check leaves room for a small
        // remainder under a tenth of its scale.
        Assert.True(scene.BowlFloss[colour - 1]!.Transform.LocalScale.X < 0.1f);
        Near.Equal(Vector3.Zero, host.Local("Next_Btn_1"));
        Near.Equal(new Vector3(4f, 0f, 0), host.Local(CottonCandyChain.Stick));
        // off_Btn is the switch of a stopped machine, and tapping it starts the machine. Here it
        // is back in view but disabled, so a finished run cannot be started again.
        Assert.True(host.Object("off_Btn").IsShown);
        Assert.False(host.Object("off_Btn").GetComponent<SpriteButton>()!.Enabled);
        Assert.True(sounds.Count("floss") > 0);
        // The level-complete scene pays for the chain: a full shape pays nothing of its own.
        host.Run(2f);
        Assert.Equal(coins, ChocolateHost.Earned);
    }

    [Fact]
    public void The_floss_grows_smoothly_with_the_stick_s_motion_and_waits_while_it_is_still()
    {
        var host = CottonHost.Start(3);
        host.ReadyToSpin();
        var shape = CottonHost.Shape();
        host.TakeStickTo(CottonHost.InTheBowl);
        float last = shape.Transform.LocalScale.X, biggestStep = 0;
        // Samples the scale while the stir goes on: it may never shrink, and the largest gain
        // between two samples is kept for the smoothness check below.
        host.Stir(CottonHost.InTheBowl, 3f, () =>
        {
            float now = shape.Transform.LocalScale.X;
            Assert.True(now >= last);
            biggestStep = MathF.Max(biggestStep, now - last);
            last = now;
        });
        // Three seconds must leave the shape only part grown. A full shape would also stay still
        // afterwards, and the waiting check would then prove nothing.
        Assert.InRange(last, 0.2f, 0.6f);
        Assert.True(biggestStep < 0.01f, $"a frame grew the floss by {biggestStep}");

        host.Run(1f);   // catching up with the last stir
        float still = shape.Transform.LocalScale.X;
        host.Run(2f);   // finger down, not moving
        Assert.Equal(still, shape.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Stirring_outside_the_machine_spins_nothing()
    {
        var host = CottonHost.Start(2);
        host.ReadyToSpin();
        host.TakeStickTo(CottonHost.BesideTheMachine);
        host.Stir(CottonHost.BesideTheMachine, 4f);
        // The stick is still held at this point, so the 0 comes from where it is and not from
        // having been let go.
        Assert.Equal(0, CrossSceneState.Current.StickCollectsFloss);
        Assert.Equal(0f, CottonHost.Shape().Transform.LocalScale.X);
        host.PointerUp();
        host.Run(0.7f);
        // Once let go, the stick is back at its resting place within 0.7 seconds.
        Near.Equal(new Vector3(4f, 0f, 0), host.Local(CottonCandyChain.Stick));
    }

    [Fact]
    public void Stirring_with_the_machine_switched_off_spins_nothing_until_it_is_started_again()
    {
        var host = CottonHost.Start(4);
        host.ReadyToSpin();
        // on_Btn is the switch of a running machine, so this tap stops it.
        host.Tap("on_Btn");
        host.Run(1.2f);
        Assert.False(CottonHost.Scene.IsMachineRunning);
        host.TakeStickTo(CottonHost.InTheBowl);
        // The stick counts as being in the bowl even with the machine off. The zero scale below is
        // therefore due to the stopped machine, not to a stick that missed.
        Assert.Equal(1, CrossSceneState.Current.StickCollectsFloss);
        host.Stir(CottonHost.InTheBowl, 4f);
        host.PointerUp();
        host.Run(0.7f);
        Assert.Equal(0f, CottonHost.Shape().Transform.LocalScale.X);

        host.Tap("off_Btn");
        // Starting is not immediate: the run covers the whole start before IsMachineRunning is
        // expected to be true.
        host.Run(9.6f);
        Assert.True(CottonHost.Scene.IsMachineRunning);
        host.SpinFull();
        Assert.Equal(1f, CottonHost.Shape().Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_second_colour_before_the_machine_starts_replaces_the_first_and_needs_its_cap_and_pour()
    {
        var host = CottonHost.Start(1);
        host.Settle();
        host.Tap("Cap_sugar_Bottle");
        host.Run(3.5f);
        host.Drag(CottonCandyChain.SugarBottle, CottonCandyChain.MachineTrigger);
        host.Run(9f);
        host.Tap("Clr_Btn_pink");
        host.Run(0.2f);
        host.Tap("Clr_Btn_mint");
        host.Run(0.2f);
        var scene = CottonHost.Scene;
        // Entry 0 is the pink bottle and entry 4 the mint one, so the second choice has to hide
        // the first bottle as well as show its own.
        Assert.False(scene.ColourBottles[0]!.IsShown);
        Assert.True(scene.ColourBottles[4]!.IsShown);
        Assert.True(host.Object("Clr_Cap_Btn").IsShown);
        // The mint bottle begins from the start of its steps: its cap button is showing, it has no
        // Drag to be poured with, and the switch stays disabled.
        Assert.Null(scene.ColourBottles[4]!.GetComponent<Drag>());
        Assert.False(host.Object("off_Btn").GetComponent<SpriteButton>()!.Enabled);
    }

    // Seconds between the press on the switch and a press on another colour: before the grid moves, as it starts to leave, halfway out.
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.15f)]
    [InlineData(0.6f)]
    public void Once_the_machine_is_switched_on_the_leaving_grid_takes_no_colour(float after)
    {
        var host = CottonHost.Start(1, out var sounds);
        host.UpToTheSwitch(colour: 2);
        host.Tap("off_Btn");
        host.Run(after);
        // Counted after the switch was pressed, so that only a prompt caused by the late press on
        // pink could raise the number.
        int prompts = sounds.Count("boing");
        host.Tap("Clr_Btn_pink");
        host.Run(0.3f);
        var scene = CottonHost.Scene;
        Assert.True(CottonHost.Shape(2).IsShown);
        Assert.False(CottonHost.Shape(1).IsShown);
        Assert.False(scene.ColourBottles[0]!.IsShown);
        Assert.False(host.Exists("Clr_Cap_Btn"));
        Assert.False(host.Exists("hand_cap"));
        Assert.Equal(prompts, sounds.Count("boing"));
        // The late press must not upset the start either: the machine still comes on, with colour
        // 2 on the stick.
        host.Run(9.6f);
        Assert.True(scene.IsMachineRunning);
        Assert.True(CottonHost.Shape(2).IsShown);
    }

    /// <summary>
    /// 0 and 6 are the nearest numbers on either side of the valid 1 to 5.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_mould_number_outside_the_five_keeps_the_shapes_as_laid_out(int mould)
    {
        var host = CottonHost.Start(mould);
        host.Frames(2);
        Assert.StartsWith("floss_Round_", CottonHost.Scene.StickShapeObjects[0]!.Name);
    }

    [Fact]
    public void Only_the_machine_s_trigger_takes_the_sugar()
    {
        var host = CottonHost.Start(1);
        host.Settle();
        host.Tap("Cap_sugar_Bottle");
        host.Run(3.5f);
        // Only the name changes; the object stays in place. The bottle is dropped on the same
        // spot, so the refusal depends on the name alone.
        host.Object(CottonCandyChain.MachineTrigger).Name = "not_the_machine";
        host.Drag(CottonCandyChain.SugarBottle, "not_the_machine");
        host.Run(2f);
        Assert.True(host.Object(CottonCandyChain.SugarBottle).IsShown);
        Assert.Equal(0f, host.Any("sugar_fill").Transform.LocalScale.X);
    }

    [Fact]
    public void The_closing_button_clears_the_run_and_goes_home()
    {
        var host = CottonHost.Start(2);
        host.Settle();
        // This and the time scale are given values other than the expected 0 and 1, so the checks
        // below show that LeaveScene resets them.
        CrossSceneState.Current.CottonCandyReadyToEat = 1;
        GameTime.Scale = 0.5f;
        CottonHost.Scene.LeaveScene();
        host.Run(0.5f);
        Assert.Equal(SceneNames.MainScene, host.ActiveScene);
        Assert.Equal(1f, GameTime.Scale);
        var gm = CrossSceneState.Current;
        // One sum stands for eight checks: with no negative values among them, it is 0 only if
        // each field is 0.
        Assert.Equal(0, gm.ChosenSweet + gm.StickCollectsFloss + gm.CottonCandyReadyToEat + gm.CottonCandyShape + gm.ChocolateShape + gm.CandyShape + gm.CandyColor + gm.FilledCandyCavities);
    }

    [Fact]
    public void The_simple_stick_drag_tips_the_stick_and_leaves_it_where_it_is_let_go()
    {
        var host = CottonHost.Start(1);
        host.Settle();
        // A separate object under the stick's name carries FreeStickDrag, so this drag is tried
        // apart from the scene's own stick.
        var spare = new SceneObject(CottonCandyChain.Stick);
        spare.Transform.Position = new Vector3(-4f, 2f, 0);
        spare.AddComponent<BoxCollider>().Size = new Vector2(1.4f, 3f);
        spare.AddComponent<FreeStickDrag>();
        host.PointerDownAtWorld(new Vector3(-4f, 2.5f, 0));
        Assert.False(Cursor.Visible);
        host.PointerMoveToWorld(new Vector3(-2f, 1.5f, 0));
        host.Run(0.7f);
        Assert.Equal(108f, spare.Transform.LocalAngles.Z, 1);
        host.PointerUp();
        host.Run(0.2f);
        Assert.True(Cursor.Visible);
        // The grab offset is kept: the press was 0.5 above the middle of the stick, so a pointer
        // let go at (-2, 1.5) leaves the stick at (-2, 1). Only the tilt of 108 degrees is undone.
        Near.Equal(new Vector3(-2f, 1f, 0), spare.Transform.Position);
        Assert.Equal(0f, spare.Transform.LocalAngles.Z, 1);
    }
}
