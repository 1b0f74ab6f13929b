/*
 * Checks when 2D and 3D colliders report enter and exit to the probes on their objects. Each test
 * creates a World, places named objects through TestScene, advances whole frames with Run and then
 * compares the probes' logs, whose entries read "enter:pan". Moves and switches made between two
 * Run calls only show up in the logs once the next frame has run. The tests share no state but the
 * helper MoveTo, which also resets z to 0.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.PhysicsTests;

public sealed class ContactTests
{
    private static void MoveTo(SceneObject go, float x, float y) => go.Transform.Position = new Vector3(x, y, 0);

    [Fact]
    public void Enter_and_exit_reach_both_objects_once_per_contact()
    {
        var world = new World();
        var jug = TestScene.Box("jug", new Vector2(-5, 0), Vector2.One, body: BodyKind.Kinematic);
        // The pan is solid and the jug a trigger, so this also shows that one trigger in the pair
        // is enough for both sides to hear.
        var pan = TestScene.Box("pan", Vector2.Zero, Vector2.One, trigger: false);
        var switchedOff = pan.AddComponent<Probe>();
        switchedOff.Enabled = false;

        world.Run(2);
        MoveTo(jug, 0.5f, 0.5f);
        // Five frames of unbroken overlap must still give a single enter, because only a change of
        // state is reported.
        world.Run(5);
        Assert.Equal(new[] { "enter:pan" }, jug.Probe().log);
        Assert.Equal(new[] { "enter:jug" }, pan.Probe().log);

        MoveTo(jug, 5, 0);
        world.Run(3);
        // At x = 1 the jug spans 0.5 to 1.5 and the pan -0.5 to 0.5, so they share just the line x
        // = 0.5.
        MoveTo(jug, 1, 0); // edges touching count as overlapping
        world.Run(1);
        Assert.Equal(new[] { "enter:pan", "exit:pan", "enter:pan" }, jug.Probe().log);
        Assert.Equal(new[] { "enter:jug", "exit:jug", "enter:jug" }, pan.Probe().log);
        Assert.Empty(switchedOff.log);
    }

    [Fact]
    public void A_body_moving_by_its_velocity_reports_the_target_it_crosses()
    {
        var world = new World();
        var spoon = TestScene.Box("spoon", new Vector2(-2, 0), new Vector2(0.2f, 0.2f), body: BodyKind.Kinematic);
        spoon.GetComponent<PhysicsBody>()!.Velocity = new Vector2(2, 0);
        var bowl = TestScene.Box("bowl", Vector2.Zero, new Vector2(0.5f, 0.5f));
        // 120 frames are two seconds, which carry the spoon 4 units from x = -2 to 2. It overlaps
        // the bowl while |x| is at most 0.1 + 0.25 = 0.35, and with about 0.033 units a frame it
        // can't jump over that stretch.
        world.Run(120);
        Assert.Equal(new[] { "enter:spoon", "exit:spoon" }, bowl.Probe().log);
    }

    [Fact]
    public void Without_a_body_on_either_side_nothing_is_reported()
    {
        var world = new World();
        var a = TestScene.Box("a", Vector2.Zero, Vector2.One);
        var b = TestScene.Box("b", Vector2.Zero, Vector2.One, trigger: false);
        world.Run(3);
        Assert.Empty(a.Probe().log);
        Assert.Empty(b.Probe().log);

        // a body on a parent counts
        var holder = new SceneObject("holder");
        holder.AddComponent<PhysicsBody>().Kind = BodyKind.Kinematic;
        // Nothing moves here: both boxes already coincide, and gaining a body through the parent
        // is what turns the overlap into a contact.
        a.Transform.SetParent(holder.Transform);
        world.Run(1);
        Assert.Equal(new[] { "enter:b" }, a.Probe().log);
        Assert.Equal(new[] { "enter:a" }, b.Probe().log);
    }

    [Fact]
    public void Colliders_of_one_body_do_not_meet_each_other()
    {
        var world = new World();
        var jug = TestScene.Box("jug", Vector2.Zero, Vector2.One, body: BodyKind.Kinematic);
        var spout = TestScene.Box("spout", Vector2.Zero, Vector2.One);
        // The spout has no body of its own and so belongs to the jug's. It must be attached before
        // the first frame, or the two would meet as separate objects.
        spout.Transform.SetParent(jug.Transform);
        world.Run(2);
        Assert.Empty(jug.Probe().log);
        Assert.Empty(spout.Probe().log);
    }

    /// <summary>
    /// The ways to take the mould out of play. DeactivateObject and DestroyObject also silence the
    /// mould's own probe, while the other three leave it listening.
    /// </summary>
    public enum Removal { DisableCollider, DeactivateObject, DestroyCollider, DestroyObject, StopSimulating }

    [Theory]
    [InlineData(Removal.DisableCollider, true)]
    [InlineData(Removal.StopSimulating, true)]
    [InlineData(Removal.DeactivateObject, false)]
    [InlineData(Removal.DestroyCollider, true)]
    [InlineData(Removal.DestroyObject, false)]
    public void A_collider_taken_out_of_play_ends_its_contacts_with_an_exit(Removal removal, bool ownSideHearsIt)
    {
        // The mould overlaps both targets: the tray spans x from 0.1 to 1.1 and the mould reaches
        // 0.5. Freezer and tray overlap each other too, but neither has a body, so their logs hold
        // nothing but the mould.
        var world = new World();
        var mould = TestScene.Box("mould", Vector2.Zero, Vector2.One, body: BodyKind.Kinematic);
        var freezer = TestScene.Box("freezer", Vector2.Zero, Vector2.One);
        var tray = TestScene.Box("tray", new Vector2(0.6f, 0), Vector2.One);
        world.Run(1);
        // Fetched before the removal, so that the log can still be read when the mould itself is
        // destroyed.
        var own = mould.Probe();

        switch (removal)
        {
            case Removal.DisableCollider: mould.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Removal.StopSimulating: mould.GetComponent<PhysicsBody>()!.Simulated = false; break;
            case Removal.DeactivateObject: mould.SetShown(false); break;
            case Removal.DestroyCollider: EngineObject.Destroy(mould.GetComponent<BoxCollider>()); break;
            case Removal.DestroyObject: EngineObject.Destroy(mould); break;
        }
        world.Run(3);

        Assert.Equal(new[] { "enter:mould", "exit:mould" }, freezer.Probe().log);
        Assert.Equal(new[] { "enter:mould", "exit:mould" }, tray.Probe().log);
        var expected = ownSideHearsIt
            ? new[] { "enter:freezer", "enter:tray", "exit:freezer", "exit:tray" }
            : new[] { "enter:freezer", "enter:tray" };
        // Both lists are sorted because the order in which the two contacts are reported is not
        // part of what is checked.
        Assert.Equal(expected.OrderBy(s => s), own.log.OrderBy(s => s));
    }

    [Fact]
    public void A_collider_switched_back_on_enters_again()
    {
        var world = new World();
        var mould = TestScene.Box("mould", Vector2.Zero, Vector2.One, body: BodyKind.Kinematic);
        var tray = TestScene.Box("tray", Vector2.Zero, Vector2.One);
        var box = mould.GetComponent<BoxCollider>();
        world.Run(1);
        box!.Enabled = false;
        // A frame has to run while the box is off. Without it the exit would not be seen, and so
        // no second enter either.
        world.Run(1);
        box.Enabled = true;
        world.Run(1);
        Assert.Equal(new[] { "enter:mould", "exit:mould", "enter:mould" }, tray.Probe().log);
    }

    [Fact]
    public void A_callback_may_destroy_objects_whose_contacts_are_still_to_be_reported()
    {
        var world = new World();
        var bin = TestScene.Box("bin", Vector2.Zero, new Vector2(2, 2));
        var toys = Enumerable.Range(0, 4)
            .Select(i => TestScene.Box("toy" + i, new Vector2(-5 - i, 0), new Vector2(0.3f, 0.3f), body: BodyKind.Kinematic))
            .ToArray();
        // the first toy to land empties the bin of every other toy at once
        bin.Probe().onEvent = (_, e, other) =>
        {
            if (e != "enter") return;
            // Toys destroyed earlier are skipped, and other is the collider of the toy that has
            // just landed, so that toy alone is spared.
            foreach (var t in toys)
                if (EngineObject.Alive(t) && t != other!.Owner) EngineObject.DestroyNow(t);
        };
        world.Run(1);
        // All four toys land in the same frame, so several enters are pending when the first
        // callback runs. Which toy comes first is left open, hence the search for the survivor
        // below.
        foreach (var t in toys) MoveTo(t, 0, 0);
        world.Run(2);

        var survivor = toys.Single(t => EngineObject.Alive(t));
        Assert.Equal(new[] { "enter:" + survivor.Name }, bin.Probe().log);
        // The toys also overlap each other at the origin, yet the survivor hears only of the bin,
        // and the bin hears neither enter nor exit for the destroyed toys.
        Assert.Equal(new[] { "enter:bin" }, survivor.Probe().log);

        MoveTo(survivor, 9, 9);
        world.Run(2);
        // The survivor's contact must have stayed intact through the destruction, so leaving still
        // gives exactly one exit.
        Assert.Equal(new[] { "enter:" + survivor.Name, "exit:" + survivor.Name }, bin.Probe().log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_callback_may_take_its_own_object_out_of_play(bool destroyOwnCollider)
    {
        var world = new World();
        var candy = TestScene.Box("candy", Vector2.Zero, Vector2.One);
        var bird = TestScene.Circle("bird", new Vector2(-5, 0), 0.3f, body: BodyKind.Kinematic);
        // A second listener on the same object, there to show whether an event still goes on after
        // the first one has changed the scene.
        var second = candy.AddComponent<Probe>();
        candy.Probe().onEvent = (p, e, _) =>
        {
            if (e != "enter") return;
            if (destroyOwnCollider) EngineObject.DestroyNow(p.GetComponent<BoxCollider>());
            else p.Owner.SetShown(false);
        };
        world.Run(1);
        MoveTo(bird, 0, 0);
        world.Run(2);

        // The bird gets its exit either way, although the candy vanishes in the middle of the
        // enter.
        Assert.Equal(new[] { "enter:candy", "exit:candy" }, bird.Probe().log);
        // the object stays active when only its collider goes, so both its behaviours hear the whole contact
        var heard = destroyOwnCollider ? new[] { "enter:bird", "exit:bird" } : new[] { "enter:bird" };
        Assert.Equal(heard, candy.Probe().log);
        // Hiding the object inside the first probe's callback stops even the enter that the second
        // probe was about to receive.
        Assert.Equal(destroyOwnCollider ? heard : Array.Empty<string>(), second.log);
    }

    [Fact]
    public void A_copy_of_a_live_collider_takes_part_on_its_own()
    {
        var world = new World();
        var pan = TestScene.Box("pan", Vector2.Zero, new Vector2(4, 4));
        var mould = TestScene.Box("mould", new Vector2(-9, 0), Vector2.One, body: BodyKind.Kinematic);
        world.Run(1);
        var copy = EngineObject.Copy(mould);
        copy.Probe().log.Clear();
        MoveTo(mould, -1, 0);
        // Mould and copy are both moved before the next frame. They then span -1.5 to -0.5 and 0.5
        // to 1.5, inside the pan's -2 to 2 and clear of each other.
        MoveTo(copy, 1, 0);
        world.Run(1);
        Assert.Equal(new[] { "enter:mould", "enter:mould(Clone)" }, pan.Probe().log.OrderBy(s => s));
        MoveTo(copy, 9, 0);
        world.Run(1);
        Assert.Equal(new[] { "enter:mould", "enter:mould(Clone)", "exit:mould(Clone)" }, pan.Probe().log.OrderBy(s => s));
    }

    [Fact]
    public void Trigger_contacts_in_3D_need_a_trigger_and_a_body()
    {
        var world = new World();
        SceneObject Box(string name, bool trigger, bool body)
        {
            var go = new SceneObject(name);
            go.AddComponent<BoxCollider3D>().IsTrigger = trigger;
            if (body) go.AddComponent<PhysicsBody3D>();
            go.AddComponent<Probe>();
            return go;
        }
        // All three boxes sit at the origin. Stick and solid lack a trigger, solid and machine
        // lack a body, and just stick and machine have both.
        var stick = Box("stick", trigger: false, body: true);
        var solid = Box("solid", trigger: false, body: false);
        var machine = Box("machine", trigger: true, body: false);
        world.Run(2);
        Assert.Equal(new[] { "enter3d:machine" }, stick.Probe().log);
        Assert.Equal(new[] { "enter3d:stick" }, machine.Probe().log);
        Assert.Empty(solid.Probe().log);

        stick.Transform.Position = new Vector3(0, 0, 3);
        world.Run(1);
        Assert.Equal(new[] { "enter3d:stick", "exit3d:stick" }, machine.Probe().log);
    }

    [Fact]
    public void Nothing_is_reported_while_scaled_time_stands_still()
    {
        var world = new World();
        var jug = TestScene.Box("jug", new Vector2(-5, 0), Vector2.One, body: BodyKind.Kinematic);
        var pan = TestScene.Box("pan", Vector2.Zero, Vector2.One);
        world.Run(1);
        world.Clock.Scale = 0;
        // The overlap arises while time is stopped. It must not be lost, but reported in the first
        // frame after the scale returns to 1.
        MoveTo(jug, 0, 0);
        world.Run(3);
        Assert.Empty(pan.Probe().log);
        world.Clock.Scale = 1;
        world.Run(1);
        Assert.Equal(new[] { "enter:jug" }, pan.Probe().log);
    }
}
