/*
 * Checks how local and world placement convert into each other, through parenting, and how Euler
 * angles convert to rotations and back. Each test that makes scene objects first creates a World
 * for them to live in, and results are compared with a tolerance because rotations introduce
 * rounding.
 */
using Engine;

namespace Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, so eps bounds the combined error of the three components.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_follows_a_rotated_and_scaled_parent()
    {
        _ = new World();
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("c").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(1, 0, 0);
        // Scale applies first, then rotation, then translation: (1,0,0) becomes (2,0,0), then
        // (0,2,0), then (10,2,0).
        Near(new Vector3(10, 2, 0), child.Position);
        Near(new Vector3(0, 0, 90), child.Angles);
        child.Position = new Vector3(10, 4, 5);
        // The inverse path: subtracting the parent position gives (0,4,5), turning back gives
        // (4,0,5), and dividing by the scale (2,2,1) gives (2,0,5).
        Near(new Vector3(2, 0, 5), child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_when_asked()
    {
        _ = new World();
        var a = new SceneObject("a").Transform;
        a.Position = new Vector3(5, 5, 0);
        a.LocalScale = new Vector3(2, 2, 2);
        var b = new SceneObject("b").Transform;
        b.Position = new Vector3(6, 7, 0);
        b.SetParent(a, true);
        Near(new Vector3(6, 7, 0), b.Position);
        // The offset (1,2,0) from the parent is halved by its scale of 2, and so is the unit
        // scale.
        Near(new Vector3(0.5f, 1, 0), b.LocalPosition);
        Near(new Vector3(0.5f, 0.5f, 0.5f), b.LocalScale);
        Assert.Equal(0, b.GetSiblingIndex());
        // b is already a child of a, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Theory]
    [InlineData(0, 0, 52)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 180, 0)]
    [InlineData(10, 20, 30)]
    public void Euler_angles_round_trip_through_rotations(float x, float y, float z)
    {
        var q = EulerMath.ToQuaternion(new Vector3(x, y, z));
        var back = EulerMath.ToQuaternion(EulerMath.ToEuler(q));
        // q and -q describe the same rotation, so the sign of the dot product is ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f);
        Near(new Vector3(x, y, z), EulerMath.ToEuler(q), 1e-3f);
    }

    [Fact]
    public void Positive_z_rotation_turns_x_towards_y()
    {
        _ = new World();
        var t = new SceneObject("t").Transform;
        t.LocalAngles = new Vector3(0, 0, 90);
        Near(new Vector3(0, 1, 0), t.Right);
    }
}
