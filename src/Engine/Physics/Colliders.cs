namespace Engine;

/// <summary>
/// A 2D collider in the game's plane (x, y). Triggers report contacts; others also collide.
/// It takes part in contacts and pointer hits while it is enabled on an active object and its body
/// (if any) is simulated; see <see cref="PhysicsWorld"/> for when contacts are reported.
/// </summary>
public abstract class Collider : SwitchableComponent, IListed
{
    public bool IsTrigger;
    /// <summary>Centre offset in the object's local units.</summary>
    public Vector2 Offset;
    public PhysicsBody? Body => GetComponentInParent<PhysicsBody>();

    internal int physicsId;
    internal int registryIndex = -1;
    int IListed.ListIndex { get => registryIndex; set => registryIndex = value; }
    // Filled by the physics step: the outline this frame, the body it moves with, whether it takes part.
    internal Shape2D shape;
    internal PhysicsBody? stepBody;

    /// <summary>The outline in world space from the current transform.</summary>
    internal abstract Shape2D ComputeShape();

    /// <summary>True when the world point lies inside the collider (or on its edge).</summary>
    public bool Contains(Vector2 point) => ComputeShape().Contains(point);

    /// <summary>Whether the collider may take part: enabled, on an active object, its body simulated.</summary>
    internal bool Participates
    {
        get
        {
            if (registryIndex < 0 || !IsLive) return false;
            var body = Body;
            return body is null || body.Participates;
        }
    }

    protected internal override void OnEnabled() => World.Current.Physics.Register(this);
    protected internal override void OnDisabled() => World.Current.Physics.Unregister(this);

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
public sealed class BoxCollider : Collider
{
    public Vector2 Size = Vector2.One;

    internal override Shape2D ComputeShape() => Shape2D.Box(Transform.LocalToWorld, Offset, Size);
}

/// <summary>A circle: radius in local units, scaled by the larger of the object's x and y scale.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius = 0.5f;

    internal override Shape2D ComputeShape() => Shape2D.Circle(Transform.LocalToWorld, Offset, Radius, Transform.WorldScale);
}

/// <summary>What a non-trigger 2D contact reports to one side: <see cref="Other"/> is the other side's collider.</summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider Other { get; }
    /// <summary>This side's own collider.</summary>
    public Collider Own { get; }
    public SceneObject OtherObject => Other.Owner;
    public Transform OtherTransform => Other.Transform;
    public PhysicsBody? OtherBody => Other.Body;

    public Collision(Collider collider, Collider otherCollider)
    {
        this.Other = collider;
        this.Own = otherCollider;
    }
}
