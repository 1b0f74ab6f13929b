using Engine.Layout;

namespace Game.Scenes.Shared;

/// <summary>
/// The kitchen pieces both making scenes stand on: the stove with its pan on the counter, and the water jug.
/// World units, y up, (0, 0) the screen centre.
/// </summary>
public static class MakingKit
{
    /// <summary>Where the utensils wait before their turn (beyond the right edge).</summary>
    public static readonly Vector2 OffStage = new(12f, -0.61f);
    /// <summary>The stove stands on the counter's lip, drawn at <see cref="StoveScale"/> so the jug's pouring spot is well above its pan.</summary>
    public static readonly Vector2 StovePosition = new(1.0f, -1.135f);
    public const float StoveScale = 0.9f;
    // Art anchors (from the artist's notes on the kitchen art): the pan sits on the burner; its overlays sit on the pan's opening.
    public static readonly Vector2 PanOnStove = new(-0.40f, 1.38f);
    public static readonly Vector2 PanOpening = new(0.40f, 0.26f);
    private static readonly Vector2 Burner = new(0f, 0.80f);
    public static readonly Vector2 Knob = new(0f, -0.32f);
    private static readonly Vector2 JugSpout = new(-0.83f, 0.87f);

    /// <summary>The stove and the pan on it; what goes into the pan hangs under <c>contents</c> (at the pan's opening).</summary>
    public sealed record Stove(SceneObject Root, SceneObject Body, SceneObject Flame, SceneObject Pan, SceneObject Contents, SceneObject PanContact)
    {
        /// <summary>The world point of the pan's opening.</summary>
        public Vector2 Opening => StovePosition + (PanOnStove + PanOpening) * StoveScale;
    }

    /// <summary>The hint of the utensils: a hand gliding from the spot where each waits its turn onto the pan ("hand_1").</summary>
    public static SceneObject UtensilHand(Stove kitchen)
    {
        var ready = Build.Object("utensil_ready").At(ChocolateMakingScene.ReadyPosition.X, ChocolateMakingScene.ReadyPosition.Y);
        // The pan is followed where it is (the stove may still be on its way in).
        return DragHintHand.Between("hand_1", ready, new[] { kitchen.PanContact }, new Vector3(0.35f, -0.45f, 0f), new Vector3(0.3f, -0.3f, 0f));
    }

    /// <summary>The stove with its flickering flame (hidden, named <paramref name="fireName"/>) and the pan with its trigger "pan_coll".</summary>
    public static Stove StoveWithPan(string fireName = "fire")
    {
        var group = Build.Object("Stove_Group").At(StovePosition.X, StovePosition.Y).Scale(StoveScale);
        var stove = Build.Object("stove", group).Sprite("chocolate/stove", order: 2);
        var fire = Build.Object(fireName, stove).At(Burner.X, Burner.Y).Sprite("chocolate/stove_flame", order: 3).Hidden();
        MotionPlayer.AddTo(fire, new MotionClip("flame_flicker", 0.8f, loop: true)
            .Animate("", AnimatedProperty.ScaleY, Interpolation.Smooth, (0f, 1f), (0.2f, 1.08f), (0.6f, 0.92f), (0.8f, 1f)));
        var pan = Build.Object("pan", group).At(PanOnStove.X, PanOnStove.Y).Sprite("chocolate/pan", order: 5);
        var contents = Build.Object("pan_contents", pan).At(PanOpening.X, PanOpening.Y);
        // Over the pan's body; its right edge stays clear of the jug's pouring spot, so the jug pours once.
        var panColl = Build.Object(KitchenObjects.PanContact, pan).At(0f, 0.16f).Box(2.4f, 1.4f, trigger: true);
        return new Stove(group, stove, fire, pan, contents, panColl);
    }

    /// <summary>The jug "jug" waiting off stage, with its water, its stream and its trigger "jug_coll"; pressing it plays <paramref name="pop"/>.</summary>
    public static (SceneObject jug, SceneObject jugColl) Jug(SceneObject parent, SoundPlayer pop)
    {
        var jug = Build.Object(ChocolateMakingScene.JugName, parent).At(OffStage.X, OffStage.Y).Sprite("chocolate/jug", order: 20).Body();
        var jugWater = ScenePieces.Effect("jug_water", ParticlePreset.WaterPour, jug, JugSpout.X, JugSpout.Y, 1);
        jugWater.Transform.LocalAngles = new Vector3(0, 0, -72f);   // falls down and to the left once the jug is tipped
        Build.Object("jug_stream", jug).At(JugSpout.X, JugSpout.Y).Sprite("chocolate/jug_water_stream", order: 4)
            .Add<PourStream>(p => { p.Source = jugWater; p.Length = 1.25f; p.ArtLength = 2.8f; });
        var jugColl = Trigger(KitchenObjects.JugContact, jug, 0.1f, -0.35f, 0.9f, 1.1f);
        jug.Box(1.6f, 2.0f);
        jug.With<JugDrag>(d => d.PouringWater = jugWater).FingerDown += () => pop.Play();
        return (jug, jugColl);
    }

    /// <summary>The jug's pour: the jug tips over the pan, the water grows in it, then <paramref name="next"/> comes in, with a voice under <paramref name="voices"/>.</summary>
    public static void WireJug(JugPourStep j, SceneObject jug, SceneObject water, SceneObject next, ParticleEmitter stars, SceneObject voices)
    {
        j.Jug = jug;
        j.WaterInPan = water;
        j.NextUtensil = next;
        j.StarBurst = stars;
        j.PouringSound = ScenePieces.Sound("jug_pour", "pour", jug, loop: true);
        j.VoiceOver = ScenePieces.Sound("sugar_voice", "whoosh", voices);
    }

    /// <summary>The sugar's pour: <paramref name="pourer"/> shakes it out, the sugar grows in the pan, then <paramref name="next"/> comes in.</summary>
    public static void WireSugar(SugarPourStep s, SceneObject pourer, MotionPlayer pour, SceneObject sugar, SceneObject next, ParticleEmitter stars, SceneObject sounds)
    {
        s.SugarBottle = pourer;
        s.PourMotion = pour;
        s.SugarInPan = sugar;
        s.NextUtensil = next;
        s.StarBurst = stars;
        s.PouringSound = ScenePieces.Sound("sugar_pour_sound", "pour", sounds, loop: true);
    }

    /// <summary>A utensil's trigger object: a child box a little behind the utensil, so the finger takes the utensil itself.</summary>
    public static SceneObject Trigger(string name, SceneObject utensil, float x, float y, float w, float h)
        => Build.Object(name, utensil).At(x, y, 0.01f).Box(w, h, trigger: true);

    /// <summary>
    /// A pouring animation over the pan (started by its step): <paramref name="art"/> comes in, turns over to
    /// <paramref name="tilt"/>°, shakes out a stream for about three seconds and leaves.
    /// </summary>
    public static MotionPlayer PourOverPan(SceneObject parent, string name, Sprite art, Sprite stream, Vector2 opening, float tilt = 155f, float length = 0.5f)
    {
        var root = Build.Object(name, parent);
        var holder = Build.Object("pourer", root).At(opening.X + 0.45f, opening.Y + 1.9f).Scale(0f);
        holder.AddComponent<SpriteDrawer>().Sprite = art;
        holder.GetComponent<SpriteDrawer>()!.Order = 21;
        var streamObject = Build.Object("stream", root).At(opening.X + 0.05f, opening.Y + 1.05f).Scale(0.6f, 0f);
        streamObject.AddComponent<SpriteDrawer>().Sprite = stream;
        streamObject.GetComponent<SpriteDrawer>()!.Order = 6;
        var shake = new List<(float, float)> { (0f, 0f), (0.3f, 0f), (0.7f, tilt) };
        for (float t = 1.0f; t < 3.8f; t += 0.3f) shake.Add((t, shake.Count % 2 == 0 ? tilt + 7f : tilt - 9f));
        shake.Add((3.9f, tilt));
        shake.Add((4.4f, 0f));
        var clip = new MotionClip(name, 4.6f)
            .Scale("pourer", (0f, 0f), (0.3f, 1f), (4.3f, 1f), (4.6f, 0f))
            .Animate("pourer", AnimatedProperty.RotationZ, Interpolation.Smooth, shake.ToArray())
            .Animate("stream", AnimatedProperty.ScaleY, Interpolation.Linear, (0f, 0f), (0.7f, 0f), (0.9f, length), (3.9f, length), (4.1f, 0f));
        return MotionPlayer.AddTo(root, clip, enabled: false);
    }
}
