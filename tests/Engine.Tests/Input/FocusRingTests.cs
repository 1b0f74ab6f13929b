/*
 * Checks which UI elements the focus ring stops at, how keys and pad buttons move it, and what it
 * sends to the element it is on. Each test builds the same small canvas, feeds key, pad or pointer
 * state into the world's input and runs frames so that the state is picked up. The first key or
 * pad press only brings the ring up, so tests about stepping or pressing spend one press on that
 * before the one they examine.
 */
using System.Numerics;

using Engine.Tests.PhysicsTests;

namespace Engine.Tests.InputTests;

/// <summary>
/// The focus ring: it comes with the first key that moves or presses (that key does nothing else), stops at what
/// answers a press and is on top, in reading order, goes round with Tab and back with Shift+Tab, presses with
/// Enter, Space or the south button as the pointer would, and goes when the pointer moves.
/// </summary>
public sealed class FocusRingTests
{
    /// <summary>
    /// Places low further left than left but beneath it, so the expected order left, right, low
    /// shows that rows count before columns. The frame run at the end lets the new elements settle
    /// before a test sends input.
    /// </summary>
    private static (World world, SceneObject left, SceneObject right, SceneObject low) Buttons()
    {
        var world = new World();
        var canvas = Pointer.Canvas("Canvas");
        var left = Pointer.Element("left", canvas.Transform, new Vector2(-400, 200), new Vector2(160, 160));
        var right = Pointer.Element("right", canvas.Transform, new Vector2(400, 200), new Vector2(160, 160));
        var low = Pointer.Element("low", canvas.Transform, new Vector2(-600, -300), new Vector2(160, 160));
        // It has no handler, so it must not appear among the stops; as first sibling it lies
        // behind the buttons rather than over them.
        Pointer.Element("backdrop", canvas.Transform, Vector2.Zero, new Vector2(300, 100), handler: false).Transform.SetAsFirstSibling();
        world.Run(1);
        return (world, left, right, low);
    }

    /// <summary>
    /// One whole key stroke over two frames. The release gets a frame of its own, so the next
    /// stroke of the same key is a new press and not a continued hold.
    /// </summary>
    private static void Key1(World world, Key key)
    {
        world.Input.SetKey(key, true);
        world.Run(1);
        world.Input.SetKey(key, false);
        world.Run(1);
    }

    [Fact]
    public void The_first_key_shows_the_ring_on_the_first_stop_and_presses_nothing()
    {
        var (world, left, _, _) = Buttons();
        Assert.False(world.Input.Focus.Shown);
        Key1(world, Key.Return);
        Assert.True(world.Input.Focus.Shown);
        Assert.Equal(left, world.Input.Focus.Current);
        Assert.Empty(left.Log());
        // The backdrop is missing from the list, as it does not answer a press.
        Assert.Equal(new[] { "left", "right", "low" }, world.Input.Focus.Stops.Select(static s => s.Name));
    }

    /// <summary>
    /// The ring starts on left, the first of three stops: a step on gives right, and a step back
    /// goes round the end to low. The down arrow also gives right, because arrows follow the
    /// reading order and not the layout.
    /// </summary>
    [Theory]
    [InlineData(Key.Tab, false, "right")]
    [InlineData(Key.RightArrow, false, "right")]
    [InlineData(Key.DownArrow, false, "right")]
    [InlineData(Key.Tab, true, "low")]
    [InlineData(Key.LeftArrow, false, "low")]
    [InlineData(Key.UpArrow, false, "low")]
    public void Keys_step_on_and_back_round_the_ends(Key key, bool shift, string onto)
    {
        var (world, _, _, _) = Buttons();
        Key1(world, Key.Tab);
        // Shift stays down through the whole stroke that follows, which turns Tab into a step
        // back.
        if (shift) world.Input.SetKey(Key.LeftShift, true);
        Key1(world, key);
        Assert.Equal(onto, world.Input.Focus.Current?.Name);
    }

    [Theory]
    [InlineData(PadButton.Right, "right")]
    [InlineData(PadButton.Down, "right")]
    [InlineData(PadButton.Left, "low")]
    [InlineData(PadButton.Up, "low")]
    public void The_pad_steps_as_the_arrows_do(PadButton button, string onto)
    {
        var (world, _, _, _) = Buttons();
        // This first press only shows the ring on left. The button has to come up for a frame
        // before the second press can count as a step.
        world.Input.SetPadButton(button, true);
        world.Run(1);
        world.Input.SetPadButton(button, false);
        world.Run(1);
        world.Input.SetPadButton(button, true);
        world.Run(1);
        Assert.Equal(onto, world.Input.Focus.Current?.Name);
    }

    [Theory]
    [InlineData(Key.Return)]
    [InlineData(Key.Space)]
    public void The_press_keys_press_where_the_ring_is_as_long_as_they_are_held(Key key)
    {
        var (world, left, right, _) = Buttons();
        Key1(world, Key.Tab);
        // The second Tab moves the ring from left to right, so the press must reach right and
        // leave the log of left empty.
        Key1(world, Key.Tab);
        world.Input.SetKey(key, true);
        // Three frames of holding must give a single pointerdown; the pointerup and the click wait
        // for the key to come up.
        world.Run(3);
        Assert.Equal(new[] { "pointerdown" }, right.Log());
        world.Input.SetKey(key, false);
        world.Run(1);
        Assert.Equal(new[] { "pointerdown", "pointerup", "click" }, right.Log());
        Assert.Empty(left.Log());
    }

    [Fact]
    public void The_south_button_presses()
    {
        var (world, left, _, _) = Buttons();
        Key1(world, Key.Tab);
        world.Input.SetPadButton(PadButton.South, true);
        world.Run(1);
        world.Input.SetPadButton(PadButton.South, false);
        world.Run(1);
        Assert.Equal(new[] { "pointerdown", "pointerup", "click" }, left.Log());
    }

    [Fact]
    public void A_pointer_that_stays_still_keeps_the_ring_and_one_that_moves_hides_it()
    {
        var (world, _, _, _) = Buttons();
        // Gives the pointer a known position before the ring appears, so that the next frame at
        // (10, 10) is no movement and the one at (12, 10) is.
        Pointer.Frame(new Vector2(10, 10), false);
        Key1(world, Key.Tab);
        Pointer.Frame(new Vector2(10, 10), false);
        Assert.True(world.Input.Focus.Shown);
        Pointer.Frame(new Vector2(12, 10), false);
        Assert.False(world.Input.Focus.Shown);
        Assert.Equal(new Vector3(12, 10, 0), PlayerInput.PointerPosition);
    }

    [Fact]
    public void A_covered_button_is_no_stop()
    {
        var (world, left, _, _) = Buttons();
        var cover = Pointer.Canvas("Popup", 5);
        // The veil has no handler and is no stop itself, yet it spans the buttons underneath and
        // so takes them out of the ring's stops.
        Pointer.Element("veil", cover.Transform, Vector2.Zero, new Vector2(1920, 1080), handler: false);
        var ok = Pointer.Element("ok", cover.Transform, Vector2.Zero, new Vector2(200, 120));
        world.Run(1);
        Key1(world, Key.Tab);
        Assert.Equal(new[] { "ok" }, world.Input.Focus.Stops.Select(static s => s.Name));
        Assert.Equal(ok, world.Input.Focus.Current);
        Assert.NotEqual(left, world.Input.Focus.Current);
    }
}
