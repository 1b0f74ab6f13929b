using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The ear of the scene, and the world's audio settings: master <see cref="Volume"/>, global
/// <see cref="Paused"/> and the <see cref="Device"/> that plays sound. The statics act on the current world.
/// Audio runs in real time: the time scale does not slow or stop it, <see cref="Paused"/> does.
/// </summary>
public sealed class MasterSound : SwitchableComponent
{
    /// <summary>Master volume 0..1 (values outside are clamped).</summary>
    public static float Volume
    {
        get => SoundState.Of(World.Current).volume;
        set
        {
            var s = SoundState.Of(World.Current);
            float v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (s.volume == v) return;
            s.volume = v;
            s.device.SetListener(s.volume, s.paused);
        }
    }

    /// <summary>0..1, the volume of the sources that play music (<see cref="SoundPlayer.IsMusic"/>); sounding voices take it at their source's <see cref="SoundPlayer.RefreshVolume"/>.</summary>
    public static float MusicVolume
    {
        get => SoundState.Of(World.Current).musicVolume;
        set => SoundState.Of(World.Current).musicVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>0..1, the volume of every other source (the sound effects).</summary>
    public static float EffectsVolume
    {
        get => SoundState.Of(World.Current).effectsVolume;
        set => SoundState.Of(World.Current).effectsVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>True holds every sound where it is; false lets them go on.</summary>
    public static bool Paused
    {
        get => SoundState.Of(World.Current).paused;
        set
        {
            var w = World.Current;
            var s = SoundState.Of(w);
            if (s.paused == value) return;
            s.SetPaused(value, w.Clock.RealSecondsPrecise);
            s.device.SetListener(s.volume, s.paused);
        }
    }

    /// <summary>The world's sound output; a <see cref="SilentSoundDevice"/> until the host sets one.</summary>
    public static ISoundDevice Device
    {
        get => SoundState.Of(World.Current).device;
        set
        {
            var s = SoundState.Of(World.Current);
            s.device = value ?? new SilentSoundDevice();
            s.device.SetListener(s.volume, s.paused);
        }
    }
}

/// <summary>Audio settings and the audio clock of one world.</summary>
internal sealed class SoundState
{
    private static readonly ConditionalWeakTable<World, SoundState> States = new();

    internal float volume = 1f;
    internal float musicVolume = 1f;
    internal float effectsVolume = 1f;
    internal bool paused;
    internal ISoundDevice device = new SilentSoundDevice();
    private double _pausedTotal;
    private double _pausedAt;
    private readonly FrameClock _time;

    private SoundState(World w) => _time = w.Clock;

    internal static SoundState Of(World w) => States.GetValue(w, static x => new SoundState(x));

    /// <summary>Seconds of real time during which audio was not paused globally.</summary>
    internal double Now
    {
        get
        {
            double t = _time.RealSecondsPrecise;
            return t - _pausedTotal - (paused ? t - _pausedAt : 0);
        }
    }

    internal void SetPaused(bool value, double realNow)
    {
        if (value) _pausedAt = realNow;
        else _pausedTotal += realNow - _pausedAt;
        paused = value;
    }
}
