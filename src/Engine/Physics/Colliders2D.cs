namespace Engine;

/// <summary>A 2D collider in the game's plane (x, y). Triggers report contacts; others also collide.</summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger;
    /// <summary>Centre offset in the object's local units.</summary>
    public Vector2 offset;
    public Rigidbody2D? attachedRigidbody => GetComponentInParent<Rigidbody2D>();
}

/// <summary>An oriented box: size in local units, rotated and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;
}

/// <summary>A circle: radius in local units, scaled by the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;
}

/// <summary>What a non-trigger 2D contact reports.</summary>
public sealed class Collision2D
{
    public Collider2D collider { get; }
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
