using System.Numerics;
using Engine;
using static Engine.Tests.Tweening.TweenKit;

namespace Engine.Tests.Tweening;

public class KeyValueTweenTests
{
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
        var args = iTween.Hash("x", 0f, "y", -1f, "time", 1f, "easetype", "easeOutBounce", "oncomplete", "Done");
        iTween.MoveTo(go, args);
        w.Run(0.5f);
        iTween.MoveTo(go, args);
        w.Run(0.75f);
        Assert.Equal(0, r.done);                 // the first would have completed at 1.0 s
        w.Run(0.75f);
        Assert.Equal(1, r.done);
        Near(1.5f, r.doneAt, Frame + 1e-4f);
        Near(new Vector3(0, -1, 0), go.Transform.Position);
    }

    [Fact]
    public void A_replaced_tween_never_calls_back_and_stays_where_it_was_stopped()
    {
        var (w, go, r) = Setup();
        iTween.MoveTo(go, iTween.Hash("x", 10f, "time", 1f, "easetype", "linear", "oncomplete", "First"));
        iTween.ScaleTo(go, iTween.Hash("x", 3f, "time", 1f, "easetype", "linear", "oncomplete", "Second"));
        w.Run(0.5f);
        iTween.MoveTo(go, iTween.Hash("y", 4f, "time", 1f, "easetype", "linear", "oncomplete", "Done"));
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
        iTween.ScaleTo(go, iTween.Hash("x", 1.2f, "y", 1.2f, "time", 0.5f, "easetype", "linear"));
        iTween.ScaleTo(go, iTween.Hash("x", 1f, "y", 1f, "time", 0.5f, "delay", 0.5f, "easetype", "linear"));
        w.Run(0.25f);
        Near(1.1f, go.Transform.LocalScale.X);
        w.Run(0.25f);
        Near(1.2f, go.Transform.LocalScale.X);
        w.Run(0.25f);
        Near(1.1f, go.Transform.LocalScale.X);
        w.Run(0.25f);
        Near(Vector3.One, go.Transform.LocalScale);
    }

    [Theory]
    [InlineData("none", 0.5f, 1f)]
    [InlineData("none", 3f, 2f)]
    [InlineData("loop", 0.5f, 1f)]
    [InlineData("loop", 1.25f, 0.5f)]
    [InlineData("loop", 2.75f, 1.5f)]
    [InlineData("pingPong", 1f, 2f)]
    [InlineData("pingPong", 1.5f, 1f)]
    [InlineData("pingPong", 2f, 0f)]
    [InlineData("pingPong", 2.5f, 1f)]
    [InlineData("PINGPONG", 3.25f, 1.5f)]
    public void Loop_types_restart_or_go_back_and_forth_and_never_complete(string loop, float at, float expectedX)
    {
        var (w, go, r) = Setup();
        iTween.MoveTo(go, iTween.Hash("x", 2f, "time", 1f, "easetype", "linear", "looptype", loop, "oncomplete", "Done"));
        w.Run(at);
        Near(expectedX, go.Transform.Position.X);
        Assert.Equal(loop == "none" && at >= 1f ? 1 : 0, r.done);
        Assert.Equal(loop == "none" && at >= 1f ? 0 : 1, w.Tweens.ActiveCount);
    }

    [Fact]
    public void Completion_is_sent_by_name_to_every_component_of_the_named_target()
    {
        var (w, go, own) = Setup();
        var other = new SceneObject("listener");
        var a = other.AddComponent<Receiver>();
        var b = other.AddComponent<Receiver>();
        iTween.MoveTo(go, iTween.Hash("x", 1f, "time", 0.5f, "oncomplete", "Done", "oncompletetarget", other));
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
        iTween.ScaleTo(go, iTween.Hash("x", 2f, "time", 0.2f, "oncomplete", "Got", "oncompleteparams", 7));
        w.Run(0.5f);
        Assert.Equal(1, r.got);
        Assert.Equal(7, r.args[0]);
        Assert.Equal(1, plain.got);
    }

    [Fact]
    public void Start_values_are_read_when_the_delay_ends_and_the_start_call_comes_then()
    {
        var (w, go, r) = Setup();
        iTween.MoveTo(go, iTween.Hash("x", 1f, "time", 1f, "delay", 0.5f, "easetype", "linear", "onstart", "First", "oncomplete", "Done"));
        w.Run(0.25f);
        go.Transform.Position = new Vector3(-1, 0, 0);
        w.Run(0.2f);
        Assert.Equal(0, r.first);
        Near(-1f, go.Transform.Position.X);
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
        while (w.Tweens.ActiveCount == 0) { w.Step(Frame); frames++; Assert.True(frames < 100); }
        Assert.Equal(0f, go.Transform.Position.X);
        w.Run(0.5f);
        Near(0.5f, go.Transform.Position.X, 1e-4f);
        w.Run(0.5f);
        Assert.Equal(0, w.Tweens.ActiveCount);
        Assert.Equal(1f, go.Transform.Position.X);
    }

    [Fact]
    public void A_time_of_zero_reaches_the_target_within_the_call_with_its_callback()
    {
        var (_, go, r) = Setup();
        iTween.MoveTo(go, iTween.Hash("x", 3f, "y", 4f, "time", 0f, "oncomplete", "Done"));
        Assert.Equal(new Vector3(3, 4, 0), go.Transform.Position);
        Assert.Equal(1, r.done);
    }

    [Fact]
    public void Axes_that_are_not_named_keep_their_value()
    {
        var (w, go, _) = Setup();
        go.Transform.Position = new Vector3(1, 2, -1);
        go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        iTween.MoveTo(go, iTween.Hash("x", 5f, "y", 6f, "time", 0.5f));
        iTween.ScaleTo(go, iTween.Hash("y", 1.5f, "time", 0.5f));
        w.Run(0.25f);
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
        child.Transform.SetParent(parent.Transform, false);
        iTween.MoveTo(child, iTween.Hash("x", 1f, "y", 2f, "time", 1f, "islocal", local, "easetype", "linear"));
        w.Run(0.5f);
        parent.Transform.Position = new Vector3(20, 0, 0);
        w.Run(0.6f);
        if (local) Near(new Vector3(1, 2, 0), child.Transform.LocalPosition);
        else Near(new Vector3(1, 2, 0), child.Transform.Position);
    }

    [Fact]
    public void Local_rotation_to_52_and_back_to_0_goes_straight_both_ways()
    {
        var (w, go, _) = Setup();
        iTween.RotateTo(go, iTween.Hash("z", 52f, "time", 0.5f, "easetype", "linear", "islocal", true));
        w.Run(0.25f);
        Near(26f, go.Transform.LocalAngles.Z);
        w.Run(0.25f);
        Near(52f, go.Transform.LocalAngles.Z);
        iTween.RotateTo(go, iTween.Hash("z", 0f, "time", 0.5f, "easetype", "linear", "islocal", true));
        w.Run(0.25f);
        Near(26f, go.Transform.LocalAngles.Z);
        w.Run(0.25f);
        Near(0f, go.Transform.LocalAngles.Z);
    }

    [Fact]
    public void Rotations_do_not_wrap_and_speed_gives_the_time_from_the_angle()
    {
        var (w, go, r) = Setup();
        // 1080 degrees at 45 degrees per second: 24 s, spinning three times.
        iTween.RotateTo(go, iTween.Hash("z", -1080f, "speed", 45f, "easetype", "linear", "oncomplete", "Done"));
        w.Run(12f);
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
        iTween.RotateTo(child, iTween.Hash("z", 3f, "time", 1f, "easetype", "linear"));
        w.Run(0.5f);
        Near(0f, EulerMath.Normalize(child.Transform.Angles.Z + 180f) - 180f, 0.01f);
        w.Run(0.5f);
        Near(3f, child.Transform.Angles.Z, 0.01f);
    }

    [Fact]
    public void Speed_gives_the_time_from_the_distance()
    {
        var (w, go, r) = Setup();
        iTween.MoveTo(go, iTween.Hash("x", 4f, "speed", 2f, "easetype", "linear", "oncomplete", "Done"));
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
        Func<Vector3> read = kind switch { "move" => () => t.Position, "scale" => () => t.LocalScale, _ => () => t.LocalAngles };
        var before = read();
        var args = iTween.Hash("x", 5f, "time", 1f, "easetype", "linear", "oncomplete", "Done");
        switch (kind)
        {
            case "move": iTween.MoveFrom(go, args); break;
            case "scale": iTween.ScaleFrom(go, args); break;
            default: iTween.RotateFrom(go, args); break;
        }
        Near(before with { X = 5f }, read());
        w.Run(0.5f);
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
        hidden.SetShown(false);
        var hiddenSprite = hidden.AddComponent<SpriteDrawer>();
        var label = new SceneObject("label");
        label.Transform.SetParent(root.Transform);
        var text = label.AddComponent<TextLabel>();
        text.Color = new Color(0, 0, 1, 0.5f);
        var outsider = new SceneObject("outsider").AddComponent<SpriteDrawer>();

        iTween.FadeTo(root, iTween.Hash("alpha", 0f, "time", 1f, "easetype", "linear"));
        w.Run(0.5f);
        Near(0.5f, own.Color.A);
        Near(0.5f, childSprite.Color.A);
        Near(0.25f, text.Color.A);
        w.Run(0.5f);
        Assert.Equal(new Color(1, 0, 0, 0), own.Color);
        Assert.Equal(0f, childSprite.Color.A);
        Assert.Equal(0f, hiddenSprite.Color.A);
        Assert.Equal(new Color(0, 0, 1, 0), text.Color);
        Assert.Equal(1f, outsider.Color.A);
    }

    [Fact]
    public void A_rotation_shake_stays_within_a_shrinking_amplitude_and_ends_exactly_at_the_start()
    {
        var (w, go, r) = Setup();
        go.Transform.LocalAngles = new Vector3(0, 0, 10);
        iTween.ShakeRotation(go, iTween.Hash("z", -15f, "time", 0.5f, "easetype", "linear", "islocal", true, "oncomplete", "Done"));
        float maxDeviation = 0f, lateDeviation = 0f;
        for (int i = 1; i < 30; i++)
        {
            w.Step(Frame);
            float d = MathF.Abs(go.Transform.LocalAngles.Z - 10f);
            Assert.True(d <= 15f * (1f - (i - 1) / 30f) + 1e-3f, $"frame {i}: {d} degrees off");
            maxDeviation = MathF.Max(maxDeviation, d);
            if (i > 24) lateDeviation = MathF.Max(lateDeviation, d);
            Assert.Equal(0f, go.Transform.LocalAngles.X);
        }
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
        iTween.MoveTo(scaled, iTween.Hash("x", 1f, "time", 1f, "easetype", "linear"));
        iTween.MoveTo(real, iTween.Hash("x", 1f, "time", 1f, "easetype", "linear", "ignoretimescale", true, "delay", 0.25f));
        w.Run(0.5f);
        GameTime.Scale = 0f;
        w.Run(2f);
        Near(0.5f, scaled.Transform.Position.X);
        Near(1f, real.Transform.Position.X);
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
        iTween.MoveTo(go, iTween.Hash("x", 1f, "time", 1f, "easetype", "linear", "oncomplete", "Done"));
        w.Run(0.5f);
        parent.SetShown(false);
        w.Run(1f);
        Near(0.5f, go.Transform.Position.X);
        parent.SetShown(true);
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
        iTween.MoveTo(go, iTween.Hash("x", 1f, "time", 1f, "oncomplete", "Done", "oncompletetarget", listener.Owner));
        iTween.FadeTo(go, iTween.Hash("alpha", 0f, "time", 1f, "delay", 2f));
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
        iTween.MoveTo(go, iTween.Hash("x", 1f, "time", 1f, "easetype", "linear"));
        iTween.ScaleTo(go, iTween.Hash("x", 2f, "time", 1f, "easetype", "linear", "oncomplete", "Done"));
        iTween.MoveTo(other, iTween.Hash("x", 1f, "time", 1f, "easetype", "linear"));
        w.Run(0.5f);
        iTween.Stop(go, "move");
        iTween.Pause(other);
        w.Run(0.25f);
        Near(0.5f, go.Transform.Position.X);
        Near(1.75f, go.Transform.LocalScale.X);
        Near(0.5f, other.Transform.Position.X);
        Assert.Equal(1, iTween.Count(go));
        iTween.Resume(other);
        iTween.Stop(go);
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
        iTween.MoveTo(go, iTween.Hash("y", 1f, "oncomplete", "Done"));
        w.Run(0.5f);
        Near(5f + (1f - 5f) * 0.96875f, go.Transform.Position.Y);
        w.Run(0.5f);
        Assert.Equal(1, r.done);
        Near(1f, go.Transform.Position.Y);
    }

    [Fact]
    public void Bad_arguments_are_refused_with_the_key_named()
    {
        var (_, go, _) = Setup();
        Assert.Throws<ArgumentException>(() => iTween.Hash("x", 1f, "time"));
        var e = Assert.Throws<ArgumentException>(() => iTween.MoveTo(go, iTween.Hash("x", "far")));
        Assert.Contains("'x'", e.Message);
    }
}
