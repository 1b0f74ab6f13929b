/*
 * Assembles the machine area and wires it together. Create makes the camera rig and the sounds,
 * then calls Machine, Bottles, ColourGrid and Stick in that order, because the later ones read
 * scene fields and objects made by the earlier ones. Main_Cotton_Candy serves as the shared
 * register: the builders fill its fields, and Create copies from them into the machine's contacts
 * once the pieces exist. The Next button follows, and the decoration area is built last on the
 * filled scene. Parts that wait for their turn start hidden, transparent or with their player,
 * collider or button disabled.
 */
using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Cotton_Candy", the machine area (the decoration area is <see cref="Cotton_Candy_DecorationLayout"/>): a cotton
/// candy machine on the fair's stall counter, the sugar jar and the colour bottles waiting on its right, the
/// colour grid sliding in from the left. World units, y up, (0, 0) the centre of the machine area's view.
/// </summary>
public static partial class Cotton_CandyLayout
{
    /// <summary>The machine stands left of centre; its bowl's rim is centred <see cref="BowlRim"/> above the machine's origin.</summary>
    public static readonly Vector2 MachineAt = new(-1.0f, 0f);
    /// <summary>
    /// Relative to the machine's root, as are the lamp and the switch below; the jar, the caps, the
    /// stick and the colour card are placed in world units and do not follow when MachineAt
    /// changes.
    /// </summary>
    private static readonly Vector2 BowlRim = new(0f, -0.2f);
    private static readonly Vector2 Lamp = new(-0.65f, -2.16f), Switch = new(0.65f, -2.16f);
    public static readonly Vector2 SugarJarAt = new(4.92f, -0.75f);
    /// <summary>
    /// World heights of the caps at rest. The sugar cap sits 1.17 above the jar's centre, so moving
    /// SugarJarAt up or down means changing SugarCapY as well.
    /// </summary>
    private const float SugarCapY = 0.42f, ColourCapY = 0.62f;
    /// <summary>Where the caps land once they are off: on the counter between the machine and the bottles.</summary>
    private static readonly Vector2 SugarCapDown = new(2.55f, -1.55f), ColourCapDown = new(3.5f, -1.62f);
    public static readonly Vector2 StickOffStage = new(10.5f, 0f);
    /// <summary>The floss shape's centre on the stick (the stick's own units).</summary>
    public static readonly Vector2 FlossOnStick = new(0f, 1.4f);
    /// <summary>
    /// Where the colour card rests once it has slid in; it waits 10 to the left of this point.
    /// </summary>
    public static readonly Vector2 GridClrHolder = new(-6.6f, 0.2f);

    public static void Create()
    {
        // Camera and curtain both hang on this rig, so moving it carries the view along and keeps
        // the curtain in step with it.
        var rig = Build.Object("Move_Cam");
        Build.MainCamera("#BFE8FF").Under(rig).At(0, 0, -10);
        // Order 900 draws the curtain over everything placed here, the effects at 210 included.
        var curtain = Build.Object("Floss_Curtain", rig).At(0, Main_Cotton_Candy.CurtainAway).Sprite("cotton_candy/floss_curtain", order: 900, width: 17.9f);
        ChocolateKit.Backdrop("backgrounds/fair");

        var controllerObject = Build.Object("Main_Cotton_Candy");
        var scene = controllerObject.With<Main_Cotton_Candy>();
        var sounds = Build.Object("Sounds");
        scene.click_s = ChocolateKit.Sound("click_s", "click", sounds);
        scene.p_s = ChocolateKit.Sound("p_s", "pop", sounds);
        scene.machine_s = ChocolateKit.Sound("machine_s", "hum", sounds, loop: true);
        scene.pick_the_stick = ChocolateKit.Sound("pick_the_stick", "whoosh", sounds);
        scene.open_the_cap = ChocolateKit.Sound("open_the_cap", "boing", sounds);
        scene.cap_s = ChocolateKit.Sound("cap_s", "pop", sounds);
        scene.whoosh_s = ChocolateKit.Sound("whoosh_s", "whoosh", sounds);
        scene.Move_Cam = rig;
        scene.curtain = curtain;

        // Machine comes first: it sets the switch buttons that Stick copies, and Stick also takes
        // the contacts it returns.
        var machine = Machine(scene);
        var bottles = Bottles(scene);
        var grid = ColourGrid(scene);
        var stick = Stick(scene, machine);

        // The machine's contacts, now that everything they reach exists.
        machine.sugar_bottle = bottles.sugarPour;
        // Filled by Bottles; copied any earlier, this would be null. The same goes for the other
        // fields taken from the scene here.
        machine.Sugar_Bottle = scene.Sugar_Bottle_Drag;
        machine.hand_Sugar = scene.hand_sugar;
        machine.Grid_Clr = scene.Grid_Clr;
        machine.Clr_Bottle = scene.Clr_Bottle;
        machine.Clr_Anim_Bottle = bottles.colourPours;
        machine.bottle_Position = bottles.bottlePosition;
        machine.hand_stove = scene.hand_Stove;
        // The contacts get the button component, not its object, because it starts disabled while
        // its drawing is already visible.
        machine.Stove_Off_Btn = scene.off_Btn!.GetComponent<SpriteButton>();
        machine.star_p_bottle = ChocolateKit.Effect("star_p_bottle", ParticlePreset.StarBurst, null, MachineAt.X, 0.4f, 30);
        machine.p_s = ChocolateKit.Sound("machine_p_s", "star", sounds);
        machine.pouring_s = ChocolateKit.Sound("pouring_s", "pour", sounds, loop: true);
        machine.grid_button = grid;

        scene.hit = ChocolateKit.Effect("hit", ParticlePreset.StarBurst, null, 0f, 0f, 210);
        scene.but_p = ChocolateKit.Effect("but_p", ParticlePreset.Sparkles, null, 0f, 0f, 210);
        scene.star_p = ChocolateKit.Effect("star_p", ParticlePreset.StarBurst, null, 0f, 0f, 210);

        // Climbs two parents from what Frame returns to reach the object that holds the buttons.
        // This depends on how Frame nests its parts: with a level missing it throws, with one
        // added it lands on the wrong object.
        var hud = ChocolateKit.Frame(SceneNames.LevelComplete).Transform.Parent!.Parent!.Owner;
        var next1 = NextButton.Look(hud, "Next_Btn_1", null);
        next1.Add<NextWaitsAside>(n => n.distance = ChocolateKit.NextOffScreen);
        // The scene handles the tap first, then the button is hidden, so it does not stay around
        // for the decoration area.
        next1.GetComponent<ScreenButton>()!.Tapped.Add(() =>
        {
            scene.Next_Btn_1();
            next1.SetShown(false);
        });
        // The stick's drag gets the button only now, because it was built before the button
        // existed.
        stick.Next_Btn_1 = next1;

        Cotton_Candy_DecorationLayout.Create(scene);
    }

    /// <summary>The machine: its cart, the bowl with the spinner and the floss, the lamp and the switch, and its trigger.</summary>
    private static MAchine_Collider_Cotton_CAndy Machine(Main_Cotton_Candy scene)
    {
        var root = Build.Object("Machine").At(MachineAt.X, MachineAt.Y);
        Build.Object("machine_body", root).At(0f, -2.3f).Sprite("cotton_candy/machine_body", order: 1);
        var bowl = Build.Object("Bowl", root).At(BowlRim.X, BowlRim.Y);
        // The bowl is drawn in layers: back 2, spinner 3, sugar 4, wisps 5, cloud 6, poured
        // streams 7, front 8. Sugar and floss appear to lie inside it only while their orders stay
        // between 2 and 8.
        Build.Object("machine_bowl_back", bowl).Sprite("cotton_candy/machine_bowl_back", order: 2);
        Build.Object("machine_spinner", bowl).At(0f, -0.15f).Sprite("cotton_candy/machine_spinner", order: 3);
        // Scale 0 makes the heap invisible until something grows it.
        var sugar = Build.Object("sugar_fill", bowl).At(0f, -0.05f).Scale(0f).Sprite("cotton_candy/sugar_heap", order: 4);
        var dots = new SceneObject?[10];
        for (int i = 0; i < dots.Length; i++)
        {
            // Each dot turns 2.39996 radians (about 137.5 degrees) on from the last, while i % 5
            // steps the radius from 0.35 to 1.03, so the ten spread without lining up.
            float a = i * 2.39996f, r = 0.35f + 0.17f * (i % 5);
            // Stretched 2.2 times across and squashed to 0.35 in height, the circle becomes the
            // flat oval of a bowl seen from the side. Dot 0 lands at (0.77, -0.05), dot 1 at about
            // (-0.84, 0.07).
            dots[i] = Build.Object("sugar_dot_" + i, bowl).At(r * MathF.Cos(a) * 2.2f, -0.05f + r * MathF.Sin(a) * 0.35f).Sprite("effects/sugar_grain", order: 4).Hidden();
        }
        scene.Simple_Candy = new SceneObject?[CottonCandy.Colours.Length];
        scene.Simple_Candy_2 = new SceneObject?[CottonCandy.Colours.Length];
        for (int i = 0; i < CottonCandy.Colours.Length; i++)
        {
            var (name, fill, shade) = CottonCandy.Colours[i];
            var colours = Tint(fill, shade);
            var wisps = Build.Object("Simple_Candy_" + name, bowl).At(0f, 0.1f).Sprite("cotton_candy/floss_wisps", order: 5, colors: colours).Hidden();
            // The object is hidden and its drawer is off too, so both have to be switched on
            // before the wisps can be seen.
            wisps.GetComponent<SpriteDrawer>()!.Enabled = false;
            // Plays once: the wisps grow from a quarter to full size in 4.5 s while swaying, and
            // end upright.
            MotionPlayer.AddTo(wisps, new MotionClip("wisps", 5f)
                .Scale((0f, 0.25f), (4.5f, 1f), (5f, 1f))
                .RotateZ((0f, 0f), (1f, 2f), (2f, -2f), (3f, 2f), (4f, -1f), (5f, 0f)), enabled: false);
            var cloud = Build.Object("Simple_Candy_2_" + name, bowl).At(0f, 0.45f).Sprite("cotton_candy/floss_cloud", order: 6, colors: colours).Hidden();
            cloud.GetComponent<SpriteDrawer>()!.Enabled = false;
            // The sway begins and ends at 0 degrees, so the loop repeats without a jump.
            MotionPlayer.AddTo(cloud, new MotionClip("cloud", 1.6f, loop: true).RotateZ((0f, 0f), (0.4f, 1.5f), (1.2f, -1.5f), (1.6f, 0f)), enabled: false);
            scene.Simple_Candy[i] = wisps;
            scene.Simple_Candy_2[i] = cloud;
        }
        Build.Object("machine_bowl_front", bowl).At(0f, -0.55f).Sprite("cotton_candy/machine_bowl_front", order: 8);
        // The bowl trembles by 0.025 to each side while the spinner narrows to 0.6 and widens
        // again, which reads as turning. MoveX sets a position instead of adding to one, so its
        // keys include BowlRim.X. Everything under the bowl shakes along, the trigger too.
        scene.Pan = MotionPlayer.AddTo(bowl, new MotionClip("spin", 0.3f, loop: true)
            .MoveX((0f, BowlRim.X), (0.075f, BowlRim.X + 0.025f), (0.225f, BowlRim.X - 0.025f), (0.3f, BowlRim.X))
            .ScaleX("machine_spinner", (0f, 1f), (0.15f, 0.6f), (0.3f, 1f)), enabled: false);

        var lamp = Build.Object("machine_light", root).At(Lamp.X, Lamp.Y).Sprite("cotton_candy/machine_light", order: 3);
        var lit = Build.Object("machine_light_on", lamp).At(0f, 0.1f).Sprite("cotton_candy/machine_light_on", order: 4);
        // Alpha 0 keeps the glow dark until the blink's first Fade key lights it.
        lit.GetComponent<SpriteDrawer>()!.Color = new Color(1, 1, 1, 0);
        // The drop from 1 to 0.2 takes only 0.01 s, so the lamp snaps between bright and dim
        // instead of fading.
        scene.light = MotionPlayer.AddTo(lamp, new MotionClip("blink", 0.8f, loop: true).Fade("machine_light_on", (0f, 1f), (0.4f, 1f), (0.41f, 0.2f), (0.8f, 0.2f)), enabled: false);

        var switchAt = Build.Object("Machine_Switch", root).At(Switch.X, Switch.Y);
        var onOff = switchAt.With<On_Off_Btn>();
        // The names tell the state, not the action: off_Btn is seen while the machine is off and
        // carries the start drawing, on_Btn carries the stop drawing. They share one spot, so only
        // one is shown at first.
        var off = SwitchButton("off_Btn", switchAt, "cotton_candy/machine_switch_start", scene.Owner, nameof(Main_Cotton_Candy.Off_Btn));
        var on = SwitchButton("on_Btn", switchAt, "cotton_candy/machine_switch_stop", scene.Owner, nameof(Main_Cotton_Candy.On_Btn));
        // Visible from the start but deaf to taps; the contacts receive this same component as
        // Stove_Off_Btn.
        off.GetComponent<SpriteButton>()!.Enabled = false;
        // A tap has two receivers: the scene, by method name through Point, and On_Off_Btn through
        // this event.
        off.GetComponent<SpriteButton>()!.Tapped += onOff.Off_Btn_cotton_candy;
        on.GetComponent<SpriteButton>()!.Tapped += onOff.On_Btn_Cotton_candy;
        on.SetShown(false);
        scene.off_Btn = off;
        scene.on_Btn = on;
        // The hand is placed in world units but the switch hangs under the machine, so its world
        // position is read back: (-0.35, -2.16), which puts the hand at (-0.25, -2.26).
        var switchWorld = switchAt.Transform.Position;
        scene.hand_Stove = ChocolateKit.Hand("hand_Stove", switchWorld.X + 0.1f, switchWorld.Y - 0.1f, hidden: true);
        onOff.on_Btn = on;
        onOff.off_Btn = off;
        onOff.hand_stove = scene.hand_Stove;
        scene.star_ceneter_machine = ChocolateKit.Effect("star_ceneter_machine", ParticlePreset.Sparkles, bowl, 0f, 0.4f, 30);

        // Its centre lies at world (-1.0, 0.1). The limits of the stick's drag are worked out from
        // this box, so change both together.
        var trigger = Build.Object(CottonCandy.MachineTrigger, bowl).At(0f, 0.3f).Box(4.2f, 1.6f, trigger: true);
        var contacts = trigger.With<MAchine_Collider_Cotton_CAndy>();
        contacts.sugar_fill = sugar;
        contacts.sugar_dots = dots;
        return contacts;
    }

    /// <summary>
    /// The action is the name of a method on the target; callers pass it with nameof so that a
    /// rename carries over.
    /// </summary>
    private static SceneObject SwitchButton(string name, SceneObject parent, string art, SceneObject target, string action)
    {
        var go = Build.Object(name, parent).Scale(0.93f).Sprite(art, order: 5).Box(1.5f, 1.5f);
        go.With<SpriteButton>(b => b.Point(target, action));
        return go;
    }

    /// <summary>The colours of a drawing with placeholders.</summary>
    public static IReadOnlyDictionary<string, string> Tint(string fill, string shade)
        => new Dictionary<string, string> { [Sprite.MainPlaceholder] = fill, [Sprite.ShadePlaceholder] = shade };
}
