/*
 * Drives a draggable component with simulated pointer frames and checks where the object it sits
 * on ends up. A press records the object's position and its distance from the pointer, each drag
 * frame adds that distance to the pointer's world position, and a release writes the recorded
 * position back, so the press has to come first. The second test destroys the component in
 * mid-drag and expects neither later movement nor the return.
 */
using System.Numerics;
using Engine.Tests.PhysicsTests;

namespace Engine.Tests.InputTests;

/// <summary>
/// Follows the pointer while held and jumps back to where it was picked up on release; the carried and stirred
/// drags of the other input tests build on it.
/// </summary>
public class FollowDrag : GameComponent
{
    private Vector3 _pickedUpAt, _offset;

    private static Vector3 Touch()
    {
        var m = PlayerInput.PointerPosition;
        return Camera.Main!.ScreenToWorld(new Vector3(m.X, m.Y, 0));
    }

    protected internal override void OnPressed()
    {
        _pickedUpAt = Transform.Position;
        // Keeps the grab point under the pointer; without the offset the object's centre would
        // jump to the pointer on the first drag frame.
        _offset = Transform.Position - Touch();
    }

    protected internal override void OnDragged() => Transform.Position = Touch() + _offset;
    protected internal override void OnReleased() => Transform.Position = _pickedUpAt;
}

public sealed class DragTests
{
    [Fact]
    public void A_dragged_object_follows_every_frame_and_goes_back_on_release()
    {
        _ = new World();
        TestScene.MainCamera();
        var sugar = TestScene.Box("sugar", new Vector2(1, 1), Vector2.One);
        sugar.AddComponent<FollowDrag>();

        Pointer.Press(Pointer.ScreenOf(new Vector2(1.2f, 1.1f))); // 0.2, 0.1 off its centre
        for (int i = 1; i <= 5; i++)
        {
            // For i = 1 the pointer is at (1.7, 0.85), so the box, gripped 0.2 and 0.1 off its
            // centre, must be at (1.5, 0.75).
            var touch = new Vector2(1.2f + i * 0.5f, 1.1f - i * 0.25f);
            Pointer.Frame(Pointer.ScreenOf(touch), true);
            Assert.Equal(new Vector3(touch.X - 0.2f, touch.Y - 0.1f, 0), sugar.Transform.Position, new Vec3Near(1e-3f));
        }
        Pointer.Release(Pointer.ScreenOf(new Vector2(6, -2)));
        Assert.Equal(new Vector3(1, 1, 0), sugar.Transform.Position, new Vec3Near(1e-4f));
    }

    [Fact]
    public void A_target_that_takes_the_drag_away_on_contact_leaves_the_object_where_it_is()
    {
        _ = new World();
        TestScene.MainCamera();
        var jug = TestScene.Box("jug", new Vector2(-4, 0), Vector2.One, body: BodyKind.Kinematic);
        jug.AddComponent<FollowDrag>();
        var pan = TestScene.Box("pan", new Vector2(0, 0), Vector2.One);
        pan.Probe().onEvent = (_, e, other) =>
        {
            if (e == "enter") EngineObject.Destroy(other!.GetComponent<FollowDrag>());
        };

        Pointer.Press(Pointer.ScreenOf(new Vector2(-4, 0)));
        // Eight frames take the jug from -3.5 to 0 in half units; the 0.01 only keeps the last one
        // in the loop.
        for (float x = -3.5f; x <= 0.01f; x += 0.5f) Pointer.Frame(Pointer.ScreenOf(new Vector2(x, 0)), true);
        var heldAt = jug.Transform.Position;
        Assert.InRange(heldAt.X, -1.01f, 0.01f); // it reached the pan
        Pointer.Frame(Pointer.ScreenOf(new Vector2(3, 3)), true);
        Pointer.Release(Pointer.ScreenOf(new Vector2(3, 3)));
        // The release would have sent the jug back to (-4, 0) had the component still been there.
        Assert.Equal(heldAt, jug.Transform.Position);
        Assert.Equal(new[] { "enter:jug" }, pan.Probe().log);
    }
}
