using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Making_Scene_Chocolate": a pan on a stove on the kitchen counter. The jug, then the sugar shaker, then
/// the chocolate piece come to the right of the counter one at a time; each dragged onto the pan ("pan_coll")
/// does its step; then the stove's knob melts the chocolate. World units, y up, (0, 0) the screen centre.
/// </summary>
public static class Making_Scene_ChocolateLayout
{
    /// <summary>Where the utensils wait before their turn (beyond the right edge).</summary>
    public static readonly Vector2 OffStage = new(12f, -0.61f);
    /// <summary>The stove stands on the counter's lip, drawn at <see cref="StoveScale"/> so the jug's pouring spot is well above its pan.</summary>
    public static readonly Vector2 StovePosition = new(1.0f, -1.135f);
    public const float StoveScale = 0.9f;
    // Art anchors (from the artist's notes on the chocolate art): the pan sits on the burner; its overlays sit on the pan's opening.
    private static readonly Vector2 PanOnStove = new(-0.40f, 1.38f);
    private static readonly Vector2 PanOpening = new(0.40f, 0.26f);
    private static readonly Vector2 Burner = new(0f, 0.80f);
    private static readonly Vector2 Knob = new(0f, -0.32f);
    private static readonly Vector2 JugSpout = new(-0.83f, 0.87f);

    public static void Create()
    {
        Build.MainCamera("#FFF4E0");
        ChocolateKit.Backdrop("backgrounds/kitchen_warm");

        var controllerObject = Build.Object("Making_Scene").At(StovePosition.X, StovePosition.Y);
        var scene = controllerObject.With<Making_Scene>();

        // ---- stove, flame and knob ----
        var stoveGroup = Build.Object("Stove_Group").At(StovePosition.X, StovePosition.Y).Scale(StoveScale);
        var stove = Build.Object("stove", stoveGroup).Sprite("chocolate/stove", order: 2);
        var fire = Build.Object("fire", stove).At(Burner.X, Burner.Y).Sprite("chocolate/stove_flame", order: 3).Hidden();
        MotionPlayer.AddTo(fire, new MotionClip("flame_flicker", 0.8f, loop: true)
            .Animate("", AnimatedProperty.ScaleY, Interpolation.Smooth, (0f, 1f), (0.2f, 1.08f), (0.6f, 0.92f), (0.8f, 1f)));

        // The switch's button sits on its off drawing: once the stove is on, there is nothing left to press.
        var knob = Build.Object("stove_switch", stove).At(Knob.X, Knob.Y);
        var off = Build.Object("stove_switch_off", knob).Sprite("chocolate/stove_switch_off", order: 4).Box(1.6f, 1.6f);
        var on = Build.Object("stove_switch_on", knob).Sprite("chocolate/stove_switch_on", order: 4).Hidden();
        var knobButton = off.With<SpriteButton>(b => b.Point(controllerObject, nameof(Making_Scene.On_Off_Btn), 1));
        knobButton.Enabled = false;

        // ---- pan and what goes into it ----
        var pan = Build.Object("pan", stoveGroup).At(PanOnStove.X, PanOnStove.Y).Sprite("chocolate/pan", order: 5);
        var contents = Build.Object("pan_contents", pan).At(PanOpening.X, PanOpening.Y);
        var water = Build.Object("pan_water", contents).Sprite("chocolate/pan_water", order: 6).Scale(0f);
        var sugar = Build.Object("pan_sugar", contents).At(0f, 0.1f).Sprite("chocolate/pan_sugar", order: 7).Scale(0f);
        Build.Object("pan_chocolate_melted", contents).Sprite("chocolate/pan_chocolate_melted", order: 8).Scale(0f);
        for (int i = 0; i < 3; i++)
            Build.Object("bubble_" + i, contents).At(-0.5f + 0.5f * i, 0.02f * i).Sprite("chocolate/bubble", order: 9).Scale(0f);
        var dropping = Build.Object("chocolate_Anim", contents).Sprite("chocolate/chocolate_piece", order: 10).Scale(0f);
        var chocoDrop = MotionPlayer.AddTo(dropping, ChocolateDrop(), enabled: false);
        var solid = Build.Object("chocolate_piece_inPan", contents).At(0f, 0.15f).Sprite("chocolate/pan_chocolate_solid", order: 11).Hidden();
        var melting = MotionPlayer.AddTo(contents, Melting(), enabled: false);
        var steam = ChocolateKit.Effect("smoke", ParticlePreset.Steam, contents, 0f, 0.3f, 12);
        // Over the pan's body; its right edge stays clear of the jug's pouring spot, so the jug pours once.
        Build.Object("pan_coll", pan).At(0f, 0.16f).Box(2.4f, 1.4f, trigger: true);

        // ---- the utensils, each waiting off stage until its turn ----
        var utensils = Build.Object("Utensils");
        var pop = ChocolateKit.Sound("pick_pop", "pop", utensils);

        var jug = Build.Object("jug", utensils).At(OffStage.X, OffStage.Y).Sprite("chocolate/jug", order: 20).Body();
        var jugWater = ChocolateKit.Effect("jug_water", ParticlePreset.WaterPour, jug, JugSpout.X, JugSpout.Y, 1);
        jugWater.Transform.LocalAngles = new Vector3(0, 0, -72f);   // falls down and to the left once the jug is tipped
        Build.Object("jug_stream", jug).At(JugSpout.X, JugSpout.Y).Sprite("chocolate/jug_water_stream", order: 4)
            .Add<PourStream>(p => { p.source = jugWater; p.length = 1.25f; p.artLength = 2.8f; });
        var jugColl = Trigger("jug_coll", jug, 0.1f, -0.35f, 0.9f, 1.1f);
        jug.Box(1.6f, 2.0f);
        jug.With<Drag_jug>(d => d.jug_water = jugWater).ActionDownEvent += () => pop.Play();

        var bottle = Build.Object("sugar_bottle", utensils).At(OffStage.X, OffStage.Y).Sprite("chocolate/sugar_bottle", order: 20).Body();
        var sugarColl = Trigger("sugar_coll", bottle, 0f, -0.3f, 1.0f, 1.2f);
        bottle.Box(1.4f, 2.0f);
        bottle.With<Drag>().ActionDownEvent += () => pop.Play();

        // The bar stands on its end, so it stands on the counter like the jug and the shaker.
        var piece = Build.Object("chocolate_piece", utensils).At(OffStage.X, OffStage.Y).Rotate(90f).Sprite("chocolate/chocolate_piece", order: 20).Body();
        var pieceColl = Trigger("chocolate_coll", piece, 0f, 0f, 1.4f, 0.9f);
        piece.Box(2.0f, 1.3f);
        piece.With<Drag>().ActionDownEvent += () => pop.Play();

        var pourSugar = SugarPour(utensils);

        // ---- hints, sounds, effects ----
        var hand1 = ChocolateKit.Hand("hand_1", Making_Scene.ReadyPosition.X + 0.35f, Making_Scene.ReadyPosition.Y - 0.45f);
        var knobAt = knob.Transform.Position;
        var hand2 = ChocolateKit.Hand("hand_2", knobAt.X + 0.25f, knobAt.Y - 0.25f, hidden: true);
        ChocolateKit.Sound(Making_Scene.OpeningVoiceName, "whoosh");
        var stars = ChocolateKit.Effect("pan_stars", ParticlePreset.StarBurst, contents, 0f, 0.4f, 30);

        jugColl.Add<Jug_coll>(j =>
        {
            j.rotate_item = jug;
            j.scale_item = water;
            j.next_item = bottle;
            j.star_p = stars;
            j.pouring_s = ChocolateKit.Sound("jug_pour", "pour", jug, loop: true);
            j.v_o = ChocolateKit.Sound("sugar_voice", "whoosh", utensils);
        });
        sugarColl.Add<Salt_coll>(s =>
        {
            s.rotate_item = bottle;
            s.sugar_anim = pourSugar;
            s.scale_item = sugar;
            s.next_item = piece;
            s.hit = stars;
            s.pouring_s = ChocolateKit.Sound("sugar_pour_sound", "pour", utensils, loop: true);
            s.v_o = ChocolateKit.Sound("chocolate_voice", "whoosh", utensils);
        });
        pieceColl.Add<Chocolate_Coll>(c =>
        {
            c.rotate_item = piece;
            c.Choco_anim = chocoDrop;
            c.scale_item = solid;
            c.hit = stars;
            c.ch_s = ChocolateKit.Sound("chocolate_drop", "pop", utensils);
            c.Off_Btn = off;
        });

        scene._on = on;
        scene._off = off;
        scene._fire = fire;
        scene.chocolate_water = melting;
        scene.chocolate_piece_inPan = solid;
        scene.chocolate_Anim = dropping;
        scene.smoke = steam;
        scene.hand_1 = hand1;
        scene.hand_2 = hand2;
        scene.click_s = ChocolateKit.Sound("click", "click", controllerObject);
        scene.stove_s = ChocolateKit.Sound("stove_sound", "sizzle", controllerObject, loop: true);

        ChocolateKit.Frame(SceneNames.Chocolate_Molding);
    }

    /// <summary>A utensil's trigger object: a child box a little behind the utensil, so the finger takes the utensil itself.</summary>
    private static SceneObject Trigger(string name, SceneObject utensil, float x, float y, float w, float h)
        => Build.Object(name, utensil).At(x, y, 0.01f).Box(w, h, trigger: true);

    /// <summary>The piece drops into the pan, squashes a little and lies there.</summary>
    private static MotionClip ChocolateDrop() => new MotionClip("chocolate_drop", 1.0f)
        .Animate("", AnimatedProperty.PositionY, Interpolation.Linear, (0f, 3.2f), (0.5f, 0.12f), (0.65f, 0.2f), (0.8f, 0.12f))
        .Animate("", AnimatedProperty.RotationZ, Interpolation.Smooth, (0f, -25f), (0.5f, 0f), (0.65f, 4f), (0.8f, 0f))
        .Animate("", AnimatedProperty.ScaleX, Interpolation.Smooth, (0f, 0.75f), (0.5f, 0.8f), (0.6f, 0.85f), (0.8f, 0.75f))
        .Animate("", AnimatedProperty.ScaleY, Interpolation.Smooth, (0f, 0.75f), (0.5f, 0.65f), (0.6f, 0.7f), (0.8f, 0.75f));

    /// <summary>
    /// The melting in the pan: the melted chocolate spreads while the solid pieces shrink (the stove fades
    /// them), water and sugar vanish under it, and bubbles pop; then it simmers with bubbles.
    /// </summary>
    private static MotionMachine Melting()
    {
        var melt = new MotionClip("melt", 4.5f)
            .Animate("pan_chocolate_melted", AnimatedProperty.ScaleX, Interpolation.Smooth, (0f, 0.2f), (4.5f, 1f))
            .Animate("pan_chocolate_melted", AnimatedProperty.ScaleY, Interpolation.Smooth, (0f, 0.2f), (4.5f, 1f))
            .Scale("chocolate_piece_inPan", (0f, 1f), (4.5f, 0.55f))
            .Scale("chocolate_Anim", (0f, 0.75f), (4.5f, 0.4f))
            .Active("pan_water", (0f, true), (2.6f, false))
            .Active("pan_sugar", (0f, true), (3.2f, false));
        Bubbles(melt, 1.2f);
        // A new state puts back what its clip does not animate, so the simmer holds the melted look itself.
        var simmer = new MotionClip("simmer", 2.4f, loop: true)
            .Scale("pan_chocolate_melted", (0f, 1f), (2.4f, 1f))
            .Scale("chocolate_piece_inPan", (0f, 0.55f))
            .Scale("chocolate_Anim", (0f, 0.4f))
            .Active("pan_water", (0f, false))
            .Active("pan_sugar", (0f, false));
        Bubbles(simmer, 0f);
        return new MotionMachine().State("melt", melt, next: "simmer").State("simmer", simmer);
    }

    /// <summary>Three bubbles, one after another from <paramref name="start"/>: each pops in, grows to 1.2 and fades.</summary>
    private static void Bubbles(MotionClip clip, float start)
    {
        for (int i = 0; i < 3; i++)
        {
            float t = start + i * 0.8f;
            var path = "bubble_" + i;
            clip.Scale(path, (0f, 0f), (t, 0f), (t + 0.25f, 1f), (t + 0.7f, 1.2f), (t + 0.71f, 0f));
            clip.Fade(path, (0f, 1f), (t + 0.25f, 1f), (t + 0.7f, 0f), (t + 0.71f, 1f));
        }
    }

    /// <summary>The shaker that pours over the pan: it comes in, turns over, shakes sugar out in a stream and leaves.</summary>
    private static MotionPlayer SugarPour(SceneObject parent)
    {
        var root = Build.Object("sugar_pour", parent);
        var opening = StovePosition + (PanOnStove + PanOpening) * StoveScale;
        Build.Object("shaker", root).At(opening.X + 0.45f, opening.Y + 1.9f).Sprite("chocolate/sugar_bottle", order: 21).Scale(0f);
        Build.Object("stream", root).At(opening.X + 0.05f, opening.Y + 1.05f).Sprite("chocolate/sugar_stream", order: 6).Scale(0.6f, 0f);
        var shake = new List<(float, float)> { (0f, 0f), (0.3f, 0f), (0.7f, 155f) };
        for (float t = 1.0f; t < 3.8f; t += 0.3f) shake.Add((t, shake.Count % 2 == 0 ? 162f : 146f));
        shake.Add((3.9f, 155f));
        shake.Add((4.4f, 0f));
        var clip = new MotionClip("sugar_pour", 4.6f)
            .Scale("shaker", (0f, 0f), (0.3f, 1f), (4.3f, 1f), (4.6f, 0f))
            .Animate("shaker", AnimatedProperty.RotationZ, Interpolation.Smooth, shake.ToArray())
            .Animate("stream", AnimatedProperty.ScaleY, Interpolation.Linear, (0f, 0f), (0.7f, 0f), (0.9f, 0.5f), (3.9f, 0.5f), (4.1f, 0f));
        return MotionPlayer.AddTo(root, clip, enabled: false);
    }
}
