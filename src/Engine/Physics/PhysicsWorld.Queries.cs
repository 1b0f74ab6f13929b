namespace Engine;

// Point and ray queries against the colliders as they are now (not as of the last step).
// Triggers are found too. Among colliders at one point, the front-most comes first: the highest
// SpriteRenderer.sortingOrder on the collider's object or a parent (0 without one), then the smallest z,
// then the collider made last.
public sealed partial class PhysicsWorld
{
    /// <summary>Front-to-back order of colliders under a point.</summary>
    internal readonly struct PickKey
    {
        public readonly int order;
        public readonly float z;
        public readonly int id;

        public PickKey(Component c, float z, int id)
        {
            order = c.GetComponentInParent<SpriteDrawer>()?.Order ?? 0;
            this.z = z;
            this.id = id;
        }

        /// <summary>True when this key is in front of <paramref name="o"/>.</summary>
        public bool InFrontOf(in PickKey o)
            => order != o.order ? order > o.order : z != o.z ? z < o.z : id > o.id;
    }

    private readonly List<PickKey> _pickKeys = new();

    private static float ZOf(Collider c) => c.Transform.Position.Z;

    internal Collider? OverlapPoint(Vector2 p)
    {
        Collider? best = null;
        PickKey bestKey = default;
        foreach (var c in _colliders2D)
        {
            if (!c.Participates || !c.ComputeShape().Contains(p)) continue;
            var key = new PickKey(c, ZOf(c), c.physicsId);
            if (best is null || key.InFrontOf(bestKey)) { best = c; bestKey = key; }
        }
        return best;
    }

    /// <summary>Fills <paramref name="results"/> with the 2D colliders at <paramref name="p"/>, front-most first.</summary>
    internal void OverlapPointAll(Vector2 p, List<Collider> results)
    {
        results.Clear();
        var keys = _pickKeys;
        keys.Clear();
        foreach (var c in _colliders2D)
        {
            if (!c.Participates || !c.ComputeShape().Contains(p)) continue;
            var key = new PickKey(c, ZOf(c), c.physicsId);
            int at = 0;
            while (at < keys.Count && keys[at].InFrontOf(key)) at++;
            keys.Insert(at, key);
            results.Insert(at, c);
        }
    }

    /// <summary>
    /// The front-most collider (2D, or 3D by its near face) under a world point, for the pointer. Only colliders
    /// not behind <paramref name="cameraZ"/> count.
    /// </summary>
    internal Component? PickAt(Vector2 p, float cameraZ)
    {
        Component? best = null;
        PickKey bestKey = default;
        foreach (var c in _colliders2D)
        {
            if (!c.Participates) continue;
            float z = ZOf(c);
            if (z < cameraZ || !c.ComputeShape().Contains(p)) continue;
            var key = new PickKey(c, z, c.physicsId);
            if (best is null || key.InFrontOf(bestKey)) { best = c; bestKey = key; }
        }
        foreach (var c in _colliders3D)
        {
            if (!c.Participates) continue;
            var s = c.ComputeShape();
            if (s.zMax < cameraZ || !s.Contains(p)) continue;
            var key = new PickKey(c, MathF.Max(s.zMin, cameraZ), c.physicsId);
            if (best is null || key.InFrontOf(bestKey)) { best = c; bestKey = key; }
        }
        return best;
    }

    internal RayHit Raycast2D(Vector2 origin, Vector2 direction, float distance)
    {
        var hit = default(RayHit);
        if (direction.LengthSquared() < 1e-12f || distance < 0) return hit;
        var d = Vector2.Normalize(direction);
        float best = float.PositiveInfinity;
        foreach (var c in _colliders2D)
        {
            if (!c.Participates) continue;
            var s = c.ComputeShape();
            if (!ShapeMath.Raycast(s, new Vector3(origin, 0), new Vector3(d, 0), distance, false, out float t, out var n, out _)) continue;
            if (t < best || t == best && hit.Collider is not null && new PickKey(c, ZOf(c), c.physicsId).InFrontOf(new PickKey(hit.Collider, ZOf(hit.Collider), hit.Collider.physicsId)))
            {
                best = t;
                hit = new RayHit(c, origin + d * t, new Vector2(n.X, n.Y), t);
            }
        }
        return hit;
    }

    internal bool Raycast3D(Ray ray, float maxDistance, out RayHit3D hit)
    {
        hit = default;
        if (ray.Direction.LengthSquared() < 1e-12f || maxDistance < 0) return false;
        var d = Vector3.Normalize(ray.Direction);
        float best = float.PositiveInfinity;
        foreach (var c in _colliders3D)
        {
            if (!c.Participates) continue;
            var s = c.ComputeShape();
            if (!ShapeMath.Raycast(s, ray.Origin, d, maxDistance, true, out float t, out var n, out bool inside) || inside) continue;
            if (t < best || t == best && hit.Collider is not null && c.physicsId > hit.Collider.physicsId)
            {
                best = t;
                hit = new RayHit3D(c, ray.Origin + d * t, n, t);
            }
        }
        return hit.Collider is not null;
    }
}
