namespace Desktop.Audio;

/// <summary>
/// The sound library under <see cref="RaylibAudioDevice"/>: loaded sounds, extra voices on them, streamed
/// files, and the play state of each voice, all named by small numbers. Everything is called on the main thread.
/// A sound loaded with <see cref="LoadSound"/> is itself a voice; <see cref="LoadAlias"/> adds voices that share
/// its samples, so one clip can sound several times at once.
/// </summary>
internal interface ISoundOutput : IDisposable
{
    /// <summary>Reads a whole file into memory; its first voice, or -1 when the file cannot be read.</summary>
    int LoadSound(string file);

    /// <summary>One more voice on the samples of <paramref name="sound"/> (a voice given by <see cref="LoadSound"/>).</summary>
    int LoadAlias(int sound);

    /// <summary>Opens a file to be played while it is read (long music); its voice, or -1 when it cannot be read.</summary>
    int LoadStream(string file);

    /// <summary>Starts the voice from its beginning.</summary>
    void Play(int voice);

    void Stop(int voice);

    void Pause(int voice);

    /// <summary>Continues a paused voice; a voice that ended or was stopped stays silent.</summary>
    void Resume(int voice);

    /// <summary>True while the voice sounds (false while paused).</summary>
    bool IsPlaying(int voice);

    /// <summary>0..1.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Whether a stream starts over at its end (loaded sounds are restarted by the device instead).</summary>
    void SetLooping(int voice, bool loop);

    /// <summary>Feeds a playing stream its next samples; once a frame.</summary>
    void Update(int voice);
}
