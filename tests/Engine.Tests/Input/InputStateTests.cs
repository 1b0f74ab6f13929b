/*
 * Checks what game code sees of keys, wheel, pad and pointer in each frame. Tests change the state
 * on the world's input, step the world, and compare one line of text per frame as gathered by a
 * component that polls the static facade in its Update. Changes made between two steps show up
 * together in the next frame, and the down and up edges are gone in the frame after.
 */
using System.Numerics;
using Engine.Tests.PhysicsTests;

namespace Engine.Tests.InputTests;

/// <summary>Reads the input facade from Update, the way game code does.</summary>
public sealed class InputReader : GameComponent
{
    public readonly List<string> seen = new();
    public Key key = Key.Space;

    /// <summary>
    /// Adds exactly one entry per call, an empty string when nothing is reported, so the position
    /// in the list is the frame number. The parts come in a fixed order, which the expected strings
    /// rely on.
    /// </summary>
    protected internal override void Update()
    {
        var parts = new List<string>();
        if (PlayerInput.KeyWentDown(key)) parts.Add("keydown");
        if (PlayerInput.KeyHeld(key)) parts.Add("key");
        if (PlayerInput.KeyWentUp(key)) parts.Add("keyup");
        if (PlayerInput.PointerWentDown(0)) parts.Add("mousedown");
        if (PlayerInput.PointerHeld(0)) parts.Add("mouse");
        if (PlayerInput.PointerWentUp(0)) parts.Add("mouseup");
        // The count has to be checked first, since asking for touch 0 throws when there is none.
        if (PlayerInput.TouchCount > 0) parts.Add(PlayerInput.GetTouch(0).Phase.ToString());
        // The invariant culture keeps -1.5 from being written with a decimal comma on some
        // machines.
        if (PlayerInput.WheelTurn != 0) parts.Add("wheel " + PlayerInput.WheelTurn.ToString(System.Globalization.CultureInfo.InvariantCulture));
        seen.Add(string.Join(" ", parts));
    }
}

public sealed class InputStateTests
{
    [Fact]
    public void Key_edges_last_one_frame()
    {
        var world = new World();
        var reader = new SceneObject("reader").AddComponent<InputReader>();
        world.Run(1);
        world.Input.SetKey(Key.Space, true);
        world.Run(3);
        world.Input.SetKey(Key.Space, false);
        world.Run(2);
        // Both edges fall in one frame, and the key is already up when the frame reads it, hence
        // "keydown keyup" without "key".
        world.Input.SetKey(Key.Space, true); // a tap between two frames
        world.Input.SetKey(Key.Space, false);
        world.Run(2);
        Assert.Equal(new[] { "", "keydown key", "key", "key", "keyup", "", "keydown keyup", "" }, reader.seen);
    }

    [Fact]
    public void Wheel_turns_between_two_frames_add_up_and_last_one_frame()
    {
        var world = new World();
        var reader = new SceneObject("reader").AddComponent<InputReader>();
        world.Run(1);
        world.Input.AddWheel(1);
        world.Run(2);
        world.Input.AddWheel(-1);
        world.Input.AddWheel(-0.5f);   // a touchpad's part of a notch
        // Not a number must leave the sum alone: -1 and -0.5 still give -1.5 in this frame.
        world.Input.AddWheel(float.NaN);
        world.Run(1);
        world.Input.AddWheel(2);
        // Opposite turns cancel to 0, which the reader does not report at all.
        world.Input.AddWheel(-2);
        world.Run(1);
        Assert.Equal(new[] { "", "wheel 1", "", "wheel -1.5", "" }, reader.seen);
    }

    [Fact]
    public void The_back_key_is_escape()
    {
        var world = new World();
        var reader = new SceneObject("reader").AddComponent<InputReader>();
        reader.key = Key.Escape;
        world.Input.SetBackKey(true);
        world.Run(1);
        world.Input.SetBackKey(false);
        world.Run(1);
        Assert.Equal(new[] { "keydown key", "keyup" }, reader.seen);
        Assert.False(PlayerInput.KeyHeld(Key.F11));
        // A value outside the enum must read as not pressed instead of throwing.
        Assert.False(PlayerInput.KeyWentDown((Key)9999));
    }

    [Fact]
    public void The_gamepads_east_button_is_a_back_key_too_and_the_back_key_is_held_while_either_is()
    {
        var world = new World();
        var reader = new SceneObject("reader").AddComponent<InputReader>();
        reader.key = Key.Escape;
        world.Input.SetPadButton(PadButton.East, true);
        world.Run(1);
        world.Input.SetKey(Key.Escape, true);
        // Escape goes down and East comes up before the same step, so the back key is never seen
        // released: the frame shows "key" with no edge. Only letting go of Escape as well gives
        // "keyup".
        world.Input.SetPadButton(PadButton.East, false); // Escape still held
        world.Run(1);
        world.Input.SetKey(Key.Escape, false);
        world.Run(1);
        Assert.Equal(new[] { "keydown key", "key", "keyup" }, reader.seen);
        // East came up one frame earlier, so its edge has already passed.
        Assert.True(PlayerInput.PadWentUp(PadButton.East) is false);
        world.Input.SetPadButton(PadButton.South, true);
        world.Run(1);
        Assert.True(PlayerInput.PadWentDown(PadButton.South) && PlayerInput.AnyKeyWentDown);
        // Buttons dropped this way still report their up edge in the next frame.
        world.Input.ReleaseAll();
        world.Run(1);
        Assert.True(PlayerInput.PadWentUp(PadButton.South));
    }

    [Fact]
    public void The_pointer_shows_as_button_0_and_as_touch_0()
    {
        var world = new World();
        var reader = new SceneObject("reader").AddComponent<InputReader>();
        var p = new Vector2(100, 200);
        // Puts the pointer in place unpressed first, so that the press does not also count as
        // movement. The helper calls below step the world once each, which gives one expected line
        // per call.
        world.Input.SetPointer(p, false);
        world.Run(1);
        Pointer.Press(p);
        Pointer.Frame(p, true);
        Pointer.Frame(p + new Vector2(5, 0), true);
        Assert.Equal(new Vector3(105, 200, 0), PlayerInput.PointerPosition);
        Assert.Equal(new Vector2(5, 0), PlayerInput.GetTouch(0).Delta);
        Pointer.Release(p);
        world.Run(1);
        // The touch of such a tap is reported as Began only, although the button shows both edges;
        // no Ended frame follows, and a frame later there is no touch to ask for.
        world.Input.SetPointer(p, true); // a tap between two frames
        world.Input.SetPointer(p, false);
        world.Run(1);

        Assert.Equal(new[]
        {
            "",
            "mousedown mouse Began",
            "mouse Stationary",
            "mouse Moved",
            "mouseup Ended",
            "",
            "mousedown mouseup Began",
        }, reader.seen);
        world.Run(1);
        Assert.Throws<ArgumentOutOfRangeException>(() => PlayerInput.GetTouch(0));
    }

    [Fact]
    public void Primary_touch_began_and_the_mouse_key_follow_the_pointer()
    {
        var world = new World();
        // Button 0 is also readable as a key, with the same edges: down in the first frame, merely
        // held in the second.
        world.Input.SetPointer(Vector2.Zero, true);
        world.Run(1);
        Assert.True(PlayerInput.PrimaryTouchBeganThisFrame);
        Assert.True(PlayerInput.KeyWentDown(Key.Mouse0));
        Assert.True(PlayerInput.AnyKeyWentDown);
        world.Run(1);
        Assert.False(PlayerInput.PrimaryTouchBeganThisFrame);
        Assert.True(PlayerInput.KeyHeld(Key.Mouse0));
        Assert.False(PlayerInput.AnyKeyWentDown);
    }

    [Fact]
    public void The_system_pointer_is_shown_until_hidden()
    {
        var world = new World();
        Assert.True(Cursor.Visible);
        // The static property writes through to the current world's input, where the host can read
        // it.
        Cursor.Visible = false;
        Assert.False(world.Input.CursorVisible);
    }
}
