using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Chocolate_Freezer": a freezer stands open on the right of the counter, the filled mould of the chosen
/// shape on the left, a serving tray at the far left. The mould dragged into the freezer ("Freezer_Collider")
/// freezes behind the shut door while the view draws back onto the freezer and a loading bar runs; once the
/// door opens, the mould dragged onto the tray ("trey_collider") is done.
/// Everything but the loading bar and the buttons hangs under "All_bg", which the freezing zooms: it draws
/// back to 0.75 and shifts 2.22 left, which brings the freezer to the middle; the kitchen drawing is large
/// enough to fill the screen at either zoom, and whole at both: its window, utensils and jars stand in the part
/// seen at rest.
/// </summary>
public static class Chocolate_FreezerLayout
{
    public static readonly Vector2 FreezerAt = new(2.96f, 0.65f);
    public const float FreezerScale = 0.75f;
    public static readonly Vector2 MouldAt = new(-2.0f, -1.35f);
    public const float MouldScale = 0.6f;
    public static readonly Vector2 TrayAt = new(-5.6f, -2.1f);
    /// <summary>Below the freezer's feet at either zoom, clear of the utensils and jars on the wall.</summary>
    public static readonly Vector2 LoadingBarAt = new(0f, -2.6f);

    // Art anchors, in the freezer body's own units (from the artist's notes on the chocolate art).
    private static readonly Vector2 Hinge = new(-2.12f, 0f);
    private static readonly Vector2 DoorArea = new(0f, -0.26f);
    private static readonly Vector2 DoorAreaSize = new(4.2f, 5.92f);
    /// <summary>The mould's centre on the shelf, at the mould's size.</summary>
    private static readonly Vector2 OnShelf = new(0f, 0.75f);

    public static void Create()
    {
        Build.MainCamera("#DDF5EC");
        var all = Build.Object("All_bg");
        // Drawn 4/3 larger than the screen, so that the zoom (0.75) still fills it; the props on its wall stand in the part seen at rest.
        Build.Object("Background", all).At(2.96f, 0f).Sprite("backgrounds/freezer_kitchen", order: -100, width: 23.7f);
        var controller = Build.Object("Freezer_MAIn").With<Freezer_MAIn>();
        var sounds = Build.Object("Sounds");
        var pick = ChocolateKit.Sound("pick_pop", "pop", sounds);

        // ---- the freezer, its door and what is inside ----
        var body = Build.Object("freezer", all).At(FreezerAt.X, FreezerAt.Y).Scale(FreezerScale).Sprite("chocolate/freezer_body", order: 2);
        var door = Build.Object("freezer_door", body).At(Hinge.X, Hinge.Y).Sprite("chocolate/freezer_door_open", order: Freezer_Coll_Chocolate.DoorOpenOrder);
        var frost = Build.Object("frost", door).At(Hinge.X + DoorArea.X, DoorArea.Y).Sprite("chocolate/frost", order: 51).GetComponent<SpriteDrawer>();
        var snow = ChocolateKit.Effect("snow", ParticlePreset.Snow, body, 0f, 2.6f, 52).SoftSnow();
        door.Add<Freezer_Door_Look>(d =>
        {
            d.open_look = new Sprite("chocolate/freezer_door_open");
            d.shut_look = new Sprite("chocolate/freezer_door");
            d.frost = frost;
            d.frost_s = ChocolateKit.Sound("frost_s", "freeze", sounds);
            d.snow = snow;
        });
        var freezerPos = Build.Object("freezer_pos", body).At(OnShelf.X, OnShelf.Y).Scale(MouldScale / FreezerScale);
        var freezerColl = Build.Object("Freezer_Collider", body).At(DoorArea.X, DoorArea.Y).Box(DoorAreaSize.X, DoorAreaSize.Y, trigger: true);

        // ---- the tray, its target (shown once the chocolate is frozen) and where the mould settles ----
        Build.Object("tray", all).At(TrayAt.X, TrayAt.Y).Scale(0.9f).Sprite("chocolate/tray", order: 3);
        var treyPos = Build.Object("trey_pos", all).At(TrayAt.X, TrayAt.Y + 0.92f).Scale(MouldScale);
        var treyColl = Build.Object("trey_collider", all).At(TrayAt.X, TrayAt.Y + 0.6f).Box(3.4f, 2.0f, trigger: true).Hidden();

        // ---- the five filled moulds (the controller shows the chosen one) ----
        var moulds = new SceneObject?[ChocolateScenes.Shapes.Length];
        var frozen = new SceneObject?[moulds.Length];
        for (int i = 0; i < moulds.Length; i++)
        {
            var shape = ChocolateScenes.Shapes[i];
            var mould = Build.Object("mold_" + shape, all).At(MouldAt.X, MouldAt.Y).Scale(MouldScale).Tag("mold_choco")
                .Sprite("chocolate/mold_" + shape, order: 10).Box(4.2f, 3.2f).Body().Hidden();
            mould.With<Drag_Choco_Mold>().ActionDownEvent += () => pick.Play();
            Build.Object("fill_" + shape, mould).Sprite("chocolate/fill_" + shape, order: 11);
            var ice = Build.Object("frozen_" + shape, mould).Hidden();
            for (int f = 0; f < Flakes.Length; f++)
                Build.Object("flake_" + f, ice).At(Flakes[f].X, Flakes[f].Y).Scale(0f).Sprite("effects/snowflake", order: 12);
            MotionPlayer.AddTo(ice, Frosting(), enabled: false);
            moulds[i] = mould;
            frozen[i] = ice;
        }
        controller.mold = moulds;
        controller.choco_in_mold_freeze = frozen;

        // The hint rides on the chosen mould: first it asks for the freezer, later for the tray.
        var chosen = moulds[Math.Clamp(GameManager.Instance.choco_mold, 1, moulds.Length) - 1];
        var hand = HintHand.Create("hand_freezer", new Vector3(0.9f, -0.9f, 0), chosen!.Transform, scale: 1f / MouldScale);

        // ---- the loading bar under the freezer while it freezes (not zoomed), on the counter's plain front ----
        var bar = Build.Object("loading_bar").At(LoadingBarAt.X, LoadingBarAt.Y).Scale(0.55f).Sprite("chocolate/loading_bar_frame", order: 60).Hidden();
        var fill = Build.Object("up_loading_bar", bar).At(-3.0f, 0f).Scale(0f, 1f);
        Build.Object("loading_bar_fill", fill).At(3.0f, 0f).Sprite("chocolate/loading_bar_fill", order: 61);

        freezerColl.Add<Freezer_Coll_Chocolate>(f =>
        {
            f.freezer_pos = freezerPos;
            f.freezer_door = door;
            f.freezer_s = ChocolateKit.Sound("freezer_s", "hum", sounds, loop: true);
            f.p_s = ChocolateKit.Sound("freezer_pop", "pop", sounds);
            f.door_close = ChocolateKit.Sound("door_close", "door_close", sounds);
            f.door_open = ChocolateKit.Sound("door_open", "door_open", sounds);
            f.freezer_collider = freezerColl;
            f.trey_collider = treyColl;
            f.hand_freezer = hand;
            f.hit = ChocolateKit.Effect("freezer_hit", ParticlePreset.StarBurst, body, 0f, 0.75f, 55);
            f.loading_bar = bar;
            f.up_loading_bar = fill;
            f.All_bg = all;
        });
        treyColl.Add<Trey_Return_Coll>(t =>
        {
            t.trey_pos = treyPos;
            t.hand_freezer = hand;
            t.p_s = ChocolateKit.Sound("tray_pop", "pop", sounds);
            t.hit = ChocolateKit.Effect("tray_hit", ParticlePreset.StarBurst, all, TrayAt.X, TrayAt.Y + 0.9f, 55);
            t.cmp_p = ChocolateKit.Effect("tray_done", ParticlePreset.Confetti, all, TrayAt.X, TrayAt.Y + 1.5f, 55).BrightConfetti();
        });

        ChocolateKit.Frame(SceneNames.Chocolate_Eating);
    }

    /// <summary>Where the frost flakes sit on a mould's chocolate, in the mould's units.</summary>
    private static readonly Vector2[] Flakes = { new(-0.85f, 0.45f), new(0.7f, 0.6f), new(0.15f, -0.55f), new(-0.3f, 0.05f) };

    /// <summary>Frost forms on the chocolate: the flakes pop in one after another, then twinkle now and then.</summary>
    private static MotionMachine Frosting()
    {
        var form = new MotionClip("frost_forms", 1.5f);
        var twinkle = new MotionClip("frost_twinkles", 2.4f, loop: true);
        for (int f = 0; f < Flakes.Length; f++)
        {
            float t = 0.25f * f;
            form.Scale("flake_" + f, (0f, 0f), (t, 0f), (t + 0.3f, 2f), (t + 0.45f, 1.6f), (1.5f, 1.6f));
            float p = 0.6f * f;
            twinkle.Scale("flake_" + f, (0f, 1.6f), (p, 1.6f), (p + 0.3f, 1.95f), (p + 0.6f, 1.6f), (2.4f, 1.6f))
                .RotateZ("flake_" + f, (0f, 0f), (2.4f, 60f));
        }
        return new MotionMachine().State("frost_forms", form, next: "frost_twinkles").State("frost_twinkles", twinkle);
    }
}
