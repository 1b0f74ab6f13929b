namespace Engine;

/// <summary>
/// What actually makes sound. Sources call it when they start, stop, pause or change; positions and
/// play state are kept by the sources themselves from the audio clock, so a device never reports back.
/// Each source has one main voice (<see cref="SoundPlayer.Clip"/>, looping when <see cref="SoundPlayer.Loop"/>)
/// and any number of overlapping one-shot voices. Volumes are 0..1; the device multiplies in the
/// master volume it gets through <see cref="SetListener"/>. Calls come on the world's thread.
/// </summary>
public interface ISoundDevice
{
    /// <summary>
    /// Starts <paramref name="clip"/> from its beginning. A main voice (<paramref name="oneShot"/> false) replaces
    /// the source's main voice and loops while <c>source.loop</c>; a one-shot overlaps everything and plays once.
    /// <paramref name="volume"/> is the source's volume (0 when muted), times the one-shot's scale.
    /// </summary>
    void Play(SoundPlayer source, SoundClip clip, bool oneShot, float volume);

    /// <summary>Silences every voice of the source (main and one-shots).</summary>
    void Stop(SoundPlayer source);

    /// <summary>Holds every voice of the source where it is.</summary>
    void Pause(SoundPlayer source);

    /// <summary>Continues the voices held by <see cref="Pause"/>.</summary>
    void Resume(SoundPlayer source);

    /// <summary>The source's volume, mute or loop flag changed; read <see cref="SoundPlayer.EffectiveVolume"/> and <see cref="SoundPlayer.Loop"/>.</summary>
    void Update(SoundPlayer source);

    /// <summary>Master volume (0..1) and global pause changed.</summary>
    void SetListener(float volume, bool paused);
}

/// <summary>The device of a world until the host installs a real one: it makes no sound.</summary>
public sealed class SilentSoundDevice : ISoundDevice
{
    public void Play(SoundPlayer source, SoundClip clip, bool oneShot, float volume) { }
    public void Stop(SoundPlayer source) { }
    public void Pause(SoundPlayer source) { }
    public void Resume(SoundPlayer source) { }
    public void Update(SoundPlayer source) { }
    public void SetListener(float volume, bool paused) { }
}
