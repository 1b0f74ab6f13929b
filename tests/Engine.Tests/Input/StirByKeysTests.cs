using System.Numerics;
using Engine.Tests.PhysicsTests;

namespace Engine.Tests.InputTests;

/// <summary>A carriable stick stirred where it is put: in the bowl (right of x = 1) while <see cref="Running"/>.</summary>
public sealed class StirredStick : FollowDrag, IStirrable
{
    public bool Running = true;
    public int Releases;
    public bool InHand => true;
    public bool StirsHere => Running && Transform.Position.X > 1f;

    protected internal override void OnReleased()
    {
        Releases++;
        base.OnReleased();
    }
}

/// <summary>The bowl names itself as the stick's drop spot.</summary>
public sealed class BowlSpot : GameComponent, IDropSpots
{
    public void AddDropSpots(SceneObject carried, List<SceneObject> spots)
    {
        if (carried.Name == "stick") spots.Add(Owner);
    }
}

/// <summary>
/// Stirring with the keys: the press key takes a stirrable stick to the bowl and keeps it there in hand; held, it
/// circles the stick about where it was; let go, the stick waits there, still carried. Where it is not stirred (the
/// machine off) the press key lets it go as it lets any carried thing go.
/// </summary>
public sealed class StirByKeysTests
{
    private static (World world, SceneObject stick, SceneObject bowl) Kitchen()
    {
        var world = new World();
        TestScene.MainCamera();
        var stick = TestScene.Box("stick", new Vector2(-4, 0), Vector2.One, body: BodyKind.Kinematic);
        stick.AddComponent<StirredStick>();
        var bowl = TestScene.Box("bowl", new Vector2(3, 1), new Vector2(0.4f, 0.4f));
        bowl.AddComponent<BowlSpot>();
        world.Run(1);
        return (world, stick, bowl);
    }

    private static void Press(World world, bool down)
    {
        world.Input.SetKey(Key.Return, down);
        world.Run(1);
    }

    /// <summary>The first key shows the ring on the stick; a short press picks it up, and the ring goes to the bowl.</summary>
    private static void PickUp(World world, SceneObject stick)
    {
        world.Input.SetKey(Key.Tab, true);
        world.Run(1);
        world.Input.SetKey(Key.Tab, false);
        world.Run(1);
        Assert.Equal("stick", world.Input.Focus.Current?.Name);
        Press(world, true);
        Press(world, false);
        Assert.Same(stick, world.Input.Carried);
        world.Run(1);
        Assert.Equal("bowl", world.Input.Focus.Current?.Name);
    }

    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds / TestScene.Frame);

    [Fact]
    public void Held_in_the_bowl_the_press_key_stirs_the_stick_round_and_let_go_leaves_it_there_in_hand()
    {
        var (world, stick, bowl) = Kitchen();
        PickUp(world, stick);

        // Held: the stick goes to the bowl, rests, is not let go, and then goes round while the key stays down.
        Press(world, true);
        world.Run(Frames(FocusRing.GlideSeconds + InputSystem.DeliverRestSeconds) + 2);
        var inBowl = bowl.Transform.Position;   // picked up at its centre, it is taken to the bowl's
        Assert.True(Vector3.Distance(inBowl, stick.Transform.Position) < 0.1f, $"the stick is at {stick.Transform.Position}");
        Assert.Same(stick, world.Input.Carried);
        Assert.Equal(0, stick.GetComponent<StirredStick>()!.Releases);

        float furthest = 0f, travelled = 0f;
        var last = stick.Transform.Position;
        for (int i = 0; i < Frames(1f / InputSystem.StirTurnsPerSecond); i++)
        {
            world.Run(1);
            var p = stick.Transform.Position;
            travelled += Vector3.Distance(last, p);
            furthest = MathF.Max(furthest, Vector3.Distance(inBowl, p));
            last = p;
        }
        // 1080 px over 10 units: the circle's 0.035 of the height is 0.35 units across half of it, 0.7 across.
        Assert.InRange(furthest, 0.6f, 0.8f);
        Assert.InRange(travelled, 1.9f, 2.4f);   // once round: 2 pi 0.35

        Press(world, false);
        world.Run(5);
        Assert.Same(stick, world.Input.Carried);
        Assert.True(Vector3.Distance(inBowl, stick.Transform.Position) < 0.05f);
        Assert.Equal(0, stick.GetComponent<StirredStick>()!.Releases);

        // Held again it stirs again from there.
        Press(world, true);
        world.Run(10);
        Assert.True(Vector3.Distance(inBowl, stick.Transform.Position) > 0.1f);
        Assert.Same(stick, world.Input.Carried);
    }

    [Fact]
    public void Where_it_is_not_stirred_the_press_key_lets_the_stick_go_as_any_carried_thing()
    {
        var (world, stick, _) = Kitchen();
        stick.GetComponent<StirredStick>()!.Running = false;
        PickUp(world, stick);
        Press(world, true);
        Press(world, false);
        world.Run(Frames(FocusRing.GlideSeconds + InputSystem.DeliverRestSeconds) + 3);
        Assert.Null(world.Input.Carried);
        Assert.Equal(1, stick.GetComponent<StirredStick>()!.Releases);
        Assert.Equal(new Vector3(-4, 0, 0), stick.Transform.Position);
    }
}
