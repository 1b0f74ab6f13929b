namespace Engine;

internal enum ShapeKind : byte { None, Box, Circle }

/// <summary>
/// A collider's outline in world space, in the x/y plane: a box is a parallelogram (centre plus two
/// half-edge vectors, so rotation and any scale are kept), a circle a centre and radius. 3D boxes add
/// their z range. <see cref="ShapeKind.None"/> stands for a collapsed shape (zero size or scale), which
/// meets nothing.
/// </summary>
internal struct Shape2D
{
    public ShapeKind kind;
    public Vector2 center;
    /// <summary>Half-edge vectors of a box, world units.</summary>
    public Vector2 u, v;
    public float radius;
    public float zMin, zMax;
    /// <summary>Axis-aligned bounds, world units.</summary>
    public Vector2 min, max;

    private const float Degenerate = 1e-10f;

    public readonly bool IsEmpty => kind == ShapeKind.None;

    public static Shape2D Box(in Matrix4x4 m, Vector2 offset, Vector2 size)
    {
        var s = new Shape2D
        {
            kind = ShapeKind.Box,
            center = Vector2.Transform(offset, m),
            u = Vector2.TransformNormal(new Vector2(size.X * 0.5f, 0), m),
            v = Vector2.TransformNormal(new Vector2(0, size.Y * 0.5f), m),
            zMin = m.M43, zMax = m.M43,
        };
        s.Finish();
        return s;
    }

    public static Shape2D Box3D(in Matrix4x4 m, Vector3 center, Vector3 size)
    {
        var c = Vector3.Transform(center, m);
        var hx = Vector3.TransformNormal(new Vector3(size.X * 0.5f, 0, 0), m);
        var hy = Vector3.TransformNormal(new Vector3(0, size.Y * 0.5f, 0), m);
        var hz = Vector3.TransformNormal(new Vector3(0, 0, size.Z * 0.5f), m);
        float dz = MathF.Abs(hx.Z) + MathF.Abs(hy.Z) + MathF.Abs(hz.Z);
        var s = new Shape2D
        {
            kind = ShapeKind.Box,
            center = new Vector2(c.X, c.Y),
            u = new Vector2(hx.X, hx.Y),
            v = new Vector2(hy.X, hy.Y),
            zMin = c.Z - dz, zMax = c.Z + dz,
        };
        s.Finish();
        return s;
    }

    public static Shape2D Circle(in Matrix4x4 m, Vector2 offset, float radius, Vector3 lossyScale)
    {
        var s = new Shape2D
        {
            kind = ShapeKind.Circle,
            center = Vector2.Transform(offset, m),
            radius = radius * MathF.Max(MathF.Abs(lossyScale.X), MathF.Abs(lossyScale.Y)),
            zMin = m.M43, zMax = m.M43,
        };
        s.Finish();
        return s;
    }

    private void Finish()
    {
        Vector2 ext;
        if (kind == ShapeKind.Box)
        {
            if (MathF.Abs(Cross(u, v)) < Degenerate || !float.IsFinite(u.X + u.Y + v.X + v.Y)) { kind = ShapeKind.None; return; }
            ext = new Vector2(MathF.Abs(u.X) + MathF.Abs(v.X), MathF.Abs(u.Y) + MathF.Abs(v.Y));
        }
        else
        {
            if (!(radius > 0) || !float.IsFinite(radius)) { kind = ShapeKind.None; return; }
            ext = new Vector2(radius, radius);
        }
        min = center - ext;
        max = center + ext;
    }

    internal static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>True when <paramref name="p"/> is inside or on the outline.</summary>
    public readonly bool Contains(Vector2 p)
    {
        switch (kind)
        {
            case ShapeKind.Box:
            {
                var d = p - center;
                float det = Cross(u, v);
                float a = Cross(d, v) / det, b = Cross(u, d) / det;
                const float edge = 1f + 1e-5f;
                return MathF.Abs(a) <= edge && MathF.Abs(b) <= edge;
            }
            case ShapeKind.Circle:
                return Vector2.DistanceSquared(p, center) <= radius * radius * (1f + 1e-5f);
            default:
                return false;
        }
    }

    public readonly bool BoundsOverlap(in Shape2D o, float tolerance)
        => min.X <= o.max.X + tolerance && o.min.X <= max.X + tolerance
        && min.Y <= o.max.Y + tolerance && o.min.Y <= max.Y + tolerance;

    public readonly bool ZOverlap(in Shape2D o, float tolerance)
        => zMin <= o.zMax + tolerance && o.zMin <= zMax + tolerance;
}
