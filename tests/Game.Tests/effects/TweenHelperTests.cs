/*
 * Runs the tween and spin components in a simulated World and compares the objects' transforms
 * with worked values at chosen moments. Each test makes its World first, then its scene objects
 * with their components, then steps time with Frames or Run. Checks are placed part-way and after
 * the end, within a small tolerance, so both the speed and the final pose are covered. The
 * play-once state of TweenMoveHelper is static and outlives a World, so it is reset before each
 * test. ArrivalCounter receives the callback of the last test.
 */
using Engine;
using static Game.Tests.effects.EffectsKit;

namespace Game.Tests.effects;

public class TweenHelperTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before each one. Without it a test
    /// that has already played a move would leave FirstFramePending false, and a play-once move
    /// would stay still.
    /// </summary>
    public TweenHelperTests() => TweenMoveHelper.ResetForNewRun();

    [Fact]
    public void TweenScaleHelper_pops_up_from_nothing_to_0_7_every_time_it_is_shown_and_collapses_when_hidden()
    {
        var w = new World();
        var star = new SceneObject("star");
        star.AddComponent<TweenScaleHelper>();          // linear, 1 s, scale-to; the first time from where it stands
        // Half of the linear second takes x and y from 1 to 1 - 0.5 × 0.3 = 0.85.
        w.Run(0.5f);
        Near(new Vector3(0.85f, 0.85f, 1f), star.Transform.LocalScale, 0.02f);   // z is left alone
        w.Run(0.6f);
        Near(new Vector3(0.7f, 0.7f, 1f), star.Transform.LocalScale);

        // Two rounds, because the first showing starts from the object's own scale and the later
        // ones from zero; the second round proves that the restart repeats.
        for (int shown = 0; shown < 2; shown++)
        {
            star.SetShown(false);
            Assert.Equal(Vector3.Zero, star.Transform.LocalScale);
            w.Run(0.3f);
            Assert.Equal(Vector3.Zero, star.Transform.LocalScale);
            star.SetShown(true);
            // A quarter of the second gives 0.25 × 0.7 = 0.175; the 0.85 s after it carry the
            // pop-up past its end.
            w.Run(0.25f);
            Near(0.175f, star.Transform.LocalScale.X, 0.02f);
            w.Run(0.85f);
            Near(0.7f, star.Transform.LocalScale.X);
        }
    }

    [Fact]
    public void Move_and_rotate_helpers_go_to_or_come_from_their_end_in_world_space()
    {
        var w = new World();
        var parent = new SceneObject("shelf");
        parent.Transform.Position = new Vector3(1, 1, 0);
        var to = new SceneObject("to");
        // The parent stands at (1, 1, 0), so the child starts at (1, 1, 3) in the world. An end
        // point taken as local would finish at x 5, y -1 instead of the 4, -2 expected below.
        to.Transform.SetParent(parent.Transform, false);
        to.Transform.LocalPosition = new Vector3(0, 0, 3);
        to.AddComponent<TweenMoveHelper>(h => { h.EndPoint = new Vector3(4, -2, 9); h.Duration = 0.5f; h.Delay = 0.5f; });
        var from = new SceneObject("from");
        from.Transform.Position = new Vector3(2, 2, 0);
        from.AddComponent<TweenMoveHelper>(h => { h.EndPoint = new Vector3(-3, 0, 0); h.Direction = TweenMoveHelper.MoveDirection.MoveFrom; });
        var turn = new SceneObject("turn");
        turn.AddComponent<TweenRotateHelper>(h => { h.EndingRotation = new Vector3(0, 0, 90); h.Duration = 1f; });
        var back = new SceneObject("back");
        back.Transform.LocalAngles = new Vector3(0, 0, 30);
        back.AddComponent<TweenRotateHelper>(h => { h.EndingRotation = new Vector3(0, 0, 120); h.Direction = TweenRotateHelper.RotateDirection.RotateFrom; });

        // A "from" helper jumps to its end in the first frame and then travels back to the pose
        // the object had before, here (2, 2, 0) and 30°.
        w.Frames(1);
        Near(new Vector3(-3, 0, 0), from.Transform.Position);
        Near(120f, back.Transform.Angles.Z, 0.5f);
        w.Run(0.5f);
        Near(new Vector3(1, 1, 3), to.Transform.Position);              // still in its delay
        Near(45f, turn.Transform.Angles.Z, 1f);
        // About 1.1 s have now passed: enough for the 0.5 s delay plus 0.5 s move, and for the 1 s
        // turn.
        w.Run(0.6f);
        Near(new Vector3(4, -2, 3), to.Transform.Position);             // the end's z is not used
        Near(new Vector3(2, 2, 0), from.Transform.Position);
        Near(90f, turn.Transform.Angles.Z, 0.1f);
        Near(30f, back.Transform.Angles.Z, 0.1f);
    }

    [Fact]
    public void A_play_once_move_plays_in_the_first_frame_any_move_helper_updates_and_never_again()
    {
        var w = new World();
        var intro = new SceneObject("intro");
        intro.AddComponent<TweenMoveHelper>(h => { h.EndPoint = new Vector3(5, 0, 0); h.PlayOnce = true; h.Duration = 0.5f; });
        var plain = new SceneObject("plain");
        plain.AddComponent<TweenMoveHelper>(h => { h.EndPoint = new Vector3(0, 5, 0); h.Duration = 0.5f; });
        w.Run(1f);
        Near(new Vector3(5, 0, 0), intro.Transform.Position);
        Near(new Vector3(0, 5, 0), plain.Transform.Position);
        // The flag is shared by the move helpers, so this first run has used it up for the helpers
        // added below, even on new objects.
        Assert.False(TweenMoveHelper.FirstFramePending);

        // The scene again: the intro stays where it is put, the plain move plays as always.
        var again = new SceneObject("intro again");
        again.AddComponent<TweenMoveHelper>(h => { h.EndPoint = new Vector3(5, 0, 0); h.PlayOnce = true; h.Duration = 0.5f; });
        var plainAgain = new SceneObject("plain again");
        plainAgain.AddComponent<TweenMoveHelper>(h => { h.EndPoint = new Vector3(0, 5, 0); h.Duration = 0.5f; });
        w.Run(1f);
        // The object never left the origin, and the count of 0 below shows that no tween was even
        // started for it.
        Assert.Equal(Vector3.Zero, again.Transform.Position);
        Near(new Vector3(0, 5, 0), plainAgain.Transform.Position);
        Assert.Equal(0, Tweens.Count(again));
    }

    [Fact]
    public void Spinners_turn_clockwise_at_their_speed_and_the_loop_restarts_from_its_start_angle()
    {
        var w = new World();
        var sun = new SceneObject("sun");
        sun.AddComponent<SlowSpin>();
        var wheel = new SceneObject("wheel");
        wheel.Transform.LocalAngles = new Vector3(0, 0, 10);
        wheel.AddComponent<EndlessSpin>();
        w.Frames(1);
        // The sun had no angle of its own, so the 5° come from SlowSpin, which sets its start
        // angle in the first frame.
        Near(5f, Mod360(sun.Transform.Angles.Z), 0.01f);
        w.Run(1f);
        Near(345f, Mod360(sun.Transform.Angles.Z), 0.5f);          // 5° − 20°
        Near(325f, Mod360(wheel.Transform.Angles.Z), 0.5f);        // 10° − 45°
        // A round is 1090° at 45° a second, about 24.2 s, of which 1 s has run. Half a second into
        // the next round the wheel is at 10° - 22.5°, or 347.5°. Without the restart it would be
        // at 337.5°, since 1090° is three turns and 10°, and the tolerance of 1° tells the two
        // apart.
        w.Run(1090f / 45f - 1f + 0.5f);                                  // half a second into the second round
        Near(Mod360(10f - 22.5f), Mod360(wheel.Transform.Angles.Z), 1f);
        Assert.Equal(1, Tweens.Count(wheel));
    }

    [Fact]
    public void Moveto_calls_the_given_operation_when_it_arrives()
    {
        var w = new World();
        var mover = new SceneObject("mover").AddComponent<MoveThenCall>();
        var cart = new SceneObject("cart");
        var listener = new SceneObject("listener").AddComponent<ArrivalCounter>();
        // The 0.5 s and 0.25 s add up to 0.75 s, which lies between the two checks at 0.5 s and
        // 0.8 s.
        mover.Move(cart, 3f, 1f, 0.5f, 0.25f, Easing.Linear, listener.Arrived);
        w.Run(0.5f);
        Assert.Equal(0, listener.arrivals);
        w.Run(0.3f);
        Assert.Equal(1, listener.arrivals);
        Near(new Vector3(3, 1, 0), cart.Transform.Position);
    }
}


internal sealed class ArrivalCounter : GameComponent
{
    /// <summary>
    /// A count and not a flag, so that a second call on arrival would fail the test too.
    /// </summary>
    public int arrivals;
    public void Arrived() => arrivals++;
}
