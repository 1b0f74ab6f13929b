using Engine.Layout;
using B = Engine.Layout.Build;

namespace Game.Scenes.Shared;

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

    public sealed record Corner(SceneObject ZoomRoot, SceneObject FreezerBody, SceneObject FreezerDoor, SceneObject ShelfSpot, SceneObject FreezerContact,
        SceneObject TraySpot, SceneObject TrayContact, SceneObject LoadingBar, SceneObject LoadingBarFill, SceneObject Sounds);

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
        var snow = ScenePieces.Effect("snow", ParticlePreset.Snow, body, 0f, 2.6f, 52).SoftSnow();
        door.Add<FreezerDoorLook>(d =>
        {
            d.OpenSprite = new Sprite("chocolate/freezer_door_open");
            d.ShutSprite = new Sprite("chocolate/freezer_door");
            d.Frost = frost;
            d.FrostSound = ScenePieces.Sound("frost_s", "freeze", sounds);
            d.Snow = snow;
        });
        var freezerPos = B.Object("freezer_pos", body).At(OnShelf.X, OnShelf.Y).Scale(shelfScale / FreezerScale);
        var freezerColl = B.Object(KitchenObjects.FreezerContact, body).At(DoorArea.X, DoorArea.Y).Box(DoorAreaSize.X, DoorAreaSize.Y, trigger: true);

        B.Object("tray", all).At(TrayAt.X, TrayAt.Y).Scale(0.9f).Sprite("chocolate/tray", order: 3);
        var treyPos = B.Object("trey_pos", all).At(TrayAt.X, TrayAt.Y + 0.92f).Scale(trayScale);
        var treyColl = B.Object(KitchenObjects.ServingTrayContact, all).At(TrayAt.X, TrayAt.Y + 0.6f).Box(3.4f, 2.0f, trigger: true).Hidden();

        var bar = B.Object("loading_bar").At(loadingBarAt.X, loadingBarAt.Y).Scale(0.55f).Sprite("chocolate/loading_bar_frame", order: 60).Hidden();
        var fill = B.Object("up_loading_bar", bar).At(-3.0f, 0f).Scale(0f, 1f);
        B.Object("loading_bar_fill", fill).At(3.0f, 0f).Sprite("chocolate/loading_bar_fill", order: 61);
        return new Corner(all, body, door, freezerPos, freezerColl, treyPos, treyColl, bar, fill, sounds);
    }

    /// <summary>Where the fingertip rests on a mould and on the spot it goes to, from their centres (world).</summary>
    public static readonly Vector3 HandOnMould = new(0.45f, -0.4f, 0f), HandOnSpot = new(0.3f, -0.3f, 0f);

    /// <summary>
    /// The hint of both steps: a hand that drags <paramref name="mould"/> into the freezer while its trigger is
    /// shown, then onto the tray once the tray's trigger takes over.
    /// </summary>
    public static SceneObject MouldHand(SceneObject mould, Corner c)
        => DragHintHand.Between("hand_freezer", mould, new[] { c.FreezerContact, c.TrayContact }, HandOnMould, HandOnSpot);

    /// <summary>Hands the corner's pieces to a freezing step.</summary>
    public static void Wire(FreezerStep f, Corner c, SceneObject hand)
    {
        f.FreezerMarker = c.ShelfSpot;
        f.Door = c.FreezerDoor;
        f.FreezingSound = ScenePieces.Sound("freezer_s", "hum", c.Sounds, loop: true);
        f.PopSound = ScenePieces.Sound("freezer_pop", "pop", c.Sounds);
        f.DoorCloseSound = ScenePieces.Sound("door_close", "door_close", c.Sounds);
        f.DoorOpenSound = ScenePieces.Sound("door_open", "door_open", c.Sounds);
        f.FreezerTrigger = c.FreezerContact;
        f.TrayTrigger = c.TrayContact;
        f.MouldHand = hand;
        f.ArrivalBurst = ScenePieces.Effect("freezer_hit", ParticlePreset.StarBurst, c.FreezerBody, 0f, 0.75f, 55);
        f.LoadingBar = c.LoadingBar;
        f.LoadingBarFill = c.LoadingBarFill;
        f.ScenePicture = c.ZoomRoot;
    }

    /// <summary>Hands the corner's pieces to a tray step.</summary>
    public static void Wire(TrayStep t, Corner c, SceneObject hand)
    {
        t.TrayMarker = c.TraySpot;
        t.MouldHand = hand;
        t.PopSound = ScenePieces.Sound("tray_pop", "pop", c.Sounds);
        t.ArrivalBurst = ScenePieces.Effect("tray_hit", ParticlePreset.StarBurst, c.ZoomRoot, TrayAt.X, TrayAt.Y + 0.9f, 55);
        t.CompletionBurst = ScenePieces.Effect("tray_done", ParticlePreset.Confetti, c.ZoomRoot, TrayAt.X, TrayAt.Y + 1.5f, 55).BrightConfetti();
    }
}
