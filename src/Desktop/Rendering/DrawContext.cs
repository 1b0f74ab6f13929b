namespace Desktop.Rendering;

/// <summary>
/// Extra things drawn among the world's sprites (particle effects, say). The renderer asks each source
/// every frame; its drawables are sorted with the sprites by sorting order, then z (larger is further
/// back), then the owner's creation order.
/// </summary>
public interface IWorldDrawSource
{
    void Collect(World world, ICollection<WorldDrawable> into);
}

/// <summary>One thing to draw among the sprites; <see cref="Draw"/> is called at its place in the order.</summary>
public readonly record struct WorldDrawable(int SortingOrder, float Z, SceneObject Owner, Action<DrawContext> Draw);

/// <summary>What a drawable may use while it draws: the mapping to target pixels and textured quads.</summary>
public sealed class DrawContext
{
    private readonly TextureStore _store;

    internal DrawContext(TextureStore store) => _store = store;

    /// <summary>World units to target pixels (origin top-left, y down).</summary>
    public Affine2D WorldToTarget { get; internal set; }
    /// <summary>Target pixels per design pixel.</summary>
    public float TargetScale { get; internal set; }
    /// <summary>A plain white texture, for untextured shapes.</summary>
    public TextureRegion White { get; internal set; }

    /// <summary>
    /// Draws a sprite's picture into the quad with corners in target pixels (bottom-left, bottom-right,
    /// top-right, top-left of the picture). Nothing is drawn until the picture is ready.
    /// </summary>
    public void DrawSprite(Sprite sprite, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft, Color tint)
    {
        int w = Art.SizeSteps.Quantize(Vector2.Distance(bottomLeft, bottomRight));
        int h = Art.SizeSteps.Quantize(Vector2.Distance(bottomLeft, topLeft));
        if (w == 0 || h == 0) return;
        if (!_store.TryPick(_store.Handle(sprite), w, h, false, out var region)) return;
        DrawQuad(region, bottomLeft, bottomRight, topRight, topLeft, tint);
    }

    /// <summary>Draws a texture region into the quad (corners as in <see cref="DrawSprite"/>).</summary>
    public void DrawQuad(TextureRegion region, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft, Color tint)
        => QuadWriter.Quad(region.TextureId, tint,
            topLeft, region.Uv(new Vector2(0, 1)), bottomLeft, region.Uv(Vector2.Zero),
            bottomRight, region.Uv(new Vector2(1, 0)), topRight, region.Uv(Vector2.One));
}
