namespace Engine;

public enum BodyKind { Dynamic, Kinematic, Static }

/// <summary>How <see cref="PhysicsBody.AddForce(Vector2, ForceKind)"/> changes the velocity.</summary>
public enum ForceKind
{
    /// <summary>A force over one physics step: velocity += force / mass × <see cref="GameTime.FixedDelta"/>.</summary>
    Force,
    /// <summary>An instant push: velocity += force / mass.</summary>
    Impulse,
}

/// <summary>
/// A 2D body. Dynamic bodies fall with gravity (<see cref="PhysicsWorld.Gravity"/> × <see cref="GravityScale"/>),
/// take forces and are pushed out of the non-trigger colliders they run into; kinematic bodies move by their
/// velocity only; static bodies stay put. Every kind makes its colliders report contacts.
/// A body that is not <see cref="Simulated"/> (or is switched off) keeps its velocity but does not move,
/// and its colliders take no part in contacts or pointer hits.
/// </summary>
public sealed class PhysicsBody : SwitchableComponent, IListed
{
    public BodyKind Kind = BodyKind.Dynamic;
    public float GravityScale = 1f;
    /// <summary>Mass in kilograms; forces divide by it.</summary>
    public float Mass = 1f;
    /// <summary>World units per second.</summary>
    public Vector2 Velocity;
    /// <summary>When false the body takes no part in the simulation (no motion, no contacts).</summary>
    public bool Simulated = true;
    public bool IsKinematic
    {
        get => Kind == BodyKind.Kinematic;
        set => Kind = value ? BodyKind.Kinematic : BodyKind.Dynamic;
    }

    internal Vector2 pendingForce;
    internal Vector2 pendingImpulse;
    internal int registryIndex = -1;
    int IListed.ListIndex { get => registryIndex; set => registryIndex = value; }

    /// <summary>Same as <see cref="Velocity"/>.</summary>
    public Vector2 LinearVelocity { get => Velocity; set => Velocity = value; }

    /// <summary>The object's world position in the plane.</summary>
    public Vector2 Position
    {
        get { var p = Transform.Position; return new Vector2(p.X, p.Y); }
        set => MovePosition(value);
    }

    /// <summary>Puts the object at a world position in the plane (z unchanged).</summary>
    public void MovePosition(Vector2 p)
    {
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(p.X, p.Y, z);
    }

    /// <summary>Adds a force, applied over the next physics step (newtons: velocity += force / mass × fixedDeltaTime).</summary>
    public void AddForce(Vector2 force) => pendingForce += force;

    public void AddForce(Vector2 force, ForceKind mode)
    {
        if (mode == ForceKind.Impulse) pendingImpulse += force;
        else pendingForce += force;
    }

    internal bool Participates => Simulated && IsLive;

    protected internal override void OnEnabled() => World.Current.Physics.Register(this);
    protected internal override void OnDisabled() => World.Current.Physics.Unregister(this);

    internal override void ResetForClone()
    {
        base.ResetForClone();
        pendingForce = pendingImpulse = default;
        registryIndex = -1;
    }
}
