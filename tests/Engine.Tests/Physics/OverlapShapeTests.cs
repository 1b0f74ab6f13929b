/*
 * Checks which shapes count as touching, for boxes and circles in 2D and boxes in 3D, under
 * rotation, scale and parenting. Each test makes a World, which becomes World.Current, places two
 * shapes with at least one body between them, and runs a frame. The answer is read from the enter
 * entries in the probes' logs, since the overlap test itself is not called directly. In 2D most of
 * this goes through Touch.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.PhysicsTests;

/// <summary>Whether shapes touch, seen through the contacts they report.</summary>
public sealed class OverlapShapeTests
{
    /// <summary>
    /// Runs one frame and looks for an enter in both logs, requiring that the two sides agree. Old
    /// entries would count as well, so it suits a pair that has not met before.
    /// </summary>
    private static bool Touch(SceneObject a, SceneObject b)
    {
        World.Current.Step(TestScene.Frame);
        bool ab = a.Probe().log.Contains("enter:" + b.Name), ba = b.Probe().log.Contains("enter:" + a.Name);
        Assert.Equal(ab, ba);
        return ab;
    }

    // A long thin jug (3 × 0.2) at the origin, tilted; targets are 0.6 (or 0.3) boxes.
    [Theory]
    [InlineData(0f, 1.2f, 1.2f, 0.6f, false)]   // upright it passes under the target
    [InlineData(52f, 1.2f, 1.2f, 0.6f, true)]   // tilted, its end reaches into the target
    [InlineData(-52f, 1.2f, 1.2f, 0.6f, false)] // tilted the other way
    [InlineData(52f, -0.6f, 1.0f, 0.3f, false)] // inside the tilted jug's bounding box, but off the jug
    [InlineData(52f, 0.6f, 0.77f, 0.1f, true)]  // on the jug's middle
    public void A_tilted_box_meets_only_what_its_rotated_outline_covers(float angle, float tx, float ty, float tsize, bool touches)
    {
        // At 52 degrees the jug's end lies at 1.5 × (cos 52, sin 52), about (0.92, 1.18), inside
        // the target that starts at 0.9 on both axes. The target at (-0.6, 1.0) is within the
        // bounds of about ±1.00 by ±1.24, but its centre is some 1.09 from the jug's long axis.
        _ = new World();
        var jug = TestScene.Box("jug", Vector2.Zero, new Vector2(3f, 0.2f), body: BodyKind.Kinematic, angle: angle);
        var target = TestScene.Box("pan", new Vector2(tx, ty), new Vector2(tsize, tsize));
        Assert.Equal(touches, Touch(jug, target));
    }

    [Fact]
    public void Rotation_and_scale_come_from_parents_too()
    {
        _ = new World();
        var holder = new SceneObject("holder");
        holder.Transform.LocalAngles = new Vector3(0, 0, 52);
        var jug = TestScene.Box("jug", Vector2.Zero, new Vector2(1.5f, 0.1f), body: BodyKind.Kinematic);
        jug.Transform.SetParent(holder.Transform, false);
        // Scaled by 2, the 1.5 × 0.1 box becomes the 3 × 0.2 jug of the tilted case, with the
        // angle coming from the holder alone.
        jug.Transform.LocalScale = new Vector3(2, 2, 1);
        var target = TestScene.Box("pan", new Vector2(1.2f, 1.2f), new Vector2(0.6f, 0.6f));
        Assert.True(Touch(jug, target));

        // Halving the holder's x scale shortens the jug along its own length to 1.5. Its end then
        // lies near (0.46, 0.59), short of the target's 0.9, so the contact ends.
        holder.Transform.LocalScale = new Vector3(0.5f, 1, 1);
        World.Current.Run(1);
        Assert.Equal(1, target.Probe().Count("exit:jug"));
    }

    [Theory]
    [InlineData(0f, 0.75f, 0.75f, 0.3f, false)] // off the corner, though the bounds overlap
    [InlineData(0f, 0.7f, 0.7f, 0.3f, true)]    // over the corner
    [InlineData(0f, 0.75f, 0f, 0.3f, true)]     // over an edge
    [InlineData(45f, 0.8f, 0f, 0.1f, true)]     // a corner of the turned box reaches it
    [InlineData(45f, 0.45f, 0.45f, 0.1f, false)] // inside the square unturned, outside once turned
    public void Circle_meets_box(float boxAngle, float cx, float cy, float radius, bool touches)
    {
        // The unturned corner is at (0.5, 0.5). From (0.75, 0.75) it is 0.354 away, more than the
        // radius 0.3; from (0.7, 0.7) it is 0.283. Turned by 45 degrees, a corner reaches x =
        // 0.707, past the small circle's edge at 0.7, while (0.45, 0.45) lies 0.136 beyond the
        // nearest face.
        _ = new World();
        var box = TestScene.Box("box", Vector2.Zero, Vector2.One, angle: boxAngle);
        var ball = TestScene.Circle("ball", new Vector2(cx, cy), radius, body: BodyKind.Kinematic);
        Assert.Equal(touches, Touch(ball, box));
    }

    [Theory]
    [InlineData(0.99f, 1f, true)]
    [InlineData(1.01f, 1f, false)]
    [InlineData(1.4f, 2f, true)] // radius grows with the larger of x and y scale
    public void Circle_meets_circle(float distance, float scaleX, bool touches)
    {
        // Unscaled radii add up to 1. With x scale 2 the first radius becomes 1, so the sum 1.5
        // covers the distance 1.4, which an average of both scales (1.25) would not.
        _ = new World();
        var a = TestScene.Circle("a", Vector2.Zero, 0.5f, body: BodyKind.Kinematic);
        a.Transform.LocalScale = new Vector3(scaleX, 1, 1);
        var b = TestScene.Circle("b", new Vector2(distance, 0), 0.5f);
        Assert.Equal(touches, Touch(a, b));
    }

    [Fact]
    public void A_collapsed_box_meets_nothing()
    {
        _ = new World();
        var pan = TestScene.Box("pan", Vector2.Zero, Vector2.One, body: BodyKind.Kinematic);
        // Zero scale leaves no area. The pan still sits in the middle of the target and has a
        // body, so its size alone keeps the contact away.
        pan.Transform.LocalScale = new Vector3(0, 0, 1);
        var target = TestScene.Box("target", Vector2.Zero, new Vector2(2, 2));
        Assert.False(Touch(pan, target));
    }

    private static SceneObject Box3D(string name, Vector3 at, float angle, bool body)
    {
        var go = new SceneObject(name);
        go.Transform.Position = at;
        go.Transform.LocalAngles = new Vector3(0, 0, angle);
        var box = go.AddComponent<BoxCollider3D>();
        box.Size = new Vector3(3f, 0.2f, 1f);
        box.IsTrigger = true;
        if (body) go.AddComponent<PhysicsBody3D>();
        go.AddComponent<Probe>();
        return go;
    }

    [Theory]
    [InlineData(52f, 0f, true)]
    [InlineData(0f, 0f, false)]
    [InlineData(52f, 1.5f, false)] // apart on z
    [InlineData(52f, 0.9f, true)]  // z ranges still overlap
    public void Boxes_in_3D_overlap_in_the_plane_and_on_z(float angle, float z, bool touches)
    {
        _ = new World();
        var stick = Box3D("stick", Vector3.Zero, angle, body: true);
        var machine = Box3D("machine", new Vector3(1.2f, 1.2f, z), 0, body: false);
        // The machine gets the 0.6 target size of the 2D case. Both boxes are 1 deep, so their z
        // ranges part once the centres are more than 1 apart: 0.9 overlaps, 1.5 does not.
        machine.GetComponent<BoxCollider3D>()!.Size = new Vector3(0.6f, 0.6f, 1f);
        World.Current.Step(TestScene.Frame);
        Assert.Equal(touches, stick.Probe().log.Contains("enter3d:machine"));
        Assert.Equal(touches, machine.Probe().log.Contains("enter3d:stick"));
    }

    [Fact]
    public void Colliders_2D_and_3D_never_meet()
    {
        _ = new World();
        // Both shapes coincide, are triggers and have bodies, so nothing but the split between 2D
        // and 3D keeps them apart.
        var flat = TestScene.Box("flat", Vector2.Zero, Vector2.One, body: BodyKind.Kinematic);
        var solid = Box3D("solid", Vector3.Zero, 0, body: true);
        World.Current.Run(2);
        Assert.Empty(flat.Probe().log);
        Assert.Empty(solid.Probe().log);
    }
}
