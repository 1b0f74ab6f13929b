using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Making_Scene_Chocolate": a pan on a stove on the kitchen counter. The jug, then the sugar shaker, then
/// the chocolate piece come to the right of the counter one at a time; each dragged onto the pan ("pan_coll")
/// does its step; then the stove's knob melts the chocolate. World units, y up, (0, 0) the screen centre.
/// </summary>
public static class ChocolateMakingLayout
{
    public static void Create()
    {
        Build.MainCamera("#FFF4E0");
        ScenePieces.Backdrop("backgrounds/kitchen_warm");

        var controllerObject = Build.Object("Making_Scene").At(MakingKit.StovePosition.X, MakingKit.StovePosition.Y);
        var scene = controllerObject.With<ChocolateMakingScene>();

        // ---- stove, flame and knob ----
        var kitchen = MakingKit.StoveWithPan();
        var stove = kitchen.Body;
        var fire = kitchen.Flame;

        // The switch's button sits on its off drawing: once the stove is on, there is nothing left to press.
        var knob = Build.Object("stove_switch", stove).At(MakingKit.Knob.X, MakingKit.Knob.Y);
        var off = Build.Object("stove_switch_off", knob).Sprite("chocolate/stove_switch_off", order: 4).Box(1.6f, 1.6f);
        var on = Build.Object("stove_switch_on", knob).Sprite("chocolate/stove_switch_on", order: 4).Hidden();
        var knobButton = off.With<SpriteButton>().OnTap(() => scene.PressStoveSwitch(1));
        knobButton.Enabled = false;

        // ---- pan and what goes into it ----
        var contents = kitchen.Contents;
        var water = Build.Object("pan_water", contents).Sprite("chocolate/pan_water", order: 6).Scale(0f);
        var sugar = Build.Object("pan_sugar", contents).At(0f, 0.1f).Sprite("chocolate/pan_sugar", order: 7).Scale(0f);
        Build.Object("pan_chocolate_melted", contents).Sprite("chocolate/pan_chocolate_melted", order: 8).Scale(0f);
        for (int i = 0; i < 3; i++)
            Build.Object("bubble_" + i, contents).At(-0.5f + 0.5f * i, 0.02f * i).Sprite("chocolate/bubble", order: 9).Scale(0f);
        var dropping = Build.Object("chocolate_Anim", contents).Sprite("chocolate/chocolate_piece", order: 10).Scale(0f);
        var chocoDrop = MotionPlayer.AddTo(dropping, ChocolateDrop(), enabled: false);
        var solid = Build.Object("chocolate_piece_inPan", contents).At(0f, 0.15f).Sprite("chocolate/pan_chocolate_solid", order: 11).Hidden();
        var melting = MotionPlayer.AddTo(contents, Melting(), enabled: false);
        var steam = ScenePieces.Effect("smoke", ParticlePreset.Steam, contents, 0f, 0.3f, 12);

        // ---- the utensils, each waiting off stage until its turn ----
        var utensils = Build.Object("Utensils");
        var pop = ScenePieces.Sound("pick_pop", "pop", utensils);

        var (jug, jugColl) = MakingKit.Jug(utensils, pop);

        var bottle = Build.Object("sugar_bottle", utensils).At(MakingKit.OffStage.X, MakingKit.OffStage.Y).Sprite("chocolate/sugar_bottle", order: 20).Body();
        var sugarColl = MakingKit.Trigger(KitchenObjects.SugarContact, bottle, 0f, -0.3f, 1.0f, 1.2f);
        bottle.Box(1.4f, 2.0f);
        bottle.With<Drag>().FingerDown += () => pop.Play();

        // The bar stands on its end, so it stands on the counter like the jug and the shaker.
        var piece = Build.Object("chocolate_piece", utensils).At(MakingKit.OffStage.X, MakingKit.OffStage.Y).Rotate(90f).Sprite("chocolate/chocolate_piece", order: 20).Body();
        var pieceColl = MakingKit.Trigger(KitchenObjects.ChocolateContact, piece, 0f, 0f, 1.4f, 0.9f);
        piece.Box(2.0f, 1.3f);
        piece.With<Drag>().FingerDown += () => pop.Play();

        var pourSugar = MakingKit.PourOverPan(utensils, "sugar_pour", new Sprite("chocolate/sugar_bottle"), new Sprite("chocolate/sugar_stream"), kitchen.Opening);

        // ---- hints, sounds, effects ----
        // Each utensil waits at the ready spot in its turn: the hand takes it from there onto the pan.
        var hand1 = MakingKit.UtensilHand(kitchen);
        var knobAt = knob.Transform.Position;
        var hand2 = ScenePieces.Hand("hand_2", knobAt.X + 0.25f, knobAt.Y - 0.25f, hidden: true);
        ScenePieces.Sound(ChocolateMakingScene.OpeningVoiceName, "whoosh");
        var stars = ScenePieces.Effect("pan_stars", ParticlePreset.StarBurst, contents, 0f, 0.4f, 30);

        jugColl.Add<ChocolateJugStep>(j => MakingKit.WireJug(j, jug, water, bottle, stars, utensils));
        sugarColl.Add<ChocolateSugarStep>(s =>
        {
            MakingKit.WireSugar(s, bottle, pourSugar, sugar, piece, stars, utensils);
            s.VoiceOver = ScenePieces.Sound("chocolate_voice", "whoosh", utensils);
        });
        pieceColl.Add<ChocolatePieceStep>(c =>
        {
            c.Piece = piece;
            c.DropMotion = chocoDrop;
            c.PieceInPan = solid;
            c.StarBurst = stars;
            c.DropSound = ScenePieces.Sound("chocolate_drop", "pop", utensils);
            c.StoveSwitch = off;
        });

        scene.StoveSwitchOn = on;
        scene.StoveSwitchOff = off;
        scene.Flame = fire;
        scene.MeltingMotion = melting;
        scene.PieceInPan = solid;
        scene.DroppedPiece = dropping;
        scene.Steam = steam;
        scene.UtensilHand = hand1;
        scene.StoveHand = hand2;
        scene.ClickSound = ScenePieces.Sound("click", "click", controllerObject);
        scene.StoveSound = ScenePieces.Sound("stove_sound", "sizzle", controllerObject, loop: true);

        ScenePieces.Frame(SceneNames.ChocolateMolding);
    }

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
}
