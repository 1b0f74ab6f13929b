namespace Engine;

/// <summary>
/// Contacts and motion of bodies, run once per frame after the updates (<see cref="Step"/>).
/// <list type="bullet">
/// <item>Who takes part: colliders that are enabled on an active object, whose body (if any) is simulated.
/// 2D colliders meet only 2D colliders, 3D only 3D.</item>
/// <item>When a pair reports: only when at least one side has a body (<see cref="PhysicsBody"/> for 2D,
/// <see cref="PhysicsBody3D"/> for 3D) on its object or a parent; two colliders with no body never report,
/// nor do two colliders of the same body. Scene layouts therefore put a (kinematic) body on every
/// draggable thing that must report touching its target.</item>
/// <item>Triggers: when a pair with at least one trigger starts or stops overlapping, OnTriggerEntered /
/// OnTriggerExited (3D: OnTriggerEntered3D / OnTriggerExited3D) go to every switched-on component of both objects,
/// each receiving the other's collider. Touching edges count as overlapping.</item>
/// <item>A collider that is disabled, destroyed, loses its simulated body, or whose object becomes inactive
/// ends its contacts: the exit is sent at the next step (to the components that are still switched on).</item>
/// <item>Non-trigger 2D pairs: OnCollided on both sides once when the contact begins (nothing when it
/// ends). Dynamic bodies are pushed out of the non-trigger colliders they run into and lose the part of their
/// velocity that goes into the contact, so they rest on what they land on; 3D pairs never collide.</item>
/// <item>Motion: the frame's scaled time is cut into steps of at most <see cref="FrameClock.FixedDelta"/>
/// (at most <see cref="MaxSubsteps"/> of them). Nothing moves and nothing is reported while scaled time stands still.</item>
/// </list>
/// Callbacks run after all contacts of the step are known and may destroy or deactivate anything.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly World _world;
    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity = new(0, -9.81f);

    /// <summary>Shapes closer than this (world units) still count as touching.</summary>
    public const float ContactTolerance = 1e-4f;
    public const int MaxSubsteps = 8;

    private readonly SwapList<Collider> _colliders2D = new();
    private readonly SwapList<Collider3D> _colliders3D = new();
    private readonly SwapList<PhysicsBody> _bodies = new();
    private readonly List<Collider> _live2D = new();
    private readonly List<Collider3D> _live3D = new();
    private int _nextId;
    private int _stamp;

    internal PhysicsWorld(World world) => _world = world;

    internal void Register(Collider c)
    {
        if (c.physicsId == 0) c.physicsId = ++_nextId;
        _colliders2D.Enter(c);
    }

    internal void Unregister(Collider c) => _colliders2D.Leave(c);

    internal void Register(Collider3D c)
    {
        if (c.physicsId == 0) c.physicsId = ++_nextId;
        _colliders3D.Enter(c);
    }

    internal void Unregister(Collider3D c) => _colliders3D.Leave(c);

    internal void Register(PhysicsBody b) => _bodies.Enter(b);

    internal void Unregister(PhysicsBody b) => _bodies.Leave(b);

    /// <summary>Moves bodies by <paramref name="dt"/> scaled seconds, then finds and reports contacts.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0)) return;
        _stamp++;
        Gather();
        Simulate(dt);
        DetectContacts();
        DispatchContacts();
    }

    private void Gather()
    {
        _live2D.Clear();
        foreach (var c in _colliders2D)
        {
            var body = c.Body;
            if (body is not null && !body.Participates) continue;
            c.stepBody = body;
            _live2D.Add(c);
        }
        _live3D.Clear();
        foreach (var c in _colliders3D)
        {
            c.stepBody = c.Body;
            _live3D.Add(c);
        }
    }

    private void UpdateShapes()
    {
        foreach (var c in _live2D) c.shape = c.ComputeShape();
    }
}
