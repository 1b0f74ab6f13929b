/*
 * Turns the engine's callbacks into text that tests can compare. Each override passes through
 * Note, which adds an entry to log and then calls onEvent, letting a test act from within a
 * callback. Pointer events carry no other object, so their entries are the bare event name.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.PhysicsTests;

/// <summary>Records every contact and pointer callback its object receives, as "event:other".</summary>
public sealed class Probe : GameComponent
{
    public readonly List<string> log = new();
    public Action<Probe, string, Component?>? onEvent;

    private void Note(string e, Component? other = null)
    {
        log.Add(other is null ? e : $"{e}:{other.Name}");
        // Runs after the entry is stored, so the event stays on record even if the handler
        // destroys this object.
        onEvent?.Invoke(this, e, other);
    }

    protected internal override void OnTriggerEntered(Collider other) => Note("enter", other);
    protected internal override void OnTriggerExited(Collider other) => Note("exit", other);
    protected internal override void OnCollided(Collision c)
    {
        Assert.Same(Owner, c.Own.Owner);
        Note("collide", c.Other);
    }
    protected internal override void OnTriggerEntered3D(Collider3D other) => Note("enter3d", other);
    protected internal override void OnTriggerExited3D(Collider3D other) => Note("exit3d", other);
    protected internal override void OnPressed() => Note("down");
    protected internal override void OnDragged() => Note("drag");
    protected internal override void OnReleased() => Note("up");
    protected internal override void OnTapped() => Note("button");

    public int Count(string entry) => log.Count(e => e == entry);
}
