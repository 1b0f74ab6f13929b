/*
 * Checks the direct questions to physics: which colliders lie under a point, and what a ray hits
 * first in 2D and 3D. No frame is run in these tests, so queries must see colliders as soon as
 * they are created and placed. The two comparers at the end let xUnit compare vectors within a
 * tolerance.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.PhysicsTests;

public sealed class QueryTests
{
    private static SceneObject Sprite(SceneObject go, int order)
    {
        go.AddComponent<SpriteDrawer>().Order = order;
        return go;
    }

    [Fact]
    public void Points_find_colliders_front_most_first()
    {
        _ = new World();
        var back = Sprite(TestScene.Box("back", Vector2.Zero, new Vector2(4, 4), trigger: false), 1);
        var front = Sprite(TestScene.Box("front", Vector2.Zero, new Vector2(2, 2)), 5);
        var near = TestScene.Circle("near", Vector2.Zero, 1f);
        // Near and back share sorting order 1, so z decides between them, and the lower z comes
        // first. Front wins over both by its order 5, although its z is higher than that of near.
        near.Transform.Position = new Vector3(0, 0, -1);
        Sprite(near, 1);
        var off = TestScene.Box("off", Vector2.Zero, Vector2.One);
        // The corner of this box lies exactly on the queried point, so a disabled collider that
        // still took part would show up in the list.
        off.GetComponent<BoxCollider>()!.Enabled = false;

        var all = Physics.OverlapPointAll(new Vector2(0.5f, 0.5f));
        Assert.Equal(new[] { "front", "near", "back" }, all.Select(c => c.Name));
        Assert.Equal("front", Physics.OverlapPoint(new Vector2(0.5f, 0.5f))!.Name);
        // At (1.8, 1.8) the front box, which ends at 1, and the circle are both out of reach,
        // leaving the back box that ends at 2.
        Assert.Equal("back", Physics.OverlapPoint(new Vector2(1.8f, 1.8f))!.Name);
        Assert.Null(Physics.OverlapPoint(new Vector2(3, 3)));
    }

    [Fact]
    public void A_point_in_a_turned_box_s_bounds_but_outside_the_box_finds_nothing()
    {
        _ = new World();
        TestScene.Box("jug", Vector2.Zero, new Vector2(3f, 0.2f), angle: 52);
        // This point is about 1.09 from the jug's long axis, while the jug is just 0.1 thick to
        // each side. The next one lies on the axis, 1.46 from the centre and so inside the half
        // length of 1.5.
        Assert.Null(Physics.OverlapPoint(new Vector2(-0.6f, 1.0f)));
        Assert.NotNull(Physics.OverlapPoint(new Vector2(0.9f, 1.15f)));
    }

    private static BoxCollider3D Box3D(string name, Vector3 at, float angle = 0, bool trigger = false)
    {
        var go = new SceneObject(name);
        go.Transform.Position = at;
        go.Transform.LocalAngles = new Vector3(0, 0, angle);
        var box = go.AddComponent<BoxCollider3D>();
        box.IsTrigger = trigger;
        return box;
    }

    [Fact]
    public void A_camera_ray_hits_the_nearest_3D_box()
    {
        _ = new World();
        var cam = TestScene.MainCamera(-10);
        Box3D("far", new Vector3(0, 0, 2));
        var near = Box3D("near", new Vector3(0.2f, 0, 0), trigger: true);
        TestScene.Box("flat", Vector2.Zero, new Vector2(5, 5)); // 2D colliders are not in 3D rays

        var screen = cam.WorldToScreen(new Vector3(0.3f, 0.1f, 0));
        Assert.True(Physics3D.CastRay(cam.ScreenRay(screen), out var hit, 100));
        Assert.Same(near, hit.Collider);
        // The camera is at z = -10 and the front face of the near box at -0.5, which gives 9.5.
        // That is also why the limit of 9 below finds nothing.
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0.3f, 0.1f, -0.5f), hit.Point, new Vec3Near(1e-4f));
        Assert.Equal(-Vector3.UnitZ, hit.Normal, new Vec3Near(1e-4f));

        Assert.False(Physics3D.CastRay(cam.ScreenRay(screen), out _, 9f)); // too short
        // The near box spans x from -0.3 to 0.7 and the far one from -0.5 to 0.5, so x = -0.4
        // meets just the far one.
        var beside = cam.WorldToScreen(new Vector3(-0.4f, 0, 0)); // only the far box is there
        Assert.True(Physics3D.CastRay(cam.ScreenRay(beside), out hit));
        Assert.Equal("far", hit.Collider!.Name);
    }

    [Fact]
    public void A_ray_misses_a_turned_box_outside_its_outline_and_any_box_it_starts_in()
    {
        _ = new World();
        Box3D("jug", Vector3.Zero, angle: 52).Size = new Vector3(3f, 0.2f, 1f);
        Assert.False(Physics3D.CastRay(new Ray(new Vector3(-0.6f, 1.0f, -10), Vector3.UnitZ), out _));
        Assert.True(Physics3D.CastRay(new Ray(new Vector3(0.9f, 1.15f, -10), Vector3.UnitZ), out _));
        // A 3D ray that starts inside a box doesn't report it, unlike the 2D ray in the next test,
        // which gives a hit at distance 0.
        Assert.False(Physics3D.CastRay(new Ray(new Vector3(0, 0, 0), Vector3.UnitZ), out _));
    }

    [Theory]
    [InlineData(-5f, 0f, 1f, 0f, true, 4.5f, -1f, 0f)]   // into the left face
    [InlineData(0f, 5f, 0f, -1f, true, 4.5f, 0f, 1f)]    // down onto the top
    [InlineData(-5f, 2f, 1f, 0f, false, 0f, 0f, 0f)]     // above it
    [InlineData(0f, 0f, 1f, 0f, true, 0f, -1f, 0f)]      // starting inside
    [InlineData(-5f, 0f, -1f, 0f, false, 0f, 0f, 0f)]    // pointing away
    public void A_2D_ray_finds_the_first_surface(float ox, float oy, float dx, float dy, bool hits, float distance, float nx, float ny)
    {
        _ = new World();
        TestScene.Box("box", Vector2.Zero, Vector2.One);
        // From x = -5 to the left face at -0.5 is 4.5. A ray starting inside hits at distance 0
        // with a normal opposite to its direction.
        var hit = Physics.CastRay(new Vector2(ox, oy), new Vector2(dx, dy), 10);
        Assert.Equal(hits, (bool)hit);
        // For a miss the distance and normal in the data are fillers and are not compared.
        if (!hits) return;
        Assert.Equal(distance, hit.Distance, 4);
        Assert.Equal(new Vector2(nx, ny), hit.Normal, new Vec2Near(1e-4f));
    }

    [Fact]
    public void A_2D_ray_meets_a_circle_at_its_edge()
    {
        _ = new World();
        TestScene.Circle("ball", new Vector2(3, 0), 1);
        // The direction has length 2 on purpose. The distance is still 3 - 1 = 2 world units, so
        // it isn't counted in multiples of the direction.
        var hit = Physics.CastRay(new Vector2(0, 0), new Vector2(2, 0));
        Assert.Equal(2f, hit.Distance, 4);
        Assert.Equal(new Vector2(2, 0), hit.Point, new Vec2Near(1e-4f));
        Assert.Equal(new Vector2(-1, 0), hit.Normal, new Vec2Near(1e-4f));
    }
}

public sealed class Vec2Near(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    /// <summary>
    /// Values within tolerance count as equal and must share a hash code, which a hash of the
    /// coordinates could not ensure.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}

public sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    public int GetHashCode(Vector3 v) => 0;
}
