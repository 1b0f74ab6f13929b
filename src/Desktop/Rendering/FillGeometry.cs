namespace Desktop.Rendering;

/// <summary>
/// The visible part of a filled image as a triangle fan in the unit square (0..1, y up): the first
/// point is the fan's centre, the rest run along the outline. Empty when nothing shows.
/// </summary>
public static class FillGeometry
{
    public static List<Vector2> Fan(FillMethod method, int origin, bool clockwise, float amount)
    {
        var pts = new List<Vector2>();
        Fan(method, origin, clockwise, amount, pts);
        return pts;
    }

    /// <summary>The same fan into <paramref name="pts"/> (cleared first), so a frame needs no new list.</summary>
    public static void Fan(FillMethod method, int origin, bool clockwise, float amount, List<Vector2> pts)
    {
        pts.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    float x0 = origin == 1 ? 1 - amount : 0, x1 = origin == 1 ? 1 : amount;
                    pts.Add(new Vector2(x0, 0)); pts.Add(new Vector2(x1, 0)); pts.Add(new Vector2(x1, 1)); pts.Add(new Vector2(x0, 1));
                    return;
                }
            case FillMethod.Vertical:
                {
                    float y0 = origin == 1 ? 1 - amount : 0, y1 = origin == 1 ? 1 : amount;
                    pts.Add(new Vector2(0, y0)); pts.Add(new Vector2(1, y0)); pts.Add(new Vector2(1, y1)); pts.Add(new Vector2(0, y1));
                    return;
                }
        }
        var (centre, start, range) = Radial(method, origin & 3, clockwise);
        float sweep = range * amount * (clockwise ? -1 : 1);
        pts.Add(centre);
        // At most the start, four corners and the end; kept in sweep order (ascending distance along it).
        Span<float> along = stackalloc float[6];
        int n = 0;
        along[n++] = 0;
        foreach (var corner in Corners)
        {
            var d = corner - centre;
            if (d.LengthSquared() < 1e-8f) continue;
            float a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            float rel = Normalize((a - start) * MathF.Sign(sweep));
            if (rel > 1e-3f && rel < MathF.Abs(sweep) - 1e-3f) along[n++] = rel;
        }
        along[1..n].Sort();
        along[n++] = MathF.Abs(sweep);
        for (int i = 0; i < n; i++) pts.Add(Exit(centre, start + along[i] * MathF.Sign(sweep)));
    }

    private static readonly Vector2[] Corners = { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };

    /// <summary>Centre, start direction (degrees, counter-clockwise from +x) and full sweep of a radial fill.</summary>
    private static (Vector2 centre, float start, float range) Radial(FillMethod method, int origin, bool clockwise)
    {
        switch (method)
        {
            case FillMethod.Radial90:
                {
                    // 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.
                    Vector2[] c = { new(0, 0), new(0, 1), new(1, 1), new(1, 0) };
                    float[] inward = { 45, -45, -135, 135 };
                    return (c[origin], inward[origin] + (clockwise ? 45 : -45), 90);
                }
            case FillMethod.Radial180:
                {
                    // 0 bottom, 1 left, 2 top, 3 right: the centre is that edge's middle.
                    Vector2[] c = { new(0.5f, 0), new(0, 0.5f), new(0.5f, 1), new(1, 0.5f) };
                    float[] inward = { 90, 0, -90, 180 };
                    return (c[origin], inward[origin] + (clockwise ? 90 : -90), 180);
                }
            default:
                {
                    // 0 bottom, 1 right, 2 top, 3 left: where the fill starts, seen from the centre.
                    float[] start = { -90, 0, 90, 180 };
                    return (new Vector2(0.5f, 0.5f), start[origin], 360);
                }
        }
    }

    private static float Normalize(float degrees)
    {
        float r = degrees % 360f;
        return r < 0 ? r + 360f : r;
    }

    /// <summary>Where a ray from <paramref name="from"/> at <paramref name="degrees"/> leaves the unit square.</summary>
    private static Vector2 Exit(Vector2 from, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        float dx = MathF.Cos(rad), dy = MathF.Sin(rad);
        if (MathF.Abs(dx) < 1e-6f) dx = 0;
        if (MathF.Abs(dy) < 1e-6f) dy = 0;
        float tx = dx > 0 ? (1 - from.X) / dx : dx < 0 ? -from.X / dx : float.PositiveInfinity;
        float ty = dy > 0 ? (1 - from.Y) / dy : dy < 0 ? -from.Y / dy : float.PositiveInfinity;
        float t = MathF.Min(tx, ty);
        if (float.IsInfinity(t)) t = 0;
        var p = from + new Vector2(dx, dy) * t;
        return new Vector2(Math.Clamp(p.X, 0, 1), Math.Clamp(p.Y, 0, 1));
    }
}
