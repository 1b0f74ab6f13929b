using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Candy_Molding_heart", "Candy_Molding_star", ... (one per shape): the candy mould of the shape lies on the
/// counter, with six cavities; the pan of cooked candy waits on the right. The pan dragged over the open cavity
/// ("Box_Coll_1", then 2 ... 6; tag "mold_cotton") pours, and the cavity fills with a candy of the chosen colour.
/// </summary>
public static class CandyMouldingLayout
{
    public static readonly Vector2 MouldAt = new(-1.6f, -0.75f);
    public static readonly Vector2 PanAt = new(5.2f, -1.5f);
    /// <summary>The pan takes the finger and meets the cavities by its body only (not the handle), so it pours into one cavity at a time.</summary>
    private static readonly Vector2 PanBody = new(1.8f, 1.2f);
    /// <summary>The cavities' centres in the mould drawing, world units from its centre (first row left to right, then the second).</summary>
    public static readonly Vector2[] Cavities =
        { new(-2f, 0.95f), new(0f, 0.95f), new(2f, 0.95f), new(-2f, -0.95f), new(0f, -0.95f), new(2f, -0.95f) };
    // The tipped pan's opening and lip, from its centre (the artist's notes on pan_tipped).
    private static readonly Vector2 TippedOpening = new(0.40f, 0.145f), TippedLip = new(1.224f, -0.877f);

    /// <summary>The layout of the moulding scene of shape <paramref name="shape"/> (0-based, as <see cref="CandyChain.Shapes"/>).</summary>
    public static Action For(int shape) => () => Create(shape);

    private static void Create(int shapeIndex)
    {
        var shape = CandyChain.Shapes[shapeIndex];
        Build.MainCamera("#FFF4E0");
        ScenePieces.Backdrop("backgrounds/kitchen_warm");
        var controller = Build.Object("Candy_Molding_Main").With<CandyMouldingScene>();
        var sounds = Build.Object("Sounds");
        var pop = ScenePieces.Sound("pick_pop", "pop", sounds);
        var popSound = ScenePieces.Sound("p_s", "pop", sounds);
        var click = ScenePieces.Sound("click_s", "click", sounds);
        var pouring = ScenePieces.Sound("pouring_s", "pour", sounds, loop: true);

        // ---- the mould, and in it per colour one candy per cavity ----
        var mould = Build.Object("candy_mold_" + shape).At(MouldAt.X, MouldAt.Y).Sprite("candy/candy_mold_" + shape, order: 10);
        int colours = CandyColours.Count;
        var sets = new SceneObject?[colours];
        var inCavity = Cavities.Select(_ => new List<SceneObject?>()).ToArray();
        for (int c = 0; c < colours; c++)
        {
            var set = Build.Object("candies_" + CandyColours.All[c].name, mould).Hidden();
            for (int k = 0; k < Cavities.Length; k++)
            {
                var candy = CandyMakingLayout.Painted("candy_" + CandyColours.All[c].name + "_" + (k + 1), set, "candy/candy_" + shape, c + 1, 11)
                    .At(Cavities[k].X, Cavities[k].Y).Scale(0f);
                inCavity[k].Add(candy);
            }
            sets[c] = set;
        }

        // ---- the pan of cooked candy; its contents take the chosen colour ----
        var pan = Build.Object("pan").At(PanAt.X, PanAt.Y).Scale(CandyCavityPour.PanScale).Tag(CandyCavityPour.PanTag)
            .Box(PanBody.X / CandyCavityPour.PanScale, PanBody.Y / CandyCavityPour.PanScale, offsetX: 0.4f / CandyCavityPour.PanScale).Body();
        var panArt = Build.Object("pan_art", pan).Scale(1f / CandyCavityPour.PanScale).Sprite("chocolate/pan", order: 20);
        var tool = Build.Object("pan_collider_tool", panArt).At(MakingKit.PanOpening.X, MakingKit.PanOpening.Y).Sprite("candy/pan_candy", order: 21);
        pan.With<Drag>().FingerDown += () => pop.Play();
        var looks = new SceneObject?[colours];
        for (int c = 0; c < colours; c++)
            looks[c] = CandyMakingLayout.Painted("pan_layer_" + CandyColours.All[c].name, sounds, "candy/pan_candy", c + 1, 0).Hidden();

        // ---- per cavity: its trigger, its pour, its hint ----
        var hit = ScenePieces.Effect("hit", ParticlePreset.StarBurst, null, 0f, 0f, 60);
        var butP = ScenePieces.Effect("but_p", ParticlePreset.StarBurst, null, 0f, 0f, 60, Color.FromHex("#A8DDFF"));
        var starP = ScenePieces.Effect("star_p", ParticlePreset.Confetti, null, 0f, 0f, 60);
        var triggers = new SceneObject[Cavities.Length];
        var hands = new SceneObject[Cavities.Length];
        var drops = new ParticleEmitter?[Cavities.Length];
        var layers = new SceneObject?[Cavities.Length];
        var pours = new MotionPlayer[Cavities.Length];
        var panTip = new Vector3(PanAt.X + 0.6f, PanAt.Y - 0.1f, 0);
        for (int k = 0; k < Cavities.Length; k++)
        {
            var at = MouldAt + Cavities[k];
            triggers[k] = Build.Object("Box_Coll_" + (k + 1)).At(at.X, at.Y).Tag(CandyCavityPour.CavityTag).Box(1.6f, 1.6f, trigger: true);
            if (k > 0) triggers[k].SetShown(false);
            hands[k] = DragHintHand.Create("hand_" + (k + 1), panTip, new Vector3(at.X + 0.15f, at.Y - 0.15f, 0), hidden: k > 0);
            (pours[k], layers[k], drops[k]) = Pouring("pour_" + (k + 1), at);
        }
        for (int k = 0; k < Cavities.Length; k++)
        {
            int i = k;
            triggers[k].Add<CandyCavityPour>(m =>
            {
                m.NextCavity = i + 1 < triggers.Length ? triggers[i + 1] : null;
                m.PourMotion = pours[i];
                m.CavityHand = hands[i];
                m.NextCavityHand = i + 1 < hands.Length ? hands[i + 1] : null;
                m.CavityCandies = inCavity[i].ToArray();
                m.FillBurst = hit;
                m.NextCavityBurst = butP;
                m.StarBurst = starP;
                m.PopSound = popSound;
                m.ClickSound = click;
                m.PouringSound = pouring;
            });
        }

        controller.CandySetsByColour = sets;
        controller.PourDrops = drops;
        controller.DropColours = Enumerable.Range(1, colours).Select(CandyColours.Particles).ToArray();
        controller.PourLayers = layers;
        controller.PanLooks = looks;
        controller.PanContents = tool;

        ScenePieces.Frame(SceneNames.CandyFreezer);
    }

    /// <summary>
    /// The pour over one cavity, an animation started by its fill: the tipped pan swings in above the cavity,
    /// syrup drops run from its lip into the cavity for about three seconds, then the pan lifts away.
    /// </summary>
    private static (MotionPlayer, SceneObject, ParticleEmitter) Pouring(string name, Vector2 cavity)
    {
        var root = Build.Object(name);
        var lip = new Vector2(cavity.X, cavity.Y + 1.5f);
        var at = lip - TippedLip;
        var tipped = Build.Object("pan_tipped", root).At(at.X + 3f, at.Y + 1f).Rotate(-30f).Sprite("candy/pan_tipped", order: 22).Hidden();
        var layer = Build.Object("pan_layer", tipped).At(TippedOpening.X, TippedOpening.Y).Rotate(-30f).Sprite("candy/pan_candy", order: 23);
        var drops = ParticlePresets.Create("syrup", ParticlePreset.WaterPour, root.Transform, new Vector3(lip.X, lip.Y, 0));
        drops.Order = 12;
        drops.Sprite = new Sprite("candy/syrup_drop");
        drops.StartSize = new(0.14f, 0.24f);
        drops.StartLifetime = new(0.35f, 0.45f);
        drops.PlayOnCreate = true;
        drops.Owner.SetShown(false);
        var clip = new MotionClip(name, 4.5f)
            .Active("pan_tipped", (0f, true), (4.4f, false))
            .Animate("pan_tipped", AnimatedProperty.PositionX, Interpolation.Smooth, (0f, at.X + 3f), (0.6f, at.X), (3.7f, at.X), (4.4f, at.X + 3f))
            .Animate("pan_tipped", AnimatedProperty.PositionY, Interpolation.Smooth, (0f, at.Y + 1f), (0.6f, at.Y), (3.7f, at.Y), (4.4f, at.Y + 1f))
            .Animate("pan_tipped", AnimatedProperty.RotationZ, Interpolation.Smooth, (0f, -30f), (0.6f, 0f), (3.7f, 0f), (4.4f, -30f))
            .Active("syrup", (0f, false), (0.7f, true), (3.3f, false));
        return (MotionPlayer.AddTo(root, clip, enabled: false), layer, drops);
    }
}
