/*
 * Checks which object in the world receives a pointer press, and what it hears from then until the
 * release. A test builds a world and colliders, adds a main camera unless its absence is the
 * point, and drives frames through Pointer. Events land in the probes' logs in order, so comparing
 * a whole list also proves that nothing extra arrived.
 */
using System.Numerics;
using Engine.Tests.PhysicsTests;

namespace Engine.Tests.InputTests;

public sealed class WorldRoutingTests
{
    private static SceneObject Sprite(string name, int order, float z)
    {
        // Sprites made here share one place and size, so they overlap fully at the screen centre
        // and just the order and z can pick a winner.
        var go = TestScene.Box(name, Vector2.Zero, new Vector2(2, 2));
        go.Transform.Position = new Vector3(0, 0, z);
        go.AddComponent<SpriteDrawer>().Order = order;
        return go;
    }

    [Theory]
    [InlineData(2, 0f, 5, 0f, "second")]
    [InlineData(5, 0f, 2, 0f, "first")]
    [InlineData(3, 0f, 3, -1f, "second")] // same order: the nearer one
    [InlineData(3, -1f, 3, 0f, "first")]
    [InlineData(4, 1f, 3, -1f, "first")]  // the order decides before z
    public void The_front_most_collider_takes_the_press(int firstOrder, float firstZ, int secondOrder, float secondZ, string expected)
    {
        _ = new World();
        TestScene.MainCamera();
        var first = Sprite("first", firstOrder, firstZ);
        var second = Sprite("second", secondOrder, secondZ);
        Pointer.Press(Pointer.Centre);
        var winner = expected == "first" ? first : second;
        var loser = expected == "first" ? second : first;
        Assert.Equal(new[] { "down" }, winner.Probe().log);
        Assert.Empty(loser.Probe().log);
    }

    [Fact]
    public void The_sorting_order_of_a_parent_sprite_counts_and_3D_boxes_take_presses_too()
    {
        _ = new World();
        TestScene.MainCamera();
        var plate = Sprite("plate", 1, 0);
        var candy = new SceneObject("candy");
        candy.AddComponent<SpriteDrawer>().Order = 8;
        var bite = new SceneObject("bite");
        // bite has no drawer of its own; it wins because the order 8 of its parent counts for it
        // against the plate's 1.
        bite.Transform.SetParent(candy.Transform);
        bite.AddComponent<BoxCollider3D>().Size = new Vector3(1, 1, 1);
        var probe = bite.AddComponent<Probe>();

        Pointer.Press(Pointer.Centre);
        Assert.Equal(new[] { "down" }, probe.log);
        Assert.Empty(plate.Probe().log);
    }

    [Fact]
    public void Without_a_main_camera_the_world_takes_no_press()
    {
        _ = new World();
        // Large enough that a missed aim cannot explain the empty log. The aim is Pointer.Centre
        // because ScreenOf would need a camera.
        var jug = TestScene.Box("jug", Vector2.Zero, new Vector2(40, 40));
        Pointer.Press(Pointer.Centre);
        Pointer.Release(Pointer.Centre);
        Assert.Empty(jug.Probe().log);
    }

    [Fact]
    public void Held_objects_get_a_drag_every_later_frame_and_the_release_wherever_it_happens()
    {
        _ = new World();
        TestScene.MainCamera();
        var jug = TestScene.Box("jug", Vector2.Zero, Vector2.One);
        var at = Pointer.ScreenOf(Vector2.Zero);
        var away = Pointer.ScreenOf(new Vector2(5, 0));

        // The press frame brings no drag of its own, so two held frames give two drags. The
        // release five units away still reaches the jug, but without "button".
        Pointer.Press(at);
        Pointer.Frame(at, true);
        Pointer.Frame(away, true);
        Pointer.Release(away);
        Assert.Equal(new[] { "down", "drag", "drag", "up" }, jug.Probe().log);

        jug.Probe().log.Clear();
        Pointer.Press(at);
        Pointer.Frame(away, true);
        Pointer.Release(at); // back over it: also a button press
        Assert.Equal(new[] { "down", "drag", "up", "button" }, jug.Probe().log);

        jug.Probe().log.Clear();
        // Nothing is held by now, so frames with the pointer up must add nothing.
        Pointer.Release(at);
        Pointer.Frame(at, false);
        Pointer.Press(away); // pressed elsewhere, released over it: nothing
        Pointer.Release(at);
        Assert.Empty(jug.Probe().log);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_reach_the_object()
    {
        var world = new World();
        TestScene.MainCamera();
        var jug = TestScene.Box("jug", Vector2.Zero, Vector2.One);
        var at = Pointer.ScreenOf(Vector2.Zero);
        // By the time the step runs the pointer is up again, as it was before; comparing just
        // those two states would lose the press.
        world.Input.SetPointer(at, true);
        world.Input.SetPointer(at, false);
        world.Step(TestScene.Frame);
        Assert.Equal(new[] { "down", "up", "button" }, jug.Probe().log);
    }

    [Fact]
    public void Components_removed_while_held_get_nothing_more()
    {
        _ = new World();
        TestScene.MainCamera();
        var jug = TestScene.Box("jug", Vector2.Zero, Vector2.One);
        var drag = jug.Probe();
        var other = jug.AddComponent<Probe>();
        var at = Pointer.ScreenOf(Vector2.Zero);

        drag.onEvent = (self, e, _) => { if (e == "down") EngineObject.Destroy(self); }; // gone at the end of the frame
        Pointer.Press(at);
        Pointer.Frame(at, true);
        Pointer.Release(at);
        Assert.Equal(new[] { "down" }, drag.log);
        Assert.Equal(new[] { "down", "drag", "up", "button" }, other.log);

        // other.log is not cleared, so the last list continues the one above. DestroyNow removes
        // the jug between frames, which leaves "down" as the one new entry.
        Pointer.Press(at);
        EngineObject.DestroyNow(jug);
        Pointer.Frame(at, true);
        Pointer.Release(at);
        Assert.Equal(new[] { "down", "drag", "up", "button", "down" }, other.log);
    }
}
