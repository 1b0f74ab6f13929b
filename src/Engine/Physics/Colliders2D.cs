namespace Engine;

/// <summary>
/// A 2D collider in the game's plane (x, y). Triggers report contacts; others also collide.
/// It takes part in contacts and pointer hits while it is enabled on an active object and its body
/// (if any) is simulated; see <see cref="PhysicsWorld"/> for when contacts are reported.
/// </summary>
public abstract class Collider2D : Behaviour, IListed
{
    public bool isTrigger;
    /// <summary>Centre offset in the object's local units.</summary>
    public Vector2 offset;
    public Rigidbody2D? attachedRigidbody => GetComponentInParent<Rigidbody2D>();

    internal int physicsId;
    internal int registryIndex = -1;
    int IListed.ListIndex { get => registryIndex; set => registryIndex = value; }
    // Filled by the physics step: the outline this frame, the body it moves with, whether it takes part.
    internal Shape2D shape;
    internal Rigidbody2D? stepBody;

    /// <summary>The outline in world space from the current transform.</summary>
    internal abstract Shape2D ComputeShape();

    /// <summary>True when the world point lies inside the collider (or on its edge).</summary>
    public bool OverlapPoint(Vector2 point) => ComputeShape().Contains(point);

    /// <summary>Whether the collider may take part: enabled, on an active object, its body simulated.</summary>
    internal bool Participates
    {
        get
        {
            if (registryIndex < 0 || !isActiveAndEnabled) return false;
            var body = attachedRigidbody;
            return body is null || body.Participates;
        }
    }

    protected internal override void OnEnable() => World.Current.Physics.Register(this);
    protected internal override void OnDisable() => World.Current.Physics.Unregister(this);

    internal override void ResetForClone()
    {
        base.ResetForClone();
        physicsId = 0;
        registryIndex = -1;
        shape = default;
        stepBody = null;
    }
}

/// <summary>An oriented box: size in local units, rotated and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    internal override Shape2D ComputeShape() => Shape2D.Box(transform.localToWorldMatrix, offset, size);
}

/// <summary>A circle: radius in local units, scaled by the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    internal override Shape2D ComputeShape() => Shape2D.Circle(transform.localToWorldMatrix, offset, radius, transform.lossyScale);
}

/// <summary>What a non-trigger 2D contact reports to one side: <see cref="collider"/> is the other side's collider.</summary>
public sealed class Collision2D
{
    /// <summary>The other collider.</summary>
    public Collider2D collider { get; }
    /// <summary>This side's own collider.</summary>
    public Collider2D otherCollider { get; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;

    public Collision2D(Collider2D collider, Collider2D otherCollider)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
    }
}
