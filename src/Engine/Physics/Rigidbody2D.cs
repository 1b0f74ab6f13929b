namespace Engine;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

/// <summary>How <see cref="Rigidbody2D.AddForce(Vector2, ForceMode2D)"/> changes the velocity.</summary>
public enum ForceMode2D
{
    /// <summary>A force over one physics step: velocity += force / mass × <see cref="Time.fixedDeltaTime"/>.</summary>
    Force,
    /// <summary>An instant push: velocity += force / mass.</summary>
    Impulse,
}

/// <summary>
/// A 2D body. Dynamic bodies fall with gravity (<see cref="PhysicsWorld.gravity"/> × <see cref="gravityScale"/>),
/// take forces and are pushed out of the non-trigger colliders they run into; kinematic bodies move by their
/// velocity only; static bodies stay put. Every kind makes its colliders report contacts.
/// A body that is not <see cref="simulated"/> (or is switched off) keeps its velocity but does not move,
/// and its colliders take no part in contacts or pointer hits.
/// </summary>
public sealed class Rigidbody2D : Behaviour, IListed
{
    public RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    public float gravityScale = 1f;
    /// <summary>Mass in kilograms; forces divide by it.</summary>
    public float mass = 1f;
    /// <summary>World units per second.</summary>
    public Vector2 velocity;
    /// <summary>When false the body takes no part in the simulation (no motion, no contacts).</summary>
    public bool simulated = true;
    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    internal Vector2 pendingForce;
    internal Vector2 pendingImpulse;
    internal int registryIndex = -1;
    int IListed.ListIndex { get => registryIndex; set => registryIndex = value; }

    /// <summary>Same as <see cref="velocity"/>.</summary>
    public Vector2 linearVelocity { get => velocity; set => velocity = value; }

    /// <summary>The object's world position in the plane.</summary>
    public Vector2 position
    {
        get { var p = transform.position; return new Vector2(p.X, p.Y); }
        set => MovePosition(value);
    }

    /// <summary>Puts the object at a world position in the plane (z unchanged).</summary>
    public void MovePosition(Vector2 p)
    {
        var z = transform.position.Z;
        transform.position = new Vector3(p.X, p.Y, z);
    }

    /// <summary>Adds a force, applied over the next physics step (newtons: velocity += force / mass × fixedDeltaTime).</summary>
    public void AddForce(Vector2 force) => pendingForce += force;

    public void AddForce(Vector2 force, ForceMode2D mode)
    {
        if (mode == ForceMode2D.Impulse) pendingImpulse += force;
        else pendingForce += force;
    }

    internal bool Participates => simulated && isActiveAndEnabled;

    protected internal override void OnEnable() => World.Current.Physics.Register(this);
    protected internal override void OnDisable() => World.Current.Physics.Unregister(this);

    internal override void ResetForClone()
    {
        base.ResetForClone();
        pendingForce = pendingImpulse = default;
        registryIndex = -1;
    }
}
