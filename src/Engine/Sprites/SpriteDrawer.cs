namespace Engine;

/// <summary>
/// Draws a sprite in the world at its object's transform. Higher <see cref="Order"/> draws on top;
/// equal orders draw the nearer object (smaller z) on top. <see cref="Size"/> overrides the sprite's natural size.
/// </summary>
public sealed class SpriteDrawer : SwitchableComponent
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX;
    public bool FlipY;
    public int Order;
    /// <summary>Drawn size in world units before scaling; null uses the sprite's natural size.</summary>
    public Vector2? Size;
    public Material? Material;

    public Vector2 DrawSize => Size ?? Sprite?.Size ?? Vector2.One;
}

/// <summary>A surface property that can scroll: the texture offset of a repeating drawing (0..1 wraps).</summary>
public sealed class Material
{
    public string Name { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Material(string name) => this.Name = name;
}
