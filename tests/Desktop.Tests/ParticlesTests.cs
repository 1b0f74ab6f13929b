/*
 * Checks where particle effects land in the draw order among sprites, and where the corners of a
 * single particle fall on the target. Sprite and Effect build scene objects, and Collect runs
 * DrawOrder over the world with a ParticlesDrawSource and returns names in drawing order. The
 * helpers are not given a world, so each test that uses them constructs its World first. The
 * geometry tests need no world and call ParticlesGeometry directly.
 */
using Desktop.Art;
using Desktop.Rendering;

namespace Desktop.Tests;

public class ParticlesTests
{
    private static SpriteDrawer Sprite(string name, int order, float z = 0)
    {
        var go = new SceneObject(name);
        go.Transform.LocalPosition = new Vector3(0, 0, z);
        var r = go.AddComponent<SpriteDrawer>();
        r.Sprite = new Sprite("x");
        r.Order = order;
        return r;
    }

    /// <summary>
    /// With particles at 0 the emitter stays empty. Passing an object in "on" adds another emitter
    /// to it; the name is then ignored and the object's position is set again from z.
    /// </summary>
    private static ParticleEmitter Effect(string name, int order, int particles = 3, float z = 0, SceneObject? on = null)
    {
        var go = on ?? new SceneObject(name);
        go.Transform.LocalPosition = new Vector3(0, 0, z);
        var ps = go.AddComponent<ParticleEmitter>();
        ps.Order = order;
        if (particles > 0) ps.Emit(particles);
        return ps;
    }

    private static string[] Collect(World world, out DrawOrder order)
    {
        order = new DrawOrder();
        var source = new ParticlesDrawSource(new TextureStore(new ArtSource(null)));
        order.Collect(world, new IWorldDrawSource[] { source });
        var o = order;
        // An item without a sprite is an effect, found through its index into Extras and marked
        // "fx:". The local copy of the order is needed because a lambda cannot capture an out
        // parameter.
        return o.World.Select(i => i.Sprite is not null ? i.Sprite.Owner.Name : "fx:" + o.Extras[i.Extra].Owner.Name).ToArray();
    }

    [Fact]
    public void Effects_with_particles_are_drawn_among_the_sprites_by_sorting_order_then_depth()
    {
        var world = new World();
        Sprite("back", 0);
        Effect("sparkles", 1);
        Sprite("front", 2);
        Effect("burst", 3);
        Effect("far smoke", 1, z: 4);   // same order as the sparkles, further back: drawn before them
        Effect("lowest", -1);
        Assert.Equal(new[] { "fx:lowest", "back", "fx:far smoke", "fx:sparkles", "front", "fx:burst" }, Collect(world, out _));
    }

    [Fact]
    public void Only_switched_on_effects_on_active_objects_with_live_particles_are_drawn()
    {
        var world = new World();
        // Each of the next three effects fails a different condition: no particles, a disabled
        // component, a hidden owner.
        Effect("empty", 0, particles: 0);
        Effect("switched off", 0).Enabled = false;
        var hidden = Effect("hidden", 0);
        hidden.Owner.SetShown(false);
        var two = new SceneObject("two");
        Effect("two", 5, on: two);
        Effect("two", 1, on: two);   // a second system on the same object keeps its own order
        Effect("shown", 0);
        Assert.Equal(new[] { "fx:shown", "fx:two", "fx:two" }, Collect(world, out var order));
        // Both effects on "two" have the same name, so the orders show that the one added second,
        // with order 1, is drawn before the one with order 5.
        Assert.Equal(new[] { 0, 1, 5 }, order.World.Select(i => i.SortingOrder));
    }

    [Fact]
    public void An_effect_that_runs_out_of_particles_is_no_longer_drawn()
    {
        var world = new World();
        var ps = Effect("burst", 0, particles: 5);
        Assert.Single(Collect(world, out _));
        // Nothing is emitted after the first five, so this relies on 5 seconds outlasting their
        // lifetime.
        ps.Simulate(5f);
        Assert.Empty(Collect(world, out _));
    }

    // One world unit is 10 target pixels; the origin is at (100, 100), y down.
    private static readonly Affine2D View = new(10, 0, 0, -10, 100, 100);

    [Fact]
    public void A_particle_is_placed_by_its_position_size_rotation_and_the_drawings_proportions()
    {
        var p = new Particle { Position = new Vector3(1, 2, 0), Size = 2 };
        // Box scales the longer side to 1 and keeps the proportions: 36 / 48 = 0.75.
        var tall = ParticlesGeometry.Box(new Vector2(36, 48));
        Assert.Equal(new Vector2(0.75f, 1f), tall);
        var (bl, br, tr, tl) = ParticlesGeometry.Corners(p, tall, new Vector2(0.5f, 0.5f), View);
        // 1.5 × 2 world units centred on (1, 2): x 0.25..1.75, y 1..3.
        AssertNear(new Vector2(102.5f, 90), bl);
        AssertNear(new Vector2(117.5f, 90), br);
        AssertNear(new Vector2(117.5f, 70), tr);
        AssertNear(new Vector2(102.5f, 70), tl);

        // Turned 90° counter-clockwise: the picture's bottom edge runs up the screen.
        p.Rotation = 90;
        (bl, br, _, _) = ParticlesGeometry.Corners(p, Vector2.One, new Vector2(0.5f, 0.5f), View);
        // The bottom-left offset (-1, -1) turns into (1, -1), giving world (2, 1), which View maps
        // to (100 + 20, 100 - 10).
        AssertNear(new Vector2(120, 90), bl);
        AssertNear(new Vector2(120, 70), br);

        // A pivot at the bottom-left corner puts that corner on the particle's position.
        p.Rotation = 0;
        (bl, _, tr, _) = ParticlesGeometry.Corners(p, ParticlesGeometry.Box(new Vector2(56, 40)), Vector2.Zero, View);
        // World (1, 2) maps to (110, 80). The box is 1 wide and 40 / 56 high, so at size 2 it
        // spans 20 by about 14.3 pixels.
        AssertNear(new Vector2(110, 80), bl);
        AssertNear(new Vector2(130, 80 - 20 * 40 / 56f), tr);
    }

    [Theory]
    [InlineData(50, 50, false)]
    [InlineData(-5, 50, false)]    // partly inside on the left
    [InlineData(-30, 50, true)]
    [InlineData(50, 130, true)]
    public void Particles_off_the_target_are_skipped(float x, float y, bool outside)
    {
        var a = new Vector2(x, y);
        var d = new Vector2(20, 20);
        // The corners form a 20-pixel square on a 100 × 100 target. From x = -5 it reaches 15 and
        // overlaps; from x = -30 it ends at -10 and misses.
        Assert.Equal(outside, ParticlesGeometry.Outside(a, a + new Vector2(d.X, 0), a + d, a + new Vector2(0, d.Y), 100, 100));
    }

    private static void AssertNear(Vector2 want, Vector2 got) => Assert.True(Vector2.Distance(want, got) < 1e-3f, $"expected {want}, got {got}");
}
