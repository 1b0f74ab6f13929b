/*
 * Checks tweens that move, scale, turn, fade and shake scene objects, by stepping a World and
 * comparing values at moments worked out by hand. Most tests start a tween through Tweens with a
 * TweenArgs, run the world for part of the duration, then look at the transform, at the counters
 * of a Receiver or at the number of active tweens. Linear easing is used where a value in
 * mid-flight matters, so that it can be computed as a plain fraction. Times add up over successive
 * Run calls, so changing one of them shifts the checks after it.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Tweening.TweenKit;

namespace Engine.Tests.Tweening;

public class KeyValueTweenTests
{
    /// <summary>
    /// Builds a world holding one object with a Receiver, which counts the callbacks sent to it by
    /// name. The object is not handed the world, yet stepping the world drives its tweens, so the
    /// world is created first.
    /// </summary>
    private static (World w, SceneObject go, Receiver r) Setup()
    {
        var w = new World();
        var go = new SceneObject("thing");
        var r = go.AddComponent<Receiver>();
        return (w, go, r);
    }

    [Fact]
    public void A_move_started_again_half_way_replaces_the_first_and_completes_once_at_the_second_end()
    {
        var (w, go, r) = Setup();
        var args = new TweenArgs { X = 0f, Y = -1f, Time = 1f, Ease = Easing.OutBounce, Then = "Done" };
        Tweens.MoveTo(go, args);
        w.Run(0.5f);
        Tweens.MoveTo(go, args);
        // The time is now 1.25 s, past the first tween's end at 1.0 s but short of the second's at
        // 0.5 + 1 = 1.5 s. A completion here could only come from the tween that was replaced.
        w.Run(0.75f);
        Assert.Equal(0, r.done);                 // the first would have completed at 1.0 s
        w.Run(0.75f);
        Assert.Equal(1, r.done);
        // The callback comes on a frame, so it may be off by up to one frame, plus a little for
        // rounding.
        Near(1.5f, r.doneAt, Frame + 1e-4f);
        Near(new Vector3(0, -1, 0), go.Transform.Position);
    }

    [Fact]
    public void A_tween_started_after_others_have_finished_keeps_nothing_of_theirs()
    {
        var (w, go, r) = Setup();
        var other = new SceneObject("other");
        other.AddComponent<Receiver>();
        // Finished and stopped tweens of every sort: a delayed, eased one with a callback, a relative one in real
        // time, and a looping one stopped by its object's end.
        Tweens.ScaleTo(other, new TweenArgs { X = 3f, Time = 0.2f, Delay = 0.1f, Ease = Easing.OutBounce, Then = "First" });
        Tweens.MoveBy(other, new TweenArgs { Amount = new Vector3(5, 0, 0), Time = 0.2f, RealTime = true, Local = true });
        // A ping-pong tween never ends by itself. It is still running when its object is destroyed
        // below, which covers the stopped case beside the finished ones.
        Tweens.RotateTo(other, new TweenArgs { Z = 90f, Time = 0.2f, Loop = LoopType.PingPong, Then = "Second" });
        w.Run(0.5f);
        EngineObject.DestroyNow(other);
        w.Run(0.1f);

        // These differ from the earlier tweens in delay, easing, clock, coordinates and callback.
        // Any setting carried over would move the half-way values away from 1, 1.5 and 20, or
        // raise one of the counters checked at the end.
        Tweens.MoveTo(go, new TweenArgs { X = 2f, Time = 1f, Ease = Easing.Linear, Then = "Done" });
        Tweens.ScaleTo(go, new TweenArgs { X = 2f, Time = 1f, Ease = Easing.Linear });
        Tweens.RotateTo(go, new TweenArgs { Z = 40f, Time = 1f, Ease = Easing.Linear });
        w.Run(0.5f);
        Near(new Vector3(1, 0, 0), go.Transform.Position);
        Near(1.5f, go.Transform.LocalScale.X);
        Near(20f, go.Transform.LocalAngles.Z);
        w.Run(1f);
        Assert.Equal(1, r.done);
        Assert.Equal(0, r.first + r.second);
        Near(new Vector3(2, 0, 0), go.Transform.Position);
        Near(new Vector3(2, 1, 1), go.Transform.LocalScale);
        Near(40f, go.Transform.LocalAngles.Z);
    }

    [Fact]
    public void A_replaced_tween_never_calls_back_and_stays_where_it_was_stopped()
    {
        var (w, go, r) = Setup();
        Tweens.MoveTo(go, new TweenArgs { X = 10f, Time = 1f, Ease = Easing.Linear, Then = "First" });
        Tweens.ScaleTo(go, new TweenArgs { X = 3f, Time = 1f, Ease = Easing.Linear, Then = "Second" });
        w.Run(0.5f);
        // The second move names only y. X therefore stays at 5, where the first move was after
        // half of its second, and the object ends at (5, 4, 0).
        Tweens.MoveTo(go, new TweenArgs { Y = 4f, Time = 1f, Ease = Easing.Linear, Then = "Done" });
        w.Run(2f);
        Assert.Equal(0, r.first);
        Assert.Equal(1, r.second);               // another kind is left alone
        Assert.Equal(1, r.done);
        Near(new Vector3(5, 4, 0), go.Transform.Position);   // x stopped half way
    }

    [Fact]
    public void A_delayed_tween_of_the_same_kind_replaces_only_once_its_delay_is_over()
    {
        var (w, go, _) = Setup();
        Tweens.ScaleTo(go, new TweenArgs { X = 1.2f, Y = 1.2f, Time = 0.5f, Ease = Easing.Linear });
        // Grows to 1.2 during the first half second and shrinks back to 1 during the next. Had the
        // delayed tween replaced the other at once, the scale would still be 1 at 0.25 s instead
        // of 1.1.
        Tweens.ScaleTo(go, new TweenArgs { X = 1f, Y = 1f, Time = 0.5f, Delay = 0.5f, Ease = Easing.Linear });
        w.Run(0.25f);
        Near(1.1f, go.Transform.LocalScale.X);
        w.Run(0.25f);
        Near(1.2f, go.Transform.LocalScale.X);
        w.Run(0.25f);
        Near(1.1f, go.Transform.LocalScale.X);
        w.Run(0.25f);
        Near(Vector3.One, go.Transform.LocalScale);
    }

    /// <summary>
    /// The move goes from 0 to 2 in one second. Loop at 2.75 s has finished two cycles and is 0.75
    /// into the third, so x is 1.5. PingPong at 3.25 s has finished three legs and is a quarter of
    /// the way back from 2, which is 1.5 as well.
    /// </summary>
    [Theory]
    [InlineData(LoopType.None, 0.5f, 1f, 0)]
    [InlineData(LoopType.None, 3f, 2f, 1)]
    [InlineData(LoopType.Loop, 0.5f, 1f, 0)]
    [InlineData(LoopType.Loop, 1.25f, 0.5f, 1)]
    [InlineData(LoopType.Loop, 2.75f, 1.5f, 2)]
    [InlineData(LoopType.PingPong, 1f, 2f, 1)]
    [InlineData(LoopType.PingPong, 1.5f, 1f, 1)]
    [InlineData(LoopType.PingPong, 2f, 0f, 2)]
    [InlineData(LoopType.PingPong, 2.5f, 1f, 2)]
    [InlineData(LoopType.PingPong, 3.25f, 1.5f, 3)]
    public void Loop_types_restart_or_go_back_and_forth_calling_the_completion_at_each_cycle_end(LoopType loop, float at, float expectedX, int completions)
    {
        var (w, go, r) = Setup();
        int done = 0;
        Tweens.MoveTo(go, new TweenArgs { X = 2f, Time = 1f, Ease = Easing.Linear, Loop = loop, Then = "Done", ThenDo = () => done++ });
        w.Run(at);
        Near(expectedX, go.Transform.Position.X);
        // The named operation and the action must have been called equally often, at each cycle
        // end and not just at the last.
        Assert.Equal((completions, completions), (r.done, done));
        // Only a tween that does not loop leaves the active list, and only once its second is
        // over.
        Assert.Equal(loop == LoopType.None && at >= 1f ? 0 : 1, w.Tweens.ActiveCount);
    }

    [Fact]
    public void A_completion_action_runs_after_the_named_one_and_a_fault_in_it_is_logged()
    {
        var (w, go, r) = Setup();
        var order = new List<string>();
        // The action notes r.done at the moment it runs. Reading 1 there proves that the named
        // callback had already been made.
        Tweens.MoveTo(go, new TweenArgs { X = 1f, Time = 0.2f, Then = "Done", ThenDo = () => order.Add($"action after {r.done}") });
        Tweens.ScaleTo(go, new TweenArgs { X = 2f, Time = 0.2f, ThenDo = () => throw new InvalidOperationException("broken completion") });
        var lines = new List<string>();
        Action<string, string, LogType> listen = (m, _, _) => lines.Add(m);
        // The event is static and outlives this test, so the handler is removed in a finally
        // block. Otherwise messages from later tests would keep arriving in this list.
        Log.MessageReceived += listen;
        try { w.Run(0.5f); }
        finally { Log.MessageReceived -= listen; }
        Assert.Equal(new[] { "action after 1" }, order);
        Assert.Contains(lines, l => l.Contains("broken completion"));
        // The exception in the completion does not keep the scale from reaching its end value.
        Near(2f, go.Transform.LocalScale.X);
    }

    [Fact]
    public void Starting_moves_scales_and_turns_allocates_nothing()
    {
        var (w, go, _) = Setup();
        var after = new TweenArgs { Y = 1f, Time = 0.1f, Ease = Easing.Linear, Loop = LoopType.PingPong };
        // Steps the world before the first reading, so that whatever those early frames allocate
        // is not counted.
        w.Run(0.1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Every pass starts the same kinds again on one object, so replacing running tweens is
        // measured along with starting and stepping them. Assertions stay outside the loop because
        // they could allocate.
        for (int i = 0; i < 40; i++)
        {
            Tweens.MoveTo(go, new TweenArgs { X = i, Time = 0.05f, Ease = Easing.Linear, Local = true, Then = "Done" });
            Tweens.ScaleTo(go, new TweenArgs { X = 1f + i, Y = 2f, Time = 0.05f });
            Tweens.RotateTo(go, after);
            w.Step(TweenKit.Frame);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_looping_tween_whose_completion_starts_the_next_of_its_kind_hands_over_from_the_cycle_end()
    {
        var w = new World();
        var go = new SceneObject("thing");
        var chain = go.AddComponent<ChainsOnCompletion>();
        Tweens.ScaleTo(go, new TweenArgs { X = 2f, Time = 1f, Ease = Easing.Linear, Loop = LoopType.PingPong, Then = "Next" });
        w.Run(1f);
        Assert.Equal(1, chain.calls);
        Assert.Equal(2f, chain.scaleAtCall, 3);   // the cycle's end value is written before the call
        // Half a second into the second tween the scale is halfway from 2 to 3. Had the first one
        // carried on, it would be on its way back to 1 and read 1.5.
        w.Run(0.5f);
        Near(2.5f, go.Transform.LocalScale.X);      // the second tween, from 2 towards 3, not the first one's way back
        w.Run(3f);
        // The second tween loops too but names no completion, so the count stays at 1 over its
        // cycle ends. One active tween shows that the first was removed rather than left running
        // beside it.
        Assert.Equal(1, chain.calls);
        Assert.Equal(1, w.Tweens.ActiveCount);
    }

    /// <summary>Starts a looping scale without a completion when told that a cycle ended.</summary>
    private sealed class ChainsOnCompletion : GameComponent
    {
        public int calls;
        public float scaleAtCall;

        private void Next()
        {
            calls++;
            scaleAtCall = Transform.LocalScale.X;
            // Called from inside the completion of a running scale tween, so the new one replaces
            // the very tween that is reporting. It starts from the value just written, 2, and
            // leaves Then unset so that Next is not called again.
            Tweens.ScaleTo(Owner, new TweenArgs { X = 3f, Time = 1f, Ease = Easing.Linear, Loop = LoopType.PingPong });
        }
    }

    [Fact]
    public void Completion_is_sent_by_name_to_every_component_of_the_named_target()
    {
        var (w, go, own) = Setup();
        var other = new SceneObject("listener");
        var a = other.AddComponent<Receiver>();
        var b = other.AddComponent<Receiver>();
        // ThenTarget takes the place of the tweened object as the receiver. The object's own
        // Receiver must hear nothing, while both components on the listener are called.
        Tweens.MoveTo(go, new TweenArgs { X = 1f, Time = 0.5f, Then = "Done", ThenTarget = other });
        w.Run(1f);
        Assert.Equal(0, own.done);
        Assert.Equal(1, a.done);
        Assert.Equal(1, b.done);
    }

    [Fact]
    public void Completion_parameters_go_to_one_argument_operations_and_parameterless_ones_still_answer()
    {
        var (w, go, r) = Setup();
        var plain = go.AddComponent<PlainReceiver>();
        // One name reaches two kinds of operation: the Receiver's takes the argument and gets 7,
        // while the one on PlainReceiver takes none and is called without it.
        Tweens.ScaleTo(go, new TweenArgs { X = 2f, Time = 0.2f, Then = "Got", ThenArg = 7 });
        w.Run(0.5f);
        Assert.Equal(1, r.got);
        Assert.Equal(7, r.args[0]);
        Assert.Equal(1, plain.got);
    }

    [Fact]
    public void Start_values_are_read_when_the_delay_ends_and_the_start_call_comes_then()
    {
        var (w, go, r) = Setup();
        Tweens.MoveTo(go, new TweenArgs { X = 1f, Time = 1f, Delay = 0.5f, Ease = Easing.Linear, OnBegin = "First", Then = "Done" });
        w.Run(0.25f);
        // Moves the object while the delay is still running. Start values read at the call would
        // ignore this and begin from 0.
        go.Transform.Position = new Vector3(-1, 0, 0);
        w.Run(0.2f);
        Assert.Equal(0, r.first);
        Near(-1f, go.Transform.Position.X);
        // At 1.0 s the tween has run for half of its second, from -1 towards 1, which gives 0.
        // Starting from the old position of 0 it would give 0.5.
        w.Run(0.55f);
        Assert.Equal(1, r.first);
        Near(0f, go.Transform.Position.X);
        w.Run(0.5f);
        Near(1f, go.Transform.Position.X);
        Assert.Equal(1, r.done);
        Near(1.5f, r.doneAt, Frame + 1e-4f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_started_during_a_frame_first_moves_on_the_next_frame(bool durationFacility)
    {
        var w = new World();
        var go = new SceneObject("thing");
        go.AddComponent<SequenceStarter>().duration = durationFacility;
        int frames = 0;
        // Steps until the component has started its tween. The limit of 100 frames turns a tween
        // that never starts into a failure instead of an endless loop.
        while (w.Tweens.ActiveCount == 0) { w.Step(Frame); frames++; Assert.True(frames < 100); }
        Assert.Equal(0f, go.Transform.Position.X);
        w.Run(0.5f);
        // The move covers one unit in a second, so a single frame too many or too few would be off
        // by about 0.017. The tolerance of 1e-4 is tight enough to notice it.
        Near(0.5f, go.Transform.Position.X, 1e-4f);
        w.Run(0.5f);
        Assert.Equal(0, w.Tweens.ActiveCount);
        Assert.Equal(1f, go.Transform.Position.X);
    }

    /// <summary>
    /// The world is never stepped here, so both the position and the callback must come from the
    /// MoveTo call itself.
    /// </summary>
    [Fact]
    public void A_time_of_zero_reaches_the_target_within_the_call_with_its_callback()
    {
        var (_, go, r) = Setup();
        Tweens.MoveTo(go, new TweenArgs { X = 3f, Y = 4f, Time = 0f, Then = "Done" });
        Assert.Equal(new Vector3(3, 4, 0), go.Transform.Position);
        Assert.Equal(1, r.done);
    }

    [Fact]
    public void Axes_that_are_not_named_keep_their_value()
    {
        var (w, go, _) = Setup();
        go.Transform.Position = new Vector3(1, 2, -1);
        go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Tweens.MoveTo(go, new TweenArgs { X = 5f, Y = 6f, Time = 0.5f });
        Tweens.ScaleTo(go, new TweenArgs { Y = 1.5f, Time = 0.5f });
        w.Run(0.25f);
        // Checked in mid-flight as well as at the end, since an axis that strayed and came back
        // would pass a check of the final value alone.
        Assert.Equal(-1f, go.Transform.Position.Z);
        Assert.Equal(0.5f, go.Transform.LocalScale.X);
        w.Run(0.5f);
        Assert.Equal(new Vector3(5, 6, -1), go.Transform.Position);
        Assert.Equal(new Vector3(0.5f, 1.5f, 1), go.Transform.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moves_go_to_world_or_parent_coordinates_and_a_world_move_holds_while_the_parent_moves(bool local)
    {
        var w = new World();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var child = new SceneObject("child");
        // With false the child keeps its local values, so it starts on top of the parent at x = 10
        // in the world.
        child.Transform.SetParent(parent.Transform, false);
        Tweens.MoveTo(child, new TweenArgs { X = 1f, Y = 2f, Time = 1f, Local = local, Ease = Easing.Linear });
        w.Run(0.5f);
        // Moves the parent by 10 halfway through. The local tween lets the child ride along and
        // ends at (1, 2) relative to the parent, while the world tween has to make up for the
        // shift to end at (1, 2) in the world.
        parent.Transform.Position = new Vector3(20, 0, 0);
        w.Run(0.6f);
        if (local) Near(new Vector3(1, 2, 0), child.Transform.LocalPosition);
        else Near(new Vector3(1, 2, 0), child.Transform.Position);
    }

    [Fact]
    public void Local_rotation_to_52_and_back_to_0_goes_straight_both_ways()
    {
        var (w, go, _) = Setup();
        Tweens.RotateTo(go, new TweenArgs { Z = 52f, Time = 0.5f, Ease = Easing.Linear, Local = true });
        w.Run(0.25f);
        Near(26f, go.Transform.LocalAngles.Z);
        w.Run(0.25f);
        Near(52f, go.Transform.LocalAngles.Z);
        Tweens.RotateTo(go, new TweenArgs { Z = 0f, Time = 0.5f, Ease = Easing.Linear, Local = true });
        w.Run(0.25f);
        // Passing 26 shows that the way back runs down through the same angles. Going on upwards
        // through 360 would give 206 at this point.
        Near(26f, go.Transform.LocalAngles.Z);
        w.Run(0.25f);
        Near(0f, go.Transform.LocalAngles.Z);
    }

    [Fact]
    public void Rotations_do_not_wrap_and_speed_gives_the_time_from_the_angle()
    {
        var (w, go, r) = Setup();
        // 1080 degrees at 45 degrees per second: 24 s, spinning three times.
        Tweens.RotateTo(go, new TweenArgs { Z = -1080f, Speed = 45f, Ease = Easing.Linear, Then = "Done" });
        w.Run(12f);
        // Half of the 24 seconds at 45 degrees per second is 540 degrees. The local angle is read
        // back unwrapped, so it is -540 and not its equivalent of 180.
        Near(-540f, go.Transform.LocalAngles.Z, 0.05f);
        w.Run(12f);
        Near(-1080f, go.Transform.LocalAngles.Z, 0.05f);
        Assert.Equal(1, r.done);
    }

    [Fact]
    public void A_child_turning_in_world_space_from_minus_3_to_3_degrees_takes_the_short_way()
    {
        var w = new World();
        var parent = new SceneObject("parent");
        parent.Transform.LocalAngles = new Vector3(0, 0, 10);
        var child = new SceneObject("needle");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalAngles = new Vector3(0, 0, -13);   // world −3
        Tweens.RotateTo(child, new TweenArgs { Z = 3f, Time = 1f, Ease = Easing.Linear });
        w.Run(0.5f);
        // An angle just below zero may be read as almost 360. Adding 180 before normalizing moves
        // it away from that jump: 359.99 becomes 179.99, and taking 180 off again leaves -0.01.
        // The long way round would pass near 180 here and fail.
        Near(0f, EulerMath.Normalize(child.Transform.Angles.Z + 180f) - 180f, 0.01f);
        w.Run(0.5f);
        Near(3f, child.Transform.Angles.Z, 0.01f);
    }

    [Fact]
    public void Speed_gives_the_time_from_the_distance()
    {
        var (w, go, r) = Setup();
        Tweens.MoveTo(go, new TweenArgs { X = 4f, Speed = 2f, Ease = Easing.Linear, Then = "Done" });
        // Four units at two units per second take two seconds, so one second covers half the
        // distance.
        w.Run(1f);
        Near(2f, go.Transform.Position.X);
        w.Run(1f);
        Assert.Equal(1, r.done);
    }

    public static TheoryData<string> FromKinds => new() { "move", "scale", "rotate" };

    [Theory]
    [MemberData(nameof(FromKinds))]
    public void From_variants_jump_to_the_given_value_and_come_back_to_the_current_one(string kind)
    {
        var (w, go, r) = Setup();
        var t = go.Transform;
        t.Position = new Vector3(1, 1, 0);
        // Picks the property the kind acts on, so the same checks serve all three. It is a
        // delegate because the value has to be read afresh after each run.
        Func<Vector3> read = kind switch { "move" => () => t.Position, "scale" => () => t.LocalScale, _ => () => t.LocalAngles };
        var before = read();
        var args = new TweenArgs { X = 5f, Time = 1f, Ease = Easing.Linear, Then = "Done" };
        switch (kind)
        {
            case "move": Tweens.MoveFrom(go, args); break;
            case "scale": Tweens.ScaleFrom(go, args); break;
            default: Tweens.RotateFrom(go, args); break;
        }
        // No time has passed yet, so the jump to 5 must happen within the call. Only x was named,
        // and y and z keep what they had.
        Near(before with { X = 5f }, read());
        w.Run(0.5f);
        // Halfway back is 3 for the move and the scale, which started at 1, and 2.5 for the
        // rotation, which started at 0.
        Near(before with { X = (5f + before.X) / 2 }, read());
        w.Run(0.5f);
        Near(before, read());
        Assert.Equal(1, r.done);
    }

    [Fact]
    public void Fading_reaches_every_sprite_and_graphic_below_the_object_and_keeps_their_colour()
    {
        var w = new World();
        var root = new SceneObject("root");
        var own = root.AddComponent<SpriteDrawer>();
        own.Color = new Color(1, 0, 0, 1);
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var childSprite = child.AddComponent<SpriteDrawer>();
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(child.Transform);
        // The hidden object still has to be faded. Otherwise it would appear at full strength if
        // it were shown after the fade.
        hidden.SetShown(false);
        var hiddenSprite = hidden.AddComponent<SpriteDrawer>();
        var label = new SceneObject("label");
        label.Transform.SetParent(root.Transform);
        var text = label.AddComponent<TextLabel>();
        text.Color = new Color(0, 0, 1, 0.5f);
        var outsider = new SceneObject("outsider").AddComponent<SpriteDrawer>();

        Tweens.FadeTo(root, new TweenArgs { Alpha = 0f, Time = 1f, Ease = Easing.Linear });
        w.Run(0.5f);
        Near(0.5f, own.Color.A);
        Near(0.5f, childSprite.Color.A);
        // Each drawer fades from its own alpha: the label starts at 0.5 and is at 0.25 when the
        // sprites that started at 1 are at 0.5.
        Near(0.25f, text.Color.A);
        w.Run(0.5f);
        Assert.Equal(new Color(1, 0, 0, 0), own.Color);
        Assert.Equal(0f, childSprite.Color.A);
        Assert.Equal(0f, hiddenSprite.Color.A);
        Assert.Equal(new Color(0, 0, 1, 0), text.Color);
        Assert.Equal(1f, outsider.Color.A);
    }

    /// <summary>
    /// The swing may be anywhere inside an envelope that shrinks to nothing, so the test checks
    /// limits on it and not exact angles. The amplitude is given as -15, but the limits use its
    /// size, 15.
    /// </summary>
    [Fact]
    public void A_rotation_shake_stays_within_a_shrinking_amplitude_and_ends_exactly_at_the_start()
    {
        var (w, go, r) = Setup();
        go.Transform.LocalAngles = new Vector3(0, 0, 10);
        Tweens.ShakeRotation(go, new TweenArgs { Z = -15f, Time = 0.5f, Ease = Easing.Linear, Local = true, Then = "Done" });
        float maxDeviation = 0f, lateDeviation = 0f;
        // Stops after 29 steps because the thirtieth completes the half second and puts the angle
        // back.
        for (int i = 1; i < 30; i++)
        {
            w.Step(Frame);
            float d = MathF.Abs(go.Transform.LocalAngles.Z - 10f);
            // The envelope falls by a thirtieth per frame. The limit is taken from one frame
            // earlier, which allows 15 degrees on frame 1 and 7.5 on frame 16.
            Assert.True(d <= 15f * (1f - (i - 1) / 30f) + 1e-3f, $"frame {i}: {d} degrees off");
            maxDeviation = MathF.Max(maxDeviation, d);
            if (i > 24) lateDeviation = MathF.Max(lateDeviation, d);
            Assert.Equal(0f, go.Transform.LocalAngles.X);
        }
        // Without a lower limit, a shake that did nothing at all would pass the checks above.
        Assert.True(maxDeviation > 3f, "the shake hardly moved");
        Assert.True(lateDeviation <= 15f * 6 / 30f + 1e-3f);
        w.Run(0.1f);
        Assert.Equal(new Vector3(0, 0, 10), go.Transform.LocalAngles);
        Assert.Equal(1, r.done);
    }

    [Fact]
    public void Time_scale_0_freezes_tweens_except_those_that_ignore_it()
    {
        var w = new World();
        var scaled = new SceneObject("scaled");
        var real = new SceneObject("real");
        Tweens.MoveTo(scaled, new TweenArgs { X = 1f, Time = 1f, Ease = Easing.Linear });
        Tweens.MoveTo(real, new TweenArgs { X = 1f, Time = 1f, Ease = Easing.Linear, RealTime = true, Delay = 0.25f });
        w.Run(0.5f);
        GameTime.Scale = 0f;
        w.Run(2f);
        Near(0.5f, scaled.Transform.Position.X);
        // The real-time tween runs from 0.25 s to 1.25 s, mostly while the scale is 0. The scaled
        // one stays at 0.5, where it was when time stopped.
        Near(1f, real.Transform.Position.X);
        // Normal time has to return before the last run, in which the scaled tween covers the half
        // it still has to go.
        GameTime.Scale = 1f;
        w.Run(0.5f);
        Near(1f, scaled.Transform.Position.X);
    }

    [Fact]
    public void Tweens_of_an_inactive_object_hold_still_and_go_on_when_it_is_shown()
    {
        var (w, go, r) = Setup();
        var parent = new SceneObject("parent");
        go.Transform.SetParent(parent.Transform);
        Tweens.MoveTo(go, new TweenArgs { X = 1f, Time = 1f, Ease = Easing.Linear, Then = "Done" });
        w.Run(0.5f);
        // Hides the parent and not the object itself, so the tween has to respect being inactive
        // through the hierarchy.
        parent.SetShown(false);
        w.Run(1f);
        Near(0.5f, go.Transform.Position.X);
        parent.SetShown(true);
        // The hidden second does not count: 0.5 + 0.4 = 0.9 s have been used, so the completion is
        // still due. The next 0.1 s brings it.
        w.Run(0.4f);
        Assert.Equal(0, r.done);
        w.Run(0.1f);
        Near(1f, go.Transform.Position.X);
        Assert.Equal(1, r.done);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_are_dropped_without_callbacks()
    {
        var w = new World();
        var go = new SceneObject("doomed");
        var listener = new SceneObject("listener").AddComponent<Receiver>();
        // The callback goes to an object that survives. Silence at the end therefore means that
        // the tween was dropped, not that its receiver had gone.
        Tweens.MoveTo(go, new TweenArgs { X = 1f, Time = 1f, Then = "Done", ThenTarget = listener.Owner });
        // Still waiting out its delay when the object is destroyed, so tweens that have not begun
        // must be dropped too.
        Tweens.FadeTo(go, new TweenArgs { Alpha = 0f, Time = 1f, Delay = 2f });
        w.Run(0.5f);
        EngineObject.Destroy(go);
        w.Step(Frame);
        Assert.Equal(0, w.Tweens.ActiveCount);
        w.Run(1f);
        Assert.Equal(0, listener.done);
    }

    [Fact]
    public void Stop_by_type_pause_and_resume_work_on_one_object()
    {
        var (w, go, r) = Setup();
        var other = new SceneObject("other");
        Tweens.MoveTo(go, new TweenArgs { X = 1f, Time = 1f, Ease = Easing.Linear });
        Tweens.ScaleTo(go, new TweenArgs { X = 2f, Time = 1f, Ease = Easing.Linear, Then = "Done" });
        Tweens.MoveTo(other, new TweenArgs { X = 1f, Time = 1f, Ease = Easing.Linear });
        w.Run(0.5f);
        Tweens.Stop(go, TweenKind.Move);
        Tweens.Pause(other);
        // Only the scale advances now, to 1.75 at 0.75 s. The stopped move and the paused one both
        // stay at 0.5, but only the paused one can go on later.
        w.Run(0.25f);
        Near(0.5f, go.Transform.Position.X);
        Near(1.75f, go.Transform.LocalScale.X);
        Near(0.5f, other.Transform.Position.X);
        Assert.Equal(1, Tweens.Count(go));
        Tweens.Resume(other);
        Tweens.Stop(go);
        // The resumed move needs exactly this half second to finish, as the pause used up none of
        // its time. Everything on the first object was stopped, so its scale stays at 1.75 and
        // Done is never called.
        w.Run(0.5f);
        Near(1f, other.Transform.Position.X);
        Near(1.75f, go.Transform.LocalScale.X);
        Assert.Equal(0, r.done);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void The_default_is_one_second_easeOutExpo_in_world_space()
    {
        var (w, go, r) = Setup();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0, 5, 0);
        go.Transform.SetParent(parent.Transform, false);
        Tweens.MoveTo(go, new TweenArgs { Y = 1f, Then = "Done" });
        w.Run(0.5f);
        // The curve is 1 - 2^(-10t), which at t = 0.5 is 1 - 1/32 = 0.96875. Going from 5 to 1 in
        // world space, y is then 1.125. In parent coordinates the move would end at a world y of
        // 6.
        Near(5f + (1f - 5f) * 0.96875f, go.Transform.Position.Y);
        w.Run(0.5f);
        Assert.Equal(1, r.done);
        Near(1f, go.Transform.Position.Y);
    }
}
