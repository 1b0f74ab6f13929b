namespace Engine;

/// <summary>
/// A particle effect simulated on the CPU each frame (after Update, in scaled time unless
/// <see cref="RealTime"/>) into a fixed array of at most <see cref="MaxParticles"/> that the backend draws
/// with <see cref="Sprite"/>, <see cref="Material"/> and <see cref="Order"/>. It emits from its object's
/// position: a burst of <see cref="BurstCount"/> at the start of each cycle of <see cref="Duration"/> seconds and
/// <see cref="EmissionRate"/> per second during it. Play, Stop, Clear and Pause also act on particle systems on
/// descendants unless told otherwise. Emission happens in the simulation step, so an effect may be played and
/// then moved in the same frame (a burst at the touch point). See <see cref="ParticlePreset"/> for ready effects.
/// </summary>
public sealed class ParticleEmitter : SwitchableComponent
{
    private static int _seedCounter;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration = 1f;
    /// <summary>Starts a new cycle (and burst) at the end of each one until stopped.</summary>
    public bool Loop;
    /// <summary>Plays whenever the component becomes enabled on an active object (off by default).</summary>
    public bool PlayOnCreate;
    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange StartLifetime = 1f;
    /// <summary>World units per second along the emission direction.</summary>
    public ParticleRange StartSpeed = 2f;
    /// <summary>World units.</summary>
    public ParticleRange StartSize = 0.3f;
    /// <summary>Degrees.</summary>
    public ParticleRange StartRotation = 0f;
    /// <summary>Degrees per second.</summary>
    public ParticleRange AngularVelocity = 0f;
    public Color StartColor = Color.White;
    /// <summary>When set, each particle takes one of these colours at random instead of <see cref="StartColor"/>.</summary>
    public Color[]? StartColors;
    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate = 10f;
    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount;
    /// <summary>Downward acceleration in world units per second² (negative rises).</summary>
    public float Gravity;
    /// <summary>Slowing of particles, per second (0 none).</summary>
    public float Drag;
    /// <summary>Sideways wobble in world units per second (snow, bubbles, steam).</summary>
    public float Sway;
    /// <summary>Wobbles per second.</summary>
    public float SwayFrequency = 1.5f;
    /// <summary>Size at the end of life as a multiple of the start size (linear in between).</summary>
    public float EndSize = 1f;
    /// <summary>Fraction of the life (0..1) over which a particle fades in.</summary>
    public float FadeIn;
    /// <summary>Fraction of the life (0..1) at its end over which a particle fades out.</summary>
    public float FadeOut = 0.3f;
    public ParticleShape Shape = new(ParticleShapeKind.Circle, 0f, 25f);
    public ParticleSpace Space;
    /// <summary>
    /// Capacity of the particle array; emission beyond it is dropped. The array is made with the effect (and remade
    /// when this changes later), so that no play, the first included, makes it mid-scene.
    /// </summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = value;
            if (_made) EnsureCapacity();
        }
    }
    public bool RealTime;
    /// <summary>Non-zero makes every play of the effect look the same.</summary>
    public uint RandomSeed;

    /// <summary>The picture of one particle (a star, a drop...); null draws a soft dot.</summary>
    public Sprite? Sprite;
    public int Order;
    public Material? Material;

    private int _maxParticles = 100;
    /// <summary>Set once the effect is made (<see cref="OnCreated"/>): from then on its array follows <see cref="MaxParticles"/>.</summary>
    private bool _made;
    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private bool _playing;
    private bool _emitting;
    private bool _paused;
    private bool _burstDue;
    private float _time;
    private float _emitCarry;
    private uint _rng;

    /// <summary>From Play until Stop, or until a non-looping effect has finished and its particles are gone; false while paused.</summary>
    public bool IsPlaying => _playing && !_paused;
    /// <summary>True while new particles are being made.</summary>
    public bool IsEmitting => _playing && _emitting && !_paused;
    public bool IsPaused => _paused;
    /// <summary>Not playing and no particle left.</summary>
    public bool IsStopped => !_playing && _count == 0;
    /// <summary>Seconds into the current cycle.</summary>
    public float PlayedSeconds => _time;
    public int ParticleCount => _count;

    /// <summary>The live particles, valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> GetParticles() => _particles.AsSpan(0, _count);

    /// <summary>
    /// Starts emitting (continues after Pause). A non-looping effect that is already playing starts a new cycle
    /// and burst; a looping one that plays is left alone. Effects on inactive objects or switched off are skipped.
    /// </summary>
    public void Play(bool withChildren = true) => Apply(Op.Play, withChildren, false);

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false) => Apply(Op.Stop, withChildren, clear);

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true) => Apply(Op.Clear, withChildren, false);

    /// <summary>Freezes the effect where it is; <see cref="Play"/> continues it.</summary>
    public void Pause(bool withChildren = true) => Apply(Op.Pause, withChildren, false);

    /// <summary>Emits <paramref name="count"/> particles at once at the object's position.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        EmitNow(count, Transform.Position, Transform.Angles.Z);
    }

    /// <summary>Advances the effect by <paramref name="seconds"/>, as a frame would.</summary>
    public void Simulate(float seconds) => Tick(seconds);

    protected internal override void AfterUpdate() => Tick(RealTime ? GameTime.RealDelta : GameTime.Delta);

    protected internal override void OnCreated()
    {
        _made = true;
        EnsureCapacity();
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnCreate) PlaySelf();
    }

    protected internal override void OnDisabled()
    {
        _playing = _emitting = _paused = _burstDue = false;
        _count = 0;
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        _particles = Array.Empty<Particle>();
        _made = false;
        _count = 0;
        _playing = _emitting = _paused = _burstDue = false;
        _time = _emitCarry = 0;
        _rng = 0;
    }

    private enum Op { Play, Stop, Clear, Pause }

    private void Apply(Op op, bool withChildren, bool clear)
    {
        if (!withChildren) { ApplySelf(op, clear); return; }
        ApplyTree(Transform, op, clear);
    }

    // Walks the tree without building lists, so replaying an effect allocates nothing.
    private static void ApplyTree(Transform t, Op op, bool clear)
    {
        if (op == Op.Play && !t.Owner.IsShownInTree) return;   // nothing below plays either
        foreach (var c in t.Owner.components)
            if (c is ParticleEmitter ps && !ps.IsDestroyed) ps.ApplySelf(op, clear);
        for (int i = 0; i < t.ChildCount; i++) ApplyTree(t.GetChild(i), op, clear);
    }

    private void ApplySelf(Op op, bool clear)
    {
        switch (op)
        {
            case Op.Play: PlaySelf(); break;
            case Op.Stop: StopSelf(clear); break;
            case Op.Clear: _count = 0; break;
            case Op.Pause: _paused = true; break;
        }
    }

    private void PlaySelf()
    {
        if (!IsLive) return;
        if (_paused)
        {
            _paused = false;
            if (_playing) return;
        }
        if (_playing && _emitting && Loop) return;
        EnsureCapacity();
        if (RandomSeed != 0) _rng = RandomSeed;
        _playing = _emitting = true;
        _time = 0;
        _emitCarry = 0;
        _burstDue = true;
    }

    private void StopSelf(bool clear)
    {
        _playing = _emitting = _burstDue = false;
        _paused = false;
        if (clear) _count = 0;
    }

    private void EnsureCapacity()
    {
        int cap = Math.Max(0, MaxParticles);
        if (_particles.Length == cap) return;
        Array.Resize(ref _particles, cap);
        if (_count > cap) _count = cap;
    }

    private void Tick(float dt)
    {
        if (_paused || (!_playing && _count == 0)) return;
        if (dt < 0) dt = 0;
        var origin = Transform.Position;
        float turn = Transform.Angles.Z;
        UpdateParticles(dt, origin);
        if (_playing) AdvanceEmission(dt, origin, turn);
        if (_playing && !_emitting && _count == 0) _playing = false;
    }

    private void AdvanceEmission(float dt, Vector3 origin, float turn)
    {
        if (!_emitting) return;
        if (_burstDue)
        {
            _burstDue = false;
            EmitNow(BurstCount, origin, turn);
        }
        float cycle = Math.Max(Duration, 0.001f);
        float left = dt;
        for (int guard = 0; left > 0 && guard < 64; guard++)
        {
            float step = Math.Min(left, cycle - _time);
            _emitCarry += EmissionRate * step;
            int n = (int)_emitCarry;
            _emitCarry -= n;
            EmitNow(n, origin, turn);
            _time += step;
            left -= step;
            if (_time < cycle - 1e-6f) continue;
            if (Loop)
            {
                _time = 0;
                EmitNow(BurstCount, origin, turn);
            }
            else
            {
                _time = cycle;
                _emitting = false;
                break;
            }
        }
    }

    private void UpdateParticles(float dt, Vector3 origin)
    {
        bool local = Space == ParticleSpace.Local;
        float damp = Drag > 0 ? 1f / (1f + Drag * dt) : 1f;
        float swayOmega = SwayFrequency * MathF.Tau;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            p.Velocity *= damp;
            var v = p.Velocity;
            if (Sway != 0) v.X += Sway * MathF.Sin(p.Age * swayOmega + p.phase);
            p.offset += v * dt;
            p.Position = local ? origin + p.offset : p.offset;
            p.Rotation += p.angularVelocity * dt;
            Shade(ref p);
        }
    }

    private void EmitNow(int n, Vector3 origin, float turn)
    {
        if (n <= 0) return;
        bool local = Space == ParticleSpace.Local;
        float baseDeg = Shape.Direction + turn;
        for (int k = 0; k < n && _count < _particles.Length; k++)
        {
            ref var p = ref _particles[_count++];
            float a = (baseDeg + (Rand() * 2f - 1f) * Shape.Angle) * (MathF.PI / 180f);
            var dir = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0);
            var at = StartOffset(baseDeg * (MathF.PI / 180f));
            p.Velocity = dir * StartSpeed.Lerp(Rand());
            p.offset = local ? at : origin + at;
            p.Position = origin + at;
            p.Age = 0;
            p.Lifetime = Math.Max(StartLifetime.Lerp(Rand()), 0.001f);
            p.startSize = StartSize.Lerp(Rand());
            p.Rotation = StartRotation.Lerp(Rand());
            p.angularVelocity = AngularVelocity.Lerp(Rand());
            p.phase = Rand() * MathF.Tau;
            var colors = StartColors;
            p.startColor = colors is { Length: > 0 } ? colors[(int)(Rand() * colors.Length) % colors.Length] : StartColor;
            Shade(ref p);
        }
    }

    private Vector3 StartOffset(float baseRad)
    {
        float r = Shape.Radius;
        if (r <= 0) return Vector3.Zero;
        switch (Shape.Kind)
        {
            case ParticleShapeKind.Line:
            {
                float s = (Rand() * 2f - 1f) * r;
                return new Vector3(MathF.Cos(baseRad) * s, MathF.Sin(baseRad) * s, 0);
            }
            case ParticleShapeKind.Ring:
            {
                float th = Rand() * MathF.Tau;
                return new Vector3(MathF.Cos(th) * r, MathF.Sin(th) * r, 0);
            }
            default:
            {
                float th = Rand() * MathF.Tau;
                float d = r * MathF.Sqrt(Rand());
                return new Vector3(MathF.Cos(th) * d, MathF.Sin(th) * d, 0);
            }
        }
    }

    private void Shade(ref Particle p)
    {
        float t = p.AgeFraction;
        p.Size = p.startSize * (1f + (EndSize - 1f) * t);
        float alpha = 1f;
        if (FadeIn > 0 && t < FadeIn) alpha = t / FadeIn;
        if (FadeOut > 0 && t > 1f - FadeOut) alpha = Math.Min(alpha, (1f - t) / FadeOut);
        var c = p.startColor;
        p.Color = new Color(c.R, c.G, c.B, c.A * Math.Clamp(alpha, 0f, 1f));
    }

    private float Rand()
    {
        uint x = _rng;
        if (x == 0) x = RandomSeed != 0 ? RandomSeed : (uint)Interlocked.Increment(ref _seedCounter) * 2654435761u | 1u;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _rng = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
