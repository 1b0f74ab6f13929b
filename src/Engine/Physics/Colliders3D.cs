namespace Engine;

/// <summary>
/// A 3D collider. The game is flat: boxes are tested in the x/y plane as oriented boxes, with an
/// overlap of their z ranges as well (rotations about x or y only tilt the outline's edges in the plane).
/// Only triggers report contacts between 3D colliders; 3D colliders never meet 2D ones.
/// </summary>
public abstract class Collider3D : SwitchableComponent, IListed
{
    public bool IsTrigger;
    /// <summary>Centre in the object's local units.</summary>
    public Vector3 Center;
    public PhysicsBody3D? Body => GetComponentInParent<PhysicsBody3D>();

    internal int physicsId;
    internal int registryIndex = -1;
    int IListed.ListIndex { get => registryIndex; set => registryIndex = value; }
    internal Shape2D shape;
    internal PhysicsBody3D? stepBody;

    internal abstract Shape2D ComputeShape();

    internal bool Participates => registryIndex >= 0 && IsLive;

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

public sealed class BoxCollider3D : Collider3D
{
    public Vector3 Size = Vector3.One;

    internal override Shape2D ComputeShape() => Shape2D.Box3D(Transform.LocalToWorld, Center, Size);
}

/// <summary>A 3D body; only its presence matters: a trigger pair reports contacts when one side has a body.</summary>
public sealed class PhysicsBody3D : SwitchableComponent
{
    public bool IsKinematic = true;
    public bool UsesGravity;
}
