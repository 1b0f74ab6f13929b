using Engine.Layout;

namespace Game.Ads.Networks;

public sealed partial class AdStage
{
    /// <summary>Banner sizes in design pixels: standard, smart (the screen's width) and adaptive.</summary>
    public static Vector2 BannerSize(BannerType type) => type switch
    {
        BannerType.Standard => new(640, 100),
        BannerType.Adaptive => new(1280, 120),
        _ => new(1920, 90),
    };

    /// <summary>
    /// Seconds of real time between checks; ControlRects walks the whole world's objects, so it is
    /// not run each frame.
    /// </summary>
    private const float CheckEvery = 0.2f;

    private SceneObject bannerCanvas = null!;
    private SceneObject? banner;
    private object? bannerOwner;
    private AdPosition bannerAt;
    private float sinceCheck;

    /// <summary>Where the banner strip is now (design pixels from the screen centre), or null when it is not showing.</summary>
    public static (Vector2 centre, Vector2 size)? BannerBounds
        => Alive(s_instance) && Alive(s_instance.banner) && s_instance.banner.IsShown
            ? (new Vector2(s_instance.banner.Transform.LocalPosition.X, s_instance.banner.Transform.LocalPosition.Y), BannerSize(s_instance.bannerType))
            : null;

    private BannerType bannerType;

    /// <summary>Shows the strip for <paramref name="owner"/> (a newer banner takes the place of an older one).</summary>
    public void ShowBanner(object owner, BannerType type, AdPosition position)
    {
        if (bannerOwner != owner || !Alive(banner) || bannerType != type)
        {
            if (Alive(banner)) Destroy(banner);
            banner = BannerStrip(type);
        }
        bannerOwner = owner;
        bannerType = type;
        bannerAt = position;
        sinceCheck = CheckEvery;
        Place();
    }

    public void HideBanner(object owner)
    {
        if (bannerOwner != owner || !Alive(banner)) return;
        Destroy(banner);
        banner = null;
        bannerOwner = null;
    }

    protected override void Update()
    {
        if (!Alive(banner)) return;
        sinceCheck += GameTime.RealDelta;
        if (sinceCheck < CheckEvery) return;
        sinceCheck = 0;
        Place();
    }

    /// <summary>The configured place when no control is there, else the other edge, else out of sight until there is room.</summary>
    private void Place()
    {
        // The check comes every 0.2 s for as long as the banner shows: it fills a kept list and makes nothing.
        var size = BannerSize(bannerType);
        ControlBounds(controls);
        if (TryPlace(bannerAt, size) || TryPlace(Opposite(bannerAt), size)) return;
        banner!.SetShown(false);
    }

    private readonly List<(string name, Vector2 centre, Vector2 size)> controls = new();

    private bool TryPlace(AdPosition at, Vector2 size)
    {
        var centre = Anchor(at, size);
        foreach (var c in controls)
            if (Overlap(c.centre, c.size, centre, size)) return false;
        banner!.Transform.LocalPosition = new Vector3(centre.X, centre.Y, 0);
        banner.SetShown(true);
        return true;
    }

    private static Vector2 Anchor(AdPosition at, Vector2 size)
    {
        // Insets the edges of a 1920x1080 area by half the strip. A 640x100 strip at the bottom
        // left has its centre at (-640, -490); one 1920 wide gets 0 for both left and right, so
        // its corner positions equal the middle ones.
        float left = -960 + size.X / 2, right = 960 - size.X / 2, bottom = -540 + size.Y / 2, top = 540 - size.Y / 2;
        return at switch
        {
            AdPosition.Top => new(0, top),
            AdPosition.TopLeft => new(left, top),
            AdPosition.TopRight => new(right, top),
            AdPosition.BottomLeft => new(left, bottom),
            AdPosition.BottomRight => new(right, bottom),
            AdPosition.Center => Vector2.Zero,
            _ => new(0, bottom),
        };
    }

    /// <summary>
    /// Flips top and bottom and keeps the side. Center has no opposite edge and falls back to
    /// Bottom.
    /// </summary>
    private static AdPosition Opposite(AdPosition at) => at switch
    {
        AdPosition.Top => AdPosition.Bottom,
        AdPosition.TopLeft => AdPosition.BottomLeft,
        AdPosition.TopRight => AdPosition.BottomRight,
        AdPosition.BottomLeft => AdPosition.TopLeft,
        AdPosition.BottomRight => AdPosition.TopRight,
        AdPosition.Center => AdPosition.Bottom,
        _ => AdPosition.Top,
    };

    /// <summary>
    /// Doubled centre distance against summed sizes, on both axes. The comparison is strict, so
    /// touching edges are no overlap: two 100-high boxes 100 apart give 200 &lt; 200, false.
    /// </summary>
    private static bool Overlap(Vector2 a, Vector2 asize, Vector2 b, Vector2 bsize)
        => MathF.Abs(a.X - b.X) * 2 < asize.X + bsize.X && MathF.Abs(a.Y - b.Y) * 2 < asize.Y + bsize.Y;

    /// <summary>
    /// Every control showing on a screen canvas other than the ads' own, and what must stay in sight (the top bar,
    /// <see cref="KeepUncovered"/>), in design pixels from the centre.
    /// </summary>
    public static List<(string name, Vector2 centre, Vector2 size)> ControlBounds()
    {
        var list = new List<(string name, Vector2 centre, Vector2 size)>();
        ControlBounds(list);
        return list;
    }

    /// <summary>The same into <paramref name="list"/> (emptied first).</summary>
    private static void ControlBounds(List<(string name, Vector2 centre, Vector2 size)> list)
    {
        list.Clear();
        var all = World.Current.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go.IsDestroyed || !go.IsShownInTree) continue;
            bool kept = go.GetComponent<KeepUncovered>() is not null;
            if (go.GetComponent<ScreenButton>() is null && go.GetComponent<ParentalGate>() is null && !kept) continue;
            if (go.GetComponent<ScreenGraphic>() is not { } graphic || graphic.Layer is not { } layer || layer.WorldSpace) continue;
            var root = layer.Transform;
            while (root.Parent?.Owner.GetComponentInParent<ScreenLayer>() is { } outer) root = outer.Transform;
            if (root.Owner.Name is "AdStageCanvas" or "AdBannerCanvas" || !(graphic.TakesTouches || kept)) continue;
            var scale = go.Transform.WorldScale / root.WorldScale;
            var p = root.ToLocalPoint(go.Transform.Position);
            list.Add((go.Name, new Vector2(p.X, p.Y), new Vector2(graphic.Size.X * scale.X, graphic.Size.Y * scale.Y)));
        }
    }

    /// <summary>The strip: its art, the badge, a sweet and a line; holding it opens the advertised page.</summary>
    private SceneObject BannerStrip(BannerType type)
    {
        var size = BannerSize(type);
        var strip = Build.Object(BannerName, bannerCanvas).Image("ads/banner_strip", size.X, size.Y);
        float left = -size.X / 2;
        Build.Object("Ad_Banner_Sweet", strip).At(left + 60, 0).Image("selection/candy_heart", size.Y * 0.8f, size.Y * 0.8f, takesTouches: false);
        Build.Object("Ad_Banner_Line", strip).At(left + 120 + 190, 0).Label("", 36, Controls.Ink, width: 360).Translated(GrownUpsTexts.AdBannerLine);
        Badge(strip, size.X / 2 - 70, 0);
        var gate = strip.AddComponent<ParentalGate>();
        gate.HoldCompleted.Add(() => Clicked(null));
        return strip;
    }
}
