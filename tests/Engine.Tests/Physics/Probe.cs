using System.Numerics;
using Engine;

namespace Engine.Tests.PhysicsTests;

/// <summary>Records every contact and pointer callback its object receives, as "event:other".</summary>
public sealed class Probe : MonoBehaviour
{
    public readonly List<string> log = new();
    public Action<Probe, string, Component?>? onEvent;

    private void Note(string e, Component? other = null)
    {
        log.Add(other is null ? e : $"{e}:{other.name}");
        onEvent?.Invoke(this, e, other);
    }

    protected internal override void OnTriggerEnter2D(Collider2D other) => Note("enter", other);
    protected internal override void OnTriggerExit2D(Collider2D other) => Note("exit", other);
    protected internal override void OnCollisionEnter2D(Collision2D c)
    {
        Assert.Same(gameObject, c.otherCollider.gameObject);
        Note("collide", c.collider);
    }
    protected internal override void OnTriggerEnter(Collider other) => Note("enter3d", other);
    protected internal override void OnTriggerExit(Collider other) => Note("exit3d", other);
    protected internal override void OnMouseDown() => Note("down");
    protected internal override void OnMouseDrag() => Note("drag");
    protected internal override void OnMouseUp() => Note("up");
    protected internal override void OnMouseUpAsButton() => Note("button");

    public int Count(string entry) => log.Count(e => e == entry);
}
