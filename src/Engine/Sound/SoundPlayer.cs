namespace Engine;

/// <summary>
/// Plays sounds on a scene object through the world's <see cref="ISoundDevice"/>. The main voice plays
/// <see cref="Clip"/> (<see cref="Play"/>, <see cref="Stop"/>, <see cref="Pause"/>); <see cref="PlayOnce"/>
/// adds overlapping voices that leave the main voice alone. Time is real time: sounds go on at time
/// scale 0 and hold only while paused (here or through <see cref="MasterSound.Paused"/>).
/// Everything stops when the source is switched off, its object deactivates or it is destroyed.
/// </summary>
public sealed class SoundPlayer : SwitchableComponent
{
    private SoundClip? _clip;
    private bool _loop;
    private float _volume = 1f;
    private bool _mute;
    private bool _music;
    private bool _main;
    private double _mainStart;
    private bool _paused;
    private double _pausedAt;
    private double _pausedTotal;
    private List<double> _oneShotEnds = new();

    /// <summary>Plays <see cref="Clip"/> whenever the source becomes enabled on an active object (off by default).</summary>
    public bool PlayOnCreate;

    /// <summary>The main voice's clip; changing it stops the source.</summary>
    public SoundClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            bool sounding = _main || _oneShotEnds.Count > 0;
            _clip = value;
            if (sounding) Stop();
        }
    }

    /// <summary>Whether the main voice starts over at its end.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            if (_main) _mainStart = Clock - PlayedSeconds;   // keep the current position
            _loop = value;
            Changed();
        }
    }

    /// <summary>0..1, clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            float v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (_volume == v) return;
            _volume = v;
            Changed();
        }
    }

    public bool Muted
    {
        get => _mute;
        set
        {
            if (_mute == value) return;
            _mute = value;
            Changed();
        }
    }

    /// <summary>Whether this source plays music: its volume follows <see cref="MasterSound.MusicVolume"/>, every other source's <see cref="MasterSound.EffectsVolume"/>.</summary>
    public bool IsMusic
    {
        get => _music;
        set
        {
            if (_music == value) return;
            _music = value;
            Changed();
        }
    }

    /// <summary>The volume the device should use for the main voice: 0 when muted, times its kind's volume (before the master volume).</summary>
    public float EffectiveVolume => _mute ? 0f : _volume * (_music ? SoundState.Of(World.Current).musicVolume : SoundState.Of(World.Current).effectsVolume);

    /// <summary>Tells the device again about the volume of the voices sounding now (after the music or effects volume changed).</summary>
    public void RefreshVolume() => Changed();

    /// <summary>True while the main voice plays (false while paused, after a non-looping clip ended, or after Stop).</summary>
    public bool IsPlaying
    {
        get
        {
            if (!_main || _paused || _clip is null) return false;
            float len = _clip.Length;
            return len > 0 && (_loop || Clock - _mainStart < len);
        }
    }

    /// <summary>True between <see cref="Pause"/> and <see cref="Resume"/> (or the next Play or Stop).</summary>
    public bool IsPaused => _paused;

    /// <summary>Position of the main voice in seconds; 0 when it is not playing.</summary>
    public float PlayedSeconds
    {
        get
        {
            if (!_main || _clip is null) return 0f;
            float len = _clip.Length;
            if (len <= 0) return 0f;
            double e = Clock - _mainStart;
            if (_loop) return (float)(e % len);
            return e < len ? (float)e : 0f;
        }
    }

    /// <summary>How many one-shots are still sounding.</summary>
    public int OneShotsPlaying
    {
        get
        {
            double now = Clock;
            // Without a predicate: a captured clock would allocate on every sound.
        for (int i = _oneShotEnds.Count - 1; i >= 0; i--)
            if (_oneShotEnds[i] <= now) _oneShotEnds.RemoveAt(i);
            return _oneShotEnds.Count;
        }
    }

    /// <summary>Starts <see cref="Clip"/> from the beginning (restarting it if it plays). Needs an enabled source on an active object.</summary>
    public void Play()
    {
        if (_clip is null || !CanPlay()) return;
        if (_paused) Resume();
        _main = true;
        _mainStart = Clock;
        Device.Play(this, _clip, false, EffectiveVolume);
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once more, overlapping whatever this source plays; <paramref name="volumeScale"/> 0..1 multiplies the volume.</summary>
    public void PlayOnce(SoundClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip is null)
        {
            Log.Warning("A sound player was asked to play no sound once.");
            return;
        }
        if (!CanPlay()) return;
        double now = Clock;
        // Without a predicate: a captured clock would allocate on every sound.
        for (int i = _oneShotEnds.Count - 1; i >= 0; i--)
            if (_oneShotEnds[i] <= now) _oneShotEnds.RemoveAt(i);
        _oneShotEnds.Add(now + oneShotClip.Length);
        float scale = Math.Clamp(float.IsNaN(volumeScale) ? 0f : volumeScale, 0f, 1f);
        Device.Play(this, oneShotClip, true, EffectiveVolume * scale);
    }

    /// <summary>Silences the main voice and the one-shots.</summary>
    public void Stop()
    {
        bool wasSounding = _main || _paused || _oneShotEnds.Count > 0;
        _main = false;
        _paused = false;
        _oneShotEnds.Clear();
        if (wasSounding) Device.Stop(this);
    }

    /// <summary>Holds every voice of this source where it is.</summary>
    public void Pause()
    {
        if (_paused) return;
        _pausedAt = SoundState.Of(World.Current).Now;
        _paused = true;
        Device.Pause(this);
    }

    public void Resume()
    {
        if (!_paused) return;
        _pausedTotal += SoundState.Of(World.Current).Now - _pausedAt;
        _paused = false;
        Device.Resume(this);
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnCreate && _clip is not null) Play();
    }

    protected internal override void OnDisabled() => Stop();

    internal override void ResetForClone()
    {
        base.ResetForClone();
        _main = _paused = false;
        _mainStart = _pausedAt = _pausedTotal = 0;
        _oneShotEnds = new List<double>();
    }

    /// <summary>Tells the device about a new volume, mute or loop flag while the source has voices.</summary>
    private void Changed()
    {
        if (_main || _paused || _oneShotEnds.Count > 0) Device.Update(this);
    }

    private static ISoundDevice Device => SoundState.Of(World.Current).device;

    /// <summary>This source's own clock: the audio clock less the time it spent paused.</summary>
    private double Clock
    {
        get
        {
            double now = SoundState.Of(World.Current).Now;
            return now - _pausedTotal - (_paused ? now - _pausedAt : 0);
        }
    }

    private bool CanPlay()
    {
        if (IsLive) return true;
        Log.Warning($"Sound player '{(IsDestroyed ? "destroyed" : Name)}' is switched off or hidden; nothing plays.");
        return false;
    }
}
