using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Chocolate_Eating": a place setting seen from above — a gingham cloth, napkin and fork, spoon, a glass of milk —
/// and in the middle a plate with the finished chocolate of the chosen shape ("chocolate_heart", "chocolate_star", ...).
/// A banner with a tapping hand slides down and away; every tap on the chocolate bites it where the finger is.
/// The bite marks are the colour of the plate's plain well, which lies under the whole chocolate and a bite's
/// width around it, so a bite reads as a piece gone wherever it lands.
/// </summary>
public static class Chocolate_EatingLayout
{
    public const string Cloth = "#FFC9D6";
    public static readonly Vector2 PlateAt = new(0f, -0.75f);

    /// <summary>
    /// The parts of each chocolate that take taps, as boxes (centre x, centre y, width, height) in its own units:
    /// together they follow the shape, so the plate around it takes none.
    /// </summary>
    public static readonly Dictionary<string, (float x, float y, float w, float h)[]> TapBoxes = new()
    {
        ["heart"] = new[] { (0f, 0.22f, 2.9f, 1.05f), (-0.75f, 1.05f, 1.1f, 0.6f), (0.75f, 1.05f, 1.1f, 0.6f), (0f, -0.75f, 1.8f, 0.9f) },
        ["star"] = new[] { (0f, -0.22f, 1.5f, 1.45f), (0f, 0.27f, 2.9f, 0.45f), (0f, 0.92f, 0.7f, 0.85f), (-0.78f, -1.15f, 0.45f, 0.4f), (0.78f, -1.15f, 0.45f, 0.4f) },
        ["flower"] = new[] { (0f, -0.04f, 2.3f, 1.5f), (0f, -0.04f, 1.5f, 2.3f) },
        ["fish"] = new[] { (-0.42f, -0.12f, 2.1f, 1.5f), (0.25f, 0.8f, 0.6f, 0.4f), (1.15f, -0.15f, 0.75f, 1.7f) },
        ["bear"] = new[] { (0f, -0.07f, 2.2f, 2.2f), (0f, -0.07f, 2.55f, 1.3f), (-0.92f, 0.88f, 0.8f, 0.8f), (0.92f, 0.88f, 0.8f, 0.8f) },
    };

    public static void Create()
    {
        Build.MainCamera(Cloth);
        ChocolateKit.Backdrop("backgrounds/table_top");
        var controller = Build.Object("chocolate_eating_main").With<chocolate_eating_main>();
        var sounds = Build.Object("Sounds");
        var tapSound = ChocolateKit.Sound("tab_s", "bite", sounds);
        var popSound = ChocolateKit.Sound("p_s", "pop", sounds);
        var crumbs = ChocolateKit.Effect("crumbs", ParticlePreset.Crumbs, null, 0f, 0f, 20, Color.FromHex("#74401F"));
        var stars = ChocolateKit.Effect("complete_part", ParticlePreset.StarBurst, null, 0f, -0.6f, 20);
        var tempParent = Build.Object("TempParent");
        var bite = Hud.Templates.Get("bite_mark", BiteMark);

        var plate = Build.Object("Plate").At(PlateAt.X, PlateAt.Y);
        Build.Object("plate", plate).Sprite("chocolate/plate_top", order: 2);
        var chocolates = new SceneObject?[ChocolateScenes.Shapes.Length];
        for (int i = 0; i < chocolates.Length; i++)
        {
            string shape = ChocolateScenes.Shapes[i];
            var choc = Build.Object("chocolate_" + shape, plate).Sprite("chocolate/chocolate_" + shape, order: 10).Hidden();
            foreach (var (x, y, w, h) in TapBoxes[shape])
                choc.With<BoxCollider3D>(b =>
                {
                    b.Center = new Vector3(x, y, 0);
                    b.Size = new Vector3(w, h, 1f);
                });
            choc.Add<eating_script>(e =>
            {
                e.hit = crumbs;
                e.complete_part = stars;
                e.p_s = popSound;
                e.tab_s = tapSound;
                e.TempParent = tempParent;
                e._biteMark = bite;
            });
            chocolates[i] = choc;
        }
        controller.mold = chocolates;
        controller.tab_to_eat_text = TapToEatBanner.Place(0f, 2.4f, "chocolate/chocolate_piece");

        ChocolateKit.Frame(SceneNames.LevelComplete);
    }

    /// <summary>
    /// A bite: the blob in front of the chocolate, and nearer the camera a small box tagged "eat" that tells a
    /// later tap on the same spot not to bite again. The box's object draws nothing, so the finger's press still
    /// goes to the chocolate.
    /// </summary>
    private static void BiteMark(SceneObject root)
    {
        root.Tag = BiteTaps.BittenTag;
        root.With<BoxCollider3D>(b =>
        {
            b.Center = new Vector3(0, 0, -1f);
            b.Size = new Vector3(0.7f, 0.7f, 0.2f);
        });
        Build.Object("bite_mask", root).Scale(0.78f).Sprite("chocolate/bite_mask", order: 15);
    }
}
