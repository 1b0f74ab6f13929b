namespace Desktop.Rendering;

/// <summary>One thing drawn among the world's sprites: a sprite, a world-space canvas or an extra drawable (index into the extras).</summary>
public readonly record struct WorldItem(int SortingOrder, float Z, int Index, SpriteDrawer? Sprite, ScreenLayer? Canvas, int Extra);

/// <summary>
/// What a frame draws, in order. World items: by sorting order, then z (larger z is further back, so drawn
/// first), then creation order. Screen-space canvases: by sorting order, then creation order; a canvas inside
/// another canvas is drawn as part of it.
/// </summary>
public sealed class DrawOrder
{
    private Dictionary<SceneObject, int>? _indexOf;
    // Sized for a busy scene, so that a canvas or a drawing first shown mid-play (a banner, a popup) grows nothing.
    private readonly List<(ScreenLayer canvas, int index)> _screen = new(16);

    public List<WorldItem> World { get; } = new(256);
    public List<ScreenLayer> ScreenCanvases { get; } = new(16);
    public List<WorldDrawable> Extras { get; } = new(16);

    public void Collect(World world, IReadOnlyList<IWorldDrawSource> sources)
    {
        World.Clear();
        ScreenCanvases.Clear();
        Extras.Clear();
        var screen = _screen;
        screen.Clear();
        var all = world.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (!go.IsShownInTree) continue;
            var sr = go.GetComponent<SpriteDrawer>();
            if (sr is not null && sr.Enabled && sr.Sprite is not null)
                World.Add(new WorldItem(sr.Order, go.Transform.Position.Z, i, sr, null, -1));
            var canvas = go.GetComponent<ScreenLayer>();
            if (canvas is not null && canvas.Enabled && go.Transform.Parent?.Owner.GetComponentInParent<ScreenLayer>() is null)
            {
                if (canvas.WorldSpace) World.Add(new WorldItem(canvas.Order, go.Transform.Position.Z, i, null, canvas, -1));
                else screen.Add((canvas, i));
            }
        }
        for (int s = 0; s < sources.Count; s++) sources[s].Collect(world, Extras);
        if (Extras.Count > 0)
        {
            _indexOf ??= new Dictionary<SceneObject, int>();
            _indexOf.Clear();
            for (int i = 0; i < all.Count; i++) _indexOf[all[i]] = i;
            for (int e = 0; e < Extras.Count; e++)
            {
                var d = Extras[e];
                World.Add(new WorldItem(d.SortingOrder, d.Z, _indexOf.GetValueOrDefault(d.Owner, int.MaxValue), null, null, e));
            }
        }
        World.Sort(static (a, b) =>
        {
            int c = a.SortingOrder.CompareTo(b.SortingOrder);
            if (c != 0) return c;
            c = b.Z.CompareTo(a.Z);
            if (c != 0) return c;
            c = a.Index.CompareTo(b.Index);
            return c != 0 ? c : a.Extra.CompareTo(b.Extra);
        });
        screen.Sort(static (a, b) =>
        {
            int c = a.canvas.Order.CompareTo(b.canvas.Order);
            return c != 0 ? c : a.index.CompareTo(b.index);
        });
        foreach (var (canvas, _) in screen) ScreenCanvases.Add(canvas);
    }
}
