namespace Engine;

/// <summary>A 3D collider. The game is flat: boxes are tested in the x/y plane, with an overlap on z as well.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;
    public Vector3 center;
    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();
}

public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;
}

/// <summary>A 3D body; only its presence matters: a trigger pair reports contacts when one side has a body.</summary>
public sealed class Rigidbody : Behaviour
{
    public bool isKinematic = true;
    public bool useGravity;
}
