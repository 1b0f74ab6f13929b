/*
 * Draws the stress swarm and its labels with bare Raylib calls, or just clears a window, to give
 * figures that engine runs can be compared with. Run prepares an atlas, a font and the sprite
 * state up front, then moves and draws them in a loop; Empty keeps the same loop with no drawing
 * but the clear. Both open their window through OpenWindow, report each finished frame to the
 * Measure they are given, and print its figures once the loop has ended. The loop stops when the
 * Measure is full or the window is closed.
 */
using System.Diagnostics;
using Desktop.Art;
using Desktop.Tests.Demo;
using Raylib_cs;

namespace Desktop.Bench;

/// <summary>
/// The yardsticks, written as a Raylib programmer would write them, with no engine in between.
/// The floor: the stress scene's 2,000 sprites (same pictures, order, size and motion) from one atlas with
/// <c>DrawTexturePro</c>, and its 20 outlined labels, straight to the window, no multisampling, nothing
/// allocated per frame. The empty window: the same set-up drawing nothing but the clear colour.
/// </summary>
internal static class Floor
{
    public static unsafe int Run(string assets, int width, int height, Measure measure)
    {
        // The window comes first because textures and fonts can be uploaded only once a graphics
        // context exists.
        OpenWindow(width, height, "floor");
        var art = new ArtSource(null, name => Path.Combine(assets, name + ".svg"));
        string candy = File.Exists(Path.Combine(assets, "ui/button_blank.svg")) ? "ui/button_blank" : "candy";
        string star = File.Exists(Path.Combine(assets, "ui/star.svg")) ? "ui/star" : "star";
        // Sizes are given for a height of 1080 and scaled: 54 stays 54 pixels there and becomes 36
        // at 720.
        int px = (int)MathF.Round(54f * height / 1080f);
        // The star is appended after the candies and must land at index 5, because the drawing
        // loop picks it by that number.
        var pictures = DemoScenes.Candy.Select(c => art.Produce(candy, new Dictionary<string, string> { [Engine.Sprite.MainPlaceholder] = c.fill, [Engine.Sprite.ShadePlaceholder] = c.shade }, px, px, out _))
            .Append(art.Produce(star, new Dictionary<string, string>(), px, px, out _)).ToArray();
        var bytes = new byte[px * 6 * px * 4];
        // Copies the pictures side by side, row by row, since a row of the atlas is six pictures
        // wide. With px = 54, row 2 of picture 1 starts at byte (2 * 54 * 6 + 54) * 4 = 2808.
        for (int k = 0; k < 6; k++)
            for (int y = 0; y < px; y++)
                Buffer.BlockCopy(pictures[k].Rgba, y * px * 4, bytes, (y * px * 6 + k * px) * 4, px * 4);
        var atlas = Upload(new PixelImage(px * 6, px, bytes));

        // The pattern also matches names ending in SemiBold.ttf, so those are filtered out. With
        // no match, Raylib's built-in font is used.
        var fontFile = Directory.Exists(Path.Combine(assets, "fonts")) ? Directory.GetFiles(Path.Combine(assets, "fonts"), "*Bold.ttf").FirstOrDefault(f => !f.Contains("Semi", StringComparison.Ordinal)) : null;
        int fontPx = (int)MathF.Round(48f * height / 1080f);
        var font = fontFile is null ? Raylib.GetFontDefault() : Raylib.LoadFontFromMemory(".ttf", File.ReadAllBytes(fontFile), fontPx, null!, 0);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);

        var half = new Swarm().HalfExtent;
        int n = DemoScenes.StressSprites;
        var pos = new Vector2[n];
        var vel = new Vector2[n];
        for (int i = 0; i < n; i++) pos[i] = Swarm.Start(i, half, out vel[i]);
        // The scene's draw order: by sorting order (i % 3), then creation.
        var order = Enumerable.Range(0, n).OrderBy(i => i % 3).ThenBy(i => i).ToArray();
        var text = new byte[64];

        float unit = height / 10f, k0 = height / 1080f;
        var white = new Raylib_cs.Color(255, 255, 255, 255);
        var ink = new Raylib_cs.Color(0x4B, 0x2A, 0x3A, 255);
        var cream = new Raylib_cs.Color(0xFF, 0xF4, 0xE0, 255);
        float time = 0;
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (!measure.Done && !Raylib.WindowShouldClose())
        {
            double now = clock.Elapsed.TotalSeconds;
            // The step is capped at 0.1 s, so a long stall does not throw the sprites far in one
            // move.
            float dt = (float)Math.Min(now - last, 0.1);
            last = now;
            time += dt;
            for (int i = 0; i < n; i++) pos[i] = Swarm.Move(pos[i], ref vel[i], dt, half);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(cream);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            foreach (int i in order)
            {
                // Every sixth sprite is the star and the others cycle through the candies: i = 5
                // gives 5, i = 6 gives 1, i = 10 gives 0.
                int kind = i % 6 == 5 ? 5 : i % 5;
                // The window is ten world units high and world y points up, while screen y points
                // down. At 1920x1080 a unit is 108 pixels, so position (1, 2) lands at (1068,
                // 324).
                float x = width / 2f + pos[i].X * unit, y = height / 2f - pos[i].Y * unit;
                // The origin is half the size, which makes x and y the sprite's centre.
                Raylib.DrawTexturePro(atlas, new Rectangle(kind * px, 0, px, px), new Rectangle(x, y, px, px), new Vector2(px / 2f, px / 2f), 0, white);
            }
            Raylib.EndBlendMode();
            for (int l = 0; l < DemoScenes.StressLabels; l++)
            {
                // "#l t.t", written into a kept buffer.
                var span = text.AsSpan(0, text.Length - 1);
                // The span stops one byte short of the buffer, which leaves room for the zero that
                // ends the string for Raylib's native call. Writing UTF-8 directly avoids a new
                // string per label.
                System.Text.Unicode.Utf8.TryWrite(span, System.Globalization.CultureInfo.InvariantCulture, $"#{l} {time:0.0}", out int written);
                text[written] = 0;
                // Labels fill rows of five, 400 apart across and 120 down. Label 7 is column 2,
                // row 1, so its offset from the centre is (-60, -324) before scaling.
                var p = new Vector2(width / 2f + (-800 + (l % 5) * 400 - 60) * k0, height / 2f + (-420 + (l / 5) * 120 - 24) * k0);
                fixed (byte* t = text)
                {
                    // The outline is 16 ink copies on a circle of radius 4 (scaled), with the
                    // white text drawn last so that it stays on top.
                    for (int s = 0; s < 16; s++)
                    {
                        float a = s * MathF.Tau / 16;
                        Raylib.DrawTextEx(font, (sbyte*)t, p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 4 * k0, fontPx, 0, ink);
                    }
                    Raylib.DrawTextEx(font, (sbyte*)t, p, fontPx, 0, white);
                }
            }
            Raylib.EndDrawing();
            // Called after EndDrawing, so the frame's time includes submitting and presenting it.
            measure.FrameEnded();
        }
        Raylib.CloseWindow();
        measure.Print();
        return 0;
    }

    /// <summary>An empty window of the same set-up: the clear colour, nothing else.</summary>
    public static int Empty(int width, int height, Measure measure)
    {
        OpenWindow(width, height, "empty");
        var cream = new Raylib_cs.Color(0xFF, 0xF4, 0xE0, 255);
        while (!measure.Done && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(cream);
            Raylib.EndDrawing();
            measure.FrameEnded();
        }
        Raylib.CloseWindow();
        measure.Print();
        return 0;
    }

    /// <summary>
    /// The flags must be set before InitWindow to shape the window. Neither vsync nor multisampling
    /// is requested, and a target of 0 removes the frame cap, so frames run as fast as they can.
    /// </summary>
    private static void OpenWindow(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        Raylib.SetTargetFPS(0);
    }

    /// <summary>
    /// Needs Width * Height * 4 bytes of RGBA. The array is pinned just for the call, which is
    /// enough because the pixels are uploaded before it returns. Clamping keeps filtering at an
    /// edge from picking up the opposite edge.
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
