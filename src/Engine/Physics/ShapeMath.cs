namespace Engine;

/// <summary>
/// Overlap tests between shapes by separating axes: box–box tries the edge normals of both boxes,
/// box–circle the box's edge normals and the axis from the nearest corner to the circle's centre.
/// </summary>
internal static class ShapeMath
{
    /// <summary>
    /// True when the shapes overlap or are closer than <paramref name="tolerance"/> (world units).
    /// <paramref name="normal"/> is a unit vector pointing from <paramref name="a"/> towards <paramref name="b"/>;
    /// <paramref name="depth"/> is how far they interpenetrate along it (negative when only within the tolerance).
    /// </summary>
    public static bool Overlap(in Shape2D a, in Shape2D b, float tolerance, out Vector2 normal, out float depth)
    {
        normal = default;
        depth = 0;
        if (a.IsEmpty || b.IsEmpty || !a.BoundsOverlap(b, tolerance)) return false;
        if (a.kind == ShapeKind.Box && b.kind == ShapeKind.Box) return BoxBox(a, b, tolerance, out normal, out depth);
        if (a.kind == ShapeKind.Circle && b.kind == ShapeKind.Circle) return CircleCircle(a, b, tolerance, out normal, out depth);
        if (a.kind == ShapeKind.Box) return BoxCircle(a, b, tolerance, out normal, out depth);
        bool hit = BoxCircle(b, a, tolerance, out normal, out depth);
        normal = -normal;
        return hit;
    }

    private static float Radius(in Shape2D box, Vector2 axis)
        => MathF.Abs(Vector2.Dot(box.u, axis)) + MathF.Abs(Vector2.Dot(box.v, axis));

    private static Vector2 EdgeNormal(Vector2 edge) => Vector2.Normalize(new Vector2(-edge.Y, edge.X));

    /// <summary>Projects both shapes on <paramref name="axis"/>; false when they are apart on it.</summary>
    private static bool TryAxis(Vector2 axis, Vector2 centreDelta, float ra, float rb, float tolerance, ref float best, ref Vector2 bestAxis)
    {
        float d = Vector2.Dot(centreDelta, axis);
        float overlap = ra + rb - MathF.Abs(d);
        if (overlap < -tolerance) return false;
        if (overlap < best)
        {
            best = overlap;
            bestAxis = d < 0 ? -axis : axis;
        }
        return true;
    }

    private static bool BoxBox(in Shape2D a, in Shape2D b, float tolerance, out Vector2 normal, out float depth)
    {
        var delta = b.center - a.center;
        float best = float.MaxValue;
        var bestAxis = Vector2.UnitY;
        normal = default;
        depth = 0;
        Span<Vector2> axes = stackalloc Vector2[] { EdgeNormal(a.u), EdgeNormal(a.v), EdgeNormal(b.u), EdgeNormal(b.v) };
        foreach (var axis in axes)
            if (!TryAxis(axis, delta, Radius(a, axis), Radius(b, axis), tolerance, ref best, ref bestAxis)) return false;
        normal = bestAxis;
        depth = best;
        return true;
    }

    private static bool BoxCircle(in Shape2D box, in Shape2D circle, float tolerance, out Vector2 normal, out float depth)
    {
        var delta = circle.center - box.center;
        float best = float.MaxValue;
        var bestAxis = Vector2.UnitY;
        normal = default;
        depth = 0;
        if (!TryAxis(EdgeNormal(box.u), delta, Radius(box, EdgeNormal(box.u)), circle.radius, tolerance, ref best, ref bestAxis)) return false;
        if (!TryAxis(EdgeNormal(box.v), delta, Radius(box, EdgeNormal(box.v)), circle.radius, tolerance, ref best, ref bestAxis)) return false;

        var nearest = box.center;
        float nearestD = float.MaxValue;
        for (int i = 0; i < 4; i++)
        {
            var corner = box.center + ((i & 1) == 0 ? box.u : -box.u) + ((i & 2) == 0 ? box.v : -box.v);
            float d = Vector2.DistanceSquared(corner, circle.center);
            if (d < nearestD) { nearestD = d; nearest = corner; }
        }
        var toCentre = circle.center - nearest;
        if (toCentre.LengthSquared() > 1e-12f)
        {
            var axis = Vector2.Normalize(toCentre);
            if (!TryAxis(axis, delta, Radius(box, axis), circle.radius, tolerance, ref best, ref bestAxis)) return false;
        }
        normal = bestAxis;
        depth = best;
        return true;
    }

    private static bool CircleCircle(in Shape2D a, in Shape2D b, float tolerance, out Vector2 normal, out float depth)
    {
        var delta = b.center - a.center;
        float dist = delta.Length();
        depth = a.radius + b.radius - dist;
        normal = dist > 1e-6f ? delta / dist : Vector2.UnitY;
        return depth >= -tolerance;
    }

    /// <summary>
    /// Where a ray first meets the shape, as a distance along the unit <paramref name="dir"/>, up to
    /// <paramref name="maxDistance"/>. A ray that starts inside reports distance 0 with <paramref name="inside"/> set.
    /// With <paramref name="withZ"/> the ray is 3D and must also cross the shape's z range.
    /// </summary>
    public static bool Raycast(in Shape2D s, Vector3 origin, Vector3 dir, float maxDistance, bool withZ,
        out float distance, out Vector3 normal, out bool inside)
    {
        distance = 0;
        normal = default;
        inside = false;
        if (s.IsEmpty) return false;
        var o = new Vector2(origin.X, origin.Y);
        var d = new Vector2(dir.X, dir.Y);
        float tMin = 0, tMax = maxDistance, enterSign = 0;
        int entered = -1;

        if (withZ && !Slab(origin.Z, dir.Z, s.zMin, s.zMax, 2, ref tMin, ref tMax, ref entered, ref enterSign)) return false;

        if (s.kind == ShapeKind.Box)
        {
            float det = Shape2D.Cross(s.u, s.v);
            var rel = o - s.center;
            if (!Slab(Shape2D.Cross(rel, s.v) / det, Shape2D.Cross(d, s.v) / det, -1, 1, 0, ref tMin, ref tMax, ref entered, ref enterSign)) return false;
            if (!Slab(Shape2D.Cross(s.u, rel) / det, Shape2D.Cross(s.u, d) / det, -1, 1, 1, ref tMin, ref tMax, ref entered, ref enterSign)) return false;
            float side = enterSign * MathF.Sign(det);
            if (entered == 0) normal = Planar(new Vector2(s.v.Y, -s.v.X), side);
            else if (entered == 1) normal = Planar(new Vector2(-s.u.Y, s.u.X), side);
        }
        else
        {
            var f = o - s.center;
            float a = Vector2.Dot(d, d);
            float c = Vector2.Dot(f, f) - s.radius * s.radius;
            if (a < 1e-12f)
            {
                if (c > 0) return false;
            }
            else
            {
                float b = Vector2.Dot(f, d);
                float disc = b * b - a * c;
                if (disc < 0) return false;
                float root = MathF.Sqrt(disc);
                float t0 = (-b - root) / a, t1 = (-b + root) / a;
                if (t0 > tMin) { tMin = t0; entered = 3; }
                if (t1 < tMax) tMax = t1;
                if (tMin > tMax) return false;
                if (entered == 3) normal = Planar(o + d * tMin - s.center, 1);
            }
        }
        if (entered == 2) normal = new Vector3(0, 0, enterSign);
        distance = tMin;
        inside = entered < 0;
        if (inside) normal = -dir;
        return true;
    }

    private static Vector3 Planar(Vector2 direction, float sign)
    {
        var n = Vector2.Normalize(direction) * sign;
        return new Vector3(n.X, n.Y, 0);
    }

    /// <summary>Clips [tMin, tMax] to where lo ≤ s0 + s1·t ≤ hi; records which slab was entered last.</summary>
    private static bool Slab(float s0, float s1, float lo, float hi, int id, ref float tMin, ref float tMax, ref int entered, ref float enterSign)
    {
        if (MathF.Abs(s1) < 1e-12f) return s0 >= lo - 1e-6f && s0 <= hi + 1e-6f;
        float t1 = (lo - s0) / s1, t2 = (hi - s0) / s1;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tMin) { tMin = t1; entered = id; enterSign = s1 > 0 ? -1 : 1; }
        if (t2 < tMax) tMax = t2;
        return tMin <= tMax;
    }
}
