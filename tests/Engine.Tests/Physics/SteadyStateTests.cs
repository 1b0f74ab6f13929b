/*
 * Checks that physics steps and input processing allocate nothing on the managed heap once a scene
 * has settled. Each test builds a scene, runs it so that first-time allocations are over, destroys
 * the Probe components because their logs grow, and only then reads the thread's allocation
 * counter around the measured steps. Contact counts are asserted too, so a zero cannot come from
 * an idle scene.
 */
using System.Numerics;
using Engine.Tests.InputTests;

namespace Engine.Tests.PhysicsTests;

public sealed class SteadyStateTests
{
    [Fact]
    public void A_steady_scene_allocates_nothing_in_physics_or_input()
    {
        var world = new World();
        TestScene.MainCamera();
        TestScene.Box("Ground", new Vector2(0, -0.5f), new Vector2(40, 1), trigger: false);
        TestScene.Circle("Bird", new Vector2(0, 0.5f), 0.5f, trigger: false, body: BodyKind.Dynamic);
        TestScene.Box("pan", new Vector2(3, 3), Vector2.One);
        var jug = TestScene.Box("jug", new Vector2(3, 3), Vector2.One, body: BodyKind.Kinematic);
        jug.AddComponent<FollowDrag>();
        var column = TestScene.Box("column", new Vector2(-3, 0), new Vector2(1, 4), trigger: false, body: BodyKind.Kinematic);
        column.GetComponent<PhysicsBody>()!.Velocity = new Vector2(0.01f, 0);
        Pointer.Element("button", Pointer.Canvas("ui").Transform, new Vector2(-800, 400), new Vector2(50, 50));
        // The press lands where pan and jug overlap and the test does not release it, so input is
        // measured with a pointer down.
        Pointer.Press(Pointer.ScreenOf(new Vector2(3, 3)));
        world.Run(10);
        Assert.True(world.Physics.ContactCount >= 2);

        foreach (var probe in EngineObject.FindAll<Probe>()) EngineObject.DestroyNow(probe); // they keep logs
        for (int i = 0; i < 5; i++) { world.Input.Process(); world.Physics.Step(TestScene.Frame); }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            world.Input.Process();
            world.Physics.Step(TestScene.Frame);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The ground's top is at y = 0, so a circle of radius 0.5 rests at 0.5.
        Assert.Equal(0.5f, SceneObject.FindNamed("Bird")!.Transform.Position.Y, 2);
    }

    [Fact]
    public void Many_contacts_beginning_in_one_step_grow_nothing()
    {
        var world = new World();
        TestScene.MainCamera();
        // Ten columns and eight rows, 0.1 apart, put the centres at x 20 to 20.9 and y 0 to 0.7.
        // The 4 by 4 sweep moved to (20.5, 0.4) covers them all.
        for (int i = 0; i < 80; i++) TestScene.Box("coin" + i, new Vector2(20 + (i % 10) * 0.1f, i / 10 * 0.1f), Vector2.One);
        TestScene.Box("lone", new Vector2(-20, 10), Vector2.One);
        var sweep = TestScene.Box("sweep", new Vector2(-20, 0), new Vector2(4, 4), body: BodyKind.Kinematic);
        world.Run(5);
        foreach (var probe in EngineObject.FindAll<Probe>()) EngineObject.DestroyNow(probe);
        // One contact beginning and ending first, so that only the many at once are measured.
        sweep.Transform.Position = new Vector3(-20, 10, 0);
        world.Physics.Step(TestScene.Frame);
        sweep.Transform.Position = new Vector3(-20, 0, 0);
        world.Physics.Step(TestScene.Frame);
        // Zero here also shows that the overlapping coins make no contacts among themselves, so
        // the 80 below are the sweep's alone.
        Assert.Equal(0, world.Physics.ContactCount);

        sweep.Transform.Position = new Vector3(20.5f, 0.4f, 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Physics.Step(TestScene.Frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(80, world.Physics.ContactCount);
        Assert.Equal(0, allocated);
    }
}
