using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Chocolate_Freezer": a freezer stands open on the right of the counter, the filled mould of the chosen
/// shape on the left, a serving tray at the far left. The mould dragged into the freezer ("Freezer_Collider")
/// freezes behind the shut door while the view draws back onto the freezer (0.75, shifted 2.22 left, which
/// brings the freezer to the middle) and a loading bar runs below it; once the door opens, the mould dragged
/// onto the tray ("trey_collider") is done.
/// </summary>
public static class ChocolateFreezerLayout
{
    public static readonly Vector2 MouldAt = new(-2.0f, -1.35f);
    public const float MouldScale = 0.6f;
    /// <summary>On the counter's plain front, below the freezer's feet at rest and drawn back.</summary>
    public static readonly Vector2 LoadingBarAt = new(0f, -2.6f);

    public static void Create()
    {
        Build.MainCamera("#DDF5EC");
        var corner = FreezerKit.Build(MouldScale, MouldScale, ChocolateFreezerStep.DoorOpenOrder, LoadingBarAt);
        var controller = Build.Object("Freezer_MAIn").With<ChocolateFreezerScene>();
        var pick = ScenePieces.Sound("pick_pop", "pop", corner.Sounds);

        // ---- the five filled moulds (the controller shows the chosen one) ----
        var moulds = new SceneObject?[ChocolateChain.Shapes.Length];
        var frozen = new SceneObject?[moulds.Length];
        for (int i = 0; i < moulds.Length; i++)
        {
            var shape = ChocolateChain.Shapes[i];
            var mould = Build.Object("mold_" + shape, corner.ZoomRoot).At(MouldAt.X, MouldAt.Y).Scale(MouldScale).Tag(ChocolateFreezerScene.MouldTag)
                .Sprite("chocolate/mold_" + shape, order: 10).Box(4.2f, 3.2f).Body().Hidden();
            mould.With<ChocolateMouldDrag>().FingerDown += () => pick.Play();
            Build.Object("fill_" + shape, mould).Sprite("chocolate/fill_" + shape, order: 11);
            var ice = Build.Object("frozen_" + shape, mould).Hidden();
            for (int f = 0; f < Flakes.Length; f++)
                Build.Object("flake_" + f, ice).At(Flakes[f].X, Flakes[f].Y).Scale(0f).Sprite("effects/snowflake", order: 12);
            MotionPlayer.AddTo(ice, Frosting(), enabled: false);
            moulds[i] = mould;
            frozen[i] = ice;
        }
        controller.Moulds = moulds;
        controller.FrozenOverlays = frozen;

        // The hint drags the chosen mould: first into the freezer, later onto the tray.
        var chosen = moulds[Math.Clamp(CrossSceneState.Current.ChocolateShape, 1, moulds.Length) - 1];
        var hand = FreezerKit.MouldHand(chosen!, corner);

        corner.FreezerContact.Add<ChocolateFreezerStep>(f => FreezerKit.Wire(f, corner, hand));
        corner.TrayContact.Add<ChocolateTrayStep>(t => FreezerKit.Wire(t, corner, hand));

        ScenePieces.Frame(SceneNames.ChocolateEating);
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
