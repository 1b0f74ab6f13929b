using System.Numerics;
using Engine.Tests.PhysicsTests;

namespace Engine.Tests.InputTests;

/// <summary>Reads the input facade from Update, the way game code does.</summary>
public sealed class InputReader : MonoBehaviour
{
    public readonly List<string> seen = new();
    public KeyCode key = KeyCode.Space;

    protected internal override void Update()
    {
        var parts = new List<string>();
        if (Input.GetKeyDown(key)) parts.Add("keydown");
        if (Input.GetKey(key)) parts.Add("key");
        if (Input.GetKeyUp(key)) parts.Add("keyup");
        if (Input.GetMouseButtonDown(0)) parts.Add("mousedown");
        if (Input.GetMouseButton(0)) parts.Add("mouse");
        if (Input.GetMouseButtonUp(0)) parts.Add("mouseup");
        if (Input.touchCount > 0) parts.Add(Input.GetTouch(0).phase.ToString());
        seen.Add(string.Join(" ", parts));
    }
}

public sealed class InputStateTests
{
    [Fact]
    public void Key_edges_last_one_frame()
    {
        var world = new World();
        var reader = new GameObject("reader").AddComponent<InputReader>();
        world.Run(1);
        world.Input.SetKey(KeyCode.Space, true);
        world.Run(3);
        world.Input.SetKey(KeyCode.Space, false);
        world.Run(2);
        world.Input.SetKey(KeyCode.Space, true); // a tap between two frames
        world.Input.SetKey(KeyCode.Space, false);
        world.Run(2);
        Assert.Equal(new[] { "", "keydown key", "key", "key", "keyup", "", "keydown keyup", "" }, reader.seen);
    }

    [Fact]
    public void The_back_key_is_escape()
    {
        var world = new World();
        var reader = new GameObject("reader").AddComponent<InputReader>();
        reader.key = KeyCode.Escape;
        world.Input.SetBackKey(true);
        world.Run(1);
        world.Input.SetBackKey(false);
        world.Run(1);
        Assert.Equal(new[] { "keydown key", "keyup" }, reader.seen);
        Assert.False(Input.GetKey(KeyCode.F11));
        Assert.False(Input.GetKeyDown((KeyCode)9999));
    }

    [Fact]
    public void The_pointer_shows_as_button_0_and_as_touch_0()
    {
        var world = new World();
        var reader = new GameObject("reader").AddComponent<InputReader>();
        var p = new Vector2(100, 200);
        world.Input.SetPointer(p, false);
        world.Run(1);
        Pointer.Press(p);
        Pointer.Frame(p, true);
        Pointer.Frame(p + new Vector2(5, 0), true);
        Assert.Equal(new Vector3(105, 200, 0), Input.mousePosition);
        Assert.Equal(new Vector2(5, 0), Input.GetTouch(0).deltaPosition);
        Pointer.Release(p);
        world.Run(1);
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
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
    }

    [Fact]
    public void Primary_touch_began_and_the_mouse_key_follow_the_pointer()
    {
        var world = new World();
        world.Input.SetPointer(Vector2.Zero, true);
        world.Run(1);
        Assert.True(Input.PrimaryTouchBeganThisFrame);
        Assert.True(Input.GetKeyDown(KeyCode.Mouse0));
        Assert.True(Input.anyKeyDown);
        world.Run(1);
        Assert.False(Input.PrimaryTouchBeganThisFrame);
        Assert.True(Input.GetKey(KeyCode.Mouse0));
        Assert.False(Input.anyKeyDown);
    }

    [Fact]
    public void The_system_pointer_is_shown_until_hidden()
    {
        var world = new World();
        Assert.True(Cursor.visible);
        Cursor.visible = false;
        Assert.False(world.Input.CursorVisible);
    }
}
