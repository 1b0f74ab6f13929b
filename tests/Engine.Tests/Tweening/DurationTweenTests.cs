/*
 * Checks tweens that run for a set duration on transforms and on ScreenImage.Fill, by running a
 * world for part of that time and comparing the values reached. Each test creates the World first,
 * starts its tweens, and then alternates running with checking. Values on the way are compared
 * through Near, which allows a tolerance, while end values are often compared exactly, since a
 * tween has to land on its target and not just close to it. Completion is counted in callbacks
 * given to Then.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Tweening.TweenKit;

namespace Engine.Tests.Tweening;

public class DurationTweenTests
{
    [Fact]
    public void A_local_move_uses_OutQuad_by_default_and_completes_once()
    {
        var w = new World();
        var parent = new SceneObject("parent");
        // The parent's offset of 100 would show up in the coin's position if the tween worked in
        // world coordinates.
        parent.Transform.Position = new Vector3(100, 0, 0);
        var coin = new SceneObject("coin");
        coin.Transform.SetParent(parent.Transform, false);
        int completed = 0;
        var tw = coin.Transform.TweenLocalPositionTo(new Vector3(4, 8, 0), 1f).Then(() => completed++);
        w.Run(0.5f);
        Near(new Vector3(3, 6, 0), coin.Transform.LocalPosition);    // OutQuad(0.5) = 0.75
        Assert.True(tw.IsActive() && tw.IsPlaying());
        w.Run(0.5f);
        Assert.Equal(new Vector3(4, 8, 0), coin.Transform.LocalPosition);
        Assert.Equal(1, completed);
        Assert.False(tw.IsActive());
        // One more second proves that the callback is not repeated and that the finished tween has
        // left the world's list.
        w.Run(1f);
        Assert.Equal(1, completed);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void A_world_move_and_a_uniform_scale_reach_their_ends()
    {
        var w = new World();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var go = new SceneObject("thing");
        go.Transform.SetParent(parent.Transform, false);
        // With the parent at x = 10, reaching world position (1, 2, 3) means a local position of
        // (-9, 2, 3), so world and local moves can't be confused.
        go.Transform.TweenPositionTo(new Vector3(1, 2, 3), 0.5f);
        go.Transform.TweenScaleTo(2f, 0.5f).Eased(Easing.Linear);
        w.Run(0.25f);
        // The scale starts at 1, so halfway to 2 it is 1 + (2 - 1) * 0.5 = 1.5 on each axis.
        Near(new Vector3(1.5f, 1.5f, 1.5f), go.Transform.LocalScale);
        w.Run(0.25f);
        Near(new Vector3(1, 2, 3), go.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), go.Transform.LocalScale);
    }

    [Fact]
    public void A_jump_rises_above_the_straight_line_by_its_power_and_lands_on_the_end()
    {
        var w = new World();
        var go = new SceneObject("popup");
        var end = new Vector3(4, 0, 0);
        // With a power of 1 and one hop, the rise fits 4 * t * (1 - t): 0.75 at t = 0.25, 1 at t =
        // 0.5 and 0 at the end, while x moves evenly.
        go.Transform.TweenJumpTo(end, 1f, 1, 1f).Eased(Easing.Linear);
        w.Run(0.25f);
        Near(new Vector3(1, 0.75f, 0), go.Transform.Position);
        w.Run(0.25f);
        Near(new Vector3(2, 1, 0), go.Transform.Position);
        w.Run(0.5f);
        Assert.Equal(end, go.Transform.Position);
    }

    [Fact]
    public void A_local_jump_with_two_hops_touches_the_line_between_them()
    {
        var w = new World();
        var parent = new SceneObject("canvas");
        parent.Transform.Position = new Vector3(0, 50, 0);
        var go = new SceneObject("popup");
        go.Transform.SetParent(parent.Transform, false);
        // Each of the two hops takes 0.5 s. At 0.25 s the first is at its top, a quarter along the
        // line (-188.5, -44.25) plus 100 in y; at 0.5 s it is back on the line at (-377, -88.5).
        go.Transform.TweenLocalJumpTo(new Vector3(-754, -177, 0), 100f, 2, 1f).Eased(Easing.Linear);
        w.Run(0.25f);
        Near(new Vector3(-188.5f, -44.25f + 100f, 0), go.Transform.LocalPosition, 0.05f);
        w.Run(0.25f);
        Near(new Vector3(-377, -88.5f, 0), go.Transform.LocalPosition, 0.05f);
        w.Run(0.5f);
        Assert.Equal(new Vector3(-754, -177, 0), go.Transform.LocalPosition);
    }

    [Fact]
    public void Fill_amount_tweens_towards_a_clamped_target()
    {
        var w = new World();
        var bar = new SceneObject("bar").AddComponent<ScreenImage>();
        bar.Fill = 0.2f;
        bar.TweenFillTo(0.6f, 1f).Eased(Easing.Linear);
        w.Run(0.5f);
        Near(0.4f, bar.Fill);
        w.Run(0.5f);
        Near(0.6f, bar.Fill, 1e-6f);
        // The target of 3 is beyond the range of Fill, so the bar ends at exactly 1.
        bar.TweenFillTo(3f, 0.5f);
        w.Run(0.5f);
        Assert.Equal(1f, bar.Fill);
    }

    [Fact]
    public void Tweens_die_with_their_object_or_component_without_completing()
    {
        var w = new World();
        var go = new SceneObject("coin");
        var image = go.AddComponent<ScreenImage>();
        int completed = 0;
        var move = go.Transform.TweenLocalPositionTo(Vector3.One, 1f).Then(() => completed++);
        var fill = image.TweenFillTo(0f, 1f).Then(() => completed++);
        w.Run(0.25f);
        // DestroyNow acts at once and ends only the tween that belongs to the image; the move
        // belongs to the transform and goes on.
        EngineObject.DestroyNow(image);
        Assert.False(fill.IsActive());
        Assert.True(move.IsActive());
        EngineObject.Destroy(go);
        // Destroy, unlike DestroyNow, is given a frame to take effect before the move is checked.
        w.Step(Frame);
        Assert.False(move.IsActive());
        w.Run(1f);
        Assert.Equal(0, completed);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void Yoyo_loops_come_back_and_complete_after_the_last_cycle_while_endless_loops_never_do()
    {
        var w = new World();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        int aDone = 0, bDone = 0;
        a.Transform.TweenLocalPositionTo(new Vector3(2, 0, 0), 1f).Eased(Easing.Linear).Looped(2, LoopType.Yoyo).Then(() => aDone++);
        b.Transform.TweenLocalPositionTo(new Vector3(2, 0, 0), 1f).Eased(Easing.Linear).Looped(-1, LoopType.Restart).Then(() => bDone++);
        // At 1.5 s the yoyo is halfway back from 2, and the restarting loop is halfway through its
        // second pass from 0, so both stand at 1.
        w.Run(1.5f);
        Near(1f, a.Transform.LocalPosition.X);
        Near(1f, b.Transform.LocalPosition.X);
        w.Run(0.5f);
        Assert.Equal(Vector3.Zero, a.Transform.LocalPosition);
        Assert.Equal(1, aDone);
        // The total is now 12.25 s, so the endless loop is a quarter into a pass: 2 * 0.25 = 0.5.
        w.Run(10.25f);
        Near(0.5f, b.Transform.LocalPosition.X);
        Assert.Equal(0, bDone);
    }

    [Fact]
    public void A_delay_postpones_reading_the_start_and_real_time_tweens_run_while_paused()
    {
        var w = new World();
        var go = new SceneObject("star");
        var real = new SceneObject("real");
        go.Transform.TweenLocalPositionTo(new Vector3(1, 0, 0), 1f).Eased(Easing.Linear).Delayed(0.5f);
        real.Transform.TweenLocalPositionTo(new Vector3(1, 0, 0), 1f).Eased(Easing.Linear).InRealTime(true);
        w.Run(0.25f);
        // Moved during the delay, so the start must be read as -1 when the delay ends. At 1 s the
        // tween is then halfway from -1 to 1, at 0; a start read at creation would give 0.5.
        go.Transform.LocalPosition = new Vector3(-1, 0, 0);
        w.Run(0.75f);
        Near(0f, go.Transform.LocalPosition.X);
        // Scaled time now stands still, so the delayed tween must stay at 0 for the whole next
        // second.
        GameTime.Scale = 0f;
        w.Run(1f);
        Near(0f, go.Transform.LocalPosition.X);
        Assert.Equal(new Vector3(1, 0, 0), real.Transform.LocalPosition);
    }

    [Fact]
    public void Kill_either_stops_in_place_or_completes_at_once()
    {
        var w = new World();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        int aDone = 0, bDone = 0;
        var ta = a.Transform.TweenLocalPositionTo(new Vector3(2, 0, 0), 1f).Eased(Easing.Linear).Then(() => aDone++);
        b.Transform.TweenLocalPositionTo(new Vector3(2, 0, 0), 1f).Eased(Easing.Linear).Then(() => bDone++);
        w.Run(0.5f);
        // Jumps to the end value and runs the callback inside the call, which is why both are
        // checked without another step.
        ta.Stop(complete: true);
        Assert.Equal(new Vector3(2, 0, 0), a.Transform.LocalPosition);
        Assert.Equal(1, aDone);
        // Returns how many tweens were stopped, so a second call finds none. Without completing,
        // the object stays at its halfway value of 1 and the callback never runs.
        Assert.Equal(1, DurationTweens.Stop(b.Transform));
        Assert.Equal(0, DurationTweens.Stop(b.Transform));
        w.Run(1f);
        Near(1f, b.Transform.LocalPosition.X);
        Assert.Equal(0, bDone);
    }

    [Fact]
    public void The_two_facilities_do_not_stop_each_other()
    {
        var w = new World();
        var go = new SceneObject("coin");
        go.Transform.TweenLocalPositionTo(new Vector3(2, 0, 0), 1f);
        Tweens.RotateTo(go, new TweenArgs { Z = 90f, Time = 0.7f, Loop = LoopType.PingPong, Ease = Easing.Linear });
        // Ends only the rotation, so the move on the same object still reaches its end. The
        // rotation loops, and would still be counted in ActiveCount below if this call had missed
        // it.
        Tweens.Stop(go);
        w.Run(1f);
        Assert.Equal(new Vector3(2, 0, 0), go.Transform.LocalPosition);
        DurationTweens.Stop(go);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }
}
