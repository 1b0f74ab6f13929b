namespace Desktop.Rendering;

/// <summary>One thing drawn among the world's sprites: a sprite, a world-space canvas or an extra drawable (index into the extras).</summary>
public readonly record struct WorldItem(int SortingOrder, float Z, int Index, SpriteRenderer? Sprite, Canvas? Canvas, int Extra);

/// <summary>
/// What a frame draws, in order. World items: by sorting order, then z (larger z is further back, so drawn
/// first), then creation order. Screen-space canvases: by sorting order, then creation order; a canvas inside
/// another canvas is drawn as part of it.
/// </summary>
public sealed class DrawOrder
{
    private Dictionary<GameObject, int>? _indexOf;

    public List<WorldItem> World { get; } = new();
    public List<Canvas> ScreenCanvases { get; } = new();
    public List<WorldDrawable> Extras { get; } = new();

    public void Collect(World world, IReadOnlyList<IWorldDrawSource> sources)
    {
        World.Clear();
        ScreenCanvases.Clear();
        Extras.Clear();
        var screen = new List<(Canvas canvas, int index)>();
        var all = world.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (!go.activeInHierarchy) continue;
            var sr = go.GetComponent<SpriteRenderer>();
            if (sr is not null && sr.enabled && sr.sprite is not null)
                World.Add(new WorldItem(sr.sortingOrder, go.transform.position.Z, i, sr, null, -1));
            var canvas = go.GetComponent<Canvas>();
            if (canvas is not null && canvas.enabled && go.transform.parent?.gameObject.GetComponentInParent<Canvas>() is null)
            {
                if (canvas.worldSpace) World.Add(new WorldItem(canvas.sortingOrder, go.transform.position.Z, i, null, canvas, -1));
                else screen.Add((canvas, i));
            }
        }
        foreach (var source in sources) source.Collect(world, Extras);
        if (Extras.Count > 0)
        {
            _indexOf ??= new Dictionary<GameObject, int>();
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
            int c = a.canvas.sortingOrder.CompareTo(b.canvas.sortingOrder);
            return c != 0 ? c : a.index.CompareTo(b.index);
        });
        foreach (var (canvas, _) in screen) ScreenCanvases.Add(canvas);
    }
}
