namespace Engine;

/// <summary>
/// What actually makes sound. Sources call it when they start, stop, pause or change; positions and
/// play state are kept by the sources themselves from the audio clock, so a device never reports back.
/// Each source has one main voice (<see cref="AudioSource.clip"/>, looping when <see cref="AudioSource.loop"/>)
/// and any number of overlapping one-shot voices. Volumes are 0..1; the device multiplies in the
/// master volume it gets through <see cref="SetListener"/>. Calls come on the world's thread.
/// </summary>
public interface IAudioDevice
{
    /// <summary>
    /// Starts <paramref name="clip"/> from its beginning. A main voice (<paramref name="oneShot"/> false) replaces
    /// the source's main voice and loops while <c>source.loop</c>; a one-shot overlaps everything and plays once.
    /// <paramref name="volume"/> is the source's volume (0 when muted), times the one-shot's scale.
    /// </summary>
    void Play(AudioSource source, AudioClip clip, bool oneShot, float volume);

    /// <summary>Silences every voice of the source (main and one-shots).</summary>
    void Stop(AudioSource source);

    /// <summary>Holds every voice of the source where it is.</summary>
    void Pause(AudioSource source);

    /// <summary>Continues the voices held by <see cref="Pause"/>.</summary>
    void UnPause(AudioSource source);

    /// <summary>The source's volume, mute or loop flag changed; read <see cref="AudioSource.EffectiveVolume"/> and <see cref="AudioSource.loop"/>.</summary>
    void Update(AudioSource source);

    /// <summary>Master volume (0..1) and global pause changed.</summary>
    void SetListener(float volume, bool paused);
}

/// <summary>The device of a world until the host installs a real one: it makes no sound.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public void Play(AudioSource source, AudioClip clip, bool oneShot, float volume) { }
    public void Stop(AudioSource source) { }
    public void Pause(AudioSource source) { }
    public void UnPause(AudioSource source) { }
    public void Update(AudioSource source) { }
    public void SetListener(float volume, bool paused) { }
}
