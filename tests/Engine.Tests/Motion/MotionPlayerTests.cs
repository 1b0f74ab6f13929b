/*
 * Checks how a motion player poses scene objects from clips, moves between the states of its
 * machine and calls events on the object's components. Each test creates a world first, then
 * objects and a player, and moves time either by stepping the world, which drives players that are
 * switched on, or by calling Advance on one player directly. Expected values are the clip's keys
 * interpolated at the summed time. Steps are often 0.125, which floats hold exactly, so that sums
 * land on key times.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Motion;

public class MotionPlayerTests
{
    /// <summary>
    /// Clip events are given as names and call the method of that name on a component of the
    /// animated object, so these names must match the strings passed to Event.
    /// </summary>
    private sealed class EventLog : GameComponent
    {
        public readonly List<string> calls = new();
        public void Begin() => calls.Add("Begin");
        public void Half() => calls.Add("Half");
        public void End() => calls.Add("End");
        public void Loop() => calls.Add("Loop");
        public void Tick() => calls.Add("Tick");
    }

    private static void Run(World w, int frames, float dt)
    {
        for (int i = 0; i < frames; i++) w.Step(dt);
    }

    private static SceneObject At(float x)
    {
        var go = new SceneObject("anim");
        go.Transform.LocalPosition = new Vector3(x, 0, 0);
        return go;
    }

    /// <summary>
    /// Moves X from 0 to 10 in one second without looping, so X is ten times the time played.
    /// </summary>
    private static MotionClip Slide() => new MotionClip("slide", 1f).MoveX((0, 0), (1, 10));

    [Fact]
    public void Switching_the_animator_off_holds_pose_and_time_and_switching_it_on_plays_on()
    {
        var w = new World();
        var go = At(3);
        // The object is at 3 and the clip starts at 0, so any pose written while switched off
        // would show.
        var a = MotionPlayer.AddTo(go, Slide(), enabled: false);
        Run(w, 3, 0.125f);
        Assert.Equal(3f, go.Transform.LocalPosition.X);   // a switched-off animator leaves the layout alone

        a.Enabled = true;
        Run(w, 2, 0.125f);
        // Only the two steps since switching on count: 0.25 s gives 2.5. The three before them are
        // not caught up.
        Assert.Equal(2.5f, go.Transform.LocalPosition.X, 4);

        a.Enabled = false;
        Run(w, 5, 0.125f);
        Assert.Equal(2.5f, go.Transform.LocalPosition.X, 4);
        Assert.Equal(0.25f, a.StateTime, 4);

        a.Enabled = true;
        w.Step(0.125f);
        // The time goes on from 0.25 to 0.375, hence 3.75; the five steps spent switched off are
        // left out.
        Assert.Equal(3.75f, go.Transform.LocalPosition.X, 4);
        Run(w, 10, 0.125f);
        Assert.Equal(10f, go.Transform.LocalPosition.X, 4);   // a clip that does not loop holds its last frame
    }

    [Fact]
    public void An_animator_first_played_mid_scene_makes_nothing_new_and_keeps_the_values_it_found_then()
    {
        var w = new World();
        var go = At(3);
        go.Transform.LocalAngles = new Vector3(0, 0, 4);
        var clip = new MotionClip("sway", 1f, loop: true).MoveX((0, 0), (1, 10)).RotateZ((0, 0), (1, 20));
        // The second state gives the machine more than one clip to prepare, which must all be done
        // before the first play.
        var a = MotionPlayer.AddTo(go, MotionMachine.ForClip(clip).State("rest", new MotionClip("rest", 1f).MoveX((0, 1), (1, 1))), enabled: false);
        Run(w, 3, 0.125f);
        // Moves the object after the player was added, so that the values remembered at the first
        // play (7 and 9) differ from those at the start (3 and 4).
        go.Transform.LocalPosition = new Vector3(7, 0, 0);
        go.Transform.LocalAngles = new Vector3(0, 0, 9);

        // The counter covers this thread alone, so work on other threads does not disturb it.
        // Nothing that allocates may be put between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Advance works on a player that is switched off: half of the one-second clip puts X at 5.
        a.Advance(0.5f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.Equal(5f, go.Transform.LocalPosition.X, 3);
        a.Restart();
        // Restart writes the remembered values and does not apply the clip's first key, which
        // would have given 0.
        Assert.Equal(7f, go.Transform.LocalPosition.X);   // put back as it was at the first play, not at the start
        Assert.Equal(9f, go.Transform.LocalAngles.Z, 3);
    }

    [Fact]
    public void Rebind_puts_back_the_values_from_before_animating_and_starts_the_default_state_again()
    {
        var w = new World();
        var cap = new SceneObject("colr-bottle-cap");
        var lid = new SceneObject("lid");
        lid.Transform.SetParent(cap.Transform);
        lid.Transform.LocalAngles = new Vector3(0, 0, 5);
        var closed = new Sprite("cap_closed");
        var open = new Sprite("cap_open");
        lid.AddComponent<SpriteDrawer>().Sprite = closed;
        var clip = new MotionClip("open", 0.5f)
            .RotateZ("lid", (0, 0), (0.5f, 100))
            .SpriteKeys("lid", (0, closed), (0.25f, open))
            .Active("lid", (0, true), (0.5f, false));
        // A clip wrapped by ForClip becomes the starting state under the clip's own name, here
        // "open". The empty second state is there so that the machine can be away from it when
        // Restart is called.
        var a = MotionPlayer.AddTo(cap, MotionMachine.ForClip(clip).State("other", new MotionClip("other", 1)), enabled: false);

        a.Enabled = true;
        // Four steps make 0.5 s, exactly the key that hides the lid.
        Run(w, 4, 0.125f);
        Assert.False(lid.IsShown);
        a.Play("other");
        a.Enabled = false;

        // the cap pattern: enable and rebind in one go, the cap opens again from its first frame
        a.Enabled = true;
        a.Restart();
        Assert.True(lid.IsShown);
        // 5 is the lid's angle from before animating; the clip's own first key is 0.
        Assert.Equal(5f, lid.Transform.LocalAngles.Z, 4);
        Assert.Same(closed, lid.GetComponent<SpriteDrawer>()!.Sprite);
        Assert.True(a.IsInState("open"));
        Assert.Equal(0f, a.StateTime);

        w.Step(0.125f);
        // A quarter of the half-second clip gives 25 of 100 degrees. The lid's own 5 is not added,
        // as the curve is not marked relative.
        Assert.Equal(25f, lid.Transform.LocalAngles.Z, 3);
        w.Step(0.125f);
        // 0.25 s is exactly the second sprite key, and a key counts from its own time on.
        Assert.Same(open, lid.GetComponent<SpriteDrawer>()!.Sprite);
    }

    /// <summary>
    /// Flap runs once and hands over to Fly through its next state, and it can also be triggered
    /// again from itself. Die has no from state, so it can be entered from the others, and with no
    /// transition for Flap leading out of it that trigger stays pending.
    /// </summary>
    private static MotionMachine Bird()
    {
        var fly = new MotionClip("fly", 0.5f, loop: true).RotateZ((0, 0), (0.25f, 10), (0.5f, 0));
        var flap = new MotionClip("flap", 0.25f).ScaleY((0, 1), (0.125f, 1.5f), (0.25f, 1));
        var die = new MotionClip("die", 0.5f).RotateZ((0, 0), (0.5f, -90));
        return new MotionMachine()
            .State("Fly", fly)
            .State("Flap", flap, next: "Fly")
            .State("Die", die)
            .OnTrigger("Flap", "Flap", from: "Fly")
            .OnTrigger("Flap", "Flap", from: "Flap")
            .OnTrigger("Die", "Die");
    }

    [Fact]
    public void Triggers_move_between_states_and_a_finished_state_moves_on_by_itself()
    {
        var w = new World();
        var bird = new SceneObject("Bird");
        var a = MotionPlayer.AddTo(bird, Bird());
        Assert.Equal("Fly", a.GetCurrentStateName());

        a.Trigger("Flap");
        // The trigger is taken at this step and the new state gets the whole 0.125 s at once,
        // which is the peak key of the flap. Taking a trigger also clears it.
        w.Step(0.125f);
        Assert.True(a.IsInState("Flap"));
        Assert.False(a.IsTriggerSet("Flap"));
        Assert.Equal(1.5f, bird.Transform.LocalScale.Y, 4);

        a.Trigger("Flap");   // flapping again restarts the flap
        w.Step(0.125f);
        Assert.True(a.IsInState("Flap"));
        // Without the restart the flap would be at 0.25 s, where the scale is back to 1.
        Assert.Equal(1.5f, bird.Transform.LocalScale.Y, 4);

        w.Step(0.125f);   // the flap reaches its end and hands over to flying
        Assert.True(a.IsInState("Fly"));
        // The step ends exactly at the flap's end, so no time is left over for flying.
        Assert.Equal(0f, a.StateTime, 4);
        Assert.Equal(1f, bird.Transform.LocalScale.Y, 4);

        a.Trigger("Flap");
        w.Step(0.125f);
        // The flap is at its peak of 1.5 here, and the die clip has no scale curve that would
        // bring it back to 1.
        a.Trigger("Die");
        w.Step(0.125f);
        Assert.True(a.IsInState("Die"));
        Assert.Equal(1f, bird.Transform.LocalScale.Y, 4);   // the flap's scale is put back when the die clip takes over

        a.Trigger("Flap");   // a dead bird does not flap; the trigger waits
        // With the step that entered the state this makes 0.625 s, past the clip's 0.5 s, so the
        // angle is held at -90.
        Run(w, 4, 0.125f);
        Assert.True(a.IsInState("Die"));
        Assert.True(a.IsTriggerSet("Flap"));
        Assert.Equal(-90f, bird.Transform.LocalAngles.Z, 3);
        a.ClearTrigger("Flap");
        Assert.False(a.IsTriggerSet("Flap"));
    }

    private static (MotionPlayer, EventLog) WithEvents(MotionClip clip)
    {
        var go = new SceneObject("scenefinish");
        var log = go.AddComponent<EventLog>();
        return (MotionPlayer.AddTo(go, clip), log);
    }

    /// <summary>
    /// The steps cover at least about three seconds of a one-second clip, so a repeated event would
    /// show. A step of 5 passes the whole clip in one frame and must still call all three events,
    /// ordered by their time and not by the order they were added.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.75f)]
    [InlineData(5f)]
    public void Events_fire_once_per_pass_whatever_the_frame_length(float dt)
    {
        var w = new World();
        var (a, log) = WithEvents(new MotionClip("end", 1f).Event(0.5f, "Half").Event(1f, "End").Event(0f, "Begin"));
        Run(w, (int)Math.Ceiling(3f / dt), dt);
        Assert.Equal(new[] { "Begin", "Half", "End" }, log.calls);

        log.calls.Clear();
        // Playing the state that has already ended starts it over, so its events are due once
        // more.
        a.Play("end");
        Run(w, (int)Math.Ceiling(3f / dt), dt);
        Assert.Equal(new[] { "Begin", "Half", "End" }, log.calls);
    }

    /// <summary>
    /// Each case plays one second of a 0.25 s clip: Tick falls inside four passes, while Loop also
    /// fires for the fifth pass that begins at exactly 1. A single long step must give the same
    /// counts as a hundred short ones.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(8, 0.125f)]
    [InlineData(100, 0.01f)]
    public void A_looping_clip_fires_its_events_on_every_loop(int frames, float dt)
    {
        var w = new World();
        var (_, log) = WithEvents(new MotionClip("spin", 0.25f, loop: true).Event(0f, "Loop").Event(0.125f, "Tick"));
        Run(w, frames, dt);
        Assert.Equal(4, log.calls.Count(c => c == "Tick"));
        Assert.Equal(5, log.calls.Count(c => c == "Loop"));   // passes begin at 0, 0.25, 0.5, 0.75 and 1
    }

    [Fact]
    public void An_event_runs_after_the_pose_of_its_frame_and_can_change_the_state()
    {
        var w = new World();
        var go = At(0);
        var a = MotionPlayer.AddTo(go, new MotionMachine()
            .State("A", new MotionClip("a", 1f).MoveX((0, 0), (1, 10)).Event(0.5f, "Half").Event(0.75f, "End"))
            .State("B", new MotionClip("b", 1f).MoveX((0, -1))));
        float seenX = float.NaN;
        var log = go.AddComponent<EventLog>();
        var hook = go.AddComponent<Hook>();
        // Runs inside the player's step, so the state changes while that frame's events are still
        // being called.
        hook.onHalf = () => { seenX = go.Transform.LocalPosition.X; a.Play("B"); };
        w.Step(1f);
        // The pose is that of the frame's end, 10, and not the 5 that belongs to the event's time
        // of 0.5.
        Assert.Equal(10f, seenX, 4);
        Assert.True(a.IsInState("B"));
        Assert.DoesNotContain("End", log.calls);   // the state change drops the rest of the frame's events
        w.Step(0.1f);
        Assert.Equal(-1f, go.Transform.LocalPosition.X);
    }

    private sealed class Hook : GameComponent
    {
        public Action? onHalf;
        public void Half() => onHalf?.Invoke();
    }

    [Fact]
    public void Curves_drive_alpha_sprites_children_and_relative_values()
    {
        _ = new World();
        var root = At(2);
        root.Transform.LocalScale = new Vector3(2, 2, 1);
        var sr = root.AddComponent<SpriteDrawer>();
        sr.Color = new Color(1, 1, 1, 0.8f);
        var child = new SceneObject("fire");
        child.Transform.SetParent(root.Transform);
        child.SetShown(false);
        var f1 = new Sprite("f1");
        var f2 = new Sprite("f2");
        // No length is given, so it follows from the keys and comes out as 1. Relative changes the
        // curve named just before it; the empty path in the last curve means the animated object
        // itself.
        var clip = new MotionClip("melt")
            .MoveX((0, 0), (1, 1)).Relative()
            .Scale((0, 1), (1, 0.5f)).Relative()
            .Fade((0, 1), (1, 0)).Relative()
            .Sprites(0.5f, f1, f2)
            .Active("fire", (0.25f, true))
            .Animate("", AnimatedProperty.RotationZ, Interpolation.Step, (0, 0), (0.5f, 30), (1, 60));
        var a = MotionPlayer.AddTo(root, clip);
        Assert.Equal(1f, clip.Length);

        a.Advance(0.5f);
        // Relative position is added, 2 + 0.5, while scale and alpha are multiplied: 2 x 0.75 =
        // 1.5 and 0.8 x 0.5 = 0.4. The Z scale stays at 1.
        Assert.Equal(2.5f, root.Transform.LocalPosition.X, 4);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), root.Transform.LocalScale);
        Assert.Equal(0.4f, sr.Color.A, 4);
        Assert.Same(f2, sr.Sprite);
        Assert.True(child.IsShown);
        Assert.Equal(30f, root.Transform.LocalAngles.Z);
        a.Advance(0.25f);
        Assert.Equal(30f, root.Transform.LocalAngles.Z);   // stepped: holds until the next key
    }

    [Fact]
    public void Animators_run_in_scaled_time_unless_told_otherwise_and_speed_multiplies()
    {
        var w = new World();
        var scaled = At(0);
        var real = At(0);
        var fast = At(0);
        MotionPlayer.AddTo(scaled, Slide());
        MotionPlayer.AddTo(real, Slide()).Timing = MotionTiming.RealTime;
        MotionPlayer.AddTo(fast, Slide()).Speed = 2f;
        w.Step(0.125f);
        // Stops scaled time, so the second step moves only the real-time player: scaled keeps
        // 0.125 s (1.25), real has 0.25 s (2.5), and the one at double speed got its 0.25 s in the
        // first step.
        w.Clock.Scale = 0;
        w.Step(0.125f);
        Assert.Equal(1.25f, scaled.Transform.LocalPosition.X, 4);
        Assert.Equal(2.5f, real.Transform.LocalPosition.X, 4);
        Assert.Equal(2.5f, fast.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_copied_animator_animates_its_own_copy()
    {
        var w = new World();
        // The player finds its child by name, so each copy must look up the star under its own
        // root and not keep the template's.
        var template = w.CreateTemplate("shine", go =>
        {
            var star = new SceneObject("star");
            star.Transform.SetParent(go.Transform);
            MotionPlayer.AddTo(go, new MotionClip("shine", 1f).MoveY("star", (0, 0), (1, 4)));
        });
        var one = EngineObject.Copy(template);
        w.Step(0.5f);
        var two = EngineObject.Copy(template);
        w.Step(0.25f);
        // The first copy has played 0.75 s of a rise to 4, the second only the last 0.25 s, and
        // the template must not move at all.
        Assert.Equal(3f, one.Transform.FindChild("star")!.LocalPosition.Y, 4);
        Assert.Equal(1f, two.Transform.FindChild("star")!.LocalPosition.Y, 4);
        Assert.Equal(0f, template.Transform.FindChild("star")!.LocalPosition.Y);
    }
}
