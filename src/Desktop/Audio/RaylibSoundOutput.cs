/*
 * Keeps every loaded sound, alias and stream in one list and hands out the list index as the voice
 * number. Each playback call looks its entry up by that number and picks Raylib's music or sound
 * function by the entry's kind. Entries are not removed one by one, so a number stays valid until
 * disposal empties the list and closes the device.
 */
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// Raylib's audio device behind <see cref="ISoundOutput"/>: loaded sounds and their aliases, and music streams.
/// Made only by <see cref="TryOpen"/> on the main thread; <see cref="Dispose"/> unloads everything and closes the device.
/// </summary>
internal sealed class RaylibSoundOutput : ISoundOutput
{
    private enum Kind : byte { Sound, Alias, Stream }

    /// <summary>
    /// A value type, so reading one from the list gives a copy. Music is filled only for streams,
    /// Sound for the other two kinds.
    /// </summary>
    private struct Entry
    {
        public Kind Kind;
        public Sound Sound;
        public Music Music;
    }

    private readonly List<Entry> _voices = new();
    private bool _closed;

    private RaylibSoundOutput() { }

    /// <summary>Opens the default audio device; null when there is none (no sound card, a virtual display, CI).</summary>
    public static RaylibSoundOutput? TryOpen()
    {
        // Raylib returns no result here, so success has to be asked for separately.
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return null;
        return new RaylibSoundOutput();
    }

    public int LoadSound(string file)
    {
        var s = Raylib.LoadSound(file);
        // A failed load returns before Add, so it takes up no voice number.
        if (!Raylib.IsSoundValid(s)) return -1;
        return Add(new Entry { Kind = Kind.Sound, Sound = s });
    }

    public int LoadAlias(int sound)
    {
        var e = _voices[sound];
        // The sound must be a voice from LoadSound; the number of an alias or a stream throws.
        if (e.Kind != Kind.Sound) throw new ArgumentException("Aliases are made of loaded sounds only.", nameof(sound));
        return Add(new Entry { Kind = Kind.Alias, Sound = Raylib.LoadSoundAlias(e.Sound) });
    }

    public int LoadStream(string file)
    {
        var m = Raylib.LoadMusicStream(file);
        if (!Raylib.IsMusicValid(m)) return -1;
        // Raylib turns looping on for a newly loaded stream; here it stays off until SetLooping
        // asks for it.
        m.Looping = false;
        return Add(new Entry { Kind = Kind.Stream, Music = m });
    }

    private int Add(Entry e)
    {
        _voices.Add(e);
        return _voices.Count - 1;
    }

    public void Play(int voice)
    {
        var e = _voices[voice];
        if (e.Kind == Kind.Stream)
        {
            // Starting over: a stream that ended or played on is rewound first.
            Raylib.StopMusicStream(e.Music);
            Raylib.PlayMusicStream(e.Music);
        }
        else Raylib.PlaySound(e.Sound);
    }

    public void Stop(int voice)
    {
        var e = _voices[voice];
        if (e.Kind == Kind.Stream) Raylib.StopMusicStream(e.Music);
        else Raylib.StopSound(e.Sound);
    }

    public void Pause(int voice)
    {
        var e = _voices[voice];
        if (e.Kind == Kind.Stream) Raylib.PauseMusicStream(e.Music);
        else Raylib.PauseSound(e.Sound);
    }

    public void Resume(int voice)
    {
        var e = _voices[voice];
        if (e.Kind == Kind.Stream) Raylib.ResumeMusicStream(e.Music);
        else Raylib.ResumeSound(e.Sound);
    }

    public bool IsPlaying(int voice)
    {
        var e = _voices[voice];
        return e.Kind == Kind.Stream ? Raylib.IsMusicStreamPlaying(e.Music) : Raylib.IsSoundPlaying(e.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        var e = _voices[voice];
        if (e.Kind == Kind.Stream) Raylib.SetMusicVolume(e.Music, volume);
        else Raylib.SetSoundVolume(e.Sound, volume);
    }

    public void SetLooping(int voice, bool loop)
    {
        // Looping is a field inside a struct in the list, so it is changed through a reference;
        // setting it on a copy would be lost. Nothing may be added to the list while the reference
        // is in use.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_voices);
        ref var e = ref span[voice];
        if (e.Kind == Kind.Stream) e.Music.Looping = loop;
    }

    public void Update(int voice)
    {
        var e = _voices[voice];
        // Sounds and aliases are wholly in memory and need no feeding, so for them this does
        // nothing.
        if (e.Kind == Kind.Stream) Raylib.UpdateMusicStream(e.Music);
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        // Aliases share their sound's samples: they go first.
        foreach (var kind in new[] { Kind.Alias, Kind.Stream, Kind.Sound })
        {
            // One pass over the list per kind: with voices 0 sound, 1 alias and 2 stream, the
            // unload order is 1, 2, 0.
            foreach (var e in _voices)
            {
                if (e.Kind != kind) continue;
                switch (kind)
                {
                    case Kind.Alias: Raylib.UnloadSoundAlias(e.Sound); break;
                    case Kind.Stream: Raylib.UnloadMusicStream(e.Music); break;
                    default: Raylib.UnloadSound(e.Sound); break;
                }
            }
        }
        _voices.Clear();
        // Comes last, after everything loaded has been released.
        Raylib.CloseAudioDevice();
    }
}
