/*
 * Checks which object receives a pointer press when interface elements and world objects overlap.
 * The Pointer helper builds canvases and elements and simulates presses measured from the screen
 * centre. Elements record what they receive in Log(), world boxes in their probe's log, so a test
 * reads both sides to see who took the press and who was left out. The cases cover blocking,
 * passing to a parent, stacking order, transformed rectangles, hidden elements, and the pairing of
 * press, drag, release and click.
 */
using System.Numerics;
using Engine.Tests.PhysicsTests;

namespace Engine.Tests.InputTests;

public sealed class InterfaceRoutingTests
{
    [Fact]
    public void Interface_elements_take_the_press_before_the_world()
    {
        _ = new World();
        TestScene.MainCamera();
        // Placed at the world origin so that it lies under the button at the screen centre and
        // would get the press if nothing blocked it.
        var jug = TestScene.Box("jug", Vector2.Zero, new Vector2(4, 4));
        var canvas = Pointer.Canvas("ui");
        var button = Pointer.Element("button", canvas.Transform, Vector2.Zero, new Vector2(200, 200));

        Pointer.Press(Pointer.Centre);
        Pointer.Release(Pointer.Centre);
        Assert.Equal(new[] { "pointerdown", "pointerup", "click" }, button.Log());
        Assert.Empty(jug.Probe().log);

        // an element that does not take the pointer lets it through
        button.GetComponent<ScreenImage>()!.TakesTouches = false;
        Pointer.Press(Pointer.Centre);
        Pointer.Release(Pointer.Centre);
        // The world object gets its own set of callbacks, and gets them only once the button stops
        // taking touches.
        Assert.Equal(new[] { "down", "up", "button" }, jug.Probe().log);
    }

    [Fact]
    public void A_hit_element_without_a_handler_passes_the_press_to_a_parent_or_blocks_it()
    {
        _ = new World();
        TestScene.MainCamera();
        var jug = TestScene.Box("jug", Vector2.Zero, new Vector2(4, 4));
        var canvas = Pointer.Canvas("ui");
        var panel = Pointer.Element("panel", canvas.Transform, Vector2.Zero, new Vector2(50, 50));
        // A child far larger than its parent: 100 pixels to the right is within the label's half
        // width of 200 but outside the panel's 25. The panel can therefore receive this press only
        // by being the label's parent.
        var label = Pointer.Element("label", panel.Transform, Vector2.Zero, new Vector2(400, 400), handler: false);

        Pointer.Press(Pointer.Centre + new Vector2(100, 0)); // on the label only
        Pointer.Release(Pointer.Centre + new Vector2(100, 0));
        Assert.Equal(new[] { "pointerdown", "pointerup", "click" }, panel.Log());

        // DestroyNow takes effect before the next press. After it neither label nor panel has a
        // handler, yet the hit still stops the press from reaching the jug.
        EngineObject.DestroyNow(panel.GetComponent<Clicker>());
        Pointer.Press(Pointer.Centre);
        Pointer.Release(Pointer.Centre);
        Assert.Empty(jug.Probe().log);
        Assert.NotNull(label);
    }

    [Theory]
    [InlineData(0, 1, "second")]
    [InlineData(1, 0, "first")]
    [InlineData(3, 3, "second")] // a tie goes to the canvas made later
    public void The_canvas_with_the_higher_sorting_order_is_on_top(int firstOrder, int secondOrder, string expected)
    {
        _ = new World();
        var first = Pointer.Element("first", Pointer.Canvas("a", firstOrder).Transform, Vector2.Zero, new Vector2(100, 100));
        var second = Pointer.Element("second", Pointer.Canvas("b", secondOrder).Transform, Vector2.Zero, new Vector2(100, 100));
        Pointer.Press(Pointer.Centre);
        // Only a press is sent, so the receiver has one entry. Should neither have got it, second
        // is picked and the Single check fails; should both have, the Empty check fails.
        var winner = first.Log().Count == 1 ? first : second;
        Assert.Equal(expected, winner.Name);
        Assert.Single(winner.Log());
        Assert.Empty((winner == first ? second : first).Log());
    }

    [Fact]
    public void Within_a_canvas_later_siblings_and_children_are_on_top()
    {
        _ = new World();
        var canvas = Pointer.Canvas("ui");
        // Covers the whole area, while child and younger each lie over one side of it, so each
        // press tests who wins an overlap.
        var older = Pointer.Element("older", canvas.Transform, Vector2.Zero, new Vector2(300, 300));
        var child = Pointer.Element("child", older.Transform, new Vector2(100, 0), new Vector2(100, 100));
        var younger = Pointer.Element("younger", canvas.Transform, new Vector2(-100, 0), new Vector2(100, 100));

        Pointer.Press(Pointer.Centre + new Vector2(-100, 0));
        Pointer.Release(Pointer.Centre + new Vector2(-100, 0));
        Pointer.Press(Pointer.Centre + new Vector2(100, 0));
        Pointer.Release(Pointer.Centre + new Vector2(100, 0));
        // At 120 up this is inside older's half height of 150 but above the other two, which reach
        // 50. It is not released, hence the lone "pointerdown" below.
        Pointer.Press(Pointer.Centre + new Vector2(0, 120));

        Assert.Equal(new[] { "pointerdown", "pointerup", "click" }, younger.Log());
        Assert.Equal(new[] { "pointerdown", "pointerup", "click" }, child.Log());
        Assert.Equal(new[] { "pointerdown" }, older.Log());
    }

    [Theory]
    [InlineData(0f, 1f, 120f, 0f, false)]   // beyond the 100 px half width
    [InlineData(0f, 2f, 120f, 0f, true)]    // scaled to twice the size
    [InlineData(45f, 2f, 60f, 60f, true)]   // along the turned long side
    [InlineData(45f, 2f, 90f, 0f, false)]   // in the turned bar's bounds, off the bar
    public void An_element_is_hit_inside_its_scaled_and_turned_rect(float angle, float scale, float dx, float dy, bool hit)
    {
        _ = new World();
        var bar = Pointer.Element("bar", Pointer.Canvas("ui").Transform, Vector2.Zero, new Vector2(200, 20));
        bar.Transform.LocalAngles = new Vector3(0, 0, angle);
        bar.Transform.LocalScale = new Vector3(scale, scale, 1);
        // At 45 degrees and scale 2 the bar reaches 200 along its length and 20 across. The point
        // (60, 60) lies about 85 along and 0 across, so it hits; (90, 0) lies about 64 both ways,
        // so it misses.
        Pointer.Press(Pointer.Centre + new Vector2(dx, dy));
        Assert.Equal(hit, bar.Log().Count == 1);
    }

    [Fact]
    public void Hidden_elements_and_switched_off_canvases_take_nothing()
    {
        _ = new World();
        var canvas = Pointer.Canvas("ui");
        var button = Pointer.Element("button", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        button.SetShown(false);
        Pointer.Press(Pointer.Centre);
        Pointer.Release(Pointer.Centre);
        // Shown again before the canvas is switched off, so the second press tests the canvas
        // alone.
        button.SetShown(true);
        canvas.Enabled = false;
        Pointer.Press(Pointer.Centre);
        Pointer.Release(Pointer.Centre);
        Assert.Empty(button.Log());
    }

    [Fact]
    public void A_pressed_element_gets_drags_on_moves_its_release_anywhere_and_a_click_only_over_itself()
    {
        _ = new World();
        var button = Pointer.Element("button", Pointer.Canvas("ui").Transform, Vector2.Zero, new Vector2(100, 100));
        var c = Pointer.Centre;

        Pointer.Press(c);
        Pointer.Frame(c, true);                       // held still: no drag
        Pointer.Frame(c + new Vector2(10, 0), true);  // moved
        Pointer.Frame(c + new Vector2(300, 0), true); // moved off the element
        Pointer.Release(c + new Vector2(300, 0));
        // The element that took the press keeps receiving drags and the release at 300 pixels
        // away, well past its half width of 50. The click is left out because the pointer is no
        // longer over it.
        Assert.Equal(new[] { "pointerdown", "drag", "drag", "pointerup" }, button.Log());
        // One position per event, in log order: press, two drags, release. The frame held still
        // adds none.
        Assert.Equal(new[] { c, c + new Vector2(10, 0), c + new Vector2(300, 0), c + new Vector2(300, 0) },
            button.GetComponent<Clicker>()!.positions);

        // Log() returns the live list, so clearing it here empties the element's own record for
        // the second half.
        button.Log().Clear();
        Pointer.Press(c + new Vector2(300, 0));
        Pointer.Frame(c, true);
        Pointer.Release(c); // pressed elsewhere, released here: nothing
        Assert.Empty(button.Log());
    }
}
