namespace Desktop.Rendering;

/// <summary>A picture on the graphics card: a texture and the part of it (texture coordinates, v down) that holds the picture.</summary>
public readonly record struct TextureRegion(uint TextureId, float U0, float V0, float U1, float V1, int Width, int Height)
{
    /// <summary>Texture coordinates of a point of the picture given in the unit square (y up).</summary>
    public Vector2 Uv(Vector2 unit) => new(U0 + unit.X * (U1 - U0), V0 + (1 - unit.Y) * (V1 - V0));
}
