namespace Engine;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

/// <summary>A 2D body: gravity, velocity and forces move dynamic bodies; kinematic bodies only report contacts.</summary>
public sealed class Rigidbody2D : Behaviour
{
    public RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    public float gravityScale = 1f;
    public float mass = 1f;
    public Vector2 velocity;
    /// <summary>When false the body takes no part in the simulation (no motion, no contacts).</summary>
    public bool simulated = true;
    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    internal Vector2 pendingForce;

    /// <summary>Adds a force (applied over the next physics step, in world units per second squared times mass).</summary>
    public void AddForce(Vector2 force) => pendingForce += force;
}
