using Desktop.Art;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws a world's presentation data into the current render target: world sprites (and world-space
/// canvases and extra drawables) through the main camera, then screen-space canvases in increasing
/// sorting order, each element after its parent. Knows nothing about the game.
/// </summary>
public sealed class Renderer
{
    private readonly TextureStore _store;
    private readonly FontCache _fonts;
    private readonly DrawContext _context;
    private readonly DrawOrder _order = new();
    private readonly List<Command> _commands = new();
    private readonly List<Vector2> _fanPoints = new();
    private readonly List<Vector2> _fan = new();
    private readonly List<ScreenGraphic> _graphics = new();
    private readonly TextDrawer _text = new();
    // Room for a scene's worth of pictures first shown together (a shower of coins), so it never grows mid-play.
    private readonly HashSet<(ArtHandle, int, int, bool)> _missing = new(64);
    private int _unloadRequests;

    /// <summary>Sources of extra world drawables (particles), asked every frame.</summary>
    public List<IWorldDrawSource> WorldSources { get; } = new();

    /// <summary>
    /// The colours of the images drawn in the last frame that fill the whole window (<see cref="ScreenImage.FillsWindow"/>),
    /// in drawing order: the window lays them over what it shows beyond the picture.
    /// </summary>
    public List<Color> WindowVeils { get; } = new(4);

    /// <summary>Draw calls' worth of commands in the last frame, for tests and benchmarks.</summary>
    public int LastCommandCount { get; private set; }

    public TextureStore Textures => _store;
    public FontCache Fonts => _fonts;

    public Renderer(TextureStore store, FontCache fonts)
    {
        _store = store;
        _fonts = fonts;
        _context = new DrawContext(store);
    }

    private enum Kind : byte { Quad, Fan, Text, Extra }

    private struct Command
    {
        public Kind Kind;
        public ArtHandle? Art;
        public int W, H;
        public bool Repeat;
        public TextureRegion Region;
        public bool HasRegion;
        public Color Tint;
        public Vector2 P0, P1, P2, P3;      // bottom-left, bottom-right, top-right, top-left (target pixels)
        public Vector2 Uv0, Uv1;            // unit coordinates (y up) at bottom-left and top-right
        public int FanStart, FanCount;      // range in _fanPoints (unit coordinates)
        public TextLabel? Text;
        public Affine2D Map;
        public Action<DrawContext>? Extra;
    }

    /// <summary>Draws one frame of <paramref name="world"/> into a target of the given pixel size (its aspect is the design's).</summary>
    public void Draw(World world, int targetWidth, int targetHeight)
    {
        Prepare(world);
        DrawPrepared(world, targetWidth, targetHeight);
    }

    /// <summary>
    /// Gets a frame ready: the frame's texture and font upkeep, and what it draws in what order. Then
    /// <see cref="DrawPrepared"/>, <see cref="DrawBackdrop"/> and <see cref="DrawAgain"/> draw it.
    /// </summary>
    public void Prepare(World world)
    {
        _store.BeginFrame();
        _fonts.BeginFrame();
        _store.Pump(4);
        if (world.Scenes.FreeUnusedRequests != _unloadRequests)
        {
            _unloadRequests = world.Scenes.FreeUnusedRequests;
            _store.DropUnused(2);
        }
        // Once the art has been quiet for a while (a new scene's made, a popup grown to its size), the memory the
        // pictures used on the way goes back to the system; at most every so often, as it costs a few milliseconds.
        var scene = world.ActiveSceneOrNull;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _memoryChanged = true;
            KnowTheScenesDrawings(world);
            // The last scene's big pictures go before this one's are made, not ten seconds into it.
            _store.DropOwnTexturesExcept(_sceneDrawings);
            _store.RefillSpares();
        }
        if (_store.LastChangeFrame > _givenBackFrame) _memoryChanged = true;
        if (_memoryChanged && _store.Frame - _store.LastChangeFrame >= QuietFrames) GiveBack();
        _order.Collect(world, WorldSources);
    }

    /// <summary>
    /// When a scene starts, every drawing of it, shown or hidden, gets its handle and its size: one first shown in the
    /// middle of play (the cotton candy's floss, a popup's picture) then reads no file and makes no key.
    /// </summary>
    private void KnowTheScenesDrawings(World world)
    {
        _sceneDrawings.Clear();
        var all = world.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go.GetComponent<SpriteDrawer>()?.Sprite is { } sprite) Know(sprite);
            go.GetComponents(_graphics);
            foreach (var g in _graphics)
                if (g is ScreenImage { Sprite: { } picture }) Know(picture);
            // A particle effect's drawing too: its first particles may come in the middle of play.
            go.GetComponents(_emitters);
            foreach (var e in _emitters)
                if (e.Sprite is { } spark) Know(spark);
        }
        _graphics.Clear();
        _emitters.Clear();
    }

    private readonly List<ParticleEmitter> _emitters = new();

    /// <summary>The drawings of the scene's objects, as the scene started (those that outlived the last scene too).</summary>
    private readonly HashSet<ArtHandle> _sceneDrawings = new(ReferenceEqualityComparer.Instance);

    private void Know(Sprite sprite)
    {
        _sceneDrawings.Add(_store.Handle(sprite));
        _ = sprite.PixelSize;
    }

    private const int QuietFrames = 45, GiveBackEveryFrames = 120;
    private Scene? _scene;
    private bool _memoryChanged;
    private long _givenBackFrame = -GiveBackEveryFrames;

    private void GiveBack()
    {
        if (_store.Frame - _givenBackFrame < GiveBackEveryFrames) return;
        Hosting.Memory.GiveBack();
        _givenBackFrame = _store.Frame;
        _memoryChanged = false;
    }

    /// <summary>Draws the prepared frame into the current target (or the window, moved and clipped by the caller).</summary>
    public void DrawPrepared(World world, int targetWidth, int targetHeight) => Compose(world, targetWidth, targetHeight, backdropOnly: false);

    /// <summary>
    /// Draws only the backdrop of the prepared frame: the camera's background colour and the world sprites drawn
    /// first that reach across the whole view (a wall, a floor, a table top), up to the first one that does not.
    /// The window extends the picture into its bars with it.
    /// </summary>
    public void DrawBackdrop(World world, int targetWidth, int targetHeight) => Compose(world, targetWidth, targetHeight, backdropOnly: true);

    /// <summary>Draws the prepared frame again, into a target of another size (a screenshot's).</summary>
    public void DrawAgain(World world, int targetWidth, int targetHeight)
    {
        int count = LastCommandCount;
        Compose(world, targetWidth, targetHeight, backdropOnly: false);
        LastCommandCount = count;
    }

    private void Compose(World world, int targetWidth, int targetHeight, bool backdropOnly)
    {
        var design = world.ScreenSize;
        float s = targetWidth / design.X;
        var white = new TextureRegion(Rlgl.GetTextureIdDefault(), 0, 0, 1, 1, 1, 1);

        Camera? camera = FindCamera(world);
        var bg = camera?.Background ?? Color.Black;
        Raylib.ClearBackground(ToRaylib(bg with { A = 1 }));
        var canvasToTarget = Views.CanvasToTarget(design, s);
        var worldToTarget = camera is null ? canvasToTarget : Views.WorldToTarget(camera.Transform.Position, camera.HalfHeight, targetWidth, targetHeight);
        _context.WorldToTarget = worldToTarget;
        _context.TargetScale = s;
        _context.White = white;

        _commands.Clear();
        _fanPoints.Clear();
        if (!backdropOnly) WindowVeils.Clear();
        var bounds = new Vector4(0, 0, targetWidth, targetHeight);
        if (camera is not null)
        {
            foreach (var item in _order.World)
            {
                if (backdropOnly && (item.Sprite is null || !Spans(item.Sprite, worldToTarget, bounds))) break;
                if (item.Sprite is not null) AddSprite(item.Sprite, worldToTarget, bounds);
                else if (item.Canvas is not null) AddCanvas(item.Canvas, Affine2D.Identity, worldToTarget, bounds, white);
                else _commands.Add(new Command { Kind = Kind.Extra, Extra = _order.Extras[item.Extra].Draw });
            }
        }
        if (!backdropOnly)
        {
            foreach (var canvas in _order.ScreenCanvases)
            {
                var inverse = Affine2D.FromMatrix(canvas.Transform.LocalToWorld).Inverse();
                AddCanvas(canvas, inverse, canvasToTarget, bounds, white);
            }
        }
        Resolve();
        Emit();
        if (!backdropOnly) FocusRingLook.Draw(world.Input.Focus, design, s, world.Clock.RealSecondsPrecise);
        if (!backdropOnly) LastCommandCount = _commands.Count;
    }

    /// <summary>True when the sprite is shown and reaches across the whole target, side to side or top to bottom.</summary>
    private static bool Spans(SpriteDrawer sr, in Affine2D worldToTarget, Vector4 b)
    {
        if (sr.Sprite is null || sr.Color.A <= 0) return false;
        var (bl, br, tr, tl) = Views.SpriteCorners(sr, worldToTarget);
        float minX = MathF.Min(MathF.Min(bl.X, br.X), MathF.Min(tr.X, tl.X));
        float maxX = MathF.Max(MathF.Max(bl.X, br.X), MathF.Max(tr.X, tl.X));
        float minY = MathF.Min(MathF.Min(bl.Y, br.Y), MathF.Min(tr.Y, tl.Y));
        float maxY = MathF.Max(MathF.Max(bl.Y, br.Y), MathF.Max(tr.Y, tl.Y));
        const float Slack = 2f;
        return (minX <= b.X + Slack && maxX >= b.Z - Slack) || (minY <= b.Y + Slack && maxY >= b.W - Slack);
    }

    private static Camera? FindCamera(World world) => Camera.MainOf(world);

    private void AddSprite(SpriteDrawer sr, in Affine2D worldToTarget, Vector4 bounds)
    {
        var sprite = sr.Sprite!;
        var (bl, br, tr, tl) = Views.SpriteCorners(sr, worldToTarget);
        var cmd = new Command { Kind = Kind.Quad, Tint = sr.Color, P0 = bl, P1 = br, P2 = tr, P3 = tl, Uv0 = Vector2.Zero, Uv1 = Vector2.One };
        if (cmd.Tint.A <= 0 || Outside(cmd, bounds)) return;
        float pw = Vector2.Distance(cmd.P0, cmd.P1), ph = Vector2.Distance(cmd.P0, cmd.P3);
        if (sr.Material is { } mat)
        {
            var scale = mat.TextureScale;
            cmd.Repeat = true;
            cmd.Uv0 = mat.TextureOffset;
            cmd.Uv1 = mat.TextureOffset + scale;
            if (MathF.Abs(scale.X) > 1e-4f) pw /= MathF.Abs(scale.X);
            if (MathF.Abs(scale.Y) > 1e-4f) ph /= MathF.Abs(scale.Y);
        }
        cmd.W = SizeSteps.Quantize(pw);
        cmd.H = SizeSteps.Quantize(ph);
        if (cmd.W == 0 || cmd.H == 0) return;
        cmd.Art = _store.Handle(sprite);
        _commands.Add(cmd);
    }

    private static bool Outside(in Command c, Vector4 b)
    {
        float minX = MathF.Min(MathF.Min(c.P0.X, c.P1.X), MathF.Min(c.P2.X, c.P3.X));
        float maxX = MathF.Max(MathF.Max(c.P0.X, c.P1.X), MathF.Max(c.P2.X, c.P3.X));
        float minY = MathF.Min(MathF.Min(c.P0.Y, c.P1.Y), MathF.Min(c.P2.Y, c.P3.Y));
        float maxY = MathF.Max(MathF.Max(c.P0.Y, c.P1.Y), MathF.Max(c.P2.Y, c.P3.Y));
        return maxX < b.X || maxY < b.Y || minX > b.Z || minY > b.W;
    }

    /// <summary>Adds a canvas's elements, depth first; <paramref name="toCanvas"/> maps world coordinates into the canvas's own.</summary>
    private void AddCanvas(ScreenLayer canvas, in Affine2D toCanvas, in Affine2D canvasToTarget, Vector4 bounds, TextureRegion white)
    {
        var full = toCanvas.Then(canvasToTarget);
        Visit(canvas.Transform, full, bounds, white);
    }

    private void Visit(Transform t, in Affine2D toTarget, Vector4 bounds, TextureRegion white)
    {
        var go = t.Owner;
        if (!go.IsShown) return;
        Affine2D? map = null;
        // One list for the whole walk: a child's look-up comes after its parent's graphics are done.
        go.GetComponents(_graphics);
        for (int i = 0; i < _graphics.Count; i++)
        {
            var c = _graphics[i];
            if (!c.Enabled || c.Color.A <= 0) continue;
            map ??= Affine2D.FromMatrix(t.LocalToWorld).Then(toTarget);
            switch (c)
            {
                case ScreenImage img: AddImage(img, map.Value, bounds, white); break;
                case ScreenPicture raw: AddRaw(raw, map.Value, bounds, white); break;
                case TextLabel text:
                    if (!text.Chars.IsEmpty) _commands.Add(new Command { Kind = Kind.Text, Text = text, Map = map.Value, Tint = text.Color });
                    break;
            }
        }
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), toTarget, bounds, white);
    }

    private static Command Rect(ScreenGraphic g, in Affine2D map)
    {
        float hw = g.Size.X / 2, hh = g.Size.Y / 2;
        return new Command
        {
            Kind = Kind.Quad,
            Tint = g.Color,
            P0 = map.Apply(-hw, -hh),
            P1 = map.Apply(hw, -hh),
            P2 = map.Apply(hw, hh),
            P3 = map.Apply(-hw, hh),
            Uv0 = Vector2.Zero,
            Uv1 = Vector2.One,
        };
    }

    private void AddImage(ScreenImage img, in Affine2D map, Vector4 bounds, TextureRegion white)
    {
        var cmd = Rect(img, map);
        if (Outside(cmd, bounds)) return;
        if (img.Sprite is { } sprite)
        {
            cmd.W = SizeSteps.Quantize(Vector2.Distance(cmd.P0, cmd.P1));
            cmd.H = SizeSteps.Quantize(Vector2.Distance(cmd.P0, cmd.P3));
            if (cmd.W == 0 || cmd.H == 0) return;
            cmd.Art = _store.Handle(sprite);
        }
        else
        {
            cmd.Region = white;
            cmd.HasRegion = true;
            if (img.FillsWindow) WindowVeils.Add(img.Color);
        }
        if (img.Kind == ImageKind.Filled && img.Fill < 1f)
        {
            FillGeometry.Fan(img.FillMethod, img.FillOrigin, img.FillClockwise, img.Fill, _fan);
            if (_fan.Count < 3) return;
            cmd.Kind = Kind.Fan;
            cmd.FanStart = _fanPoints.Count;
            cmd.FanCount = _fan.Count;
            _fanPoints.AddRange(_fan);
        }
        _commands.Add(cmd);
    }

    private void AddRaw(ScreenPicture raw, in Affine2D map, Vector4 bounds, TextureRegion white)
    {
        var cmd = Rect(raw, map);
        if (Outside(cmd, bounds)) return;
        object? source = (object?)raw.Bytes ?? raw.Path;
        cmd.Region = raw.Picture is { } picture ? _store.Picture(picture, raw.Frame) : source is null ? white : _store.Raw(source);
        cmd.HasRegion = true;
        _commands.Add(cmd);
    }

    /// <summary>Finds a texture for every command; art with nothing ready at all is made now, in parallel.</summary>
    private void Resolve()
    {
        _missing.Clear();
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_commands);
        for (int i = 0; i < span.Length; i++)
        {
            ref var c = ref span[i];
            if (c.Art is null || c.HasRegion) continue;
            if (_store.TryPick(c.Art, c.W, c.H, c.Repeat, out c.Region)) c.HasRegion = true;
            else _missing.Add((c.Art, c.W, c.H, c.Repeat));
        }
        if (_missing.Count == 0) return;
        int generation = _store.AtlasGeneration;
        _store.LoadNow(_missing);
        // A scene's first art, all made at once: what decoding it left behind goes now, before the scene adds its own.
        GiveBack();
        bool stale = generation != _store.AtlasGeneration;
        for (int i = 0; i < span.Length; i++)
        {
            ref var c = ref span[i];
            if (c.Art is null || (c.HasRegion && !stale)) continue;
            c.HasRegion = _store.TryPick(c.Art, c.W, c.H, c.Repeat, out c.Region);
        }
    }

    private void Emit()
    {
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (ref readonly var c in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_commands))
        {
            switch (c.Kind)
            {
                case Kind.Quad when c.HasRegion:
                    {
                        var r = c.Region;
                        QuadWriter.Quad(r.TextureId, c.Tint,
                            c.P3, r.Uv(new Vector2(c.Uv0.X, c.Uv1.Y)),
                            c.P0, r.Uv(c.Uv0),
                            c.P1, r.Uv(new Vector2(c.Uv1.X, c.Uv0.Y)),
                            c.P2, r.Uv(c.Uv1));
                        break;
                    }
                case Kind.Fan when c.HasRegion:
                    EmitFan(c);
                    break;
                case Kind.Text:
                    _text.Draw(_fonts, c.Text!, c.Map);
                    break;
                case Kind.Extra:
                    try { c.Extra!(_context); }
                    catch (Exception e) { Engine.Platform.Log.Exception(e); }
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.SetTexture(0);
    }

    private void EmitFan(in Command c)
    {
        Span<Vector2> pts = c.FanCount <= 64 ? stackalloc Vector2[c.FanCount] : new Vector2[c.FanCount];
        Span<Vector2> uvs = c.FanCount <= 64 ? stackalloc Vector2[c.FanCount] : new Vector2[c.FanCount];
        for (int i = 0; i < c.FanCount; i++)
        {
            var u = _fanPoints[c.FanStart + i];
            // Bilinear over the quad: exact for the parallelograms an affine map gives.
            pts[i] = c.P0 + (c.P1 - c.P0) * u.X + (c.P3 - c.P0) * u.Y;
            uvs[i] = c.Region.Uv(u);
        }
        QuadWriter.Fan(c.Region.TextureId, c.Tint, pts, uvs);
    }

    internal static Raylib_cs.Color ToRaylib(Color c)
    {
        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return new Raylib_cs.Color(B(c.R), B(c.G), B(c.B), B(c.A));
    }
}
