namespace Engine;

/// <summary>
/// Draws a sprite in the world at its object's transform. Higher <see cref="sortingOrder"/> draws on top;
/// equal orders draw the nearer object (smaller z) on top. <see cref="size"/> overrides the sprite's natural size.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;
    public int sortingOrder;
    /// <summary>Drawn size in world units before scaling; null uses the sprite's natural size.</summary>
    public Vector2? size;
    public Material? material;

    public Vector2 DrawSize => size ?? sprite?.size ?? Vector2.One;
}

/// <summary>A surface property that can scroll: the texture offset of a repeating drawing (0..1 wraps).</summary>
public sealed class Material
{
    public string name { get; set; }
    public Vector2 mainTextureOffset { get; set; }
    public Vector2 mainTextureScale { get; set; } = Vector2.One;
    public Material(string name) => this.name = name;
}
