namespace Engine;

/// <summary>3D queries of the current world. Rays see triggers too; a collider the ray starts inside is not hit.</summary>
public static class Physics
{
    /// <summary>The nearest 3D collider along the ray within <paramref name="maxDistance"/> world units.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity)
        => World.Current.Physics.Raycast3D(ray, maxDistance, out hitInfo);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity)
        => World.Current.Physics.Raycast3D(ray, maxDistance, out _);
}

/// <summary>Where a 3D ray met a collider.</summary>
public readonly struct RaycastHit
{
    public Collider? collider { get; }
    /// <summary>World point of the hit.</summary>
    public Vector3 point { get; }
    /// <summary>Outward unit normal of the surface at the hit.</summary>
    public Vector3 normal { get; }
    /// <summary>World units from the ray's origin.</summary>
    public float distance { get; }
    public Transform? transform => collider?.transform;
    public Rigidbody? rigidbody => collider?.attachedRigidbody;

    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }
}
