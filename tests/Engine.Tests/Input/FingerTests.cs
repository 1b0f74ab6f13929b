using System.Numerics;
using Engine.Tests.PhysicsTests;

namespace Engine.Tests.InputTests;

/// <summary>
/// A touch screen: the first finger down is the pointer (taps, drags and carries as the mouse makes them), further
/// fingers are ignored for as long as they are down, and a lifted finger leaves the pointer where it was lifted.
/// </summary>
public sealed class FingerTests
{
    private static Touch F(int id, float x, float y = 0f) => new() { FingerId = id, Position = new Vector2(x, y) };

    /// <summary>Frames of fingers on the screen, and the pointer each makes: "down X", "up X" or "-" (nothing reported).</summary>
    public static TheoryData<string, Touch[][], string[]> Gestures() => new()
    {
        { "a tap", new[] { new[] { F(3, 10) }, new Touch[0], new Touch[0] }, new[] { "down 10", "up 10", "-" } },
        { "a drag", new[] { new[] { F(0, 10) }, new[] { F(0, 20) }, new[] { F(0, 30) }, new Touch[0] }, new[] { "down 10", "down 20", "down 30", "up 30" } },
        { "two landing together: the first listed", new[] { new[] { F(5, 10), F(2, 90) }, new[] { F(5, 11), F(2, 80) }, new Touch[0] }, new[] { "down 10", "down 11", "up 11" } },
        {
            "a second finger during a drag, left down after the first lifts",
            new[] { new[] { F(0, 10) }, new[] { F(0, 20), F(1, 90) }, new[] { F(1, 80), F(0, 30) }, new[] { F(1, 70) }, new[] { F(1, 60) }, new Touch[0], new[] { F(1, 50) } },
            new[] { "down 10", "down 20", "down 30", "up 30", "up 30", "up 30", "down 50" }
        },
        { "the finger's id used again by the next touch", new[] { new[] { F(0, 10) }, new Touch[0], new[] { F(0, 40) } }, new[] { "down 10", "up 10", "down 40" } },
        { "no finger at all", new[] { new Touch[0], new Touch[0] }, new[] { "-", "-" } },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void The_first_finger_down_is_the_pointer_and_the_others_are_ignored(string gesture, Touch[][] frames, string[] expected)
    {
        var first = new FirstFinger();
        var seen = frames.Select(f =>
        {
            var (at, down, reports) = first.Read(f);
            return reports ? $"{(down ? "down" : "up")} {at.X}" : "-";
        }).ToArray();
        Assert.True(expected.SequenceEqual(seen), $"{gesture}: {string.Join(", ", seen)}");
    }

    [Fact]
    public void A_drag_by_the_first_finger_is_the_pointer_s_drag_and_a_second_finger_s_tap_touches_nothing()
    {
        var world = new World();
        TestScene.MainCamera();
        var jug = TestScene.Box("jug", new Vector2(-4, 0), Vector2.One);
        var pan = TestScene.Box("pan", new Vector2(4, 0), Vector2.One);
        world.Run(1);
        var onJug = Pointer.ScreenOf(new Vector2(-4, 0));
        var onPan = Pointer.ScreenOf(new Vector2(4, 0));

        void Fingers(params Touch[] f)
        {
            world.Input.SetTouches(f);
            world.Step(TestScene.Frame);
        }

        Fingers(new Touch { FingerId = 0, Position = onJug });
        Fingers(new Touch { FingerId = 0, Position = onJug + new Vector2(200, 0) }, new Touch { FingerId = 1, Position = onPan });
        Fingers(new Touch { FingerId = 0, Position = onJug + new Vector2(300, 0) });
        Fingers();
        Assert.Equal(new[] { "down", "drag", "drag", "up" }, jug.Probe().log);   // let go off the jug: no tap
        Assert.Empty(pan.Probe().log);

        // Once every finger is up, the next one is the pointer: its tap is a tap.
        Fingers(new Touch { FingerId = 1, Position = onPan });
        Fingers();
        Assert.Equal(new[] { "down", "up", "button" }, pan.Probe().log);
    }

    [Fact]
    public void A_tap_of_the_first_finger_carries_with_a_hand_resting_on_the_screen_and_the_next_tap_lets_it_go()
    {
        var world = new World();
        TestScene.MainCamera();
        var jug = TestScene.Box("jug", new Vector2(-4, 0), Vector2.One, body: BodyKind.Kinematic);
        jug.AddComponent<CarriedDrag>();
        world.Run(1);
        var onJug = Pointer.ScreenOf(new Vector2(-4, 0));
        var resting = new Touch { FingerId = 7, Position = Pointer.ScreenOf(new Vector2(0, -3)) };

        void Fingers(params Touch[] f)
        {
            world.Input.SetTouches(f);
            world.Step(TestScene.Frame);
        }

        Fingers(resting);   // the palm first: it is the pointer, pressing on nothing
        Fingers(resting, new Touch { FingerId = 8, Position = onJug });
        Fingers(new Touch { FingerId = 8, Position = onJug });
        Fingers();
        Assert.Null(world.Input.Carried);   // the finger that landed on the jug while the palm was down was ignored

        Fingers(new Touch { FingerId = 8, Position = onJug });
        Fingers();
        Assert.Same(jug, world.Input.Carried);
        var elsewhere = Pointer.ScreenOf(new Vector2(2, 1));
        Fingers(new Touch { FingerId = 9, Position = elsewhere });
        Fingers();
        Assert.Null(world.Input.Carried);
        Assert.Equal(new Vector3(-4, 0, 0), jug.Transform.Position);   // a tap elsewhere puts it back
    }
}
