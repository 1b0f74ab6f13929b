/*
 * Builds two scenes in code and registers them by name with a world. BuildDemo places one example
 * of each kind of drawing, while BuildStress fills the screen with moving sprites, clocks and
 * effects. Both start with MainCamera and go through the Sprite and Label helpers, which create an
 * object, set it up and return its component for further changes. Movement comes from small
 * components attached here, such as Spinner, Replayer and Swarm. DemoArt.Pick chooses each picture
 * that may come from the game's art, so the scenes can be built without it.
 */
using Engine;
using Engine.Platform;
namespace Desktop.Tests.Demo;

using Color = Engine.Color;
using Transform = Engine.Transform;
using Camera = Engine.Camera;
using Material = Engine.Material;

/// <summary>
/// Scenes that show what the window draws: "demo" (sprites, a scrolling band, an animated radial fill,
/// labels, a replayed star burst with a sound, looping sparkles and menu music) and "stress" (2,000 moving sprites,
/// 20 labels and 5 particle effects). Uses the game's interface and effect art when it is there, else the
/// test drawings (tests/Desktop.Tests/fixtures), else placeholders.
/// </summary>
public static class DemoScenes
{
    public const string Demo = "demo";
    public const string Stress = "stress";
    public const int StressSprites = 2000;
    public const int StressLabels = 20;
    /// <summary>
    /// BuildStress indexes its effects table up to this count. The table has five rows, so a higher
    /// number needs more rows there or the index runs out of range.
    /// </summary>
    public const int StressEffects = 5;
    /// <summary>Where the demo's star burst goes off, in world units.</summary>
    public static readonly Vector2 BurstAt = new(1.0f, 2.6f);

    /// <summary>The demo's background colour (cream), seen in the corners of the picture.</summary>
    public static readonly Color Background = Color.FromHex("#FFF4E0");
    /// <summary>The colour the demo's panel is tinted to, seen at <see cref="PanelCentre"/>.</summary>
    public const string PanelColor = "#4AA8FF";
    /// <summary>Centre of the panel in design pixels from the top-left corner.</summary>
    public static readonly Vector2 PanelCentre = new(960 - 4.5f * 108, 540 - 1.5f * 108);

    /// <summary>Fill and shade colours of the stress scene's sprites, cycled.</summary>
    public static readonly (string fill, string shade)[] Candy =
    {
        ("#FF5C8A", "#D93A6B"), ("#FF9A2E", "#E0761A"), ("#7ED957", "#52B038"), ("#4AA8FF", "#2F7FD9"), ("#A66BFF", "#7E47D9"),
    };

    /// <summary>
    /// Hands over the builder methods without running them. They take no world, so the objects they
    /// create join the current one.
    /// </summary>
    public static void Register(World world)
    {
        world.Scenes.Register(Demo, BuildDemo);
        world.Scenes.Register(Stress, BuildStress);
    }

    private static SceneObject MainCamera()
    {
        var go = new SceneObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.Background = Background;
        // Half the visible height in world units: 10 units fill the 1080 design pixels, which
        // makes 108 pixels to the unit. PanelCentre relies on this, so changing the value moves
        // the panel away from that point.
        cam.HalfHeight = 5;
        return go;
    }

    /// <summary>
    /// Takes only a width and derives the height from the picture, so art of any proportions keeps
    /// its shape. Callers that want a fixed box set Size again afterwards.
    /// </summary>
    private static SpriteDrawer Sprite(string name, string art, float x, float y, float width, int order = 0, IReadOnlyDictionary<string, string>? colors = null)
    {
        var go = new SceneObject(name);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        var r = go.AddComponent<SpriteDrawer>();
        r.Sprite = new Sprite(art, colors);
        var natural = r.Sprite.Size;
        // A picture of 200 by 100 drawn 1.6 wide becomes 0.8 high. One that reports no width
        // becomes a square, which avoids dividing by zero.
        r.Size = new Vector2(width, natural.X > 0 ? width * natural.Y / natural.X : width);
        r.Order = order;
        return r;
    }

    private static void BuildDemo()
    {
        MainCamera();
        var candy = DemoArt.Pick("ui/button_blank", "candy");
        var panel = DemoArt.Pick("ui/panel", "panel");
        var star = DemoArt.Pick("ui/star", "star");

        var band = Sprite("Band", "stripes", 0, -4.5f, 17.78f, order: -1);
        // Replaces the height taken from the picture. One unit around y -4.5 covers -5 to -4, the
        // bottom edge of the view, and 17.78 is the width of a 16:9 view 10 units high.
        band.Size = new Vector2(17.78f, 1f);
        // Scroller moves the texture offset of the sprite's material and does nothing without one,
        // so the band is given its own.
        band.Material = new Material("band") { TextureScale = new Vector2(8, 1) };
        band.Owner.AddComponent<Scroller>();

        // The position must agree with PanelCentre: 960 - 4.5 × 108 = 474 and 540 - 1.5 × 108 =
        // 378 design pixels.
        var p = Sprite("Panel", panel, -4.5f, 1.5f, 6f, colors: new Dictionary<string, string> { [Engine.Sprite.MainPlaceholder] = PanelColor, [Engine.Sprite.ShadePlaceholder] = "#2F7FD9" });
        p.Size = new Vector2(6f, 3.6f);

        for (int i = 0; i < Candy.Length; i++)
        {
            var (fill, shade) = Candy[i];
            // The row runs from x -5 to 3.8 in steps of 2.2. The first candy stays plain, and each
            // later one shows a single feature: flipped, spinning, pulsing or half transparent.
            var c = Sprite($"Candy {i}", candy, -5 + i * 2.2f, -2.4f, 1.6f, order: 1, colors: new Dictionary<string, string> { [Engine.Sprite.MainPlaceholder] = fill, [Engine.Sprite.ShadePlaceholder] = shade });
            if (i == 1) c.FlipX = true;
            if (i == 2) c.Owner.AddComponent<Spinner>().speed = 60;
            if (i == 3) c.Owner.AddComponent<Pulser>();
            if (i == 4) c.Color = new Color(1, 1, 1, 0.5f);
        }
        var s = Sprite("Star", star, 5.5f, 2.2f, 2.2f, order: 2);
        s.Owner.AddComponent<Spinner>().speed = -30;

        // Effects: a star burst going off again and again (with a sound where the game's sounds are), and
        // sparkles twinkling around the big star, in front of it.
        var burst = ParticlePresets.Create("Star Burst", ParticlePreset.StarBurst, localPosition: new Vector3(BurstAt, 0));
        burst.Sprite = new Engine.Sprite(DemoArt.Pick("effects/star_particle", "star"));
        burst.Order = 4;
        // A fixed seed keeps the random particles repeatable from run to run.
        burst.RandomSeed = 7;
        // With its default times the Replayer fires at 0.5 s, 2 s, 3.5 s and so on. It looks for a
        // SoundPlayer on its own object, so the sound below must be added to the burst; without
        // one the burst replays silently.
        burst.Owner.AddComponent<Replayer>();
        if (File.Exists(Path.Combine(Assets.Root, "sounds", "star.wav")))
            burst.Owner.AddComponent<SoundPlayer>().Clip = new SoundClip("sounds/star");
        if (File.Exists(Path.Combine(Assets.Root, "sounds", "music_menu.wav")))
        {
            var music = new SceneObject("Music").AddComponent<SoundPlayer>();
            music.Clip = new SoundClip("sounds/music_menu");
            music.Loop = true;
            music.Volume = 0.5f;
            music.PlayOnCreate = true;
        }
        // Parented to the star, so the sparkles stay centred on it. Their order 3 puts them above
        // the star's 2 and below the burst's 4.
        var sparkles = ParticlePresets.Create("Sparkles", ParticlePreset.Sparkles, s.Transform, Vector3.Zero);
        sparkles.Sprite = new Engine.Sprite(DemoArt.Pick("effects/sparkle", "star"));
        sparkles.Shape = new ParticleShape(ParticleShapeKind.Circle, 1.3f, 180f);
        sparkles.Order = 3;
        sparkles.RandomSeed = 11;
        sparkles.PlayOnCreate = true;

        var canvasGo = new SceneObject("Canvas");
        canvasGo.AddComponent<ScreenLayer>().Order = 0;

        var ringGo = new SceneObject("Timer");
        ringGo.Transform.SetParent(canvasGo.Transform, false);
        ringGo.Transform.LocalPosition = new Vector3(180, -60, 0);
        var ring = ringGo.AddComponent<ScreenImage>();
        ring.Sprite = new Sprite(DemoArt.Pick("ui/coin", "ring"));
        ring.Size = new Vector2(260, 260);
        ring.Kind = ImageKind.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        // Drives the ring's Fill from 0.6 at time 0; after 1.2 s it would reach 1 and wraps to 0,
        // then takes 3 s for each full round.
        ringGo.AddComponent<FillCycler>();

        var barGo = new SceneObject("Bar");
        barGo.Transform.SetParent(canvasGo.Transform, false);
        barGo.Transform.LocalPosition = new Vector3(-480, -150, 0);
        var bar = barGo.AddComponent<ScreenImage>();
        bar.Color = Color.FromHex("#7ED957");
        bar.Size = new Vector2(600, 40);
        bar.Kind = ImageKind.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        // Nothing animates this bar, so it stays at 0.7 of its width, 420 of 600 pixels.
        bar.Fill = 0.7f;

        Label(canvasGo, "Title", "Sweet Kitchen", 0, 440, 96, "#FFFFFF", outline: "#4B2A3A");
        var clock = Label(canvasGo, "Clock", "0.0", 560, 440, 56, "#4B2A3A", width: 600);
        clock.Alignment = TextAlign.MiddleRight;
        clock.Owner.AddComponent<ClockLabel>();
        Label(canvasGo, "Note", "Text wraps inside its box and keeps to its alignment, even on two lines.", -480, -260, 40, "#4B2A3A", width: 620).Alignment = TextAlign.UpperLeft;
        var tilted = Label(canvasGo, "Tilted", "tilted", 150, 200, 44, "#D93A6B", width: 300);
        tilted.Transform.LocalAngles = new Vector3(0, 0, 20);

        var photoGo = new SceneObject("Photo");
        photoGo.Transform.SetParent(canvasGo.Transform, false);
        photoGo.Transform.LocalPosition = new Vector3(700, -120, 0);
        var photo = photoGo.AddComponent<ScreenPicture>();
        // This picture is given as encoded bytes instead of a named Sprite. Its size is three
        // times 64 by 48, which keeps the proportions.
        photo.Bytes = GradientPng(64, 48);
        photo.Size = new Vector2(192, 144);

        // A canvas in the world: 100 canvas units to the world unit, under the star.
        var worldCanvas = new SceneObject("World Canvas");
        worldCanvas.Transform.LocalPosition = new Vector3(5.5f, 0.7f, 0);
        // At this scale the 300 wide label below spans 3 world units and its 40 high font 0.4.
        worldCanvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        var wc = worldCanvas.AddComponent<ScreenLayer>();
        wc.WorldSpace = true;
        wc.Order = 3;
        Label(worldCanvas, "World Label", "in the world", 0, 0, 40, "#4B2A3A", width: 300);
    }

    /// <summary>A small encoded picture (a soft gradient), standing in for a downloaded photo.</summary>
    private static byte[] GradientPng(int w, int h)
    {
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                // Red rises from 0 to 255 across the picture while blue falls from 255 to 55, and
                // green rises from 160 to 255 downwards. Dividing by w - 1 and h - 1 makes the
                // last pixel hit the end value, so both sizes must be at least 2.
                rgba[i] = (byte)(255 * x / (w - 1));
                rgba[i + 1] = (byte)(160 + 95 * y / (h - 1));
                rgba[i + 2] = (byte)(255 - 200 * x / (w - 1));
                rgba[i + 3] = 255;
            }
        return new Art.PixelImage(w, h, rgba).EncodePng();
    }

    private static TextLabel Label(SceneObject parent, string name, string text, float x, float y, float size, string color, string? outline = null, float width = 900)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        var t = go.AddComponent<TextLabel>();
        t.Text = text;
        t.FontSize = size;
        t.Color = Color.FromHex(color);
        // The box height follows the font, for example 134.4 for size 96, so callers choose only
        // the width.
        t.Size = new Vector2(width, size * 1.4f);
        t.Bold = true;
        if (outline is not null) t.Outline = Color.FromHex(outline);
        return t;
    }

    private static void BuildStress()
    {
        MainCamera();
        var candy = DemoArt.Pick("ui/button_blank", "candy");
        var star = DemoArt.Pick("ui/star", "star");
        var swarmGo = new SceneObject("Swarm");
        var swarm = swarmGo.AddComponent<Swarm>();
        for (int i = 0; i < StressSprites; i++)
        {
            // The start depends only on the index and the swarm's extent, so each run builds the
            // same crowd.
            var p = Swarm.Start(i, swarm.HalfExtent, out var v);
            // Picks i = 5, 11, 17 and so on, 333 of the 2000. These indexes all give i % 3 = 2, so
            // the stars share the front order while the candies are spread over 0, 1 and 2.
            bool isStar = i % 6 == 5;
            var (fill, shade) = Candy[i % Candy.Length];
            var r = Sprite($"S{i}", isStar ? star : candy, p.X, p.Y, 0.5f, order: i % 3,
                colors: isStar ? null : new Dictionary<string, string> { [Engine.Sprite.MainPlaceholder] = fill, [Engine.Sprite.ShadePlaceholder] = shade });
            // Swarm moves only what is in this list, so a sprite left out would stand still.
            swarm.Members.Add((r.Transform, v));
        }
        var canvasGo = new SceneObject("Canvas");
        canvasGo.AddComponent<ScreenLayer>();
        for (int i = 0; i < StressLabels; i++)
        {
            // Five columns 400 apart and four rows 120 apart. Label 7 has column 2 and row 1,
            // which puts it at (0, 300).
            var t = Label(canvasGo, $"L{i}", "0.0", -800 + (i % 5) * 400, 420 - (i / 5) * 120, 48, "#FFFFFF", outline: "#4B2A3A", width: 360);
            t.Owner.AddComponent<ClockLabel>().prefix = $"#{i} ";
        }
        // Five effects spread over the swarm, between and in front of its sorting orders.
        var effects = new (ParticlePreset preset, string art, float x, float y, int order)[]
        {
            (ParticlePreset.StarBurst, "effects/star_particle", -5.5f, 2f, 1),
            (ParticlePreset.Sparkles, "effects/sparkle", 5.5f, 2f, 3),
            (ParticlePreset.Confetti, "effects/confetti", 0f, -2.5f, 3),
            (ParticlePreset.Snow, "effects/snowflake", 0f, 4.2f, 1),
            (ParticlePreset.Bubbles, "effects/bubble", -5.5f, -3f, 3),
        };
        for (int i = 0; i < StressEffects; i++)
        {
            var (preset, art, x, y, order) = effects[i];
            var ps = ParticlePresets.Create($"FX{i}", preset, localPosition: new Vector3(x, y, 0));
            ps.Sprite = new Engine.Sprite(DemoArt.Pick(art, "star"));
            ps.Order = order;
            ps.RandomSeed = (uint)(i + 1);
            // A looping effect only needs to be started once. The others get a Replayer, whose
            // first shot is delayed by 0.2 s per index so that they do not all start together.
            if (ps.Loop) ps.PlayOnCreate = true;
            else ps.Owner.AddComponent<Replayer>().first = 0.2f * i;
        }
    }
}
