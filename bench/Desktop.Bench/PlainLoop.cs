/*
 * Draws the stress swarm and its labels with plain Raylib calls into a 1920x1080 render texture,
 * then stretches that onto the window. Run uploads the pictures either as separate textures or as
 * one strip, sets up the sprites, and repeats move, draw, present and time until enough frames are
 * collected or the window is closed. Both variants share the same motion, order and labels, so the
 * difference between them comes from texture switching. Upload turns the rendered pixels into
 * textures and needs the window to be open already.
 */
using System.Diagnostics;
using Desktop.Art;
using Desktop.Tests.Demo;
using Raylib_cs;

namespace Desktop.Bench;

/// <summary>
/// The yardstick: a hand-written Raylib loop that draws the stress scene's 2,000 sprites (each drawing its own
/// texture, in the same order and at the same size) and 20 outlined labels into a design-size render texture,
/// with no engine in between. With <c>oneTexture</c> the six pictures sit side by side in one texture, so the
/// whole swarm is one draw call: the best a hand-written loop can do.
/// </summary>
internal static class PlainLoop
{
    /// <summary>
    /// Frames 1 to 120 are not timed, and the next 600 are, so a full run draws 720.
    /// </summary>
    private const int Warmup = 120, Measured = 600;

    public static unsafe int Run(string assets, bool oneTexture)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Must precede InitWindow. The multisampling hint applies to the window's own framebuffer,
        // not to the render texture the scene is drawn into.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1920, 1080, "plain");
        Raylib.SetTargetFPS(0);
        var rt = Raylib.LoadRenderTexture(1920, 1080);

        var art = new ArtSource(null, name => Path.Combine(assets, name + ".svg"));
        string candy = File.Exists(Path.Combine(assets, "ui/button_blank.svg")) ? "ui/button_blank" : "candy";
        string star = File.Exists(Path.Combine(assets, "ui/star.svg")) ? "ui/star" : "star";
        // Pictures are made at 64 pixels and drawn at 54, so bilinear filtering scales them down
        // slightly.
        var candyTex = DemoScenes.Candy.Select(c => Upload(art.Produce(candy, new Dictionary<string, string> { [Engine.Sprite.MainPlaceholder] = c.fill, [Engine.Sprite.ShadePlaceholder] = c.shade }, 64, 64, out _))).ToArray();
        var starTex = Upload(art.Produce(star, new Dictionary<string, string>(), 64, 64, out _));
        // Stays empty unless oneTexture is set, and the drawing loop reads it in that case alone.
        Texture2D strip = default;
        if (oneTexture)
        {
            var pictures = DemoScenes.Candy.Select(c => art.Produce(candy, new Dictionary<string, string> { [Engine.Sprite.MainPlaceholder] = c.fill, [Engine.Sprite.ShadePlaceholder] = c.shade }, 64, 64, out _))
                .Append(art.Produce(star, new Dictionary<string, string>(), 64, 64, out _)).ToArray();
            var bytes = new byte[64 * 6 * 64 * 4];
            // Interleaves the rows of six 64-pixel pictures. Row 1 of picture 5 starts at byte (1
            // * 64 * 6 + 5 * 64) * 4 = 2816, and the star has to be picture 5 to match kind below.
            for (int k = 0; k < 6; k++)
                for (int y = 0; y < 64; y++)
                    Buffer.BlockCopy(pictures[k].Rgba, y * 64 * 4, bytes, (y * 64 * 6 + k * 64) * 4, 64 * 4);
            strip = Upload(new PixelImage(64 * 6, 64, bytes));
        }

        // SemiBold files match the pattern too and are skipped; without a match the built-in font
        // serves.
        var fontFile = Directory.Exists(Path.Combine(assets, "fonts")) ? Directory.GetFiles(Path.Combine(assets, "fonts"), "*Bold.ttf").FirstOrDefault(f => !f.Contains("Semi", StringComparison.Ordinal)) : null;
        var font = fontFile is null ? Raylib.GetFontDefault() : Raylib.LoadFontFromMemory(".ttf", File.ReadAllBytes(fontFile), 48, null!, 0);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);

        var half = new Swarm().HalfExtent;
        int n = DemoScenes.StressSprites;
        var pos = new Vector2[n];
        var vel = new Vector2[n];
        for (int i = 0; i < n; i++) pos[i] = Swarm.Start(i, half, out vel[i]);
        // The scene's draw order: by sorting order (i % 3), then creation.
        var order = Enumerable.Range(0, n).OrderBy(i => i % 3).ThenBy(i => i).ToArray();

        var times = new List<double>();
        var sw = new Stopwatch();
        var white = new Raylib_cs.Color(255, 255, 255, 255);
        var ink = new Raylib_cs.Color(0x4B, 0x2A, 0x3A, 255);
        float time = 0;
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int frame = 1; times.Count < Measured && !Raylib.WindowShouldClose(); frame++)
        {
            double now = clock.Elapsed.TotalSeconds;
            // Caps the step at 0.1 s, so the slow first frames cannot make the sprites jump.
            float dt = (float)Math.Min(now - last, 0.1);
            last = now;
            time += dt;
            for (int i = 0; i < n; i++) pos[i] = Swarm.Move(pos[i], ref vel[i], dt, half);

            // Drawing goes to the render texture until EndTextureMode, which has to come before
            // the window's own BeginDrawing.
            Raylib.BeginTextureMode(rt);
            Raylib.ClearBackground(new Raylib_cs.Color(0xFF, 0xF4, 0xE0, 255));
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            foreach (int i in order)
            {
                // Remainder 5 of six is the star, the rest cycle by five: i = 11 gives 5, i = 12
                // gives 2.
                int kind = i % 6 == 5 ? 5 : i % 5;
                // One world unit is 1080 / 10 = 108 pixels, measured from the centre (960, 540),
                // with y negated because screen y grows downwards.
                float x = 960 + pos[i].X * 108, y = 540 - pos[i].Y * 108;
                // Raylib has to end a draw call when the texture changes. With the strip just the
                // source rectangle moves, so neighbouring sprites can share a batch; otherwise
                // most changes of kind break it.
                if (oneTexture) Raylib.DrawTexturePro(strip, new Rectangle(kind * 64, 0, 64, 64), new Rectangle(x, y, 54, 54), new Vector2(27, 27), 0, white);
                else Raylib.DrawTexturePro(kind == 5 ? starTex : candyTex[kind], new Rectangle(0, 0, 64, 64), new Rectangle(x, y, 54, 54), new Vector2(27, 27), 0, white);
            }
            Raylib.EndBlendMode();
            for (int l = 0; l < DemoScenes.StressLabels; l++)
            {
                // Builds a new string for each label in each frame, so this loop does allocate
                // while it is being timed.
                var text = $"#{l} {time:0.0}";
                // Five labels to a row: label 7 is column 2, row 1, at (900, 216).
                var p = new Vector2(960 - 800 + (l % 5) * 400 - 60, 540 - 420 + (l / 5) * 120 - 24);
                // Sixteen dark copies around a circle of radius 4 form the outline, and the white
                // text must follow them to end up on top.
                for (int k = 0; k < 16; k++)
                {
                    float a = k * MathF.Tau / 16;
                    Raylib.DrawTextEx(font, text, p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 4, 48, 0, ink);
                }
                Raylib.DrawTextEx(font, text, p, 48, 0, white);
            }
            Raylib.EndTextureMode();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            // Render textures are stored bottom row first, so the negative source height turns the
            // picture upright. The target is the window's actual size, which may differ from
            // 1920x1080 as the window is resizable.
            Raylib.DrawTexturePro(rt.Texture, new Rectangle(0, 0, 1920, -1080), new Rectangle(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), Vector2.Zero, 0, white);
            Raylib.EndDrawing();

            // Frame 120 just starts the watch and frame 121 adds the first time. A time therefore
            // runs from the end of one frame to the end of the next, presentation included.
            if (frame == Warmup) sw.Start();
            else if (frame > Warmup)
            {
                times.Add(sw.Elapsed.TotalMilliseconds);
                sw.Restart();
            }
        }
        Raylib.CloseWindow();
        Program.Report(times);
        Console.WriteLine($"peak-mb {Process.GetCurrentProcess().PeakWorkingSet64 / 1e6:0}");
        return 0;
    }

    /// <summary>
    /// The pin lasts for the upload alone, since the texture does not refer to the array
    /// afterwards. Expects four bytes per pixel in RGBA order.
    /// </summary>
    private static unsafe Texture2D Upload(PixelImage pixels)
    {
        Texture2D tex;
        fixed (byte* p = pixels.Rgba)
        {
            var image = new Raylib_cs.Image { Data = p, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }
}
