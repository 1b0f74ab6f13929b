using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Chocolate_Eating": the finished chocolate of the chosen shape stands on a plate on a plain tablecloth-pink
/// ground (the bite marks are that pink, so a bite reads as a piece gone). A banner with a tapping hand slides
/// down and away; every tap on the chocolate bites it (the marks land on its upper part) ("chocolate_heart", "chocolate_star", ...).
/// </summary>
public static class Chocolate_EatingLayout
{
    public const string Ground = "#FFC9D6";
    public static readonly Vector2 PlateAt = new(0f, -3.0f);
    public const float PlateScale = 1.2f;
    /// <summary>A chocolate on the plate stands this far above the plate's centre (the artist's notes, at scale 1).</summary>
    private const float OnPlate = 1.44f;
    /// <summary>Where bite marks land on a chocolate, in its own units: its upper part, clear of the plate.</summary>
    private static readonly Vector2 BiteBandCentre = new(0f, 0.9f), BiteBandSize = new(3.3f, 1.4f);
    /// <summary>The whole chocolate takes taps.</summary>
    private static readonly Vector2 TapCentre = new(0f, 0.1f), TapSize = new(3.3f, 3.0f);

    public static void Create()
    {
        Build.MainCamera(Ground);
        Build.Object("glow").At(6.2f, 2.2f).Scale(0.9f).Sprite("effects/coin_burst_glow", order: -50).Add<LoopRotate>();
        var controller = Build.Object("chocolate_eating_main").With<chocolate_eating_main>();
        var sounds = Build.Object("Sounds");
        var tapSound = ChocolateKit.Sound("tab_s", "bite", sounds);
        var popSound = ChocolateKit.Sound("p_s", "pop", sounds);
        var crumbs = ChocolateKit.Effect("crumbs", ParticlePreset.Crumbs, null, 0f, 0f, 20, Color.FromHex("#74401F"));
        var stars = ChocolateKit.Effect("complete_part", ParticlePreset.StarBurst, null, 0f, -0.6f, 20);
        var tempParent = Build.Object("TempParent");
        var bite = Hud.Templates.Get("bite_mark", BiteMark);

        var plate = Build.Object("Plate").At(PlateAt.X, PlateAt.Y).Scale(PlateScale);
        Build.Object("plate", plate).Sprite("chocolate/plate", order: 2);
        var chocolates = new SceneObject?[ChocolateScenes.Shapes.Length];
        for (int i = 0; i < chocolates.Length; i++)
        {
            var choc = Build.Object("chocolate_" + ChocolateScenes.Shapes[i], plate).At(0f, OnPlate).Sprite("chocolate/chocolate_" + ChocolateScenes.Shapes[i], order: 10).Hidden();
            choc.With<BoxCollider3D>(b =>
            {
                b.Center = new Vector3(TapCentre, 0);
                b.Size = new Vector3(TapSize, 1f);
            });
            choc.Add<eating_script>(e =>
            {
                e.hit = crumbs;
                e.complete_part = stars;
                e.p_s = popSound;
                e.tab_s = tapSound;
                e.TempParent = tempParent;
                e._biteMark = bite;
                e.biteBandY = new Vector2(BiteBandCentre.Y - BiteBandSize.Y / 2, BiteBandCentre.Y + BiteBandSize.Y / 2);
            });
            chocolates[i] = choc;
        }
        controller.mold = chocolates;
        controller.tab_to_eat_text = Banner();

        ChocolateKit.Frame(SceneNames.LevelComplete);
    }

    /// <summary>
    /// A bite: the pink blob in front of the chocolate, and nearer the camera a small box tagged "eat" that
    /// tells a later tap on the same spot not to bite again. The box's object draws nothing, so the finger's
    /// press still goes to the chocolate.
    /// </summary>
    private static void BiteMark(SceneObject root)
    {
        root.Tag = BiteTaps.BittenTag;
        root.Scale(PlateScale);
        root.With<BoxCollider3D>(b =>
        {
            b.Center = new Vector3(0, 0, -1f);
            b.Size = new Vector3(0.7f, 0.7f, 0.2f);
        });
        Build.Object("bite_mask", root).Scale(0.65f).Sprite("chocolate/bite_mask", order: 15);
    }

    /// <summary>The tap-to-eat banner: a ribbon with a hand tapping a chocolate, waiting above the screen.</summary>
    private static SceneObject Banner()
    {
        var holder = Build.Object("Banner_Holder").At(0f, 2.4f);
        var banner = Build.Object("tab_to_eat_text", holder).At(0f, EatingBanner.AwayY).Scale(0.7f).Sprite("ui/ribbon", order: 40);
        Build.Object("banner_chocolate", banner).At(-0.2f, 0.25f).Scale(0.75f).Sprite("chocolate/chocolate_piece", order: 41);
        HintHand.Create("banner_hand", new Vector3(0.25f, 0.1f, 0), banner.Transform, scale: 0.8f, sortingOrder: 42);
        return banner;
    }
}
