/*
 * Tests bodies against gravity, forces, contacts and the switch that takes them out of the
 * simulation. Scenes are built from TestScene boxes and circles, a test advances the world by
 * frames, and positions, velocities and the probes' logs are compared with values worked out by
 * hand. Collisions and trigger overlaps are logged under the other object's name, so a complete
 * list also shows that a contact was reported once.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.PhysicsTests;

public sealed class BodyTests
{
    [Theory]
    [InlineData(BodyKind.Dynamic, 1f, -9.81f)]
    [InlineData(BodyKind.Dynamic, 0.5f, -4.905f)]
    [InlineData(BodyKind.Kinematic, 1f, 0f)]
    public void Gravity_pulls_dynamic_bodies_only(BodyKind type, float gravityScale, float velocityAfterOneSecond)
    {
        var world = new World();
        var go = new SceneObject("body");
        var body = go.AddComponent<PhysicsBody>();
        body.Kind = type;
        body.GravityScale = gravityScale;
        body.Velocity = new Vector2(1, 0);
        // 60 frames make one second, so the vertical speed equals the scaled gravity and the
        // sideways speed of 1 gives x = 1.
        world.Run(60);
        Assert.Equal(velocityAfterOneSecond, body.Velocity.Y, 3);
        Assert.Equal(1f, go.Transform.Position.X, 3);
        // fallen about g/2 in one second (stepwise integration overshoots by under a step's fall)
        Assert.InRange(go.Transform.Position.Y, velocityAfterOneSecond / 2 - 0.1f, velocityAfterOneSecond / 2 + 1e-4f);
    }

    [Fact]
    public void A_static_body_stays_put()
    {
        var world = new World();
        var body = new SceneObject("wall").AddComponent<PhysicsBody>();
        body.Kind = BodyKind.Static;
        // A velocity is set on purpose: a static body must ignore it.
        body.Velocity = new Vector2(3, 3);
        world.Run(10);
        Assert.Equal(Vector3.Zero, body.Transform.Position);
    }

    [Fact]
    public void A_force_acts_over_one_physics_step_and_an_impulse_at_once()
    {
        var world = new World();
        var body = new SceneObject("bird").AddComponent<PhysicsBody>();
        body.GravityScale = 0;
        body.Mass = 2;
        world.Clock.FixedDelta = 0.02f;

        body.AddForce(new Vector2(0, 100));
        world.Run(1);
        Assert.Equal(1f, body.Velocity.Y, 4); // 100 / 2 × 0.02
        world.Run(5);
        Assert.Equal(1f, body.Velocity.Y, 4); // applied once

        body.Velocity = Vector2.Zero;
        // An impulse is divided by the mass but not multiplied by the step time: 3 / 2 = 1.5.
        body.AddForce(new Vector2(3, 0), ForceKind.Impulse);
        world.Run(1);
        Assert.Equal(1.5f, body.Velocity.X, 4);
    }

    /// <summary>
    /// Centred at -0.5 with height 1, so the surface lies at y = 0 and a circle of radius 0.5 rests
    /// with its centre at 0.5.
    /// </summary>
    private static SceneObject Ground()
    {
        var ground = TestScene.Box("Ground", new Vector2(0, -0.5f), new Vector2(40, 1), trigger: false);
        return ground;
    }

    [Fact]
    public void The_bird_lands_on_the_ground_and_rests_there_with_one_collision()
    {
        var world = new World();
        var ground = Ground();
        var bird = TestScene.Circle("Bird", new Vector2(0, 3), 0.5f, trigger: false, body: BodyKind.Dynamic);
        var body = bird.GetComponent<PhysicsBody>();

        // Three seconds leave time to fall and then lie still. The single log entry shows that a
        // lasting contact is not reported again.
        world.Run(180);

        Assert.Equal(0.5f, bird.Transform.Position.Y, 2);
        Assert.Equal(0f, body!.Velocity.Y, 3);
        Assert.Equal(new[] { "collide:Ground" }, bird.Probe().log);
        Assert.Equal(new[] { "collide:Bird" }, ground.Probe().log);
    }

    [Fact]
    public void A_long_frame_does_not_let_a_falling_body_pass_through_the_ground()
    {
        var world = new World();
        Ground();
        var bird = TestScene.Circle("Bird", new Vector2(0, 1), 0.5f, trigger: false, body: BodyKind.Dynamic);
        bird.GetComponent<PhysicsBody>()!.Velocity = new Vector2(0, -20);
        // At speed 20 the 0.1 s frame covers 2 units, which unchecked would take the centre from 1
        // to -1, below the surface. It has to stop at 0.5.
        world.Step(0.1f);
        Assert.Equal(0.5f, bird.Transform.Position.Y, 2);
    }

    [Fact]
    public void The_bird_hits_a_column_but_flies_through_its_gap()
    {
        var world = new World();
        var column = new SceneObject("Column");
        column.Transform.Position = new Vector3(2, 0, 0);
        var columnBody = column.AddComponent<PhysicsBody>();
        columnBody.Kind = BodyKind.Kinematic;
        columnBody.Velocity = new Vector2(-1.5f, 0);
        var top = TestScene.Box("Top", new Vector2(2, 2), new Vector2(1, 2), trigger: false);
        var gap = TestScene.Box("Gap", new Vector2(2, 0), new Vector2(0.2f, 2));
        // The parts have no body of their own and move with the column's. They were placed in
        // world coordinates beforehand, and parenting keeps them there. Top spans y from 1 to 3;
        // Gap is a trigger that spans -1 to 1.
        top.Transform.SetParent(column.Transform);
        gap.Transform.SetParent(column.Transform);

        SceneObject Bird(string name, float y)
        {
            var b = TestScene.Circle(name, new Vector2(0, y), 0.4f, trigger: false, body: BodyKind.Dynamic);
            b.GetComponent<PhysicsBody>()!.GravityScale = 0;
            return b;
        }
        // At radius 0.4 this one stays between -0.4 and 0.4, clear of Top. The other, at 1.5, is
        // in Top's way. Without gravity both keep their height until something touches them.
        var passing = Bird("Passing", 0);
        var hitting = Bird("Hitting", 1.5f);

        world.Run(120); // the column moves 3 units left

        Assert.Equal(new[] { "enter:Gap", "exit:Gap" }, passing.Probe().log);
        Assert.Equal(0f, passing.Transform.Position.X, 3);
        Assert.Equal(new[] { "collide:Top" }, hitting.Probe().log);
        Assert.Equal(new[] { "collide:Hitting" }, top.Probe().log);
        // pushed along in front of the column
        Assert.Equal(-1f - 0.5f - 0.4f, hitting.Transform.Position.X, 2);
        Assert.Equal(-1f, column.Transform.Position.X, 3);
    }

    [Fact]
    public void A_body_that_is_not_simulated_is_frozen_and_out_of_contacts()
    {
        var world = new World();
        var bird = TestScene.Circle("Bird", new Vector2(0, 0), 0.5f, body: BodyKind.Dynamic);
        var body = bird.GetComponent<PhysicsBody>();
        var candy = TestScene.Box("candy", new Vector2(0, 0), Vector2.One);
        // Switched off before the first step, so no contact with the candy has begun, although the
        // two overlap from the start.
        body!.Simulated = false;
        body.Velocity = new Vector2(0, -1);

        world.Run(30);
        Assert.Equal(Vector3.Zero, bird.Transform.Position);
        Assert.Equal(-1f, body.Velocity.Y);
        Assert.Empty(candy.Probe().log);
        // Both shapes cover this point, but the query finds the candy: a body that is not
        // simulated is left out of queries too.
        Assert.Same(candy.GetComponent<BoxCollider>(), Physics.OverlapPoint(Vector2.Zero));

        body.Simulated = true;
        world.Run(1);
        Assert.Equal(new[] { "enter:Bird" }, candy.Probe().log);
        // Leaving the simulation ends the open overlap, so the candy gets its exit although
        // nothing moved away.
        body.Simulated = false;
        world.Run(1);
        Assert.Equal(new[] { "enter:Bird", "exit:Bird" }, candy.Probe().log);
    }
}
