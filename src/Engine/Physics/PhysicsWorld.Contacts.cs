/*
 * Turns the overlaps of one physics step into start and end callbacks by comparing them with the
 * pairs remembered from earlier steps. DetectContacts tests the live colliders pair by pair, 2D
 * and 3D apart, and marks each touching pair with the current _stamp; a remembered pair left with
 * an older stamp has ended. It calls no component itself but queues starts and ends in four lists.
 * DispatchContacts must run after it, sends the queued events through Callbacks and empties the
 * lists, while the two dictionaries carry over to the next step.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Engine;

// Finding which pairs touch, remembering them by collider ids, and reporting starts and ends.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The trigger flag keeps the kind under which the contact began, so its end can be reported as
    /// that kind even if IsTrigger has changed since.
    /// </summary>
    private struct Contact2D
    {
        public Collider a, b;
        public bool trigger;
        public int stamp;
    }

    /// <summary>
    /// Needs no trigger flag: DetectContacts skips 3D pairs without a trigger, so a pair whose last
    /// trigger turns solid goes unstamped and ends like one that moved apart.
    /// </summary>
    private struct Contact3D
    {
        public Collider3D a, b;
        public int stamp;
    }

    // Made with room for a busy scene's contacts (the bird game's columns and coins touch 60 pairs at once), so
    // that the first frames of many contacts do not grow them mid-play.
    private readonly Dictionary<long, Contact2D> _contacts2D = new(ContactRoom);
    private readonly Dictionary<long, Contact3D> _contacts3D = new();
    private readonly List<Contact2D> _enters2D = new(ContactRoom);
    private readonly List<Contact2D> _exits2D = new(ContactRoom);
    private readonly List<Contact3D> _enters3D = new();
    private readonly List<Contact3D> _exits3D = new();
    private readonly List<long> _staleKeys = new(ContactRoom);
    /// <summary>
    /// A starting capacity, not a limit; the collections still grow beyond it.
    /// </summary>
    private const int ContactRoom = 128;

    /// <summary>
    /// Puts the smaller id in the upper 32 bits, so both orders of a pair give one key: (7, 3) and
    /// (3, 7) both become 3 × 2^32 + 7 = 12884901895. The uint cast stops sign extension from
    /// overwriting the upper half.
    /// </summary>
    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Number of pairs touching after the last step (2D and 3D).</summary>
    internal int ContactCount => _contacts2D.Count + _contacts3D.Count;

    /// <summary>
    /// Relies on _stamp having changed since the previous call: a pair last stamped 41 is seen as
    /// ended when the current stamp is 42, but with an unchanged stamp no end would be noticed.
    /// </summary>
    private void DetectContacts()
    {
        UpdateShapes();
        for (int i = 0; i < _live2D.Count; i++)
        {
            var a = _live2D[i];
            for (int j = i + 1; j < _live2D.Count; j++)
            {
                var b = _live2D[j];
                // Two colliders without a body never make a contact. The next test then drops
                // pairs that share one body, so the parts of a compound object do not report each
                // other.
                if (a.stepBody is null && b.stepBody is null) continue;
                if (a.stepBody == b.stepBody) continue;
                if (!ShapeMath.Overlap(a.shape, b.shape, ContactTolerance, out _, out _)) continue;
                Touch(a, b, a.IsTrigger || b.IsTrigger);
            }
        }

        foreach (var c in _live3D) c.shape = c.ComputeShape();
        for (int i = 0; i < _live3D.Count; i++)
        {
            var a = _live3D[i];
            for (int j = i + 1; j < _live3D.Count; j++)
            {
                var b = _live3D[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.stepBody is null && b.stepBody is null) continue;
                if (a.stepBody == b.stepBody) continue;
                if (!a.shape.ZOverlap(b.shape, ContactTolerance)) continue;
                if (!ShapeMath.Overlap(a.shape, b.shape, ContactTolerance, out _, out _)) continue;
                // The ref points into the dictionary's own storage and holds only until an entry
                // is added or removed, so nothing before the stamp is written may touch
                // _contacts3D.
                ref var c = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts3D, Key(a.physicsId, b.physicsId), out bool exists);
                if (!exists)
                {
                    c.a = a;
                    c.b = b;
                    _enters3D.Add(new Contact3D { a = a, b = b });
                }
                c.stamp = _stamp;
            }
        }

        // Keys are gathered first and removed after the loop, so the dictionary is not changed
        // while it is enumerated.
        _staleKeys.Clear();
        foreach (var (key, c) in _contacts2D)
            if (c.stamp != _stamp) { _exits2D.Add(c); _staleKeys.Add(key); }
        foreach (var key in _staleKeys) _contacts2D.Remove(key);
        // The list is shared, so it is emptied between the passes; otherwise the 2D keys would be
        // removed from the 3D contacts too.
        _staleKeys.Clear();
        foreach (var (key, c) in _contacts3D)
            if (c.stamp != _stamp) { _exits3D.Add(c); _staleKeys.Add(key); }
        foreach (var key in _staleKeys) _contacts3D.Remove(key);
    }

    private void Touch(Collider a, Collider b, bool trigger)
    {
        // Adds a blank entry when the pair is new, which the code below must fill in through the
        // ref.
        ref var c = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts2D, Key(a.physicsId, b.physicsId), out bool exists);
        if (exists && c.trigger != trigger)
        {
            // a side switched between trigger and solid: the old kind of contact ends, the new one begins
            _exits2D.Add(c);
            exists = false;
        }
        if (!exists)
        {
            c.a = a;
            c.b = b;
            c.trigger = trigger;
            _enters2D.Add(c);
        }
        c.stamp = _stamp;
    }

    /// <summary>
    /// Kept in static fields and free of captures, so sending an event creates no delegate; the
    /// other collider travels as the argument of Send.
    /// </summary>
    private static readonly Action<SwitchableComponent, Collider> TriggerEnter2D = static (b, o) => b.OnTriggerEntered(o);
    private static readonly Action<SwitchableComponent, Collider> TriggerExit2D = static (b, o) => b.OnTriggerExited(o);
    private static readonly Action<SwitchableComponent, Collision> CollisionEnter2D = static (b, c) => b.OnCollided(c);
    private static readonly Action<SwitchableComponent, Collider3D> TriggerEnter3D = static (b, o) => b.OnTriggerEntered3D(o);
    private static readonly Action<SwitchableComponent, Collider3D> TriggerExit3D = static (b, o) => b.OnTriggerExited3D(o);

    private static readonly ConcurrentDictionary<Type, bool> CollisionHandlers = new();

    /// <summary>Whether a component of the object has its own <see cref="SwitchableComponent.OnCollided"/>.</summary>
    private static bool HearsCollisions(SceneObject go)
    {
        // Reflection finds the most derived OnCollided, and a declaring type other than
        // SwitchableComponent means it was overridden. The answer is cached per type, so the
        // lookup is not repeated each contact. Whether the component is enabled is not asked here,
        // as Callbacks checks that when sending.
        foreach (var c in go.components)
            if (c is SwitchableComponent && CollisionHandlers.GetOrAdd(c.GetType(), static t =>
                    t.GetMethod(nameof(SwitchableComponent.OnCollided), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                        null, [typeof(Collision)], null)?.DeclaringType != typeof(SwitchableComponent)))
                return true;
        return false;
    }

    /// <summary>
    /// Ends go out before starts, so a pair that switched from trigger to solid hears its trigger
    /// exit before its collision. Callbacks run while these lists are being enumerated, so a
    /// callback must not lead back into DetectContacts, which adds to them.
    /// </summary>
    private void DispatchContacts()
    {
        try
        {
            foreach (var e in _exits2D)
            {
                // The end of a solid contact has no callback; the pair is just forgotten.
                if (!e.trigger) continue;
                Callbacks.Send(e.a.Owner, e.b, TriggerExit2D);
                Callbacks.Send(e.b.Owner, e.a, TriggerExit2D);
            }
            foreach (var e in _exits3D)
            {
                Callbacks.Send(e.a.Owner, e.b, TriggerExit3D);
                Callbacks.Send(e.b.Owner, e.a, TriggerExit3D);
            }
            foreach (var e in _enters2D)
            {
                // an earlier callback of this step may have taken one side away: then the contact never began
                if (!e.a.Participates || !e.b.Participates)
                {
                    // Forgetting the pair makes it count as new if both sides take part and touch
                    // again later, and spares it an exit for an enter that was never sent.
                    _contacts2D.Remove(Key(e.a.physicsId, e.b.physicsId));
                    continue;
                }
                if (e.trigger)
                {
                    Callbacks.Send(e.a.Owner, e.b, TriggerEnter2D);
                    Callbacks.Send(e.b.Owner, e.a, TriggerEnter2D);
                }
                else
                {
                    // The report is made only for an object that reads it: the ground meeting a column allocates nothing.
                    if (HearsCollisions(e.a.Owner)) Callbacks.Send(e.a.Owner, new Collision(e.b, e.a), CollisionEnter2D);
                    if (HearsCollisions(e.b.Owner)) Callbacks.Send(e.b.Owner, new Collision(e.a, e.b), CollisionEnter2D);
                }
            }
            foreach (var e in _enters3D)
            {
                if (!e.a.Participates || !e.b.Participates)
                {
                    _contacts3D.Remove(Key(e.a.physicsId, e.b.physicsId));
                    continue;
                }
                Callbacks.Send(e.a.Owner, e.b, TriggerEnter3D);
                Callbacks.Send(e.b.Owner, e.a, TriggerEnter3D);
            }
        }
        finally
        {
            // Cleared even when an exception escapes, so the next step does not send the same
            // events again.
            _exits2D.Clear();
            _exits3D.Clear();
            _enters2D.Clear();
            _enters3D.Clear();
        }
    }
}
