using Desktop.Art;

namespace Desktop.Rendering;

/// <summary>Where a particle's picture lies on the target, and the soft dot drawn for particles without a sprite.</summary>
internal static class ParticlesGeometry
{
    /// <summary>
    /// The picture's width and height as fractions of the particle's size: the longer side is the size, the
    /// other keeps the drawing's proportions (a drop stays taller than wide). A square for no sprite.
    /// </summary>
    public static Vector2 Box(Sprite? sprite) => sprite is null ? Vector2.One : Box(sprite.PixelSize);

    /// <summary>The same for a drawing of <paramref name="px"/> pixels (its view box).</summary>
    public static Vector2 Box(Vector2 px)
    {
        if (!(px.X > 0 && px.Y > 0)) return Vector2.One;
        return px.X >= px.Y ? new Vector2(1, px.Y / px.X) : new Vector2(px.X / px.Y, 1);
    }

    /// <summary>
    /// Corners in target pixels (bottom-left, bottom-right, top-right, top-left of the picture) of a particle of
    /// <paramref name="box"/> × its size, placed by <paramref name="pivot"/> at its position and turned by its rotation.
    /// </summary>
    public static (Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl) Corners(in Particle p, Vector2 box, Vector2 pivot, in Affine2D worldToTarget)
    {
        float w = p.Size * box.X, h = p.Size * box.Y;
        float x0 = -pivot.X * w, x1 = (1 - pivot.X) * w;
        float y0 = -pivot.Y * h, y1 = (1 - pivot.Y) * h;
        var (sin, cos) = MathF.SinCos(p.Rotation * (MathF.PI / 180f));
        float px = p.Position.X, py = p.Position.Y;
        var m = worldToTarget;
        Vector2 At(float x, float y) => m.Apply(px + x * cos - y * sin, py + x * sin + y * cos);
        return (At(x0, y0), At(x1, y0), At(x1, y1), At(x0, y1));
    }

    /// <summary>True when no part of the quad is inside the target of the given size.</summary>
    public static bool Outside(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float width, float height)
    {
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return maxX < 0 || maxY < 0 || minX > width || minY > height;
    }

    /// <summary>A white dot fading smoothly to clear at its rim, premultiplied.</summary>
    public static PixelImage SoftDot(int size = 64)
    {
        var rgba = new byte[size * size * 4];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float t = Math.Clamp(1 - d, 0, 1);
                byte a = (byte)MathF.Round(255 * t * t * (3 - 2 * t));
                int i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = rgba[i + 3] = a;
            }
        return new PixelImage(size, size, rgba);
    }
}
