using System.Collections.Concurrent;

namespace Desktop.Audio;

/// <summary>
/// Plays the engine's sounds through Raylib's audio device. Each clip's WAV file (by <see cref="SoundClip.FilePath"/>)
/// is loaded once, on first play: short clips as a sound in memory with extra voices (aliases) made as one-shots
/// overlap, up to <see cref="VoicesPerClip"/> at once (then the oldest one-shot of that clip is cut off); clips of
/// <see cref="StreamSeconds"/> or more play as the main voice from a stream read while it plays (music).
/// A voice's volume is its source's volume (times the one-shot's scale) times the master volume, which is
/// <see cref="MasterSound.Volume"/>, or 0 when <see cref="Muted"/>. Looping sounds in memory are started
/// again by <see cref="Tick"/> when they end, streams loop by themselves.
/// Everything native happens on the thread that made the device (the window's): calls from any other thread
/// wait for the next <see cref="Tick"/>. Code-only clips and missing files play silently (one warning per file);
/// the engine's sources keep their own play state and clip lengths, so the game does not depend on the device.
/// </summary>
public sealed class RaylibAudioDevice : ISoundDevice, IDisposable
{
    /// <summary>Clips at least this long (seconds) play their main voice from a stream.</summary>
    public const float StreamSeconds = 8f;
    /// <summary>Voices (the sound and its aliases) kept for one clip in memory.</summary>
    public const int VoicesPerClip = 8;
    /// <summary>Streams kept for one long clip (sources playing the same music at once).</summary>
    public const int StreamsPerClip = 2;

    private readonly ISoundOutput _output;
    private readonly int _thread;
    private readonly Dictionary<string, ClipVoices> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<SoundPlayer, SourceVoices> _sources = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentQueue<Call> _fromOtherThreads = new();
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly List<SoundPlayer> _scratch = new();
    private float _listenerVolume = 1f;
    private bool _paused;
    private bool _muted;
    private long _serial;
    private bool _disposed;

    internal RaylibAudioDevice(ISoundOutput output)
    {
        _output = output;
        _thread = Environment.CurrentManagedThreadId;
    }

    /// <summary>Opens the computer's audio device; null when there is none (then keep the engine's silent device).</summary>
    public static RaylibAudioDevice? TryOpen() => RaylibSoundOutput.TryOpen() is { } output ? new RaylibAudioDevice(output) : null;

    /// <summary>True silences everything, whatever the game sets <see cref="MasterSound.Volume"/> to (the --mute option).</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            if (Elsewhere(new Call(CallKind.Mute, null, null, value, 0))) return;
            if (_muted == value) return;
            _muted = value;
            ApplyVolumes();
        }
    }

    /// <summary>The volume every voice is multiplied by: the listener's, or 0 when muted.</summary>
    public float MasterVolume => _muted ? 0f : _listenerVolume;

    /// <summary>Voices made so far for each clip file (loaded sounds and aliases, or streams), for tests and diagnostics.</summary>
    internal int VoicesOf(string file) => _clips.TryGetValue(file, out var c) ? c.Pool.Count : 0;

    /// <summary>Voices of a source that still sound or are held: its main voice (if any) and its one-shots.</summary>
    internal (bool main, int oneShots) VoicesOf(SoundPlayer source)
    {
        if (!_sources.TryGetValue(source, out var v)) return (false, 0);
        Reap(v);
        return (v.Main is not null, v.OneShots.Count);
    }

    public void Play(SoundPlayer source, SoundClip clip, bool oneShot, float volume)
    {
        if (Elsewhere(new Call(CallKind.Play, source, clip, oneShot, volume)) || _disposed) return;
        var voices = VoicesFor(source);
        if (!oneShot && voices.Main is { } old)
        {
            voices.Main = null;
            Release(old, stop: true);
        }
        var entry = Clip(clip);
        if (entry is null) return;
        bool stream = !oneShot && entry.Streamed;
        var voice = Acquire(entry, stream);
        if (voice is null) return;
        voice.Owner = source;
        voice.OneShot = oneShot;
        float own = source.EffectiveVolume;
        voice.Scale = oneShot ? (own > 0 ? Math.Clamp(volume / own, 0f, 1f) : 1f) : 1f;
        voice.Held = source.IsPaused;
        voice.Serial = ++_serial;
        if (oneShot) voices.OneShots.Add(voice);
        else voices.Main = voice;
        if (stream) _output.SetLooping(voice.Id, source.Loop);
        _output.SetVolume(voice.Id, VolumeOf(voice));
        _output.Play(voice.Id);
        if (voice.Held || _paused) _output.Pause(voice.Id);
    }

    public void Stop(SoundPlayer source)
    {
        if (Elsewhere(new Call(CallKind.Stop, source, null, false, 0)) || _disposed) return;
        if (!_sources.Remove(source, out var v)) return;
        if (v.Main is { } main) Release(main, stop: true);
        foreach (var o in v.OneShots) Release(o, stop: true);
    }

    public void Pause(SoundPlayer source)
    {
        if (Elsewhere(new Call(CallKind.Pause, source, null, false, 0)) || _disposed) return;
        if (!_sources.TryGetValue(source, out var v)) return;
        foreach (var voice in v.All())
        {
            if (voice.Held) continue;
            voice.Held = true;
            if (!_paused) _output.Pause(voice.Id);
        }
    }

    public void Resume(SoundPlayer source)
    {
        if (Elsewhere(new Call(CallKind.UnPause, source, null, false, 0)) || _disposed) return;
        if (!_sources.TryGetValue(source, out var v)) return;
        foreach (var voice in v.All())
        {
            if (!voice.Held) continue;
            voice.Held = false;
            if (!_paused) _output.Resume(voice.Id);
        }
    }

    public void Update(SoundPlayer source)
    {
        if (Elsewhere(new Call(CallKind.Update, source, null, false, 0)) || _disposed) return;
        if (!_sources.TryGetValue(source, out var v)) return;
        foreach (var voice in v.All()) _output.SetVolume(voice.Id, VolumeOf(voice));
        if (v.Main is { IsStream: true } main) _output.SetLooping(main.Id, source.Loop);
    }

    public void SetListener(float volume, bool paused)
    {
        if (Elsewhere(new Call(CallKind.Listener, null, null, paused, volume)) || _disposed) return;
        bool volumeChanged = volume != _listenerVolume;
        _listenerVolume = volume;
        if (volumeChanged) ApplyVolumes();
        if (paused == _paused) return;
        _paused = paused;
        foreach (var v in _sources.Values)
            foreach (var voice in v.All())
            {
                if (voice.Held) continue;
                if (paused) _output.Pause(voice.Id);
                else _output.Resume(voice.Id);
            }
    }

    /// <summary>
    /// Once a frame on the window's thread: runs calls that came from other threads, feeds streams, starts
    /// looping sounds over that ended and lets go of voices that finished.
    /// </summary>
    public void Tick()
    {
        if (_disposed) return;
        while (_fromOtherThreads.TryDequeue(out var call)) Run(call);
        _scratch.Clear();
        foreach (var (source, v) in _sources)
        {
            if (v.Main is { } main)
            {
                if (main.IsStream) _output.Update(main.Id);
                else if (source.Loop && !main.Held && !_paused && !_output.IsPlaying(main.Id))
                    _output.Play(main.Id);
            }
            Reap(v);
            if (v.Main is null && v.OneShots.Count == 0) _scratch.Add(source);
            else if (source.IsDestroyed) _scratch.Add(source);
        }
        foreach (var s in _scratch) Stop(s);
    }

    /// <summary>Stops every voice, unloads every sound and closes the audio device.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _sources.Clear();
        _clips.Clear();
        _output.Dispose();
    }

    private enum CallKind : byte { Play, Stop, Pause, UnPause, Update, Listener, Mute }

    /// <summary>A call that came from another thread, kept for the next <see cref="Tick"/>.</summary>
    private readonly record struct Call(CallKind Kind, SoundPlayer? Source, SoundClip? Clip, bool Flag, float Volume);

    /// <summary>True (and the call kept for later) when called off the window's thread.</summary>
    private bool Elsewhere(in Call call)
    {
        if (Environment.CurrentManagedThreadId == _thread) return false;
        _fromOtherThreads.Enqueue(call);
        return true;
    }

    private void Run(in Call c)
    {
        switch (c.Kind)
        {
            case CallKind.Play: Play(c.Source!, c.Clip!, c.Flag, c.Volume); break;
            case CallKind.Stop: Stop(c.Source!); break;
            case CallKind.Pause: Pause(c.Source!); break;
            case CallKind.UnPause: Resume(c.Source!); break;
            case CallKind.Update: Update(c.Source!); break;
            case CallKind.Listener: SetListener(c.Volume, c.Flag); break;
            case CallKind.Mute: Muted = c.Flag; break;
        }
    }

    private SourceVoices VoicesFor(SoundPlayer source)
    {
        if (!_sources.TryGetValue(source, out var v)) _sources[source] = v = new SourceVoices();
        return v;
    }

    /// <summary>The clip's voices, its file loaded on first use; null for a clip with no file to play.</summary>
    private ClipVoices? Clip(SoundClip clip)
    {
        var file = clip.FilePath;
        if (file is null) return null;
        if (_clips.TryGetValue(file, out var c)) return c.Failed ? null : c;
        c = new ClipVoices(file, clip.Length >= StreamSeconds);
        _clips[file] = c;
        if (!File.Exists(file))
        {
            c.Failed = true;
            Warn(file, $"Sound '{file}' is missing; it plays silently.");
            return null;
        }
        return c;
    }

    /// <summary>A free voice of the clip: one that finished, a new one, or (all in use) the oldest one-shot's.</summary>
    private Voice? Acquire(ClipVoices clip, bool stream)
    {
        Voice? oldest = null;
        foreach (var voice in clip.Pool)
        {
            if (voice.IsStream != stream) continue;
            if (voice.Owner is null) return voice;
            if (Finished(voice))
            {
                Detach(voice);
                return voice;
            }
            if (oldest is null || Rank(voice) < Rank(oldest)) oldest = voice;
        }
        int made = 0;
        foreach (var voice in clip.Pool) if (voice.IsStream == stream) made++;
        if (made < (stream ? StreamsPerClip : VoicesPerClip))
        {
            int id = stream ? _output.LoadStream(clip.File)
                : clip.Sound < 0 ? clip.Sound = _output.LoadSound(clip.File)
                : _output.LoadAlias(clip.Sound);
            if (id < 0)
            {
                if (stream || clip.Sound < 0)
                {
                    clip.Failed = true;
                    Warn(clip.File, $"Sound '{clip.File}' could not be loaded; it plays silently.");
                }
                return null;
            }
            var fresh = new Voice(clip, id, stream);
            clip.Pool.Add(fresh);
            return fresh;
        }
        if (oldest is null) return null;
        Detach(oldest);
        _output.Stop(oldest.Id);
        return oldest;
    }

    /// <summary>A voice that has stopped sounding by itself and will not start again (a looping main voice will).</summary>
    private bool Finished(Voice v)
        => !v.Held && !_paused && !(v.OneShot is false && v.Owner is { Loop: true }) && !_output.IsPlaying(v.Id);

    // One-shots are cut off before main voices, older before newer.
    private static long Rank(Voice v) => (v.OneShot ? 0 : long.MaxValue / 2) + v.Serial;

    /// <summary>Takes a voice from its source's lists.</summary>
    private void Detach(Voice voice)
    {
        if (voice.Owner is { } owner && _sources.TryGetValue(owner, out var v))
        {
            if (ReferenceEquals(v.Main, voice)) v.Main = null;
            else v.OneShots.Remove(voice);
        }
        voice.Owner = null;
        voice.Held = false;
    }

    private void Release(Voice voice, bool stop)
    {
        if (stop) _output.Stop(voice.Id);
        voice.Owner = null;
        voice.Held = false;
    }

    /// <summary>Lets go of the source's one-shots that ended, and of a main voice that ended without looping.</summary>
    private void Reap(SourceVoices v)
    {
        if (_paused) return;
        for (int i = v.OneShots.Count - 1; i >= 0; i--)
        {
            var o = v.OneShots[i];
            if (o.Held || _output.IsPlaying(o.Id)) continue;
            v.OneShots.RemoveAt(i);
            Release(o, stop: false);
        }
    }

    private void ApplyVolumes()
    {
        foreach (var v in _sources.Values)
            foreach (var voice in v.All()) _output.SetVolume(voice.Id, VolumeOf(voice));
    }

    private float VolumeOf(Voice voice) => (voice.Owner?.EffectiveVolume ?? 0f) * voice.Scale * MasterVolume;

    private void Warn(string file, string message)
    {
        if (_warned.Add(file)) Log.Warning(message);
    }

    private sealed class ClipVoices(string file, bool streamed)
    {
        public readonly string File = file;
        public readonly bool Streamed = streamed;
        public readonly List<Voice> Pool = new();
        /// <summary>The voice loaded with the file (aliases are made of it), or -1 before the first load.</summary>
        public int Sound = -1;
        public bool Failed;
    }

    private sealed class Voice(ClipVoices clip, int id, bool stream)
    {
        public readonly ClipVoices Clip = clip;
        public readonly int Id = id;
        public readonly bool IsStream = stream;
        public SoundPlayer? Owner;
        public bool OneShot;
        public float Scale = 1f;
        /// <summary>Paused by its source (the global pause is the device's own flag).</summary>
        public bool Held;
        public long Serial;
    }

    private sealed class SourceVoices
    {
        public Voice? Main;
        public readonly List<Voice> OneShots = new();

        /// <summary>The main voice (if any), then the one-shots; a struct walk, so a frame's volume change allocates nothing.</summary>
        public VoiceWalk All() => new(this);
    }

    private struct VoiceWalk
    {
        private readonly SourceVoices _v;
        private int _i;

        public VoiceWalk(SourceVoices v)
        {
            _v = v;
            // -1 is the main voice, 0 and up the one-shots; the first MoveNext steps onto the first of them.
            _i = v.Main is null ? -1 : -2;
        }

        public readonly VoiceWalk GetEnumerator() => this;
        public readonly Voice Current => _i < 0 ? _v.Main! : _v.OneShots[_i];
        public bool MoveNext() => ++_i < _v.OneShots.Count;
    }
}
