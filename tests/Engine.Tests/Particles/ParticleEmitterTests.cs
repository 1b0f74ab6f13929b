/*
 * Exercises ParticleEmitter and the effects built by ParticlePresets by advancing time in fixed
 * frames and reading back particle counts, particle fields and play state. Burst makes an emitter
 * with known settings, and Run advances a World by whole frames of Dt. Each test constructs its
 * World before its emitter, and Play only arms the effect, so particles are asserted on after at
 * least one step. The allocation tests call Simulate directly instead of stepping a World and
 * compare the thread's allocated bytes before and after.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Particles;

public class ParticleEmitterTests
{
    private const float Dt = 1 / 60f;

    private static void Run(World w, float seconds)
    {
        // Rounding rather than truncating keeps the frame count right when the float quotient
        // lands just under a whole number: 0.3 s gives 18 steps, 0.25 s gives 15.
        for (int i = 0, n = (int)Math.Round(seconds / Dt); i < n; i++) w.Step(Dt);
    }

    /// <summary>
    /// The rate is 0, so the burst is the only source of particles unless a test sets a rate. The
    /// 0.2 s cycle is 12 frames, and the fixed seed makes random lifetimes repeat from run to run.
    /// </summary>
    private static ParticleEmitter Burst(int count, float lifetime, int capacity = 100)
    {
        var ps = new SceneObject("hit").AddComponent<ParticleEmitter>();
        ps.BurstCount = count;
        ps.EmissionRate = 0;
        ps.Duration = 0.2f;
        ps.StartLifetime = lifetime;
        ps.MaxParticles = capacity;
        ps.RandomSeed = 7;
        return ps;
    }

    [Fact]
    public void A_burst_emits_its_count_lives_its_lifetime_and_then_the_effect_stops()
    {
        var w = new World();
        var ps = Burst(12, 0.5f);
        ps.Play();
        Assert.True(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);   // emission happens in the frame's simulation step

        w.Step(Dt);
        Assert.Equal(12, ps.ParticleCount);
        // The emitting step leaves the particles at age 0, so 18 more frames make them 0.3 s old:
        // past the 0.2 s cycle, short of their 0.5 s life. The 15 frames run below bring them to
        // 0.55 s.
        Run(w, 0.3f);
        Assert.False(ps.IsEmitting);          // the 0.2 s cycle is over
        Assert.True(ps.IsPlaying);            // but its particles still live
        Assert.Equal(12, ps.ParticleCount);
        Run(w, 0.25f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void Lifetimes_fall_in_their_range_and_every_particle_is_gone_after_the_longest()
    {
        var w = new World();
        // The lifetime of 0 is replaced by a range before Play, so no particle is born with it.
        var ps = Burst(60, 0f);
        ps.StartLifetime = new ParticleRange(0.2f, 0.6f);
        ps.Play();
        w.Step(Dt);
        foreach (var p in ps.GetParticles()) Assert.InRange(p.Lifetime, 0.2f, 0.6f);
        // At 0.25 s the ages lie inside the 0.2 to 0.6 range, so part of the 60 must be gone. The
        // later 0.4 s brings the age to 0.65 s, beyond the longest possible life.
        Run(w, 0.25f);
        Assert.InRange(ps.ParticleCount, 1, 59);   // some died, some not
        Run(w, 0.4f);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Emission_beyond_the_capacity_is_dropped()
    {
        var w = new World();
        var ps = Burst(500, 1f, capacity: 40);
        ps.Play();
        w.Step(Dt);
        Assert.Equal(40, ps.ParticleCount);
        Assert.Equal(40, ps.GetParticles().Length);
    }

    [Fact]
    public void A_looping_rate_emits_per_second_and_bursts_again_each_cycle()
    {
        var w = new World();
        // A life of 10 s outlasts the test, so the count equals the number emitted. Cycles begin
        // at 0, 1 and 2 s, giving 15 burst particles, and the rate adds 75, with one either way
        // for float accumulation.
        var ps = Burst(5, 10f, capacity: 1000);
        ps.Loop = true;
        ps.Duration = 1f;
        ps.EmissionRate = 30f;
        ps.Play();
        Run(w, 2.5f);
        Assert.InRange(ps.ParticleCount, 3 * 5 + 74, 3 * 5 + 76);   // three bursts and 2.5 s at 30 per second
        ps.Stop();
        // Stop ends playing at once though particles are still alive, unlike a cycle that runs out
        // by itself, where IsPlaying holds until the last particle dies.
        Assert.False(ps.IsPlaying);
        int left = ps.ParticleCount;
        Run(w, 0.5f);
        Assert.Equal(left, ps.ParticleCount);   // no new ones, the old ones live on
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Playing_and_then_moving_in_the_same_frame_bursts_at_the_new_place()
    {
        var w = new World();
        var ps = Burst(8, 1f);
        ps.StartSpeed = 0f;
        ps.Play();
        // The move comes after Play but before the step, so the burst must read the transform when
        // it emits. With speed 0 the particles stay exactly where they were born.
        ps.Transform.Position = new Vector3(3, -2, 0);
        w.Step(Dt);
        foreach (var p in ps.GetParticles()) Assert.Equal(new Vector3(3, -2, 0), p.Position);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 5f)]
    [InlineData(ParticleSpace.World, 0f)]
    public void Local_particles_follow_their_object_and_world_particles_stay(ParticleSpace space, float expectedX)
    {
        var w = new World();
        var ps = Burst(3, 2f);
        ps.StartSpeed = 0f;
        ps.Space = space;
        ps.Play();
        w.Step(Dt);
        // The particles were born with the object at the origin. Position is read in world terms
        // for both spaces, so Local ones report 5 after the move and World ones still 0.
        ps.Transform.Position = new Vector3(5, 0, 0);
        w.Step(Dt);
        foreach (var p in ps.GetParticles()) Assert.Equal(expectedX, p.Position.X, 4);
    }

    [Fact]
    public void Particles_move_grow_and_fade_over_their_life()
    {
        var w = new World();
        var ps = Burst(1, 1f);
        ps.StartSpeed = 2f;
        ps.Shape = new ParticleShape(ParticleShapeKind.Circle, 0f, 0f);   // straight up
        ps.StartSize = 0.5f;
        ps.EndSize = 3f;
        ps.FadeOut = 0.5f;
        ps.Play();
        w.Step(Dt);
        // After 45 frames the age is 0.75 s. Height is 2 * 0.75 = 1.5. EndSize is a factor on the
        // start size, so the size is 0.5 * 2.5 = 1.25. The fade covers the last half of life and
        // is half done, leaving alpha 0.5.
        Run(w, 0.75f);
        var p = ps.GetParticles()[0];
        Assert.Equal(0.75f, p.Age, 3);
        Assert.Equal(1.5f, p.Position.Y, 2);
        Assert.Equal(0.5f * (1 + 2 * 0.75f), p.Size, 3);
        Assert.Equal(0.5f, p.Color.A, 2);
    }

    [Fact]
    public void Time_scale_zero_freezes_particles_unless_they_run_in_real_time()
    {
        var w = new World();
        var scaled = Burst(4, 1f);
        var realtime = Burst(4, 1f);
        realtime.RealTime = true;
        scaled.Play();
        realtime.Play();
        w.Step(Dt);
        // Both bursts are emitted at normal scale first. The 2 s that follow would outlast the 1 s
        // life, so only particles that ignore the scale can die.
        w.Clock.Scale = 0;
        Run(w, 2f);
        Assert.Equal(4, scaled.ParticleCount);
        Assert.Equal(0, realtime.ParticleCount);
    }

    [Fact]
    public void Play_plays_child_effects_and_replaying_a_burst_bursts_again()
    {
        var w = new World();
        var parent = Burst(4, 1f);
        var child = Burst(6, 1f);
        child.Transform.SetParent(parent.Transform);
        parent.Play();
        w.Step(Dt);
        Assert.Equal((4, 6), (parent.ParticleCount, child.ParticleCount));
        // Replaying keeps the living particles, so the parent goes from 4 to 8, while the child,
        // left out, stays at 6.
        parent.Play(withChildren: false);
        w.Step(Dt);
        Assert.Equal((8, 6), (parent.ParticleCount, child.ParticleCount));
    }

    [Fact]
    public void Hiding_the_object_clears_the_effect_and_play_on_awake_starts_it_when_shown()
    {
        var w = new World();
        var ps = Burst(5, 1f);
        // The flag is set after the component was added, so hiding and showing the object is what
        // starts the effect; Play is not called here.
        ps.PlayOnCreate = true;
        ps.Owner.SetShown(false);
        ps.Owner.SetShown(true);
        w.Step(Dt);
        Assert.Equal(5, ps.ParticleCount);
        ps.Owner.SetShown(false);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    public static TheoryData<ParticlePreset> Presets()
    {
        var data = new TheoryData<ParticlePreset>();
        // Reading the enum's values brings a newly added preset into the test without an edit
        // here.
        foreach (var p in Enum.GetValues<ParticlePreset>()) data.Add(p);
        return data;
    }

    [Fact]
    public void An_effect_is_made_with_room_for_its_particles_so_its_first_play_allocates_nothing()
    {
        _ = new World();
        var ps = ParticlePresets.Create("fx", ParticlePreset.StarBurst);
        long before = GC.GetAllocatedBytesForCurrentThread();
        ps.Play();
        ps.Simulate(Dt);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(ps.ParticleCount > 0);
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void Every_preset_shows_particles_has_room_for_them_and_allocates_nothing_per_frame(ParticlePreset preset)
    {
        _ = new World();
        var ps = ParticlePresets.Create("fx", preset);
        Assert.NotNull(ps.Sprite);
        ps.Play();
        int most = 0;
        for (int i = 0; i < 120; i++)
        {
            ps.Simulate(Dt);
            most = Math.Max(most, ps.ParticleCount);
        }
        Assert.True(most > 0);
        // Strictly less, because a full emitter drops further particles and a count equal to the
        // capacity could hide that.
        Assert.True(most < ps.MaxParticles, $"{preset} filled its {ps.MaxParticles} particles");

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            // Effects that end are started again, so the 600 measured frames also cover replaying.
            if (!ps.IsPlaying) ps.Play();
            ps.Simulate(Dt);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
