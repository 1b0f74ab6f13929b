using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Making_Candy": the pan on the stove, as in the chocolate kitchen. The jug comes in first; then the sugar
/// jar, whose lid opens with a tap; then the colour grid drops in on the left: a tap on a colour brings its
/// bottle, a tap on the bottle's cap opens it, and the bottle dragged onto the pan pours its colour; the
/// stove's switch cooks the candy mass. World units, y up, (0, 0) the screen centre.
/// </summary>
public static class CandyMakingLayout
{
    /// <summary>Where the colour grid stands (its panel slides in from 10 units to the left).</summary>
    public static readonly Vector2 GridAt = new(-5.6f, -0.15f);
    /// <summary>Where the bottles wait out of sight (world).</summary>
    public static readonly Vector2 BottlesParked = new(12f, -0.02f);
    /// <summary>A bottle's neck top is this far above its centre; a jar's too.</summary>
    private const float BottleNeck = 0.8f, JarNeck = 0.6f;
    /// <summary>The chips of the grid, in colour order: two columns of three, the rainbow below.</summary>
    private static readonly Vector2[] Chips =
        { new(-0.78f, 2.2f), new(0.78f, 2.2f), new(-0.78f, 0.75f), new(0.78f, 0.75f), new(-0.78f, -0.7f), new(0.78f, -0.7f), new(0f, -2.15f) };

    public static void Create()
    {
        Build.MainCamera("#FFF4E0");
        ScenePieces.Backdrop("backgrounds/kitchen_warm");
        var controllerObject = Build.Object("Making_Candy_Main").At(MakingKit.StovePosition.X, MakingKit.StovePosition.Y);
        var scene = controllerObject.With<CandyMakingScene>();
        scene.MouldingScenes = CandyChain.MouldingScenes;
        var sounds = Build.Object("Sounds");
        var pop = ScenePieces.Sound("pick_pop", "pop", sounds);

        // ---- stove, flame and switch ----
        var kitchen = MakingKit.StoveWithPan(fireName: KitchenObjects.StoveFire);
        var knob = Build.Object("stove_switch", kitchen.Body).At(MakingKit.Knob.X, MakingKit.Knob.Y);
        var off = Build.Object("stove_switch_off", knob).Sprite("chocolate/stove_switch_off", order: 4).Box(1.6f, 1.6f);
        Build.Object(KitchenObjects.StoveGlow, off).Scale(0.32f).Sprite("effects/coin_burst_glow", order: 3, tint: "#FFFFFF99");
        off.With<SpriteButton>().OnTap(() => scene.PressStoveSwitch(1)).Enabled = false;
        var on = Build.Object("stove_switch_on", knob).Sprite("chocolate/stove_switch_on", order: 4).Hidden();

        // ---- the pan: water, sugar, and per colour the candy mass and its cooking look ----
        var contents = kitchen.Contents;
        var water = Build.Object("pan_water", contents).Sprite("chocolate/pan_water", order: 6).Scale(0f);
        var sugar = Build.Object("pan_sugar", contents).Sprite("candy/pan_sugar", order: 7).Scale(0f);
        int n = CandyColours.Count;
        var masses = new SceneObject?[n];
        var cooking = new SceneObject?[n];
        for (int i = 0; i < n; i++)
        {
            var colour = CandyColours.All[i].name;
            masses[i] = Painted("candy_mass_" + colour, contents, "candy/pan_candy", i + 1, 8).Scale(0f).Hidden();
            var cook = Painted("candy_cooking_" + colour, contents, "candy/pan_candy_cooking", i + 1, 9).Hidden();
            cook.GetComponent<SpriteDrawer>()!.Color = new Color(1f, 1f, 1f, 0f);
            MotionPlayer.AddTo(cook, Cooking(), enabled: false);
            cooking[i] = cook;
        }
        var steam = ScenePieces.Effect("smoke", ParticlePreset.Steam, contents, 0f, 0.3f, 12);
        var stars = ScenePieces.Effect("pan_stars", ParticlePreset.StarBurst, contents, 0f, 0.4f, 30);

        // ---- the jug and the sugar jar, waiting off stage ----
        var utensils = Build.Object("Utensils");
        var (jug, jugColl) = MakingKit.Jug(utensils, pop);
        var jar = Build.Object("sugar_bottle", utensils).At(MakingKit.OffStage.X, MakingKit.OffStage.Y).Sprite("candy/sugar_jar", order: 20).Body();
        var sugarColl = MakingKit.Trigger(KitchenObjects.SugarContact, jar, 0f, -0.3f, 1.0f, 1.2f);
        jar.Box(1.5f, 2.2f);
        jar.GetComponent<BoxCollider>()!.Enabled = false;
        jar.With<Drag>().FingerDown += () => pop.Play();
        var lid = Build.Object("Cap_sugar_Bottle", jar).At(0f, JarNeck + 0.36f).Box(1.4f, 1.4f);
        Build.Object("lid_spin", lid).Sprite("candy/sugar_jar_cap", order: 21);
        var lidButton = lid.With<SpriteButton>().OnTap(scene.OpenSugarJar);
        MotionPlayer.AddTo(lid, CapComingOff("lid_spin"), enabled: false);
        var pourSugar = MakingKit.PourOverPan(utensils, "sugar_pour", new Sprite("candy/sugar_jar"), new Sprite("chocolate/sugar_stream"), kitchen.Opening);

        // ---- the colour grid ----
        var gridHolder = Build.Object("Grid_Holder").At(GridAt.X, GridAt.Y);
        var grid = Build.Object("Grid_Clr", gridHolder).At(CandyMakingScene.GridAwayX, 0f);
        Build.Object("grid_panel", grid).Sprite("candy/color_grid", order: 30, width: 3.3f);
        var chips = new SpriteButton?[n];
        for (int i = 0; i < n; i++)
        {
            int clr = i + 1;
            var chip = Build.Object("Clr_" + clr + "_" + CandyColours.All[i].name, grid).At(Chips[i].X, Chips[i].Y).Scale(0.9f);
            chip.AddComponent<SpriteDrawer>().Sprite = CandyColours.Art("candy/color_drop", clr);
            chip.GetComponent<SpriteDrawer>()!.Order = 31;
            chip.Box(1.55f, 1.55f).Add<IdlePulse>(p => { p.PeakScale = 1.04f; p.PeriodSeconds = 2.4f; p.DelaySeconds = 0.15f * clr; });
            chips[i] = chip.With<SpriteButton>().OnTap(() => scene.PickColour(clr));
        }
        var handGrid = HintHand.Create("hand_grid", new Vector3(Chips[0].X + 0.2f, Chips[0].Y - 0.2f, 0), grid.Transform, rotation: 0f);

        // ---- the colour bottles, their cap and their pours ----
        var bottles = new SceneObject?[n];
        var pours = new SceneObject?[n];
        var pourAnims = new MotionPlayer?[n];
        for (int i = 0; i < n; i++)
        {
            var colour = CandyColours.All[i].name;
            var bottle = Painted("color_bottle_" + colour, null, "candy/color_bottle", i + 1, 20).At(BottlesParked.X, BottlesParked.Y)
                .Tag(CandyColourPour.BottleTag).Box(1.4f, 2.3f).Body().Hidden();
            bottle.Add<PopWhileDraggable>(p => p.PopSound = pop);
            bottles[i] = bottle;
            var pourer = MakingKit.PourOverPan(utensils, "color_pour_" + colour, CandyColours.Art("candy/color_bottle", i + 1),
                CandyColours.Art("candy/color_stream", i + 1), kitchen.Opening, tilt: 140f, length: 0.35f);
            pourer.Owner.SetShown(false);
            pours[i] = pourer.Owner;
            pourAnims[i] = pourer;
        }
        var capAt = CandyMakingScene.BottleReady + new Vector3(0f, BottleNeck + 0.36f, 0f);
        Build.Object(CandyMakingScene.CapDemoName).At(capAt.X, capAt.Y).Sprite("candy/color_bottle_cap", order: 21).GetComponent<SpriteDrawer>()!.Enabled = false;
        var cap = Build.Object(CandyMakingScene.CapName).At(capAt.X, capAt.Y);
        Build.Object("cap_spin", cap).Scale(0f).Sprite("candy/color_bottle_cap", order: 21);
        MotionPlayer.AddTo(cap, CapComingOff("cap_spin"), enabled: false);
        var capButtonObject = Build.Object("Clr_Cap_Btn").At(capAt.X, capAt.Y).Box(1.5f, 1.5f).Hidden();
        var capButton = capButtonObject.With<SpriteButton>().OnTap(scene.OpenColourBottle);
        var parked = Build.Object("bottle_Position").At(BottlesParked.X, BottlesParked.Y);

        // ---- hints ----
        // Each utensil waits at the ready spot in its turn: the hand takes it from there onto the pan.
        var hand1 = MakingKit.UtensilHand(kitchen);
        var handCap = ScenePieces.Hand("hand_cap", capAt.X + 0.3f, capAt.Y - 0.3f, hidden: true);
        handCap.Add<HintAtFirstLive>(h => { h.Targets = new[] { lidButton, capButton }; h.FingertipOffset = new Vector3(0.3f, -0.3f, 0); });
        var knobAt = knob.Transform.Position;
        var hand2 = ScenePieces.Hand("hand_2", knobAt.X + 0.25f, knobAt.Y - 0.25f, hidden: true);

        // ---- the steps ----
        jugColl.Add<CandyJugStep>(j => MakingKit.WireJug(j, jug, water, jar, stars, sounds));
        sugarColl.Add<CandySugarStep>(s => MakingKit.WireSugar(s, jar, pourSugar, sugar, grid, stars, sounds));
        kitchen.PanContact.Add<CandyColourPour>(c =>
        {
            c.ColourBottles = bottles;
            c.BottlePourMotions = pourAnims;
            c.BottleParking = parked;
            c.UtensilHand = hand1;
            c.StarBurst = stars;
            c.CandyMasses = masses;
            c.GridButtons = chips;
            c.PopSound = pop;
            c.PouringSound = ScenePieces.Sound("color_pour_sound", "pour", sounds, loop: true);
            c.StoveHand = hand2;
            c.StoveSwitch = off.GetComponent<SpriteButton>();
        });

        scene.StoveSwitchOn = on;
        scene.StoveSwitchOff = off;
        scene.Flame = kitchen.Flame;
        scene.WaterInPan = water;
        scene.Steam = steam;
        scene.TapBurst = ScenePieces.Effect("hit", ParticlePreset.StarBurst, null, 0f, 0f, 60);
        scene.ButtonBurst = ScenePieces.Effect("but_p", ParticlePreset.StarBurst, null, 0f, 0f, 60, Color.FromHex("#A8DDFF"));
        scene.StarBurst = ScenePieces.Effect("star_p", ParticlePreset.Confetti, null, 0f, 0f, 60);
        scene.UtensilHand = hand1;
        scene.CapHand = handCap;
        scene.StoveHand = hand2;
        scene.GridHand = handGrid;
        scene.ClickSound = ScenePieces.Sound("click", "click", sounds);
        scene.CapSound = ScenePieces.Sound("cap_s", "twist", sounds);
        scene.PopSound = ScenePieces.Sound("p_s", "pop", sounds);
        scene.StoveSound = ScenePieces.Sound("stove_sound", "sizzle", controllerObject, loop: true);
        scene.SugarJarLid = lid;
        scene.SugarJar = jar;
        scene.ColourBottles = bottles;
        scene.BottlePours = pours;
        scene.CandyMasses = masses;
        scene.CookingMasses = cooking;
        scene.GridButtons = chips;
        scene.ColourGrid = grid;
        scene.ColourCapButton = capButtonObject;

        ScenePieces.Frame("", scene.GoToMoulding);
    }

    /// <summary>An object drawing <paramref name="art"/> in colour <paramref name="clr"/>.</summary>
    internal static SceneObject Painted(string name, SceneObject? parent, string art, int clr, int order)
    {
        var go = Build.Object(name, parent);
        var r = go.AddComponent<SpriteDrawer>();
        r.Sprite = CandyColours.Art(art, clr);
        r.Order = order;
        return go;
    }

    /// <summary>The cooking look: the bubbling mass rises through the plain one as that fades, bubbling as it comes.</summary>
    private static MotionClip Cooking() => new MotionClip("candy_cooking", 4.5f)
        .Fade((0f, 0f), (4.5f, 1f))
        .Animate("", AnimatedProperty.ScaleY, Interpolation.Smooth, (0f, 0.9f), (0.75f, 1.12f), (1.5f, 0.94f), (2.25f, 1.1f), (3f, 0.96f), (3.75f, 1.06f), (4.5f, 1f));

    /// <summary>A screw cap turning loose, lifting and hopping off to the side, gone by 1.9 s.</summary>
    private static MotionClip CapComingOff(string path) => new MotionClip("cap_open", 2.3f)
        .Scale(path, (0f, 1f), (1.5f, 1f), (1.9f, 0f))
        .Animate(path, AnimatedProperty.RotationZ, Interpolation.Smooth, (0f, 0f), (0.25f, -25f), (0.5f, 0f), (0.75f, -25f), (1.0f, 0f), (1.5f, -70f))
        .Animate(path, AnimatedProperty.PositionY, Interpolation.Smooth, (0f, 0f), (1.0f, 0.35f), (1.3f, 0.9f), (1.9f, 0.2f))
        .Animate(path, AnimatedProperty.PositionX, Interpolation.Smooth, (0f, 0f), (1.0f, 0f), (1.9f, 1.4f));
}
