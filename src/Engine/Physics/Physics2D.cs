namespace Engine;

/// <summary>2D physics settings and queries of the current world. Queries see triggers too.</summary>
public static class Physics2D
{
    private static PhysicsWorld W => World.Current.Physics;

    /// <summary>World units per second squared.</summary>
    public static Vector2 gravity
    {
        get => W.gravity;
        set => W.gravity = value;
    }

    /// <summary>The front-most 2D collider containing the world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point) => W.OverlapPoint(point);

    /// <summary>Every 2D collider containing the world point, front-most first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point)
    {
        var list = new List<Collider2D>();
        W.OverlapPointAll(point, list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders at the point, front-most first.</summary>
    public static int OverlapPointNonAlloc(Vector2 point, List<Collider2D> results)
    {
        W.OverlapPointAll(point, results);
        return results.Count;
    }

    /// <summary>
    /// The first 2D collider along a ray from <paramref name="origin"/> (world units) within <paramref name="distance"/>.
    /// A collider the ray starts in is hit at distance 0. The result reads false when nothing was hit.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
        => W.Raycast2D(origin, direction, distance);
}

/// <summary>Where a 2D ray met a collider; false when it met none.</summary>
public readonly struct RaycastHit2D
{
    public Collider2D? collider { get; }
    /// <summary>World point of the hit.</summary>
    public Vector2 point { get; }
    /// <summary>Outward unit normal of the surface at the hit.</summary>
    public Vector2 normal { get; }
    /// <summary>World units from the ray's origin.</summary>
    public float distance { get; }
    public Transform? transform => collider?.transform;
    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;

    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
