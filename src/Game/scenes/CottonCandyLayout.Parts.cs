using Engine.Layout;

namespace Game.Scenes;

// The machine area's sugar jar, colour bottles and pours, the colour grid and the stick.
public static partial class CottonCandyLayout
{
    private static readonly Vector2 PourAt = new(0.35f, 1.7f);
    /// <summary>Where the stick is held to stir (its centre, in the middle of the filling drag's rectangle).</summary>
    public static readonly Vector2 StickStirAt = new(MachineAt.X + 0.5f, 1.25f);

    private static (MotionPlayer sugarPour, MotionPlayer?[] colourPours, SceneObject bottlePosition) Bottles(CottonCandyScene scene)
    {
        var pop = ScenePieces.Sound("pick_pop", "pop");
        var jar = Build.Object(CottonCandyChain.SugarBottle).At(SugarJarAt.X, SugarJarAt.Y).Sprite("cotton_candy/sugar_jar", order: 20).Box(1.5f, 2.2f).Body();
        jar.GetComponent<BoxCollider>()!.Enabled = false;
        jar.With<Drag>().FingerDown += () => pop.Play();
        scene.SugarBottle = jar;

        var cap = Build.Object("Cap_sugar_Bottle").At(SugarJarAt.X, SugarCapY).Sprite("cotton_candy/sugar_jar_cap", order: 21).Box(1.5f, 1.3f);
        cap.With<SpriteButton>().OnTap(scene.OpenSugarCap);
        MotionPlayer.AddTo(cap, CapOff("sugar_cap_off", SugarJarAt.X, SugarCapY, SugarCapDown, 3f), enabled: false);
        scene.SugarCap = cap;
        scene.CapHintHand = ScenePieces.Hand("hand_cap", SugarJarAt.X + 0.15f, SugarCapY - 0.1f);

        var pourRoot = Build.Object("Sugar_Pour").At(PourAt.X, PourAt.Y);
        Build.Object("pour_jar", pourRoot).Scale(0f).Sprite("cotton_candy/sugar_jar", order: 21);
        Build.Object("pour_stream", pourRoot).At(-0.84f, -0.71f).Scale(0.6f, 0f).Sprite("chocolate/sugar_stream", order: 7);
        var sugarPour = MotionPlayer.AddTo(pourRoot, Pour("sugar_pour", "pour_jar", "pour_stream", 4.5f), enabled: false);

        int n = CottonCandyChain.Colours.Length;
        scene.ColourBottles = new SceneObject?[n];
        scene.ColourPours = new SceneObject?[n];
        var pours = new MotionPlayer?[n];
        for (int i = 0; i < n; i++)
        {
            var (name, fill, shade) = CottonCandyChain.Colours[i];
            var colours = Tint(fill, shade);
            var bottle = Build.Object("Clr_Bottle_" + name).At(CottonCandyScene.BottleReady.X, CottonCandyScene.BottleReady.Y)
                .Tag(CottonCandyChain.ColourBottleTag).Box(1.4f, 2.3f, offsetY: -0.5f).Body().Hidden();
            Build.Object("bottle_art", bottle).At(0f, -0.5f).Sprite("cotton_candy/colour_bottle", order: 20, colors: colours);
            scene.ColourBottles[i] = bottle;

            var pour = Build.Object("Clr_Bottle_Anim_A_" + name).At(PourAt.X, PourAt.Y).Hidden();
            Build.Object("pour_bottle", pour).Scale(0f).Sprite("cotton_candy/colour_bottle", order: 21, colors: colours);
            Build.Object("pour_colour", pour).At(-0.88f, -1.7f).Scale(0.8f, 0f).Sprite("cotton_candy/colour_stream", order: 7, colors: colours);
            pours[i] = MotionPlayer.AddTo(pour, Pour("colour_pour", "pour_bottle", "pour_colour", 5.5f), enabled: false);
            scene.ColourPours[i] = pour;
        }
        var closed = Build.Object(CottonCandyChain.ColourCapClosed).At(CottonCandyScene.BottleReady.X, ColourCapY).Sprite("cotton_candy/colour_bottle_cap", order: 22);
        closed.GetComponent<SpriteDrawer>()!.Enabled = false;
        var opening = Build.Object(CottonCandyChain.ColourCap).At(CottonCandyScene.BottleReady.X, ColourCapY).Sprite("cotton_candy/colour_bottle_cap", order: 22);
        opening.GetComponent<SpriteDrawer>()!.Color = new Color(1, 1, 1, 0);
        MotionPlayer.AddTo(opening, CapOff("colour_cap_off", CottonCandyScene.BottleReady.X, ColourCapY, ColourCapDown, 2f), enabled: false);
        scene.ColourCapButton = Build.Object("Clr_Cap_Btn").At(CottonCandyScene.BottleReady.X, ColourCapY, -0.1f).Box(1.4f, 1.4f).Hidden();
        scene.ColourCapButton.With<SpriteButton>().OnTap(scene.OpenColourCap);
        var bottlePosition = Build.Object("bottle_Position").At(CottonCandyScene.BottleReady.X, CottonCandyScene.BottleReady.Y);
        return (sugarPour, pours, bottlePosition);
    }

    /// <summary>A cap twists, jumps off its bottle and lands on the counter (absolute positions: the cap stands on its own).</summary>
    private static MotionClip CapOff(string name, float x, float y, Vector2 down, float length) => new MotionClip(name, length)
        .Fade((0f, 1f))
        .RotateZ((0f, 0f), (0.15f, 12f), (0.3f, -12f), (0.45f, 0f), (length * 0.6f, 200f), (length * 0.75f, 180f))
        .MoveX((0f, x), (0.45f, x), (length * 0.6f, down.X))
        .MoveY((0f, y), (0.45f, y), (length * 0.35f, y + 0.9f), (length * 0.6f, down.Y), (length * 0.68f, down.Y + 0.12f), (length * 0.75f, down.Y));

    /// <summary>A bottle appears over the bowl, tips over and pours a stream in, then rights itself and goes.</summary>
    private static MotionClip Pour(string name, string bottle, string stream, float length)
    {
        var shake = new List<(float, float)> { (0f, 0f), (0.3f, 0f), (0.8f, 130f) };
        for (float t = 1.1f; t < length - 0.8f; t += 0.35f) shake.Add((t, shake.Count % 2 == 0 ? 138f : 124f));
        shake.Add((length - 0.6f, 130f));
        shake.Add((length - 0.2f, 0f));
        return new MotionClip(name, length)
            .Scale(bottle, (0f, 0f), (0.3f, 1f), (length - 0.3f, 1f), (length, 0f))
            .Animate(bottle, AnimatedProperty.RotationZ, Interpolation.Smooth, shake.ToArray())
            .Animate(stream, AnimatedProperty.ScaleY, Interpolation.Linear, (0f, 0f), (0.8f, 0f), (1.0f, 1f), (length - 0.7f, 1f), (length - 0.5f, 0f));
    }

    /// <summary>The colour grid: a card of floss-coloured buttons that waits off to the left; each button sends its colour number.</summary>
    private static SpriteButton?[] ColourGrid(CottonCandyScene scene)
    {
        var holder = Build.Object("Grid_Clr_Holder").At(ColourGridAt.X, ColourGridAt.Y);
        var grid = Build.Object("Grid_Clr", holder).At(-10f, 0f).Sprite("cotton_candy/colour_grid_panel", order: 30);
        Vector2[] spots = { new(-0.86f, 1.72f), new(0.86f, 1.72f), new(-0.86f, 0f), new(0.86f, 0f), new(0f, -1.72f) };
        var buttons = new SpriteButton?[CottonCandyChain.Colours.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, fill, shade) = CottonCandyChain.Colours[i];
            var b = Build.Object("Clr_Btn_" + name, grid).At(spots[i].X, spots[i].Y).Scale(0.9f)
                .Sprite("cotton_candy/colour_swatch", order: 31, colors: Tint(fill, shade)).Box(1.5f, 1.5f);
            int colour = i + 1;
            buttons[i] = b.With<SpriteButton>().OnTap(() => scene.ChooseColour(colour));
        }
        scene.ColourGrid = grid;
        scene.ColourButtons = buttons;
        return buttons;
    }

    /// <summary>
    /// Each floss drawing's outline on the stick, in the order of <see cref="CottonCandyChain.Shapes"/>: circles
    /// (centre x, centre y, radius, in the stick's units) that together cover the drawn floss and little else.
    /// They follow the drawings in assets/cotton_candy (the floss is 2.8 units square, centred on <see cref="FlossOnStick"/>).
    /// </summary>
    public static readonly (float x, float y, float r)[][] FlossOutlines =
    {
        new[] { (0f, 1.23f, 1.13f), (-0.72f, 2.08f, 0.47f), (0.73f, 2.09f, 0.47f) },                      // bear: head and ears
        new[] { (-0.12f, 1.25f, 1.08f) },                                                               // bird
        new[] { (-0.49f, 1.69f, 0.79f), (0.51f, 1.72f, 0.77f), (0.01f, 1.32f, 0.85f), (0f, 0.45f, 0.31f) }, // heart: lobes, middle, tip
        new[] { (0f, 1.4f, 1.36f) },                                                                    // round
        new[] { (-0.06f, 1.18f, 1.08f), (-1.08f, 1.63f, 0.6f) },                                          // unicorn: head and ear
    };

    /// <summary>
    /// The stick, off stage until the machine spins: the plain paper stick with an empty floss shape per mould and
    /// colour, its contact collider at the floss end, the filling drag, and the decoration area's pieces it carries.
    /// </summary>
    private static StickFillingDrag Stick(CottonCandyScene scene, CottonCandyMachineContacts machine)
    {
        var stick = Build.Object(CottonCandyChain.Stick).At(StickOffStage.X, StickOffStage.Y).Tag(CottonCandyChain.CandyTag)
            .Sprite("cotton_candy/stick_plain", order: 20).Box(1.4f, 3.4f).Body();
        stick.With<BoxCollider3D>(b =>
        {
            b.Size = new Vector3(1.4f, 3.4f, 1f);
            b.IsTrigger = true;
        });
        var contact = Build.Object(CottonCandyChain.StickContact, stick).At(FlossOnStick.X, FlossOnStick.Y).Box(0.8f, 0.8f, trigger: true);
        scene.Stick = stick;

        var sets = new (SpriteDrawer?[] sprites, SceneObject?[] objects)[CottonCandyChain.Shapes.Length];
        for (int s = 0; s < sets.Length; s++)
        {
            int n = CottonCandyChain.Colours.Length;
            sets[s] = (new SpriteDrawer?[n], new SceneObject?[n]);
            for (int c = 0; c < n; c++)
            {
                var (name, fill, shade) = CottonCandyChain.Colours[c];
                var shape = Build.Object("floss_" + CottonCandyChain.Shapes[s] + "_" + name, stick).At(FlossOnStick.X, FlossOnStick.Y).Scale(0f)
                    .Sprite("cotton_candy/floss_" + CottonCandyChain.Shapes[s].ToLowerInvariant(), order: 22, colors: Tint(fill, shade)).Hidden();
                sets[s].sprites[c] = shape.GetComponent<SpriteDrawer>();
                sets[s].objects[c] = shape;
            }
        }
        (scene.BearShapeSprites, scene.BearShapeObjects) = sets[0];
        (scene.BirdShapeSprites, scene.BirdShapeObjects) = sets[1];
        (scene.HeartShapeSprites, scene.HeartShapeObjects) = sets[2];
        (scene.RoundShapeSprites, scene.RoundShapeObjects) = sets[3];
        (scene.UnicornShapeSprites, scene.UnicornShapeObjects) = sets[4];
        // As laid out, before a mould is chosen: the round ones.
        scene.StickShapeSprites = (SpriteDrawer?[])sets[CottonCandyChain.LaidOutShape].sprites.Clone();
        scene.StickShapeObjects = (SceneObject?[])sets[CottonCandyChain.LaidOutShape].objects.Clone();

        // Held tipped at 150 degrees, the floss end sits 0.7 left of and 1.21 below the stick's centre: this
        // rectangle keeps it (and the contact collider) inside the bowl's trigger.
        var drag = stick.With<StickFillingDrag>(d =>
        {
            d.WindingSound = ScenePieces.Sound("making_s", "floss", stick, loop: true);
            d.DraggedStick = stick;
            d.StickContact = contact;
            d.StopButton = scene.StopButton;
            d.StartButton = scene.StartButton;
            d.Machine = machine;
            d.MinX = MachineAt.X - 1.2f;
            d.MaxX = MachineAt.X + 2.2f;
            d.MinY = 0.9f;
            d.MaxY = 1.6f;
        });
        stick.With<ToppingsAndBites>().Enabled = false;
        // Eaten by presses too: once its drag has gone the focus ring still stops on it.
        stick.With<Focusable>();

        // The hints: the stick dragged into the bowl, then the stirring there.
        // The spot the keys take the stick to; its small trigger only gives the focus ring a place.
        var inBowl = Build.Object("stick_in_bowl").At(StickStirAt.X, StickStirAt.Y).Box(0.4f, 0.4f, trigger: true);
        machine.StickSpot = inBowl;
        scene.StickHintHand = DragHintHand.Between("hand_stick", stick, new[] { inBowl }, new Vector3(0.25f, -0.4f, 0f), new Vector3(0.25f, -0.4f, 0f), hidden: true);
        drag.StirHintHand = StirHintHand.Create("hand_stir", new Vector3(StickStirAt.X, StickStirAt.Y - 0.9f, 0f), new Vector2(1.1f, 0.3f), hidden: true);
        return drag;
    }
}
