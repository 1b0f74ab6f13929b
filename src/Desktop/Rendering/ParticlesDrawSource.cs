using System.Runtime.CompilerServices;
using Desktop.Art;

namespace Desktop.Rendering;

/// <summary>
/// Draws every live particle effect of the world among its sprites: one drawable per <see cref="ParticleEmitter"/>
/// with particles, at the system's sorting order and z. Each particle is its system's sprite (the SVG rendered at
/// the drawn size through the texture store, so effects share atlas pages and batch with sprites), or a soft dot
/// when the system has none, tinted by the particle's colour and alpha, sized and turned as the particle is.
/// A drawing with no texture ready at all is made before the next frame is drawn, as the renderer does for sprites.
/// </summary>
public sealed class ParticlesDrawSource : IWorldDrawSource
{
    private static readonly Lazy<Desktop.Art.PixelImage> SoftDot = new(() => ParticlesGeometry.SoftDot());

    private readonly TextureStore _store;
    private readonly ConditionalWeakTable<ParticleEmitter, Drawer> _drawers = new();
    // Room for a scene's worth of pictures first shown together (a shower of coins), so it never grows mid-play.
    private readonly HashSet<(ArtHandle, int, int, bool)> _missing = new(64);
    private readonly List<ParticleEmitter> _emitters = new();
    private readonly ConditionalWeakTable<ParticleEmitter, Drawer>.CreateValueCallback _newDrawer;
    private Vector2 _design = new(1920, 1080);

    public ParticlesDrawSource(TextureStore store)
    {
        _store = store;
        _newDrawer = system => new Drawer(this, system);
    }

    /// <summary>Particles drawn in the last frame, for tests and benchmarks.</summary>
    public int LastParticleCount { get; private set; }

    public void Collect(World world, ICollection<WorldDrawable> into)
    {
        _design = world.ScreenSize;
        LastParticleCount = 0;
        if (_missing.Count > 0)
        {
            _store.LoadNow(_missing);
            _missing.Clear();
        }
        var all = world.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (!go.IsShownInTree) continue;
            var first = go.GetComponent<ParticleEmitter>();
            if (first is null) continue;
            go.GetComponents(_emitters);
            foreach (var ps in _emitters)
            {
                if (!ps.Enabled || ps.IsDestroyed || ps.ParticleCount == 0) continue;
                var drawer = _drawers.GetValue(ps, _newDrawer);
                into.Add(new WorldDrawable(ps.Order, ps.Transform.Position.Z, go, drawer.Draw));
            }
        }
    }

    /// <summary>Draws one system's particles; bound once per system, so a frame allocates nothing.</summary>
    private sealed class Drawer
    {
        private readonly ParticlesDrawSource _owner;
        private readonly ParticleEmitter _system;
        private Sprite? _sprite;
        private ArtHandle? _art;
        private Vector2 _box = Vector2.One;
        private Vector2 _pivot = new(0.5f, 0.5f);
        private bool _known;
        public readonly Action<DrawContext> Draw;

        public Drawer(ParticlesDrawSource owner, ParticleEmitter system)
        {
            _owner = owner;
            _system = system;
            Draw = DrawParticles;
        }

        private void DrawParticles(DrawContext ctx)
        {
            var owner = _owner;
            var store = owner._store;
            var sprite = _system.Sprite;
            if (!_known || !ReferenceEquals(sprite, _sprite))
            {
                _known = true;
                _sprite = sprite;
                _art = sprite is null ? null : store.Handle(sprite);
                _box = ParticlesGeometry.Box(sprite);
                _pivot = sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            }
            bool repeat = false;
            Vector2 uv0 = Vector2.Zero, uv1 = Vector2.One, texScale = Vector2.One;
            if (_system.Material is { } mat && _art is not null && (mat.TextureOffset != Vector2.Zero || mat.TextureScale != Vector2.One))
            {
                repeat = true;
                uv0 = mat.TextureOffset;
                uv1 = mat.TextureOffset + mat.TextureScale;
                texScale = new Vector2(MathF.Max(MathF.Abs(mat.TextureScale.X), 1e-4f), MathF.Max(MathF.Abs(mat.TextureScale.Y), 1e-4f));
            }
            TextureRegion dot = _art is null ? store.Raw(SoftDot.Value) : default;
            float tw = owner._design.X * ctx.TargetScale, th = owner._design.Y * ctx.TargetScale;
            var map = ctx.WorldToTarget;
            int lastW = -1, lastH = -1;
            TextureRegion region = dot;
            bool have = _art is null;
            int drawn = 0;
            foreach (ref readonly var p in _system.GetParticles())
            {
                if (p.Color.A <= 0 || !(p.Size > 0)) continue;
                var (bl, br, tr, tl) = ParticlesGeometry.Corners(p, _box, _pivot, map);
                if (ParticlesGeometry.Outside(bl, br, tr, tl, tw, th)) continue;
                if (_art is not null)
                {
                    int w = SizeSteps.Quantize(Vector2.Distance(bl, br) / texScale.X);
                    int h = SizeSteps.Quantize(Vector2.Distance(bl, tl) / texScale.Y);
                    if (w == 0 || h == 0) continue;
                    if (w != lastW || h != lastH)
                    {
                        lastW = w;
                        lastH = h;
                        have = store.TryPick(_art, w, h, repeat, out region);
                        if (!have) owner._missing.Add((_art, w, h, repeat));
                    }
                    if (!have) continue;
                }
                QuadWriter.Quad(region.TextureId, p.Color,
                    tl, region.Uv(new Vector2(uv0.X, uv1.Y)),
                    bl, region.Uv(uv0),
                    br, region.Uv(new Vector2(uv1.X, uv0.Y)),
                    tr, region.Uv(uv1));
                drawn++;
            }
            owner.LastParticleCount += drawn;
        }
    }
}
