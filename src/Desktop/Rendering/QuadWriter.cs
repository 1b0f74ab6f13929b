using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Sends textured quads to Raylib's batch (rlgl). Colours are premultiplied here, as every texture is.
/// Consecutive quads on the same texture end up in one draw call.
/// </summary>
internal static class QuadWriter
{
    /// <summary>Tint as premultiplied bytes.</summary>
    public static (byte r, byte g, byte b, byte a) Premultiply(Color c)
    {
        float a = Math.Clamp(c.A, 0, 1);
        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return (B(Math.Clamp(c.R, 0, 1) * a), B(Math.Clamp(c.G, 0, 1) * a), B(Math.Clamp(c.B, 0, 1) * a), B(a));
    }

    /// <summary>A quad with corners given with their texture coordinates, in target pixels (y down).</summary>
    public static void Quad(uint texture, Color tint,
        Vector2 p0, Vector2 uv0, Vector2 p1, Vector2 uv1, Vector2 p2, Vector2 uv2, Vector2 p3, Vector2 uv3)
    {
        var (r, g, b, a) = Premultiply(tint);
        if (a == 0) return;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(uv0.X, uv0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(uv1.X, uv1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(uv2.X, uv2.Y); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(uv3.X, uv3.Y); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
    }

    /// <summary>A triangle fan (first point the centre) as degenerate quads, so it shares the quad batch.</summary>
    public static void Fan(uint texture, Color tint, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs)
    {
        var (r, g, b, a) = Premultiply(tint);
        if (a == 0 || points.Length < 3) return;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        for (int i = 1; i + 1 < points.Length; i++)
        {
            Rlgl.TexCoord2f(uvs[0].X, uvs[0].Y); Rlgl.Vertex2f(points[0].X, points[0].Y);
            Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y); Rlgl.Vertex2f(points[i].X, points[i].Y);
            Rlgl.TexCoord2f(uvs[i + 1].X, uvs[i + 1].Y); Rlgl.Vertex2f(points[i + 1].X, points[i + 1].Y);
            Rlgl.TexCoord2f(uvs[i + 1].X, uvs[i + 1].Y); Rlgl.Vertex2f(points[i + 1].X, points[i + 1].Y);
        }
        Rlgl.End();
    }
}
