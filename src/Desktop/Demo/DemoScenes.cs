/*
 * Builds two ready-made scenes entirely in code. Register hands the world one builder method per
 * scene name, and a builder creates its camera first, then sprites, particle effects and canvas
 * labels. The Sprite and Label helpers make the repeated objects with a default size, which a
 * builder may then override. Nothing here runs per frame: movement comes from the small behaviours
 * a builder attaches, such as Spinner, Replayer and ClockLabel, which look up the component they
 * drive on their own object. The two builders share only the constants, the colours and the
 * helpers.
 */
namespace Desktop.Demo;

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
    /// <summary>
    /// BuildStress lays these out five to a row, so 20 labels make four rows at y 420, 300, 180 and
    /// 60.
    /// </summary>
    public const int StressLabels = 20;
    /// <summary>
    /// Used as the loop bound over the effects table in BuildStress, so it must not exceed that
    /// table's five rows; a higher value would index past its end.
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
    /// Passes the builders as delegates under the names a scene is looked up by. To add a scene,
    /// write a builder without parameters and register it here.
    /// </summary>
    public static void Register(World world)
    {
        world.Scenes.Register(Demo, BuildDemo);
        world.Scenes.Register(Stress, BuildStress);
    }

    private static GameObject MainCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.backgroundColor = Background;
        // Half the height of the view: 10 world units over 1080 design pixels gives the 108 pixels
        // per unit that PanelCentre is worked out with. Change one and the other must follow.
        cam.orthographicSize = 5;
        return go;
    }

    /// <summary>
    /// Makes a sprite object of the given width in world units, taking its height from the art's
    /// own proportions. Callers that need another shape set size afterwards, as the band and the
    /// panel do.
    /// </summary>
    private static SpriteRenderer Sprite(string name, string art, float x, float y, float width, int order = 0, IReadOnlyDictionary<string, string>? colors = null)
    {
        var go = new GameObject(name);
        go.transform.localPosition = new Vector3(x, y, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(art, colors);
        var natural = r.sprite.size;
        // Art of 200 by 100 drawn 1.6 wide becomes 0.8 high. Art that reports no width gives a
        // square instead of a division by zero.
        r.size = new Vector2(width, natural.X > 0 ? width * natural.Y / natural.X : width);
        r.sortingOrder = order;
        return r;
    }

    /// <summary>
    /// Sorting orders decide what covers what: band -1, panel 0, candies 1, star 2, sparkles 3,
    /// burst 4. A new object needs an order that fits this stack.
    /// </summary>
    private static void BuildDemo()
    {
        MainCamera();
        var candy = DemoArt.Pick("ui/button_blank", "candy");
        var panel = DemoArt.Pick("ui/panel", "panel");
        var star = DemoArt.Pick("ui/star", "star");

        var band = Sprite("Band", "stripes", 0, -4.5f, 17.78f, order: -1);
        // The full width of a 16:9 view 10 units high (10 * 16 / 9), one unit tall. Centred at y
        // -4.5, it covers the lowest unit of the picture.
        band.size = new Vector2(17.78f, 1f);
        // The stripes repeat eight times across the band. Scroller needs this material, and it
        // wraps the offset at 1, a whole repeat, so the jump back does not show.
        band.material = new Material("band") { mainTextureScale = new Vector2(8, 1) };
        band.gameObject.AddComponent<Scroller>();

        // The position must agree with PanelCentre: (-4.5, 1.5) in the world is design pixel (474,
        // 378). Engine.Sprite is written out because plain Sprite in an expression means the
        // helper method here.
        var p = Sprite("Panel", panel, -4.5f, 1.5f, 6f, colors: new Dictionary<string, string> { [Engine.Sprite.MainPlaceholder] = PanelColor, [Engine.Sprite.ShadePlaceholder] = "#2F7FD9" });
        p.size = new Vector2(6f, 3.6f);

        // One candy per colour pair, at x -5, -2.8, -0.6, 1.6 and 3.8. The first stays plain; the
        // others each show one feature by index: mirrored, spinning, pulsing, half transparent.
        for (int i = 0; i < Candy.Length; i++)
        {
            var (fill, shade) = Candy[i];
            var c = Sprite($"Candy {i}", candy, -5 + i * 2.2f, -2.4f, 1.6f, order: 1, colors: new Dictionary<string, string> { [Engine.Sprite.MainPlaceholder] = fill, [Engine.Sprite.ShadePlaceholder] = shade });
            if (i == 1) c.flipX = true;
            if (i == 2) c.gameObject.AddComponent<Spinner>().speed = 60;
            if (i == 3) c.gameObject.AddComponent<Pulser>();
            if (i == 4) c.color = new Color(1, 1, 1, 0.5f);
        }
        var s = Sprite("Star", star, 5.5f, 2.2f, 2.2f, order: 2);
        s.gameObject.AddComponent<Spinner>().speed = -30;

        // Effects: a star burst going off again and again (with a sound where the game's sounds are), and
        // sparkles twinkling around the big star, in front of it.
        var burst = ParticlePresets.Create("Star Burst", ParticlePreset.StarBurst, localPosition: new Vector3(BurstAt, 0));
        burst.sprite = new Engine.Sprite(DemoArt.Pick("effects/star_particle", "star"));
        burst.sortingOrder = 4;
        burst.randomSeed = 7;
        // With its default times the burst plays at 0.5, 2.0 and 3.5 seconds and so on. Replayer
        // looks for an AudioSource at each replay, so the sound added below is optional and the
        // burst works without it.
        burst.gameObject.AddComponent<Replayer>();
        if (File.Exists(Path.Combine(Assets.Root, "sounds", "star.wav")))
            burst.gameObject.AddComponent<AudioSource>().clip = new AudioClip("sounds/star");
        if (File.Exists(Path.Combine(Assets.Root, "sounds", "music_menu.wav")))
        {
            var music = new GameObject("Music").AddComponent<AudioSource>();
            music.clip = new AudioClip("sounds/music_menu");
            music.loop = true;
            music.volume = 0.5f;
            music.playOnAwake = true;
        }
        // Parented to the star with no offset, so the sparkles stay centred on it wherever it is
        // moved.
        var sparkles = ParticlePresets.Create("Sparkles", ParticlePreset.Sparkles, s.transform, Vector3.Zero);
        sparkles.sprite = new Engine.Sprite(DemoArt.Pick("effects/sparkle", "star"));
        sparkles.shape = new ParticleShape(ParticleShapeType.Circle, 1.3f, 180f);
        sparkles.sortingOrder = 3;
        sparkles.randomSeed = 11;
        sparkles.playOnAwake = true;

        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>().sortingOrder = 0;

        var ringGo = new GameObject("Timer");
        ringGo.transform.SetParent(canvasGo.transform, false);
        ringGo.transform.localPosition = new Vector3(180, -60, 0);
        var ring = ringGo.AddComponent<Image>();
        ring.sprite = new Sprite(DemoArt.Pick("ui/coin", "ring"));
        ring.size = new Vector2(260, 260);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 2;
        // Overwrites fillAmount every frame, so none is set here. With its defaults the ring
        // starts at 0.6, is full after 1.2 seconds, then begins again from empty.
        ringGo.AddComponent<FillCycler>();

        var barGo = new GameObject("Bar");
        barGo.transform.SetParent(canvasGo.transform, false);
        barGo.transform.localPosition = new Vector3(-480, -150, 0);
        var bar = barGo.AddComponent<Image>();
        bar.color = Color.FromHex("#7ED957");
        bar.size = new Vector2(600, 40);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        // No behaviour changes this one: it stays at 420 of its 600 units.
        bar.fillAmount = 0.7f;

        Label(canvasGo, "Title", "Sweet Kitchen", 0, 440, 96, "#FFFFFF", outline: "#4B2A3A");
        var clock = Label(canvasGo, "Clock", "0.0", 560, 440, 56, "#4B2A3A", width: 600);
        clock.alignment = TextAnchor.MiddleRight;
        // Replaces the "0.0" given above on each update. Right alignment keeps the last digit in
        // place as the number grows longer.
        clock.gameObject.AddComponent<ClockLabel>();
        Label(canvasGo, "Note", "Text wraps inside its box and keeps to its alignment, even on two lines.", -480, -260, 40, "#4B2A3A", width: 620).alignment = TextAnchor.UpperLeft;
        var tilted = Label(canvasGo, "Tilted", "tilted", 150, 200, 44, "#D93A6B", width: 300);
        tilted.transform.localEulerAngles = new Vector3(0, 0, 20);

        var photoGo = new GameObject("Photo");
        photoGo.transform.SetParent(canvasGo.transform, false);
        photoGo.transform.localPosition = new Vector3(700, -120, 0);
        var photo = photoGo.AddComponent<RawImage>();
        // Encoded PNG bytes rather than an art name. The 64 by 48 picture is shown at three times
        // its size, keeping its 4:3 shape.
        photo.textureBytes = GradientPng(64, 48);
        photo.size = new Vector2(192, 144);

        // A canvas in the world: 100 canvas units to the world unit, under the star.
        var worldCanvas = new GameObject("World Canvas");
        worldCanvas.transform.localPosition = new Vector3(5.5f, 0.7f, 0);
        worldCanvas.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        var wc = worldCanvas.AddComponent<Canvas>();
        wc.worldSpace = true;
        wc.sortingOrder = 3;
        // At the canvas's scale of 0.01, the 300 wide box is 3 world units and the 40 high text
        // 0.4.
        Label(worldCanvas, "World Label", "in the world", 0, 0, 40, "#4B2A3A", width: 300);
    }

    /// <summary>A small encoded picture (a soft gradient), standing in for a downloaded photo.</summary>
    private static byte[] GradientPng(int w, int h)
    {
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Four bytes a pixel, row by row: in a 64 wide picture, x 2 of row 1 starts at
                // byte 264.
                int i = (y * w + x) * 4;
                // Dividing by w - 1 and h - 1 lets the last column and row reach the end values,
                // so both sizes must be at least 2. Red runs 0 to 255 and blue 255 to 55 across,
                // green 160 to 255 down, all within a byte.
                rgba[i] = (byte)(255 * x / (w - 1));
                rgba[i + 1] = (byte)(160 + 95 * y / (h - 1));
                rgba[i + 2] = (byte)(255 - 200 * x / (w - 1));
                rgba[i + 3] = 255;
            }
        return new Art.PixelImage(w, h, rgba).EncodePng();
    }

    /// <summary>
    /// Makes a bold text label under a canvas object. Parenting with false and then setting
    /// localPosition means x and y are in the canvas's own units. The box is 1.4 times the font
    /// size high, so size 40 gives 56; without an outline colour the text's outline is left
    /// untouched.
    /// </summary>
    private static Text Label(GameObject parent, string name, string text, float x, float y, float size, string color, string? outline = null, float width = 900)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(x, y, 0);
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = Color.FromHex(color);
        t.size = new Vector2(width, size * 1.4f);
        t.bold = true;
        if (outline is not null) t.outline = Color.FromHex(outline);
        return t;
    }

    private static void BuildStress()
    {
        MainCamera();
        var candy = DemoArt.Pick("ui/button_blank", "candy");
        var star = DemoArt.Pick("ui/star", "star");
        var swarmGo = new GameObject("Swarm");
        var swarm = swarmGo.AddComponent<Swarm>();
        for (int i = 0; i < StressSprites; i++)
        {
            var p = Swarm.Start(i, swarm.HalfExtent, out var v);
            // Every sixth sprite is a star, 333 of the 2,000. Their index always leaves 2 when
            // divided by 3, so all stars share sorting order 2, while candies spread over 0, 1 and
            // 2.
            bool isStar = i % 6 == 5;
            var (fill, shade) = Candy[i % Candy.Length];
            var r = Sprite($"S{i}", isStar ? star : candy, p.X, p.Y, 0.5f, order: i % 3,
                colors: isStar ? null : new Dictionary<string, string> { [Engine.Sprite.MainPlaceholder] = fill, [Engine.Sprite.ShadePlaceholder] = shade });
            // The swarm gets each transform together with the vector Start gave for the same
            // index; the two must stay paired.
            swarm.Members.Add((r.transform, v));
        }
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        for (int i = 0; i < StressLabels; i++)
        {
            // Integer division picks the row: label 7 is column 2 of row 1, at (0, 300). Boxes 360
            // wide on a 400 step leave 40 between neighbours.
            var t = Label(canvasGo, $"L{i}", "0.0", -800 + (i % 5) * 400, 420 - (i / 5) * 120, 48, "#FFFFFF", outline: "#4B2A3A", width: 360);
            t.gameObject.AddComponent<ClockLabel>().prefix = $"#{i} ";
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
            ps.sprite = new Engine.Sprite(DemoArt.Pick(art, "star"));
            ps.sortingOrder = order;
            ps.randomSeed = (uint)(i + 1);
            // A looping effect only needs starting once. One that ends is replayed every 1.5
            // seconds, its first play delayed by its index so that bursts do not coincide: index 2
            // would play at 0.4, 1.9 and 3.4 seconds.
            if (ps.loop) ps.playOnAwake = true;
            else ps.gameObject.AddComponent<Replayer>().first = 0.2f * i;
        }
    }
}
