/*
 * Checks the drawing rules without opening a window. DrawOrderTests fills a World, lets DrawOrder
 * collect it and compares object names in the resulting order. ViewTests checks the arithmetic
 * that takes world and canvas points to target pixels, and ApplicationPauseTests checks who hears
 * about a pause. Objects are created without naming a world, so each test makes its World first
 * and the objects join it.
 */
using Desktop.Rendering;

namespace Desktop.Tests;

public class DrawOrderTests
{
    private static SpriteDrawer Sprite(string name, int order, float z = 0, SceneObject? parent = null)
    {
        var go = new SceneObject(name);
        if (parent is not null) go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(0, 0, z);
        var r = go.AddComponent<SpriteDrawer>();
        r.Sprite = new Sprite("x");
        r.Order = order;
        return r;
    }

    /// <summary>
    /// A collected item is a sprite, a world canvas or an index into Extras, so the name is looked
    /// up in that order.
    /// </summary>
    private static string[] Names(DrawOrder order) => order.World.Select(i =>
        i.Sprite?.Owner.Name ?? i.Canvas?.Owner.Name ?? order.Extras[i.Extra].Owner.Name).ToArray();

    [Fact]
    public void Sorts_by_order_then_depth_then_creation()
    {
        var world = new World();
        Sprite("front", 5);
        Sprite("back-far", 0, z: 3);
        Sprite("back-near", 0, z: -1);
        Sprite("mid-a", 2);
        Sprite("mid-b", 2);
        Sprite("lowest", -3, z: -50);
        var order = new DrawOrder();
        order.Collect(world, Array.Empty<IWorldDrawSource>());
        // "lowest" comes first although its z of -50 is nearest, because order outranks depth.
        // Within order 0 the larger z is further back and drawn earlier, and the two mid sprites
        // tie on both and keep their creation order.
        Assert.Equal(new[] { "lowest", "back-far", "back-near", "mid-a", "mid-b", "front" }, Names(order));
    }

    [Fact]
    public void Skips_what_does_not_show()
    {
        var world = new World();
        var parent = new SceneObject("hidden parent");
        Sprite("child of hidden", 0, parent: parent);
        parent.SetShown(false);
        // Each object here is left out for one reason: a hidden parent, a disabled component, no
        // sprite, or being a template. The single shown sprite proves that the collection itself
        // works.
        Sprite("disabled", 0).Enabled = false;
        Sprite("no picture", 0).Sprite = null;
        Sprite("shown", 0);
        world.CreateTemplate("template", go => go.AddComponent<SpriteDrawer>().Sprite = new Sprite("x"));
        var order = new DrawOrder();
        order.Collect(world, Array.Empty<IWorldDrawSource>());
        Assert.Equal(new[] { "shown" }, Names(order));
    }

    [Fact]
    public void World_canvases_and_extra_drawables_take_their_place_among_sprites()
    {
        var world = new World();
        Sprite("s0", 0);
        var wc = new SceneObject("world canvas");
        wc.AddComponent<ScreenLayer>().WorldSpace = true;
        wc.GetComponent<ScreenLayer>()!.Order = 1;
        Sprite("s2", 2);
        var fx = new SceneObject("particles");
        var order = new DrawOrder();
        // The drawable carries its own order 1 and depth -5; its draw callback stays empty because
        // only the sorting is tested.
        order.Collect(world, new[] { new Source(new WorldDrawable(1, -5, fx, _ => { })) });
        // Same order 1: the world canvas (z 0) is further back than the particles (z -5).
        Assert.Equal(new[] { "s0", "world canvas", "particles", "s2" }, Names(order));
    }

    [Fact]
    public void Screen_canvases_go_by_order_and_nested_ones_belong_to_their_parent()
    {
        var world = new World();
        var top = new SceneObject("top");
        top.AddComponent<ScreenLayer>().Order = 10;
        var bottom = new SceneObject("bottom");
        bottom.AddComponent<ScreenLayer>().Order = -1;
        var nested = new SceneObject("nested");
        nested.Transform.SetParent(bottom.Transform, false);
        // The high order would put this canvas on top if it were sorted by itself. It must be
        // missing from the list, since its parent canvas includes it.
        nested.AddComponent<ScreenLayer>().Order = 99;
        var same = new SceneObject("same as bottom");
        same.AddComponent<ScreenLayer>().Order = -1;
        var order = new DrawOrder();
        order.Collect(world, Array.Empty<IWorldDrawSource>());
        Assert.Equal(new[] { "bottom", "same as bottom", "top" }, order.ScreenCanvases.Select(c => c.Owner.Name));
    }

    /// <summary>
    /// Stands in for a part of the game that adds its own drawables, and hands over the one it was
    /// given.
    /// </summary>
    private sealed class Source(WorldDrawable d) : IWorldDrawSource
    {
        public void Collect(World world, ICollection<WorldDrawable> into) => into.Add(d);
    }
}

public class ViewTests
{
    [Fact]
    public void The_world_view_agrees_with_the_cameras_own_screen_points()
    {
        var world = new World();
        var camGo = new SceneObject("cam");
        camGo.Transform.Position = new Vector3(2, -1, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.HalfHeight = 4;
        // A target twice the design size: target pixels are design pixels × 2, y flipped.
        var view = Views.WorldToTarget(camGo.Transform.Position, cam.HalfHeight, 3840, 2160);
        foreach (var p in new[] { new Vector3(0, 0, 0), new Vector3(5, 3, 0), new Vector3(-7, -2.5f, 0) })
        {
            // Half height 4 gives 135 design pixels to the unit. The point (5, 3) lies (3, 4) from
            // the camera, so its screen point is (1365, 1080) with y up and its target point
            // (2730, 0) with y down.
            var screen = cam.WorldToScreen(p);
            var target = view.Apply(p.X, p.Y);
            Assert.Equal(screen.X * 2, target.X, 2);
            Assert.Equal((1080 - screen.Y) * 2, target.Y, 2);
        }
    }

    [Fact]
    public void Screen_canvas_pixels_are_measured_from_the_centre_with_y_up()
    {
        // At scale 1 a canvas point (x, y) lands on (960 + x, 540 - y), so the canvas's top-left
        // (-960, 540) becomes (0, 0).
        var map = Views.CanvasToTarget(new Vector2(1920, 1080), 1);
        Assert.Equal(new Vector2(960, 540), map.Apply(0, 0));
        Assert.Equal(new Vector2(0, 0), map.Apply(-960, 540));
        Assert.Equal(new Vector2(1920, 1080), map.Apply(960, -540));
    }

    private static SpriteDrawer SpriteAt(Vector3 position, Vector2 size, float degrees = 0, Vector3? scale = null)
    {
        var go = new SceneObject("s");
        go.Transform.LocalPosition = position;
        go.Transform.LocalAngles = new Vector3(0, 0, degrees);
        go.Transform.LocalScale = scale ?? Vector3.One;
        var r = go.AddComponent<SpriteDrawer>();
        r.Sprite = new Sprite("x");
        r.Size = size;
        return r;
    }

    // One world unit is 10 target pixels; the origin is at (100, 100).
    private static readonly Affine2D View = new(10, 0, 0, -10, 100, 100);

    [Fact]
    public void Sprite_corners_follow_position_size_rotation_and_scale()
    {
        _ = new World();
        var (bl, br, tr, tl) = Views.SpriteCorners(SpriteAt(new Vector3(1, 0, 0), new Vector2(2, 1)), View);
        // The sprite covers x 0 to 2 and y -0.5 to 0.5. The view turns that into 100 to 120 across
        // and 105 up to 95, as y is flipped.
        Assert.Equal((new Vector2(100, 105), new Vector2(120, 105), new Vector2(120, 95), new Vector2(100, 95)), (bl, br, tr, tl));

        // Turned 90° counter-clockwise: the picture's bottom edge now runs up the screen.
        (bl, br, _, _) = Views.SpriteCorners(SpriteAt(Vector3.Zero, new Vector2(2, 1), degrees: 90), View);
        // Compared by distance, because the sine and cosine of the turn leave small rounding
        // errors.
        Assert.True(Vector2.Distance(new Vector2(105, 110), bl) < 1e-3f, bl.ToString());
        Assert.True(Vector2.Distance(new Vector2(105, 90), br) < 1e-3f, br.ToString());

        // A negative x scale mirrors: bottom-left is now on the right.
        (bl, br, _, _) = Views.SpriteCorners(SpriteAt(Vector3.Zero, new Vector2(2, 1), scale: new Vector3(-1, 1, 1)), View);
        Assert.True(bl.X > br.X);
    }

    [Fact]
    public void Flips_mirror_about_the_pivot()
    {
        _ = new World();
        var go = new SceneObject("s");
        var r = go.AddComponent<SpriteDrawer>();
        r.Sprite = new Sprite("x", pivot: new Vector2(0, 0));
        r.Size = new Vector2(2, 1);
        var (bl, br, _, _) = Views.SpriteCorners(r, View);
        Assert.Equal((100f, 120f), (bl.X, br.X));
        r.FlipX = true;
        (bl, br, _, _) = Views.SpriteCorners(r, View);
        // The pivot is the bottom-left corner at x 100, so the flip leaves that corner in place
        // and swings the other from 120 to 80.
        Assert.Equal((100f, 80f), (bl.X, br.X));
    }
}

public class ApplicationPauseTests
{
    private sealed class Listener : GameComponent
    {
        public readonly List<bool> Calls = new();
        /// <summary>
        /// No code here calls this private method. The engine finds it by its name, so renaming it
        /// would leave Calls empty.
        /// </summary>
        private void OnAppPaused(bool paused) => Calls.Add(paused);
    }

    [Fact]
    public void Tells_active_objects_once_per_change()
    {
        var world = new World();
        var shown = new SceneObject("shown").AddComponent<Listener>();
        var hidden = new SceneObject("hidden").AddComponent<Listener>();
        hidden.Owner.SetShown(false);
        var events = new List<bool>();
        world.AppPauseChanged += events.Add;

        world.SetAppPaused(true);
        // Repeats the current state, so it must add nothing to either list.
        world.SetAppPaused(true);
        world.SetAppPaused(false);

        Assert.Equal(new[] { true, false }, shown.Calls);
        Assert.Empty(hidden.Calls);
        Assert.Equal(new[] { true, false }, events);
        Assert.False(world.AppPaused);
    }
}
