namespace Desktop.Rendering;

/// <summary>A 2D affine map p' = (x·A + y·C + Tx, x·B + y·D + Ty): x axis (A, B), y axis (C, D).</summary>
public readonly record struct Affine2D(float A, float B, float C, float D, float Tx, float Ty)
{
    public static Affine2D Identity => new(1, 0, 0, 1, 0, 0);

    /// <summary>The x/y part of an object's local-to-world matrix (row vectors).</summary>
    public static Affine2D FromMatrix(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    public Vector2 Apply(Vector2 p) => new(p.X * A + p.Y * C + Tx, p.X * B + p.Y * D + Ty);
    public Vector2 Apply(float x, float y) => new(x * A + y * C + Tx, x * B + y * D + Ty);

    /// <summary>First this map, then <paramref name="next"/>.</summary>
    public Affine2D Then(in Affine2D next) => new(
        A * next.A + B * next.C, A * next.B + B * next.D,
        C * next.A + D * next.C, C * next.B + D * next.D,
        Tx * next.A + Ty * next.C + next.Tx, Tx * next.B + Ty * next.D + next.Ty);

    public Affine2D Inverse()
    {
        float det = A * D - B * C;
        if (MathF.Abs(det) < 1e-12f) return Identity;
        float ia = D / det, ib = -B / det, ic = -C / det, id = A / det;
        return new Affine2D(ia, ib, ic, id, -(Tx * ia + Ty * ic), -(Tx * ib + Ty * id));
    }

    /// <summary>Length of the mapped x axis (scale along x).</summary>
    public float ScaleX => MathF.Sqrt(A * A + B * B);
    public float ScaleY => MathF.Sqrt(C * C + D * D);
    /// <summary>True when the map mirrors (its determinant is negative).</summary>
    public bool Mirrors => A * D - B * C < 0;
}
