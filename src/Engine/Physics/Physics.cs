namespace Engine;

/// <summary>2D physics settings and queries of the current world. Queries see triggers too.</summary>
public static class Physics
{
    private static PhysicsWorld W => World.Current.Physics;

    /// <summary>World units per second squared.</summary>
    public static Vector2 Gravity
    {
        get => W.Gravity;
        set => W.Gravity = value;
    }

    /// <summary>The front-most 2D collider containing the world point, or null.</summary>
    public static Collider? OverlapPoint(Vector2 point) => W.OverlapPoint(point);

    /// <summary>Every 2D collider containing the world point, front-most first.</summary>
    public static Collider[] OverlapPointAll(Vector2 point)
    {
        var list = new List<Collider>();
        W.OverlapPointAll(point, list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders at the point, front-most first.</summary>
    public static int OverlapPointInto(Vector2 point, List<Collider> results)
    {
        W.OverlapPointAll(point, results);
        return results.Count;
    }

    /// <summary>
    /// The first 2D collider along a ray from <paramref name="origin"/> (world units) within <paramref name="distance"/>.
    /// A collider the ray starts in is hit at distance 0. The result reads false when nothing was hit.
    /// </summary>
    public static RayHit CastRay(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
        => W.Raycast2D(origin, direction, distance);
}

/// <summary>Where a 2D ray met a collider; false when it met none.</summary>
public readonly struct RayHit
{
    public Collider? Collider { get; }
    /// <summary>World point of the hit.</summary>
    public Vector2 Point { get; }
    /// <summary>Outward unit normal of the surface at the hit.</summary>
    public Vector2 Normal { get; }
    /// <summary>World units from the ray's origin.</summary>
    public float Distance { get; }
    public Transform? Transform => Collider?.Transform;
    public PhysicsBody? Body => Collider?.Body;

    internal RayHit(Collider collider, Vector2 point, Vector2 normal, float distance)
    {
        this.Collider = collider;
        this.Point = point;
        this.Normal = normal;
        this.Distance = distance;
    }

    public static implicit operator bool(RayHit hit) => hit.Collider is not null;
}
