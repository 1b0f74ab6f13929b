using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Chocolate_Molding": the mould of the chosen shape lies on a tray on the counter; the pan of melted
/// chocolate ("Pan_Choco") waits on the right. Dragged onto the tray ("Tray_Collider"), the pan tips over
/// the mould and pours, and the mould fills.
/// </summary>
public static class ChocolateMouldingLayout
{
    public static readonly Vector2 TrayAt = new(-1.4f, -2.05f);
    public static readonly Vector2 MouldAt = new(-1.4f, -1.0f);
    public const float MouldScale = 0.72f;
    public static readonly Vector2 PanAt = new(4.6f, -1.45f);
    // The tipped pan's chocolate leaves its lip here, from the pan's centre (the artist's notes).
    private static readonly Vector2 TippedLip = new(1.22f, -0.88f);
    private const float StreamArtLength = 2.6f;

    public static void Create()
    {
        Build.MainCamera("#FFF4E0");
        ScenePieces.Backdrop("backgrounds/kitchen_warm");
        var controller = Build.Object("Chocolate_Mold").With<ChocolateMouldingScene>();

        // ---- the tray and the five moulds on it (the controller shows the chosen one) ----
        Build.Object("tray").At(TrayAt.X, TrayAt.Y).Sprite("chocolate/tray", order: 3);
        var moulds = new SceneObject?[ChocolateChain.Shapes.Length];
        var fills = new SceneObject?[moulds.Length];
        for (int i = 0; i < moulds.Length; i++)
        {
            var shape = ChocolateChain.Shapes[i];
            var mould = Build.Object("mold_" + shape).At(MouldAt.X, MouldAt.Y).Scale(MouldScale).Sprite("chocolate/mold_" + shape, order: 10).Hidden();
            fills[i] = Build.Object("fill_" + shape, mould).Sprite("chocolate/fill_" + shape, order: 11).Scale(0f).Hidden();
            moulds[i] = mould;
        }
        controller.Moulds = moulds;
        controller.Fillings = fills;
        var trayColl = Build.Object(KitchenObjects.MouldTrayContact).At(MouldAt.X, MouldAt.Y - 0.3f).Box(4.2f, 2.8f, trigger: true);

        // ---- the pan of melted chocolate, and the tipped pan that pours ----
        var pan = Build.Object(KitchenObjects.ChocolatePan).At(PanAt.X, PanAt.Y).Sprite("chocolate/pan", order: 20).Box(2.6f, 1.4f).Body();
        Build.Object("pan_melted", pan).At(0.40f, 0.26f).Sprite("chocolate/pan_chocolate_melted", order: 21);
        var sounds = Build.Object("Sounds");
        var pick = ScenePieces.Sound("pick_pop", "pop", sounds);
        pan.With<Drag>().FingerDown += () => pick.Play();
        var pour = Pouring(MouldAt);

        // The hand takes the pan onto the tray.
        var hand = DragHintHand.Create("hand_1", new Vector3(PanAt.X + 0.5f, PanAt.Y - 0.3f, 0f), trayColl.Transform.Position + new Vector3(0.3f, -0.3f, 0f));
        trayColl.Add<ChocolateMouldPour>(p =>
        {
            p.Pan = pan;
            p.PourMotion = pour;
            p.PopSound = ScenePieces.Sound("p_s", "pop", sounds);
            p.PouringSound = ScenePieces.Sound("Pouring_s", "pour", sounds, loop: true);
            p.StarBurst = ScenePieces.Effect("star_1", ParticlePreset.StarBurst, null, MouldAt.X - 1.6f, MouldAt.Y + 0.4f, 30);
            p.Sparkles = ScenePieces.Effect("star_2", ParticlePreset.Sparkles, null, MouldAt.X, MouldAt.Y, 30);
            p.PanHand = hand;
        });

        ScenePieces.Frame(SceneNames.ChocolateFreezer);
    }

    /// <summary>
    /// The pour, an animation started by the step: the tipped pan swings in above the mould, the chocolate
    /// runs down into it for about five seconds, then the pan lifts away.
    /// </summary>
    private static MotionPlayer Pouring(Vector2 mould)
    {
        var root = Build.Object("Pan_Pouring");
        var lip = new Vector2(mould.X, mould.Y + 1.9f);
        var at = lip - TippedLip;
        Build.Object("pan_pouring", root).At(at.X + 3f, at.Y + 1f).Rotate(-30f).Sprite("chocolate/pan_pouring", order: 22).Hidden();
        float length = (lip.Y - mould.Y + 0.2f) / StreamArtLength;
        Build.Object("chocolate_stream", root).At(lip.X, lip.Y).Sprite("chocolate/chocolate_stream", order: 12).Scale(1f, 0f);
        var clip = new MotionClip("choco_pan", 7f)
            .Active("pan_pouring", (0f, true), (6.9f, false))
            .Animate("pan_pouring", AnimatedProperty.PositionX, Interpolation.Smooth, (0f, at.X + 3f), (0.6f, at.X), (6.2f, at.X), (6.9f, at.X + 3f))
            .Animate("pan_pouring", AnimatedProperty.PositionY, Interpolation.Smooth, (0f, at.Y + 1f), (0.6f, at.Y), (6.2f, at.Y), (6.9f, at.Y + 1f))
            .Animate("pan_pouring", AnimatedProperty.RotationZ, Interpolation.Smooth, (0f, -30f), (0.6f, 0f), (6.2f, 0f), (6.9f, -30f))
            .Animate("chocolate_stream", AnimatedProperty.ScaleY, Interpolation.Linear, (0f, 0f), (0.6f, 0f), (0.9f, length), (5.8f, length), (6.2f, 0f));
        return MotionPlayer.AddTo(root, clip, enabled: false);
    }
}
