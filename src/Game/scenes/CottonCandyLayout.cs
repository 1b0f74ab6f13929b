/*
 * Builds the machine area once, from code: Create makes the scene controller first, then Machine,
 * Bottles, ColourGrid and Stick each build one group of objects and store what play needs on that
 * controller. Their order matters, since later builders read references that earlier ones stored.
 * Create then wires the machine's contacts, which reach into all the groups, and builds the
 * decoration area last. Positions without a parent object are world units; those under the
 * machine, bowl or stick are local to it.
 */
using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Cotton_Candy", the machine area (the decoration area is <see cref="CottonCandyDecorationLayout"/>): a cotton
/// candy machine on the fair's stall counter, the sugar jar and the colour bottles waiting on its right, the
/// colour grid sliding in from the left. World units, y up, (0, 0) the centre of the machine area's view.
/// </summary>
public static partial class CottonCandyLayout
{
    /// <summary>The machine stands left of centre; its bowl's rim is centred <see cref="BowlRim"/> above the machine's origin.</summary>
    public static readonly Vector2 MachineAt = new(-1.0f, 0f);
    /// <summary>
    /// Local to the machine's origin, so the rim is at world (-1, -0.2). The bowl's spin clip also
    /// keys its x from this value.
    /// </summary>
    private static readonly Vector2 BowlRim = new(0f, -0.2f);
    private static readonly Vector2 Lamp = new(-0.65f, -2.16f), Switch = new(0.65f, -2.16f);
    public static readonly Vector2 SugarJarAt = new(4.92f, -0.75f);
    /// <summary>
    /// World heights, not offsets from the bottles: the caps are objects of their own, so moving a
    /// bottle means changing these too. The sugar cap sits 1.17 above the jar's centre (0.42
    /// against -0.75).
    /// </summary>
    private const float SugarCapY = 0.42f, ColourCapY = 0.62f;
    /// <summary>Where the caps land once they are off: on the counter between the machine and the bottles.</summary>
    private static readonly Vector2 SugarCapDown = new(2.55f, -1.55f), ColourCapDown = new(3.5f, -1.62f);
    public static readonly Vector2 StickOffStage = new(10.5f, 0f);
    /// <summary>The floss shape's centre on the stick (the stick's own units).</summary>
    public static readonly Vector2 FlossOnStick = new(0f, 1.4f);
    /// <summary>
    /// Place of the grid's holder. The grid starts at local x -10 inside it, which is world x
    /// -16.6, and stands here when its local x is 0.
    /// </summary>
    public static readonly Vector2 ColourGridAt = new(-6.6f, 0.2f);

    public static void Create()
    {
        // Camera and curtain both hang on this rig, so moving it to another area keeps the curtain
        // in the same place relative to the view.
        var rig = Build.Object("Move_Cam");
        Build.MainCamera("#BFE8FF").Under(rig).At(0, 0, -10);
        var curtain = Build.Object("Floss_Curtain", rig).At(0, CottonCandyScene.CurtainAway).Sprite("cotton_candy/floss_curtain", order: 900, width: 17.9f);
        ScenePieces.Backdrop("backgrounds/fair");

        var controllerObject = Build.Object("Main_Cotton_Candy");
        var scene = controllerObject.With<CottonCandyScene>();
        var sounds = Build.Object("Sounds");
        scene.ClickSound = ScenePieces.Sound("click_s", "click", sounds);
        scene.BurstSound = ScenePieces.Sound("p_s", "pop", sounds);
        scene.MachineHum = ScenePieces.Sound("machine_s", "hum", sounds, loop: true);
        scene.PickStickPrompt = ScenePieces.Sound("pick_the_stick", "whoosh", sounds);
        scene.OpenCapPrompt = ScenePieces.Sound("open_the_cap", "boing", sounds);
        scene.CapSound = ScenePieces.Sound("cap_s", "pop", sounds);
        scene.WhooshSound = ScenePieces.Sound("whoosh_s", "whoosh", sounds);
        scene.CameraRig = rig;
        scene.Curtain = curtain;

        // Machine goes first: Stick copies the start and stop buttons it stores on the scene into
        // the filling drag, and takes its contacts as an argument.
        var machine = Machine(scene);
        var bottles = Bottles(scene);
        var grid = ColourGrid(scene);
        var stick = Stick(scene, machine);
        // The hint of the machine's two pours: the sugar jar, then the chosen colour's bottle, taken into the bowl.
        var pourThings = new SceneObject?[1 + scene.ColourBottles.Length];
        // The jar takes slot 0, so each bottle sits one past its colour index: colour index 2 is
        // in slot 3.
        pourThings[0] = scene.SugarBottle;
        scene.ColourBottles.CopyTo(pourThings, 1);
        // The target is the trigger object inside the bowl that owns the contacts, not the
        // machine's root.
        scene.NextDragHintHand = DragHintHand.Between("hand_sugar", pourThings, new[] { machine.Owner }, new Vector3(0.2f, -0.2f, 0f), new Vector3(0.3f, 0.3f, 0f), hidden: true);

        // The machine's contacts, now that everything they reach exists.
        machine.SugarPour = bottles.sugarPour;
        machine.SugarBottle = scene.SugarBottle;
        machine.NextDragHintHand = scene.NextDragHintHand;
        machine.ColourGrid = scene.ColourGrid;
        machine.ColourBottles = scene.ColourBottles;
        // These are the motion players; scene.ColourPours holds the objects they sit on, in the
        // same colour order.
        machine.ColourPours = bottles.colourPours;
        machine.BottleSpot = bottles.bottlePosition;
        machine.SwitchHintHand = scene.SwitchHintHand;
        machine.StartButton = scene.StartButton!.GetComponent<SpriteButton>();
        machine.PourStarEffect = ScenePieces.Effect("star_p_bottle", ParticlePreset.StarBurst, null, MachineAt.X, 0.4f, 30);
        machine.SparkleSound = ScenePieces.Sound("machine_p_s", "star", sounds);
        machine.PouringSound = ScenePieces.Sound("pouring_s", "pour", sounds, loop: true);
        machine.ColourButtons = grid;

        scene.HitEffect = ScenePieces.Effect("hit", ParticlePreset.StarBurst, null, 0f, 0f, 210);
        scene.SparkleEffect = ScenePieces.Effect("but_p", ParticlePreset.Sparkles, null, 0f, 0f, 210);
        scene.StarEffect = ScenePieces.Effect("star_p", ParticlePreset.StarBurst, null, 0f, 0f, 210);

        // Climbs two parents from what Frame returns to reach the HUD's root, so it depends on
        // that nesting; a missing parent would throw here.
        var hud = ScenePieces.Frame(SceneNames.LevelComplete).Transform.Parent!.Parent!.Owner;
        var next1 = NextButton.PlaceLookAlike(hud, "Next_Btn_1", null);
        next1.Add<NextWaitsAside>(n => n.Distance = ScenePieces.NextOffScreen);
        next1.GetComponent<ScreenButton>()!.Tapped.Add(() =>
        {
            scene.GoToDecoration();
            next1.SetShown(false);
        });
        // The variable holds the stick's filling drag, not the stick object, so it is the drag
        // that receives the Next button.
        stick.NextStepButton = next1;

        // Has to come after Stick, because it reads scene.Stick and the ToppingsAndBites component
        // added there.
        CottonCandyDecorationLayout.Create(scene);
    }

    /// <summary>The machine: its cart, the bowl with the spinner and the floss, the lamp and the switch, and its trigger.</summary>
    private static CottonCandyMachineContacts Machine(CottonCandyScene scene)
    {
        var root = Build.Object("Machine").At(MachineAt.X, MachineAt.Y);
        Build.Object("machine_body", root).At(0f, -2.3f).Sprite("cotton_candy/machine_body", order: 1);
        // Everything in the bowl is its child and shakes with it. Draw orders run from the back
        // (2) through spinner, sugar and floss to the front (8); the pour streams use 7, so they
        // fall behind the front wall.
        var bowl = Build.Object("Bowl", root).At(BowlRim.X, BowlRim.Y);
        Build.Object("machine_bowl_back", bowl).Sprite("cotton_candy/machine_bowl_back", order: 2);
        Build.Object("machine_spinner", bowl).At(0f, -0.15f).Sprite("cotton_candy/machine_spinner", order: 3);
        var sugar = Build.Object("sugar_fill", bowl).At(0f, -0.05f).Scale(0f).Sprite("cotton_candy/sugar_heap", order: 4);
        var dots = new SceneObject?[10];
        for (int i = 0; i < dots.Length; i++)
        {
            // Each dot turns about 137.5 degrees from the last while r cycles through 0.35, 0.52,
            // 0.69, 0.86 and 1.03, which scatters them. The 2.2 and 0.35 factors flatten the
            // circle into the bowl's ellipse: dot 0 lands at (0.77, -0.05).
            float a = i * 2.39996f, r = 0.35f + 0.17f * (i % 5);
            dots[i] = Build.Object("sugar_dot_" + i, bowl).At(r * MathF.Cos(a) * 2.2f, -0.05f + r * MathF.Sin(a) * 0.35f).Sprite("effects/sugar_grain", order: 4).Hidden();
        }
        scene.StartingFloss = new SceneObject?[CottonCandyChain.Colours.Length];
        scene.BowlFloss = new SceneObject?[CottonCandyChain.Colours.Length];
        for (int i = 0; i < CottonCandyChain.Colours.Length; i++)
        {
            var (name, fill, shade) = CottonCandyChain.Colours[i];
            var colours = Tint(fill, shade);
            var wisps = Build.Object("Simple_Candy_" + name, bowl).At(0f, 0.1f).Sprite("cotton_candy/floss_wisps", order: 5, colors: colours).Hidden();
            // Hidden twice, by the object and by its drawer, so both must be turned on before the
            // wisps appear.
            wisps.GetComponent<SpriteDrawer>()!.Enabled = false;
            MotionPlayer.AddTo(wisps, new MotionClip("wisps", 5f)
                .Scale((0f, 0.25f), (4.5f, 1f), (5f, 1f))
                .RotateZ((0f, 0f), (1f, 2f), (2f, -2f), (3f, 2f), (4f, -1f), (5f, 0f)), enabled: false);
            var cloud = Build.Object("Simple_Candy_2_" + name, bowl).At(0f, 0.45f).Sprite("cotton_candy/floss_cloud", order: 6, colors: colours).Hidden();
            cloud.GetComponent<SpriteDrawer>()!.Enabled = false;
            // The first and last keys are equal, so the loop repeats without a jump.
            MotionPlayer.AddTo(cloud, new MotionClip("cloud", 1.6f, loop: true).RotateZ((0f, 0f), (0.4f, 1.5f), (1.2f, -1.5f), (1.6f, 0f)), enabled: false);
            scene.StartingFloss[i] = wisps;
            scene.BowlFloss[i] = cloud;
        }
        Build.Object("machine_bowl_front", bowl).At(0f, -0.55f).Sprite("cotton_candy/machine_bowl_front", order: 8);
        // MoveX keys are absolute local positions, hence BowlRim.X in each. Narrowing the spinner
        // to 0.6 and back suggests turning; it is found by its object name, so a rename must be
        // made here too.
        scene.BowlMotion = MotionPlayer.AddTo(bowl, new MotionClip("spin", 0.3f, loop: true)
            .MoveX((0f, BowlRim.X), (0.075f, BowlRim.X + 0.025f), (0.225f, BowlRim.X - 0.025f), (0.3f, BowlRim.X))
            .ScaleX("machine_spinner", (0f, 1f), (0.15f, 0.6f), (0.3f, 1f)), enabled: false);

        var lamp = Build.Object("machine_light", root).At(Lamp.X, Lamp.Y).Sprite("cotton_candy/machine_light", order: 3);
        var lit = Build.Object("machine_light_on", lamp).At(0f, 0.1f).Sprite("cotton_candy/machine_light_on", order: 4);
        // Transparent rather than disabled, so the blink clip's fade alone can light it: full for
        // 0.4 s, then 0.2 for the rest.
        lit.GetComponent<SpriteDrawer>()!.Color = new Color(1, 1, 1, 0);
        scene.LampMotion = MotionPlayer.AddTo(lamp, new MotionClip("blink", 0.8f, loop: true).Fade("machine_light_on", (0f, 1f), (0.4f, 1f), (0.41f, 0.2f), (0.8f, 0.2f)), enabled: false);

        var switchAt = Build.Object("Machine_Switch", root).At(Switch.X, Switch.Y);
        var onOff = switchAt.With<CottonCandyMachineSwitch>();
        // The names give the machine's state, not the action: off_Btn shows while it is stopped
        // and starts it, on_Btn stops it.
        var off = SwitchButton("off_Btn", switchAt, "cotton_candy/machine_switch_start", scene.StartMachine);
        var on = SwitchButton("on_Btn", switchAt, "cotton_candy/machine_switch_stop", scene.StopMachine);
        // Visible but not tappable at first; the contacts get this same component as their
        // StartButton.
        off.GetComponent<SpriteButton>()!.Enabled = false;
        off.GetComponent<SpriteButton>()!.Tapped += onOff.SwitchOn;
        on.GetComponent<SpriteButton>()!.Tapped += onOff.SwitchOff;
        on.SetShown(false);
        scene.StartButton = off;
        scene.StopButton = on;
        // The hint hand has no parent, so it needs the switch's world position, (-0.35, -2.16).
        var switchWorld = switchAt.Transform.Position;
        scene.SwitchHintHand = ScenePieces.Hand("hand_Stove", switchWorld.X + 0.1f, switchWorld.Y - 0.1f, hidden: true);
        onOff.StopButton = on;
        onOff.StartButton = off;
        onOff.SwitchHintHand = scene.SwitchHintHand;
        scene.MachineCentreEffect = ScenePieces.Effect("star_ceneter_machine", ParticlePreset.Sparkles, bowl, 0f, 0.4f, 30);

        // Covers world x -3.1 to 1.1 and y -0.7 to 0.9. The filling drag's limits keep the tipped
        // stick's floss end at x -2.9 to 0.5 and y -0.31 to 0.39, inside it; change the two
        // together.
        var trigger = Build.Object(CottonCandyChain.MachineTrigger, bowl).At(0f, 0.3f).Box(4.2f, 1.6f, trigger: true);
        var contacts = trigger.With<CottonCandyMachineContacts>();
        contacts.SugarHeap = sugar;
        contacts.SugarGrains = dots;
        return contacts;
    }

    /// <summary>
    /// Both buttons get the same place, size and draw order, so they overlap exactly and one should
    /// be hidden while the other shows.
    /// </summary>
    private static SceneObject SwitchButton(string name, SceneObject parent, string art, Action press)
    {
        var go = Build.Object(name, parent).Scale(0.93f).Sprite(art, order: 5).Box(1.5f, 1.5f);
        go.With<SpriteButton>().OnTap(press);
        return go;
    }

    /// <summary>The colours of a drawing with placeholders.</summary>
    public static IReadOnlyDictionary<string, string> Tint(string fill, string shade)
        => new Dictionary<string, string> { [Sprite.MainPlaceholder] = fill, [Sprite.ShadePlaceholder] = shade };
}
