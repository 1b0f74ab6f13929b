using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// The decoration area of "Cotton_Candy", at x 12.8: a party wall, the candy on its stick in the middle, the
/// category tabs and the open category's card on the right, the bin on the left, the OK button below. It is
/// hidden until the candy is brought over. The toppings' templates hang, hidden, on the stick itself, so that
/// every topping copied from them stays where it is put on the candy and moves with it.
/// </summary>
public static class CottonCandyDecorationLayout
{
    private const float AreaX = CottonCandyChain.DecorationX;
    private static readonly float[] TabY = { 2.6f, 0.85f, -0.9f, -2.65f };
    private const float TabX = AreaX + 3.2f;
    /// <summary>The panels' holder: an open panel (local x 8.3) stands at world x 18.6.</summary>
    private static readonly Vector2 PanelsAt = new(AreaX + 5.8f - DecorationGrid.PanelOpen.X, 0.6f);
    private static readonly Vector2[] ItemSpots = { new(-0.85f, 0.85f), new(0.85f, 0.85f), new(-0.85f, -0.85f), new(0.85f, -0.85f) };
    public static readonly Vector2 BinAt = new(AreaX - 5.8f, -2.1f);
    private static readonly Vector2 OkHolderAt = new(0f, -3.6f);
    /// <summary>
    /// The tap-to-eat banner's holder: right of the candy, where the grid was, clear of it and of the top bar; the
    /// holder's scale makes the ribbon fit between the candy and the edge of the view.
    /// </summary>
    private static readonly Vector2 BannerAt = new(AreaX + 4.9f, 0.3f);
    private const float BannerScale = 0.85f;
    /// <summary>Where the eating hint's finger presses, on the floss (the stick's units).</summary>
    private static readonly Vector2 EatHintAt = new(0.35f, 1.2f);

    private static readonly string[] Candies = { "candy_gumdrop", "candy_heart", "candy_swirl", "candy_bean" };
    private static readonly string[] Sparkles = { "sparkle_star", "sparkle_pearls", "sparkle_sprinkles", "sparkle_twinkle" };
    private static readonly string[] Ribbons = { "ribbon_pink", "ribbon_blue", "ribbon_polka", "ribbon_gold" };
    private static readonly string[] Sticks = { "stick_stripes_pink", "stick_stripes_blue", "stick_stars", "stick_rainbow" };
    /// <summary>Where each topping first lands on the candy (the stick's own units).</summary>
    private static readonly Vector2[] CandySpots = { new(-0.55f, 1.9f), new(0.5f, 2.0f), new(-0.35f, 0.95f), new(0.6f, 1.05f) };
    private static readonly Vector2[] SparkleSpots = { new(0.05f, 2.35f), new(-0.85f, 1.45f), new(0.9f, 1.55f), new(0.1f, 1.45f) };
    private static readonly Vector2 RibbonSpot = new(0f, -0.05f);

    public static void Create(CottonCandyScene scene)
    {
        var stick = scene.Stick!;
        var area = Build.Object("Decoration_Area").Hidden();
        scene.DecorationArea = area;
        scene.DecorationBackground = Build.Object("Loading_Bg").At(AreaX, 0f).Sprite("cotton_candy/decor_bg", order: -90, width: 17.78f).Hidden();
        var glow = Build.Object("Bg_2", area).At(AreaX, 0.9f).Sprite("cotton_candy/decor_glow", order: -80);
        glow.Add<EndlessSpin>();

        var sounds = Build.Object("Decoration_Sounds", area);
        var gridObject = Build.Object("Grid_Main", area);
        var grid = gridObject.With<DecorationGrid>(g =>
        {
            g.ClickSound = ScenePieces.Sound("grid_click", "click", sounds);
            g.EatPrompt = ScenePieces.Sound("eat_vo", "star", sounds);
            g.Background = glow;
            g.PlainStick = stick;
        });
        Build.Object(DustBin.TrashSound, sounds).With<SoundPlayer>().Clip = new SoundClip("sounds/trash");

        var all = Build.Object("Grid_All_Item", area);
        grid.WholeGrid = all;
        string[] tabs = { "tab_candies", "tab_sparkles", "tab_ribbons", "tab_sticks" };
        for (int j = 0; j < tabs.Length; j++)
        {
            int tab = j + 1;
            var holder = Build.Object("Tab_" + (j + 1) + "_Holder", all).At(TabX, TabY[j]).Add<IdlePulse>(p => { p.PeakScale = 1.05f; p.PeriodSeconds = 2.4f; p.DelaySeconds = 0.3f * j; });
            Build.Object("Tab_" + (j + 1), holder).Scale(0.9f).Sprite("cotton_candy/" + tabs[j], order: 40).Box(1.6f, 1.6f)
                .With<SpriteButton>().OnTap(() => grid.OpenCategory(tab));
        }

        var toppings = Build.Object("Toppings", stick);
        var panels = Build.Object("Panels", all).At(PanelsAt.X, PanelsAt.Y);
        grid.Panels = new[]
        {
            Panel(panels, 1, grid.AddCandy, grid, Candies, 1.5f, 0f),
            Panel(panels, 2, grid.AddSparkle, grid, Sparkles, 1.5f, 0f),
            Panel(panels, 3, grid.AddRibbon, grid, Ribbons, 0.85f, 0f),
            Panel(panels, 4, grid.ChooseStick, grid, Sticks, 0.42f, 40f),
        };
        grid.CandyTemplates = ToppingTemplates(toppings, Candies, CandySpots, 1f);
        grid.SparkleTemplates = ToppingTemplates(toppings, Sparkles, SparkleSpots, 0.8f);
        grid.RibbonTemplates = ToppingTemplates(toppings, Ribbons, Ribbons.Select(_ => RibbonSpot).ToArray(), 0.8f);
        grid.DecoratedSticks = Sticks.Select(s => Build.Object("A_" + s, stick).Sprite("cotton_candy/" + s, order: 21).Hidden()).ToArray();

        var okHolder = Build.Object("Ok_Btn_Holder", area).At(OkHolderAt.X, OkHolderAt.Y);
        var ok = Build.Object("Ok_Btn", okHolder).At(AreaX + 13f, 0f).Sprite("ui/button_yes", order: 60, width: 1.7f).Box(1.7f, 1.7f);
        ok.With<SpriteButton>().OnTap(grid.FinishDecorating);
        grid.OkButton = ok;
        // The sweet on the banner becomes the candy that was made when OK is tapped.
        var banner = TapToEatBanner.Place(BannerAt.X, BannerAt.Y, "cotton_candy/floss_round", 0.5f, order: 1100,
            colors: CottonCandyLayout.Tint(CottonCandyChain.Colours[0].fill, CottonCandyChain.Colours[0].shade));
        banner.Transform.Parent!.LocalScale = new Vector3(BannerScale, BannerScale, 1f);
        banner.SetShown(false);
        grid.TapToEatText = banner;
        grid.BannerSweet = banner.Transform.FindChild("banner_sweet")?.Owner.GetComponent<SpriteDrawer>();

        var bin = Build.Object("DustBin", area).At(BinAt.X, BinAt.Y).Sprite("cotton_candy/dustbin", order: 30);
        bin.With<BoxCollider3D>(b =>
        {
            b.Size = new Vector3(1.7f, 2.0f, 4f);
            b.IsTrigger = true;
        });
        bin.Add<DustBin>();
        grid.Bin = bin;

        var eating = stick.GetComponent<ToppingsAndBites>()!;
        eating.BiteSound = ScenePieces.Sound("tab_s", "bite", sounds);
        eating.BurstSound = ScenePieces.Sound("bite_pop", "pop", sounds);
        eating.ThrowSound = ScenePieces.Sound("throw_s", "trash", sounds);
        eating.BurstEffect = ScenePieces.Effect("bite_hit", ParticlePreset.Sparkles, null, AreaX, 0f, 1050);
        eating.ToppingsParent = toppings;
        eating.BiteMarkTemplate = Hud.Templates.Get("floss_bite", go => Build.Object("bite", go).Sprite(ToppingsAndBites.BiteArt, order: 1000));
        eating.Bin = bin;
        eating.ShapeOutlines = CottonCandyLayout.FlossOutlines;
        eating.EatHintHand = HintHand.Create("eat_hint", new Vector3(EatHintAt.X, EatHintAt.Y, 0), stick.Transform, hidden: true, sortingOrder: 1050);
    }

    /// <summary>
    /// Category panel <paramref name="number"/>: a card of four items, each handing its 1-based number to
    /// <paramref name="choose"/> when tapped, or to the grid with where it is let go when carried off the card.
    /// </summary>
    private static SceneObject Panel(SceneObject parent, int number, Action<int> choose, DecorationGrid grid, string[] items, float itemScale, float itemTurn)
    {
        var panel = Build.Object("Grid_" + number, parent).At(DecorationGrid.PanelAway.X, DecorationGrid.PanelAway.Y).Sprite("cotton_candy/item_panel", order: 41).Hidden();
        for (int i = 0; i < items.Length; i++)
        {
            int act = i + 1;
            var slot = Build.Object("Item_" + number + "_" + act, panel).At(ItemSpots[i].X, ItemSpots[i].Y).Box(1.4f, 1.4f);
            slot.With<SpriteButton>().OnTap(() => choose(act));
            var picture = Build.Object(items[i] + "_icon", slot).Scale(itemScale).Rotate(itemTurn).Sprite("cotton_candy/" + items[i], order: 42);
            slot.Add<GridItemDrag>(d =>
            {
                d.Picture = picture;
                d.Dropped = at => grid.DropItem(number, act, at);
            });
        }
        return panel;
    }

    /// <summary>Hidden topping templates on the candy: tagged "topping", free to drag, with a trigger body of their own.</summary>
    private static SceneObject?[] ToppingTemplates(SceneObject toppings, string[] art, Vector2[] spots, float scale)
    {
        var made = new SceneObject?[art.Length];
        for (int i = 0; i < art.Length; i++)
        {
            var t = Build.Object("A_" + art[i], toppings).At(spots[i].X, spots[i].Y).Scale(scale).Tag(CottonCandyChain.ToppingTag)
                .Sprite("cotton_candy/" + art[i], order: DecorationGrid.FirstToppingOrder).Hidden();
            t.With<BoxCollider3D>(b =>
            {
                b.Size = new Vector3(1.0f, 1.0f, 1f);
                b.Center = new Vector3(0f, 0f, 1f);
                b.IsTrigger = true;
            });
            t.Add<PhysicsBody3D>();
            t.Add<ToppingDrag>();
            made[i] = t;
        }
        return made;
    }
}
