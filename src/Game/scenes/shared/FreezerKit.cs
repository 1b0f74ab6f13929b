using Engine.Layout;
using B = Engine.Layout.Build;

namespace Game.Scenes;

/// <summary>
/// The freezer corner both freezer scenes are played in: a freezer standing open on the right of the counter
/// (its door swings shut, frosts and snows softly), a serving tray at the far left, and the loading bar shown
/// below the freezer while it freezes. Everything but the loading bar hangs under "All_bg", which the freezing
/// zooms; the kitchen drawing is large enough to fill the screen at any zoom the scenes use, and whole at rest:
/// its window, utensils and jars stand in the part seen then.
/// </summary>
public static class FreezerKit
{
    public static readonly Vector2 FreezerAt = new(2.96f, 0.65f);
    public const float FreezerScale = 0.75f;
    public static readonly Vector2 TrayAt = new(-5.6f, -2.1f);

    // Art anchors, in the freezer body's own units (from the artist's notes on the freezer art).
    private static readonly Vector2 Hinge = new(-2.12f, 0f);
    private static readonly Vector2 DoorArea = new(0f, -0.26f);
    private static readonly Vector2 DoorAreaSize = new(4.2f, 5.92f);
    /// <summary>A mould's centre on the shelf, at the mould's size.</summary>
    private static readonly Vector2 OnShelf = new(0f, 0.75f);

    public sealed record Corner(SceneObject all, SceneObject body, SceneObject door, SceneObject freezerPos, SceneObject freezerColl,
        SceneObject treyPos, SceneObject treyColl, SceneObject bar, SceneObject barFill, SceneObject sounds);

    /// <summary>
    /// The corner, with the markers where a mould settles drawn at <paramref name="shelfScale"/> in the freezer
    /// and <paramref name="trayScale"/> on the tray (world scales); the door starts open at <paramref name="doorOpenOrder"/>.
    /// The loading bar (not zoomed) stands at <paramref name="loadingBarAt"/>: below the freezer's feet at rest and at
    /// the scene's zoom, clear of the utensils and jars on the wall.
    /// </summary>
    public static Corner Build(float shelfScale, float trayScale, int doorOpenOrder, Vector2 loadingBarAt)
    {
        var all = B.Object("All_bg");
        // Drawn 4/3 larger than the screen, so that drawing back (0.75) still fills it; the props on its wall stand in the part seen at rest.
        B.Object("Background", all).At(2.96f, 0f).Sprite("backgrounds/freezer_kitchen", order: -100, width: 23.7f);
        var sounds = B.Object("Sounds");

        var body = B.Object("freezer", all).At(FreezerAt.X, FreezerAt.Y).Scale(FreezerScale).Sprite("chocolate/freezer_body", order: 2);
        var door = B.Object("freezer_door", body).At(Hinge.X, Hinge.Y).Sprite("chocolate/freezer_door_open", order: doorOpenOrder);
        var frost = B.Object("frost", door).At(Hinge.X + DoorArea.X, DoorArea.Y).Sprite("chocolate/frost", order: 51).GetComponent<SpriteDrawer>();
        var snow = ChocolateKit.Effect("snow", ParticlePreset.Snow, body, 0f, 2.6f, 52).SoftSnow();
        door.Add<Freezer_Door_Look>(d =>
        {
            d.open_look = new Sprite("chocolate/freezer_door_open");
            d.shut_look = new Sprite("chocolate/freezer_door");
            d.frost = frost;
            d.frost_s = ChocolateKit.Sound("frost_s", "freeze", sounds);
            d.snow = snow;
        });
        var freezerPos = B.Object("freezer_pos", body).At(OnShelf.X, OnShelf.Y).Scale(shelfScale / FreezerScale);
        var freezerColl = B.Object("Freezer_Collider", body).At(DoorArea.X, DoorArea.Y).Box(DoorAreaSize.X, DoorAreaSize.Y, trigger: true);

        B.Object("tray", all).At(TrayAt.X, TrayAt.Y).Scale(0.9f).Sprite("chocolate/tray", order: 3);
        var treyPos = B.Object("trey_pos", all).At(TrayAt.X, TrayAt.Y + 0.92f).Scale(trayScale);
        var treyColl = B.Object("trey_collider", all).At(TrayAt.X, TrayAt.Y + 0.6f).Box(3.4f, 2.0f, trigger: true).Hidden();

        var bar = B.Object("loading_bar").At(loadingBarAt.X, loadingBarAt.Y).Scale(0.55f).Sprite("chocolate/loading_bar_frame", order: 60).Hidden();
        var fill = B.Object("up_loading_bar", bar).At(-3.0f, 0f).Scale(0f, 1f);
        B.Object("loading_bar_fill", fill).At(3.0f, 0f).Sprite("chocolate/loading_bar_fill", order: 61);
        return new Corner(all, body, door, freezerPos, freezerColl, treyPos, treyColl, bar, fill, sounds);
    }

    /// <summary>Hands the corner's pieces to a freezing step.</summary>
    public static void Wire(FreezerStep f, Corner c, SceneObject hand)
    {
        f.freezer_pos = c.freezerPos;
        f.freezer_door = c.door;
        f.freezer_s = ChocolateKit.Sound("freezer_s", "hum", c.sounds, loop: true);
        f.p_s = ChocolateKit.Sound("freezer_pop", "pop", c.sounds);
        f.door_close = ChocolateKit.Sound("door_close", "door_close", c.sounds);
        f.door_open = ChocolateKit.Sound("door_open", "door_open", c.sounds);
        f.freezer_collider = c.freezerColl;
        f.trey_collider = c.treyColl;
        f.hand_freezer = hand;
        f.hit = ChocolateKit.Effect("freezer_hit", ParticlePreset.StarBurst, c.body, 0f, 0.75f, 55);
        f.loading_bar = c.bar;
        f.up_loading_bar = c.barFill;
        f.All_bg = c.all;
    }

    /// <summary>Hands the corner's pieces to a tray step.</summary>
    public static void Wire(TrayStep t, Corner c, SceneObject hand)
    {
        t.trey_pos = c.treyPos;
        t.hand_freezer = hand;
        t.p_s = ChocolateKit.Sound("tray_pop", "pop", c.sounds);
        t.hit = ChocolateKit.Effect("tray_hit", ParticlePreset.StarBurst, c.all, TrayAt.X, TrayAt.Y + 0.9f, 55);
        t.cmp_p = ChocolateKit.Effect("tray_done", ParticlePreset.Confetti, c.all, TrayAt.X, TrayAt.Y + 1.5f, 55).BrightConfetti();
    }
}
