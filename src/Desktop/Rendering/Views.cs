namespace Desktop.Rendering;

/// <summary>Maps from world units and canvas pixels to target pixels (origin top-left, y down).</summary>
public static class Views
{
    /// <summary>The camera's view: its position at the target's centre, 2 × orthographicSize world units tall.</summary>
    public static Affine2D WorldToTarget(Vector3 cameraPosition, float orthographicSize, int targetWidth, int targetHeight)
    {
        float k = targetHeight / (2f * MathF.Max(orthographicSize, 1e-4f));
        return new Affine2D(k, 0, 0, -k, targetWidth / 2f - cameraPosition.X * k, targetHeight / 2f + cameraPosition.Y * k);
    }

    /// <summary>A screen canvas: design pixels from the screen centre, y up, at <paramref name="scale"/> target pixels per design pixel.</summary>
    public static Affine2D CanvasToTarget(Vector2 design, float scale)
        => new(scale, 0, 0, -scale, design.X / 2 * scale, design.Y / 2 * scale);

    /// <summary>
    /// Corners of a sprite in target pixels: bottom-left, bottom-right, top-right, top-left of the picture.
    /// The rectangle is the drawn size placed by the sprite's pivot; a flip mirrors it about the pivot.
    /// </summary>
    public static (Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl) SpriteCorners(SpriteDrawer sr, in Affine2D worldToTarget)
    {
        var size = sr.DrawSize;
        var pivot = sr.Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        var map = Affine2D.FromMatrix(sr.Transform.LocalToWorld).Then(worldToTarget);
        float x0 = -pivot.X * size.X, x1 = (1 - pivot.X) * size.X;
        float y0 = -pivot.Y * size.Y, y1 = (1 - pivot.Y) * size.Y;
        float fx = sr.FlipX ? -1 : 1, fy = sr.FlipY ? -1 : 1;
        return (map.Apply(x0 * fx, y0 * fy), map.Apply(x1 * fx, y0 * fy), map.Apply(x1 * fx, y1 * fy), map.Apply(x0 * fx, y1 * fy));
    }
}
