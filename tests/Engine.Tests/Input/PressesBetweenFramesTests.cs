using System.Numerics;
using Engine.Tests.PhysicsTests;

namespace Engine.Tests.InputTests;

/// <summary>
/// Presses that go down and up between two steps of the world (a quick click in a long frame, a host that reads
/// the pointer less often than it changes): none is lost, to game code reading the frame's state or to the
/// element under the pointer, and each keeps its order.
/// </summary>
public sealed class PressesBetweenFramesTests
{
    public static TheoryData<string, bool, string, string[], string[]> Cases => new()
    {
        // what was held, what was reported before the first step, then what each frame's reader saw and the element's events
        { "one tap", false, "down up", new[] { "mousedown mouseup Began", "" }, new[] { "pointerdown", "pointerup", "click" } },
        { "two taps", false, "down up down up", new[] { "mousedown mouseup Began", "mousedown mouseup Began", "" },
            new[] { "pointerdown", "pointerup", "click", "pointerdown", "pointerup", "click" } },
        { "three taps", false, "down up down up down up", new[] { "mousedown mouseup Began", "mousedown mouseup Began", "mousedown mouseup Began", "" },
            new[] { "pointerdown", "pointerup", "click", "pointerdown", "pointerup", "click", "pointerdown", "pointerup", "click" } },
        { "a tap, then a press kept", false, "down up down", new[] { "mousedown mouseup Began", "mousedown mouse Began", "mouse Stationary" },
            new[] { "pointerdown", "pointerup", "click", "pointerdown" } },
        { "a held press let go and pressed again", true, "up down", new[] { "mouseup Ended", "mousedown mouse Began", "mouse Stationary" },
            new[] { "pointerup", "click", "pointerdown" } },
        { "a held press let go and tapped again", true, "up down up", new[] { "mouseup Ended", "mousedown mouseup Began", "" },
            new[] { "pointerup", "click", "pointerdown", "pointerup", "click" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_press_has_a_frame_of_its_own(string name, bool held, string reported, string[] frames, string[] events)
    {
        _ = name;
        var world = new World();
        var reader = new SceneObject("reader").AddComponent<InputReader>();
        var button = Pointer.Element("button", Pointer.Canvas("ui").Transform, Vector2.Zero, new Vector2(100, 100));
        var at = Pointer.Centre;
        world.Input.SetPointer(at, held);
        world.Step(TestScene.Frame);
        reader.seen.Clear();
        button.Log().Clear();

        foreach (var change in reported.Split(' ')) world.Input.SetPointer(at, change == "down");
        world.Run(frames.Length);

        Assert.Equal(frames, reader.seen);
        Assert.Equal(events, button.Log());
    }

    [Fact]
    public void Any_key_went_down_in_the_frame_of_each_press()
    {
        var world = new World();
        var seen = new List<bool>();
        world.FrameEnded += () => seen.Add(PlayerInput.AnyKeyWentDown);
        world.Input.SetPointer(Vector2.Zero, true);
        world.Input.SetPointer(Vector2.Zero, false);
        world.Input.SetPointer(Vector2.Zero, true);
        world.Input.SetPointer(Vector2.Zero, false);
        world.Run(3);
        Assert.Equal(new[] { true, true, false }, seen);
    }
}
