using System.Diagnostics;
using Desktop.Art;
using Desktop.Audio;
using Desktop.Hosting;
using Desktop.Input;
using Desktop.Platform;
using Desktop.Rendering;
using Engine.Platform;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// One frame drawn by the host: the world, the frame's number (from 1), the seconds it stepped the world by,
/// the game time so far, the milliseconds spent stepping and building the picture (before the swap), the
/// whole frame's milliseconds (from the end of the one before) and the bytes the window's thread allocated in it.
/// </summary>
public readonly record struct FrameInfo(World World, int Frame, float Delta, double GameTime, double StepMs, double DrawMs, double FrameMs, long Bytes);

/// <summary>
/// Opens the game's window and runs a world in it: real frame times (capped), the world's step, then
/// drawing into a picture the size it is shown at, letterboxed into the window. F3 shows frame figures. Escape is the back key; F11 and
/// Alt+Enter switch full screen; losing focus tells the world the app went to the background, and a
/// minimised window stops stepping.
/// </summary>
public static class DesktopHost
{
    public const string Title = "Sweet Kitchen";
    /// <summary>Longest frame the world is stepped by, in seconds (after a stall or a minimised window).</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>Called after every drawn frame (benchmarks and tests watch the loop here).</summary>
    public static Action<FrameInfo>? FrameDrawn;

    /// <summary>Called once the window is open and the first scene is loaded, before the first frame (sound can start here).</summary>
    public static Action<World, DesktopOptions>? WindowOpened;

    /// <summary>Called when the loop ends, while the window still exists.</summary>
    public static Action<World>? WindowClosing;

    /// <summary>Extra world drawables handed to the renderer when the window opens (particle effects are always drawn).</summary>
    public static readonly List<IWorldDrawSource> WorldSources = new();

    /// <summary>The renderer of the open window, or null.</summary>
    public static Renderer? Renderer { get; private set; }

    /// <summary>Frame figures of the window's run (the last run's after it ends).</summary>
    public static FrameStats Stats { get; private set; } = new();

    /// <summary>
    /// Runs until the window closes, <see cref="DesktopOptions.Seconds"/> pass, a script ends (without
    /// <see cref="DesktopOptions.Seconds"/>) or quit is asked; returns the exit code. Everything that can be wrong
    /// before the game starts (an option, the screenshot's path, the data folder, the scene, the display) is said
    /// in one line, with a non-zero exit, before any window opens.
    /// </summary>
    public static int Run(DesktopOptions o, Action<World> setup)
    {
        if (o.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        if (!o.IsValid)
        {
            foreach (var e in o.Errors) Console.Error.WriteLine(e);
            return 2;
        }
        if (o.ScreenshotPath is not null && Screenshot.ProblemWith(o.ScreenshotPath) is { } badShot)
        {
            Console.Error.WriteLine(badShot);
            return 2;
        }
        if (o.AssetsDir is not null) Assets.Root = o.AssetsDir;
        var assetsRoot = Path.GetFullPath(Assets.Root);
        Assets.Root = assetsRoot;

        Services services;
        try { services = Services.CreateDesktop(o.DataDir, o.Offline); }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        var capture = new WindowCapture();
        using var notifier = FreedesktopNotifier.ForSession(icon => NoticeIcon(assetsRoot, services, icon));
        services.Notifier = notifier;
        services.Capture = capture;
        services.Pictures = new Pictures.SkiaPictureCodec();
        services.Folders = new DesktopUserFolders(problem => services.Log.Log(LogType.Warning, problem));
        try
        {
            var world = new World(services);
            setup(world);
            if (o.Scene is not null && world.Scenes.ByName(o.Scene) is null)
            {
                Console.Error.WriteLine(Engine.Testing.HeadlessRunner.NoSuchScene(o.Scene, world));
                return 2;
            }
            if (o.Scene is null && world.Scenes.BuildCount == 0)
            {
                Console.Error.WriteLine("The build has no scenes.");
                return 1;
            }
            if (DisplayCheck.Problem() is { } noDisplay)
            {
                Console.Error.WriteLine(noDisplay);
                return 1;
            }
            return RunWindow(o, world, services, assetsRoot, capture);
        }
        finally { services.Dispose(); }
    }

    private static int RunWindow(DesktopOptions o, World world, Services services, string assetsRoot, WindowCapture capture)
    {
        NativeHeap.Limit();
        // Raylib keeps the working directory of its start as the folder for F12 screenshots.
        var scratch = new ScratchFolder();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (o.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (o.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var disk = new TextureDiskCache(o.CacheDir ?? TextureDiskCache.DefaultDirectory());
        var art = new ArtSource(disk);
        // The icon's picture is made while the window opens: on a first start that renders a drawing, which loads
        // the SVG reader, so the first scene's art does not wait for that.
        _icon = Task.Run(() => IconPixels(art));
        Raylib.InitWindow(o.WindowWidth ?? 1280, o.WindowHeight ?? 720, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine($"The window could not be opened: {DisplayCheck.HowToRunHeadless}.");
            scratch.Dispose();
            return 1;
        }
        TextureStore? store = null;
        FontCache? fonts = null;
        DesktopAudio? audio = null;
        var backdrop = new RenderTarget();
        var shotTarget = new RenderTarget();
        try
        {
            _windowed = null;
            var kept = o.ShapeGiven || o.Script is not null ? null : WindowMemory.Read(services.DataDirectory.PersistentDataPath);
            PlaceOnMonitor(kept, sizeAsked: o.WindowWidth is not null);
            Raylib.SetWindowMinSize(320, 180);
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(o.VSync ? PacedFps() : 0);
            store = new TextureStore(art);
            if (o.Fullscreen || kept?.FullScreen == true) ToggleFullscreen();

            var quit = services.Quit;
            o.QuitRequested ??= () => quit.QuitRequested;
            // Sound is there before the first scene wakes, so music started on awake is heard.
            audio = DesktopAudio.Open(world, o.Mute);
            if (o.Scene is not null) world.StartIn(o.Scene);
            else world.LoadFirstScene();

            fonts = new FontCache(Path.Combine(assetsRoot, "fonts"));
            var renderer = new Renderer(store, fonts);
            renderer.WorldSources.Add(new ParticlesDrawSource(store));
            renderer.WorldSources.AddRange(WorldSources);
            Renderer = renderer;
            // A picture of the game is the last frame drawn again at the design size, whatever the window's size.
            Screenshot.Source = () => DrawForShot(world, renderer, shotTarget);
            var input = new EngineInputSink(world);
            WindowOpened?.Invoke(world, o);
            try { return Loop(o, world, renderer, backdrop, input, scratch, audio, capture); }
            finally
            {
                // A player's window is kept for the next start; a scripted run (tests, benches) leaves it as it was.
                if (o.Script is null && _windowed is { } last)
                    WindowMemory.Write(services.DataDirectory.PersistentDataPath, last with { FullScreen = IsFullscreen() }, p => services.Log.Log(LogType.Warning, p));
                WindowClosing?.Invoke(world);
                if (o.Stats) Console.WriteLine(Stats.Summary());
            }
        }
        finally
        {
            Screenshot.Source = null;
            Renderer = null;
            audio?.Dispose();
            store?.Dispose();
            // What was drawn this run is kept for the next one, unless writing it hangs.
            art.WaitForSaves(TimeSpan.FromSeconds(2));
            fonts?.Dispose();
            backdrop.Dispose();
            shotTarget.Dispose();
            Raylib.CloseWindow();
            scratch.Dispose();
        }
    }

    private static int Loop(DesktopOptions o, World world, Renderer renderer, RenderTarget backdrop, EngineInputSink input, ScratchFolder scratch, DesktopAudio audio, WindowCapture capture)
    {
        var clock = Stopwatch.StartNew();
        double last = 0, gameTime = 0;
        bool focused = true, shotTaken = o.ScreenshotPath is null;
        int frame = 0;
        var keys = new KeyReader();
        var pad = new PadReader();
        var pointer = new PointerReader();
        var script = o.Script?.Invoke(world);
        // Kept across frames, so a steady frame allocates nothing.
        var shots = new List<string>(2);
        var bars = new List<Bar>(4);
        var stats = Stats = new FrameStats();
        var overlay = new StatsOverlay();
        long frameStart = Stopwatch.GetTimestamp(), bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        while (!Raylib.WindowShouldClose())
        {
            if (o.QuitRequested?.Invoke() == true) break;
            NoteWindowPlace();
            bool nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                world.SetAppPaused(!focused);
            }
            if (Raylib.IsWindowMinimized())
            {
                Raylib.WaitTime(0.05);
                Raylib.PollInputEvents();
                audio.Tick();
                // Notifications still come at their times while the window is minimised.
                world.Services.Notifications.Poll(inFront: false);
                last = clock.Elapsed.TotalSeconds;
                frameStart = Stopwatch.GetTimestamp();
                continue;
            }
            double now = clock.Elapsed.TotalSeconds;
            float dt = (float)Math.Clamp(now - last, 0, MaxDelta);
            last = now;

            if (keys.FullscreenPressed()) ToggleFullscreen();
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) overlay.Shown = !overlay.Shown;
            var screen = Letterbox.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), world.ScreenSize);
            string? scriptShot = null;
            if (script is not null)
            {
                try
                {
                    if (script.MoveNext()) scriptShot = script.Current;
                    else
                    {
                        script = null;
                        // A scripted run ends with its script, unless it was given a length of its own.
                        if (o.Seconds is null) break;
                    }
                }
                catch (InvalidOperationException e)
                {
                    Console.Error.WriteLine(e.Message);
                    return 1;
                }
            }
            else
            {
                pointer.Forward(input, screen);
                input.Wheel(Raylib.GetMouseWheelMove());
                input.Back(Raylib.IsKeyDown(KeyboardKey.Escape));
                keys.Forward(input);
                pad.Forward(input);
            }
            ShowCursor(world.Input.CursorVisible);

            long t0 = Stopwatch.GetTimestamp();
            world.Step(dt);
            long t1 = Stopwatch.GetTimestamp();
            audio.Tick();
            gameTime += dt;
            frame++;

            var window = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            var box = Letterbox.Fit(window, world.ScreenSize);
            var (tw, th) = RenderTarget.SizeFor(box);
            renderer.Prepare(world);
            box.Bars(window, bars);
            if (bars.Count > 0)
            {
                backdrop.Ensure(tw, th);
                Raylib.BeginTextureMode(backdrop.Texture);
                renderer.DrawBackdrop(world, tw, th);
                Raylib.EndTextureMode();
            }

            // Pictures asked for this frame: of the game as drawn, or of the whole window with its bars.
            shots.Clear();
            if (scriptShot is not null) shots.Add(scriptShot);
            if (!shotTaken && gameTime >= o.ScreenshotAt - 1e-6)
            {
                shotTaken = true;
                shots.Add(o.ScreenshotPath!);
            }

            // The scene goes straight to the window, into the letterbox: no picture drawn twice.
            Raylib.BeginDrawing();
            Raylib.BeginScissorMode(box.X, box.Y, tw, th);
            Rlgl.PushMatrix();
            Rlgl.Translatef(box.X, box.Y, 0);
            renderer.DrawPrepared(world, tw, th);
            Rlgl.PopMatrix();
            Raylib.EndScissorMode();
            foreach (var bar in bars) DrawBar(backdrop, bar, tw, th, renderer.WindowVeils);
            long t2 = Stopwatch.GetTimestamp();
            if (o.ScreenshotWindow) foreach (var shot in shots) TakeShot(shot, window: true);
            overlay.Draw(stats, now, window.Y);
            Raylib.EndDrawing();
            if (!o.ScreenshotWindow) foreach (var shot in shots) TakeShot(shot, window: false);
            // The game's own pictures (sharing) are answered once the frame is drawn.
            capture.FrameDrawn();
            SetIconWhenMade();
            if (Raylib.IsKeyPressed(KeyboardKey.F12)) scratch.Clean();

            long frameEnd = Stopwatch.GetTimestamp(), bytesAfter = GC.GetAllocatedBytesForCurrentThread();
            double frameMs = Stopwatch.GetElapsedTime(frameStart, frameEnd).TotalMilliseconds;
            long bytes = bytesAfter - bytesBefore;
            stats.Record(frameMs, bytes);
            FrameDrawn?.Invoke(new FrameInfo(world, frame, dt, gameTime,
                Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds, Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds, frameMs, bytes));
            // What the watcher above does is not the frame's: the next frame starts counting after it.
            frameStart = Stopwatch.GetTimestamp();
            bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            if (o.Seconds is { } limit && gameTime >= limit - 1e-6) break;
        }
        if (!shotTaken && frame > 0)
        {
            // The run ended before the screenshot's time: the last frame is the best there is.
            TakeShot(o.ScreenshotPath!, window: false);
        }
        return 0;
    }

    /// <summary>The last frame drawn again at the design size and read back, so pictures are as sharp as the art at any window size.</summary>
    private static PixelImage? DrawForShot(World world, Renderer renderer, RenderTarget shot)
    {
        int dw = (int)world.ScreenSize.X, dh = (int)world.ScreenSize.Y;
        shot.Ensure(dw, dh);
        Raylib.BeginTextureMode(shot.Texture);
        renderer.DrawAgain(world, dw, dh);
        Raylib.EndTextureMode();
        return shot.Read(world.ScreenSize);
    }

    private static void TakeShot(string path, bool window)
    {
        if (Screenshot.ProblemWith(path) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return;
        }
        if (window) Screenshot.CaptureWindow(path);
        else Screenshot.Capture(path);
        Console.WriteLine($"screenshot {path}");
    }

    /// <summary>
    /// A bar, filled with the strip of the backdrop along its edge, mirrored, and a touch darker than the picture;
    /// then the veils of the frame (<see cref="Renderer.WindowVeils"/>) over it, so that a popup's dimming reaches
    /// the window's edges.
    /// </summary>
    private static void DrawBar(RenderTarget backdrop, Bar bar, int tw, int th, List<Color> veils)
    {
        // The backdrop's texture is upside down (row 0 is the bottom): a negative height shows it upright,
        // a positive one mirrors it top to bottom; a negative width mirrors it side to side.
        float sw = bar.Depth * tw, sh = bar.Depth * th;
        var source = bar.Edge switch
        {
            Edge.Left => new Rectangle(0, 0, -sw, -th),
            Edge.Right => new Rectangle(tw - sw, 0, -sw, -th),
            Edge.Top => new Rectangle(0, th - sh, tw, sh),
            _ => new Rectangle(0, 0, tw, sh),
        };
        var tint = new Raylib_cs.Color(232, 232, 232, 255);
        Raylib.DrawTexturePro(backdrop.Texture.Texture, source, new Rectangle(bar.X, bar.Y, bar.Width, bar.Height), Vector2.Zero, 0, tint);
        foreach (var veil in veils) Raylib.DrawRectangle(bar.X, bar.Y, bar.Width, bar.Height, Renderer.ToRaylib(veil));
    }

    private static bool _cursorShown = true;

    private static void ShowCursor(bool visible)
    {
        if (visible == _cursorShown) return;
        _cursorShown = visible;
        if (visible) Raylib.ShowCursor(); else Raylib.HideCursor();
    }

    private static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    private static bool IsFullscreen() => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The window's last place while not full screen, noted every frame (what is kept at the close).</summary>
    private static WindowPlace? _windowed;

    private static void NoteWindowPlace()
    {
        if (IsFullscreen() || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight(), x = (int)at.X, y = (int)at.Y;
        if (_windowed is { } p && p.Width == w && p.Height == h && p.X == x && p.Y == y) return;
        _windowed = new WindowPlace(w, h, x, y, false);
    }

    /// <summary>
    /// Places the window on the monitor it is on: at the kept place, fitted to that monitor, or else, when it is too
    /// large for the monitor, made to fit it with its shape kept (see <see cref="WindowFit"/>).
    /// </summary>
    private static void PlaceOnMonitor(WindowPlace? kept, bool sizeAsked)
    {
        int m = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(m);
        int mx = (int)at.X, my = (int)at.Y, mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
        var place = kept is not null ? WindowMemory.Fitted(kept, mx, my, mw, mh)
            : WindowFit.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), mx, my, mw, mh, sizeAsked) is { } f
                ? new WindowPlace(f.Width, f.Height, f.X, f.Y, false) : null;
        if (place is null) return;
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
    }

    /// <summary>
    /// The picture a notification shows for one of the game's icon names: the game's icon, drawn once into the data
    /// folder, as a file URI ("" when it cannot be drawn).
    /// </summary>
    private static string NoticeIcon(string assetsRoot, Services services, string name)
    {
        if (name.Length == 0) return "";
        try
        {
            var file = Path.Combine(services.DataDirectory.PersistentDataPath, "icons", "notification.png");
            if (!File.Exists(file))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                var png = SvgRasterizer.Render(File.ReadAllText(Path.Combine(assetsRoot, "icon.svg")), 128, 128).EncodePng();
                File.WriteAllBytes(file, png);
            }
            return new Uri(file).AbsoluteUri;
        }
        catch (Exception e) when (e is SvgRenderException or IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    /// <summary>
    /// Frames a second when paced: the monitor's rate (60 when it does not say). Vsync paces the window where the
    /// driver honours it; where it does not (some laptops, remote and virtual displays), this keeps the game from
    /// drawing hundreds of frames nobody sees, and a child's tablet-laptop from running hot.
    /// </summary>
    private static int PacedFps()
    {
        int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate is >= 30 and <= 360 ? rate : 60;
    }

    /// <summary>The window icon's picture (through the art cache like all art: a run after the first draws no SVG for it), made on the way; null once it is set.</summary>
    private static Task<(byte[] pixels, int size)?>? _icon;

    /// <summary>The icon's pixels in straight alpha, as the window wants them, or null without the drawing.</summary>
    private static (byte[] pixels, int size)? IconPixels(ArtSource art)
    {
        if (!File.Exists(Assets.SvgPath(IconArt))) return null;
        var pixels = art.Produce(IconArt, NoColors, 256, 256, out bool ok);
        if (!ok) return null;
        // The art is premultiplied.
        var straight = new byte[pixels.Width * pixels.Height * 4];
        for (int y = 0, i = 0; y < pixels.Height; y++)
            for (int x = 0; x < pixels.Width; x++, i += 4)
                (straight[i], straight[i + 1], straight[i + 2], straight[i + 3]) = pixels.Straight(x, y);
        return (straight, pixels.Width);
    }

    /// <summary>Sets the window's icon once its picture is made (checked after each frame).</summary>
    private static void SetIconWhenMade()
    {
        if (_icon is not { IsCompleted: true } made) return;
        _icon = null;
        if (!made.IsCompletedSuccessfully || made.Result is not { } icon) return;
        var (straight, size) = icon;
        unsafe
        {
            fixed (byte* data = straight)
                Raylib.SetWindowIcon(new Raylib_cs.Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    private const string IconArt = "icon";
    private static readonly IReadOnlyDictionary<string, string> NoColors = new Dictionary<string, string>();
}
