/*
 * Checks that a tap can pick an object up: a short press that stays put on a drag that is
 * ICarriable and in hand makes it PlayerInput.Carried, and it follows the unpressed pointer until
 * another tap puts it back or a target takes it. Tests give pointer positions in world units and
 * turn them into screen positions with Pointer.ScreenOf, then read what each box received from its
 * Probe log. Kitchen sets up a new World, a camera, the jug and the pan for each test, before any
 * pointer input.
 */
using System.Numerics;
using Engine.Tests.PhysicsTests;

namespace Engine.Tests.InputTests;

/// <summary>A drag that can be carried; <see cref="Taken"/> takes it out of the player's hand, as a step does.</summary>
public sealed class CarriedDrag : FollowDrag, ICarriable
{
    public bool Taken;
    /// <summary>
    /// Computed from Taken on each read, so the object is out of hand from the moment a target sets
    /// the flag.
    /// </summary>
    public bool InHand => !Taken;

    protected internal override void OnDragged()
    {
        // Once taken, the base drag gets neither moves nor the release, so the object can stay
        // where it was taken.
        if (!Taken) base.OnDragged();
    }

    protected internal override void OnReleased()
    {
        if (!Taken) base.OnReleased();
    }
}

public sealed class CarryTests
{
    /// <summary>
    /// The jug stands at x = -4 and the pan at x = 2, far enough apart that a tap on one misses the
    /// other, and (0, 3) lies on neither. The jug's drawing order of 5 is what the glow test counts
    /// from.
    /// </summary>
    private static SceneObject Kitchen(out SceneObject pan)
    {
        _ = new World();
        TestScene.MainCamera();
        var jug = TestScene.Box("jug", new Vector2(-4, 0), Vector2.One, body: BodyKind.Kinematic);
        jug.AddComponent<CarriedDrag>();
        jug.AddComponent<SpriteDrawer>().Order = 5;
        pan = TestScene.Box("pan", new Vector2(2, 0), new Vector2(2, 2));
        return jug;
    }

    /// <summary>
    /// Press and release on the same point with no held frames between them, so it stays within
    /// both the travel and the time limit for a pick-up.
    /// </summary>
    private static void Tap(Vector2 world)
    {
        Pointer.Press(Pointer.ScreenOf(world));
        Pointer.Release(Pointer.ScreenOf(world));
    }

    [Fact]
    public void A_tap_picks_up_the_pointer_carries_unpressed_and_a_tap_elsewhere_puts_it_back()
    {
        var jug = Kitchen(out _);
        Tap(new Vector2(-4.2f, 0.1f)); // 0.2, 0.1 off its centre
        Assert.Same(jug, PlayerInput.Carried);
        // No "up" yet: the release that ends the picking tap is held back until the object is put
        // down. The "drag" lines are left out because their number depends on the frames.
        Assert.Equal(new[] { "down" }, jug.Probe().log.Where(e => e != "drag"));

        for (int i = 1; i <= 4; i++)
        {
            var at = new Vector2(-4.2f + i * 0.5f, 0.1f - i * 0.5f);
            Pointer.Frame(Pointer.ScreenOf(at), false);
            // The grip offset is kept: for i = 1 the pointer is at (-3.7, -0.4) and the jug's
            // centre at (-3.5, -0.5).
            Assert.Equal(new Vector3(at.X + 0.2f, at.Y - 0.1f, 0), jug.Transform.Position, new Vec3Near(1e-3f));
        }
        Pointer.Frame(Pointer.ScreenOf(new Vector2(-2, -2)), false); // resting: still carried, still where the pointer is
        Assert.Equal(new Vector3(-1.8f, -2.1f, 0), jug.Transform.Position, new Vec3Near(1e-3f));

        Tap(new Vector2(0, 3)); // on nothing
        Assert.Null(PlayerInput.Carried);
        Assert.Equal(new Vector3(-4, 0, 0), jug.Transform.Position);
        Assert.Equal(new[] { "down", "up" }, jug.Probe().log.Where(e => e != "drag"));
        // A tap that picks up or puts down does not also count as a click on the jug.
        Assert.DoesNotContain("button", jug.Probe().log);

        Pointer.Frame(Pointer.ScreenOf(new Vector2(3, 3)), false);
        Assert.Equal(new Vector3(-4, 0, 0), jug.Transform.Position); // let go: the pointer no longer moves it
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(20f, true)]
    [InlineData(30f, false)]
    [InlineData(300f, false)]
    public void Only_a_press_that_stays_put_picks_up_one_that_moves_is_a_drag(float travelPixels, bool carried)
    {
        var jug = Kitchen(out _);
        var from = Pointer.ScreenOf(new Vector2(-4, 0));
        Pointer.Press(from);
        Pointer.Frame(from + new Vector2(travelPixels, 0), true);
        // Released where it was pressed, so a press that wandered 30 pixels and came back is still
        // a drag: what counts is the travel on the way, not the distance at the end.
        Pointer.Release(from);
        Assert.Equal(carried, PlayerInput.Carried == jug);
        Assert.Equal(carried ? 0 : 1, jug.Probe().Count("up"));
        Assert.Equal(carried ? 0 : 1, jug.Probe().Count("button"));
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(40, false)] // held still for two thirds of a second: a drag let go, as before
    public void Only_a_short_press_picks_up(int frames, bool carried)
    {
        var jug = Kitchen(out _);
        var at = Pointer.ScreenOf(new Vector2(-4, 0));
        Pointer.Press(at);
        // Starts at 1 because the press already counts as the first frame; 20 frames are a third
        // of a second.
        for (int i = 1; i < frames; i++) Pointer.Frame(at, true);
        Pointer.Release(at);
        Assert.Equal(carried, PlayerInput.Carried == jug);
        Assert.Equal(carried ? 0 : 1, jug.Probe().Count("up"));
    }

    [Fact]
    public void Carried_onto_a_target_that_takes_it_the_object_stays_and_the_tap_meant_to_let_it_go_does_nothing()
    {
        var jug = Kitchen(out var pan);
        // Plays the part of a target: when the jug enters the pan, it marks the jug's drag as
        // taken.
        pan.Probe().onEvent = (_, e, other) =>
        {
            if (e == "enter") other!.GetComponent<CarriedDrag>()!.Taken = true;
        };
        Tap(new Vector2(-4, 0));
        for (float x = -3.5f; x <= 2.01f; x += 0.5f) Pointer.Frame(Pointer.ScreenOf(new Vector2(x, 0)), false);
        Pointer.Frame(Pointer.ScreenOf(new Vector2(2, 0)), false);
        Assert.Null(PlayerInput.Carried); // the pan took it
        var takenAt = jug.Transform.Position;

        Tap(new Vector2(2, 0)); // on the pan (and the jug): the drop the player meant
        Assert.Equal(takenAt, jug.Transform.Position);
        // No "down" here, so the tap did not reach the pan, and the jug's only "down" is the one
        // from being picked up.
        Assert.Equal(new[] { "enter:jug" }, pan.Probe().log);
        Assert.Equal(1, jug.Probe().Count("down"));

        // The swallowing of a tap after a take wears off with time; 70 frames are about 1.17 s.
        World.Current.Run(70); // more than a second later a tap is a tap again
        Tap(new Vector2(2, 0));
        Assert.Contains("down", pan.Probe().log);
    }

    [Fact]
    public void An_object_out_of_hand_or_without_a_carriable_drag_keeps_its_tap()
    {
        var jug = Kitchen(out var pan);
        // With InHand false the jug behaves like the pan, which has no drag at all: both get the
        // plain down, up and button.
        jug.GetComponent<CarriedDrag>()!.Taken = true;
        Tap(new Vector2(-4, 0));
        Tap(new Vector2(2, 0));
        Assert.Null(PlayerInput.Carried);
        Assert.Equal(new[] { "down", "up", "button" }, jug.Probe().log);
        Assert.Equal(new[] { "down", "up", "button" }, pan.Probe().log);
    }

    [Fact]
    public void A_carried_object_glows_and_casts_a_shadow_until_it_is_let_go_or_its_object_goes()
    {
        var jug = Kitchen(out _);
        Tap(new Vector2(-4, 0));
        Pointer.Frame(Pointer.ScreenOf(new Vector2(-1, 1)), false);
        var glow = SceneObject.FindNamed("carry_glow")!;
        var shadow = SceneObject.FindNamed("carry_shadow");
        Assert.Null(shadow); // the jug's drawing has no picture: only the glow
        Assert.Equal(3, glow.GetComponent<SpriteDrawer>()!.Order); // behind the drawing and its shadow
        Assert.Equal(jug.Transform.Position.X, glow.Transform.Position.X, 3);
        Assert.Equal(Vector3.One, jug.Transform.LocalScale); // the look leaves the object (and its colliders) alone

        Tap(new Vector2(0, 3));
        // The glow is looked for only after a frame has run, as removal waits for the end of the
        // frame.
        World.Current.Run(1);
        Assert.Null(SceneObject.FindNamed("carry_glow"));

        Tap(new Vector2(-4, 0));
        Assert.NotNull(SceneObject.FindNamed("carry_glow"));
        EngineObject.Destroy(jug);
        // The jug goes at the end of the first frame, and the second leaves time for the glow to
        // follow it.
        World.Current.Run(2);
        Assert.Null(PlayerInput.Carried);
        Assert.Null(SceneObject.FindNamed("carry_glow"));
    }
}
