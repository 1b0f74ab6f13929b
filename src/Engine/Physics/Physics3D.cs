namespace Engine;

/// <summary>3D queries of the current world. Rays see triggers too; a collider the ray starts inside is not hit.</summary>
public static class Physics3D
{
    /// <summary>The nearest 3D collider along the ray within <paramref name="maxDistance"/> world units.</summary>
    public static bool CastRay(Ray ray, out RayHit3D hitInfo, float maxDistance = float.PositiveInfinity)
        => World.Current.Physics.Raycast3D(ray, maxDistance, out hitInfo);

    public static bool CastRay(Ray ray, float maxDistance = float.PositiveInfinity)
        => World.Current.Physics.Raycast3D(ray, maxDistance, out _);
}

/// <summary>Where a 3D ray met a collider.</summary>
public readonly struct RayHit3D
{
    public Collider3D? Collider { get; }
    /// <summary>World point of the hit.</summary>
    public Vector3 Point { get; }
    /// <summary>Outward unit normal of the surface at the hit.</summary>
    public Vector3 Normal { get; }
    /// <summary>World units from the ray's origin.</summary>
    public float Distance { get; }
    public Transform? Transform => Collider?.Transform;
    public PhysicsBody3D? Body => Collider?.Body;

    internal RayHit3D(Collider3D collider, Vector3 point, Vector3 normal, float distance)
    {
        this.Collider = collider;
        this.Point = point;
        this.Normal = normal;
        this.Distance = distance;
    }
}
