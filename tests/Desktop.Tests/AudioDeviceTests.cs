/*
 * Tests how the desktop sound device turns the game's sound players into voices of a sound
 * library. FakeSoundOutput stands in for the library and records each voice, so a test plays
 * through SoundPlayer or MasterSound and then reads the voice's state. Voices end only when a test
 * calls Finish, and the device learns of it at its next Tick. The first tests cover the choice
 * between a real and a silent device, and the others volume, voice reuse, streaming, looping,
 * pausing, failed loads and calls from another thread.
 */
using Desktop.Audio;
using Engine.Platform;

namespace Desktop.Tests;

/// <summary>A sound library that only keeps each voice's state, so the device's bookkeeping runs without a sound card.</summary>
internal sealed class FakeSoundOutput : ISoundOutput
{
    public sealed class Voice
    {
        public required string File;
        public bool Stream;
        /// <summary>
        /// Holds the index of the sound whose samples this voice shares, or -1 when it was loaded
        /// from the file itself.
        /// </summary>
        public int AliasOf = -1;
        public bool Playing, Paused, Looping;
        public float Volume = 1;
        /// <summary>
        /// Counters rather than flags, so a test can tell a voice that was started again from one
        /// that simply kept playing.
        /// </summary>
        public int Plays, Stops, Updates;
    }

    /// <summary>
    /// A voice's number is its index here. Entries are only added, so a number stays good for the
    /// whole test.
    /// </summary>
    public readonly List<Voice> Voices = new();
    /// <summary>
    /// Files listed here fail to load even though they exist on disk.
    /// </summary>
    public readonly HashSet<string> Unreadable = new();
    public bool Disposed;

    public int LoadSound(string file) => Add(file, stream: false, aliasOf: -1);
    /// <summary>
    /// The alias takes over the file name of its sound, so Of and Sounding count it along with the
    /// original.
    /// </summary>
    public int LoadAlias(int sound) => Add(Voices[sound].File, stream: false, aliasOf: sound);
    public int LoadStream(string file) => Add(file, stream: true, aliasOf: -1);

    private int Add(string file, bool stream, int aliasOf)
    {
        // A failed load returns -1 and adds no voice, so Voices shows only what was really loaded.
        if (Unreadable.Contains(file)) return -1;
        Voices.Add(new Voice { File = file, Stream = stream, AliasOf = aliasOf });
        return Voices.Count - 1;
    }

    // As Raylib does it: paused is a flag on top of playing, resuming a stopped voice does nothing.
    public void Play(int voice) { var v = Voices[voice]; v.Playing = true; v.Paused = false; v.Plays++; }
    public void Stop(int voice) { var v = Voices[voice]; v.Playing = false; v.Paused = false; v.Stops++; }
    public void Pause(int voice) => Voices[voice].Paused = true;
    public void Resume(int voice) => Voices[voice].Paused = false;
    /// <summary>
    /// A paused voice answers false here, just like one that has ended. The device therefore has to
    /// remember by itself which voices it is holding.
    /// </summary>
    public bool IsPlaying(int voice) => Voices[voice].Playing && !Voices[voice].Paused;
    public void SetVolume(int voice, float volume) => Voices[voice].Volume = volume;
    public void SetLooping(int voice, bool loop) => Voices[voice].Looping = loop;
    public void Update(int voice) => Voices[voice].Updates++;
    public void Dispose() => Disposed = true;

    /// <summary>The voice reaches its end.</summary>
    public void Finish(int voice) => Voices[voice].Playing = false;

    public IEnumerable<Voice> Of(string file) => Voices.Where(v => v.File == file);
    public int Sounding(string file) => Of(file).Count(v => v.Playing && !v.Paused);
}

/// <summary>
/// xUnit builds a new instance for each test, so the folder, the world, the fake output and the
/// warning list start fresh.
/// </summary>
public sealed class AudioDeviceTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly World _world = new();
    private readonly FakeSoundOutput _out = new();
    private readonly List<string> _warnings = new();

    public AudioDeviceTests()
    {
        Log.MessageReceived += (m, _, type) => { if (type == LogType.Warning) _warnings.Add(m); };
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>A silent 16-bit mono WAV file of the given length.</summary>
    private SoundClip Clip(string name, float seconds)
    {
        var file = Path.Combine(_dir.Path, name + ".wav");
        // Half a second at 8,000 frames a second gives 4,000 frames, and at two bytes each 8,000
        // bytes of samples.
        int rate = 8000, frames = (int)(seconds * rate);
        using (var w = new BinaryWriter(File.Create(file)))
        {
            // The RIFF size leaves out its own first 8 bytes: the header is 44 bytes long, so 36
            // plus the samples remain, or 8,036 for half a second.
            w.Write("RIFF"u8); w.Write(36 + frames * 2); w.Write("WAVE"u8);
            // In order: a 16-byte format block, plain PCM, one channel, the rate, bytes per
            // second, bytes per frame and bits per sample.
            w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
            w.Write("data"u8); w.Write(frames * 2); w.Write(new byte[frames * 2]);
        }
        // The clip is made after the writer has closed, so the file is complete by the time its
        // path is used.
        return new SoundClip(file);
    }

    /// <summary>
    /// Without a clip the source has no main voice to play, which leaves tests with one-shots
    /// alone.
    /// </summary>
    private static SoundPlayer Source(string name, SoundClip? clip = null)
    {
        var s = new SceneObject(name).AddComponent<SoundPlayer>();
        s.Clip = clip;
        return s;
    }

    private RaylibAudioDevice Install(bool mute = false)
    {
        // Mute is set on the device afterwards, because installing with mute on opens no device
        // and would leave nothing to test.
        var device = DesktopAudio.Install(_world, mute: false, () => _out).Device!;
        device.Muted = mute;
        return device;
    }

    [Fact]
    public void Under_mute_no_device_is_opened_and_the_game_keeps_the_silent_one()
    {
        // Records whether the opener was called at all: under mute the library must not even be
        // started.
        bool asked = false;
        var audio = DesktopAudio.Install(_world, mute: true, () => { asked = true; return _out; });
        Assert.False(asked);
        Assert.Null(audio.Device);
        Assert.IsType<SilentSoundDevice>(MasterSound.Device);
        audio.Dispose();
    }

    /// <summary>
    /// Each row holds a label, PULSE_SERVER, XDG_RUNTIME_DIR, the paths that exist and the expected
    /// answer. A card's control node alone isn't enough, while a named server counts without any
    /// file present.
    /// </summary>
    public static TheoryData<string, string?, string?, string[], bool> Probes => new()
    {
        { "nothing at all", null, "/run/user/1000", [], false },
        { "a sound card", null, null, ["/dev/snd/pcmC0D0p", "/dev/snd/controlC0"], true },
        { "only the card's control", null, null, ["/dev/snd/controlC0"], false },
        { "a sound server socket", null, "/run/user/1000", ["/run/user/1000/pulse/native"], true },
        { "a media server socket", null, "/run/user/1000", ["/run/user/1000/pipewire-0"], true },
        { "a sound server named", "unix:/tmp/pulse", null, [], true },
    };

    [Theory]
    [MemberData(nameof(Probes))]
    public void The_probe_finds_a_sound_card_or_a_sound_server_before_the_library_is_started(string what, string? pulseServer, string? runtime, string[] present, bool expected)
    {
        // The probe gets its environment and file system as functions, so the answers come from
        // the row and not from the machine running the test.
        string? Env(string name) => name switch { "PULSE_SERVER" => pulseServer, "XDG_RUNTIME_DIR" => runtime, _ => null };
        // A folder exists here if some listed path lies below it. The listing drops the trailing
        // star and compares the rest as a prefix, which covers patterns of the form "name*".
        bool found = SoundDeviceProbe.Available(Env, present.Contains, dir => present.Any(p => p.StartsWith(dir + "/", StringComparison.Ordinal)),
            (dir, pattern) => present.Where(p => Path.GetDirectoryName(p) == dir && Path.GetFileName(p).StartsWith(pattern.TrimEnd('*'), StringComparison.Ordinal)).ToArray());
        Assert.True(expected == found, what);
    }

    [Fact]
    public void Without_an_audio_device_the_silent_device_stays_and_sources_behave_the_same()
    {
        var audio = DesktopAudio.Install(_world, mute: false, () => null);
        Assert.Null(audio.Device);
        Assert.IsType<SilentSoundDevice>(MasterSound.Device);

        var pop = Source("pop", Clip("pop", 0.5f));
        pop.Play();
        Assert.True(pop.IsPlaying);
        // Twelve steps of 0.05 make 0.6 seconds, just past the 0.5-second clip, so the source must
        // have ended by world time alone.
        for (int i = 0; i < 12; i++) _world.Step(0.05f);
        Assert.False(pop.IsPlaying);
        // The main loop may call Tick and Dispose without asking whether a device was opened.
        audio.Tick();
        audio.Dispose();
    }

    [Fact]
    public void With_a_device_it_is_installed_and_closing_gives_the_world_the_silent_device_back()
    {
        var audio = DesktopAudio.Install(_world, mute: false, () => _out);
        Assert.Same(audio.Device, MasterSound.Device);
        Source("a", Clip("a", 0.5f)).Play();
        Assert.Single(_out.Voices);

        audio.Dispose();
        Assert.True(_out.Disposed);
        Assert.IsType<SilentSoundDevice>(MasterSound.Device);
        // Sources that stop after the close (a scene torn down) do not reach the closed output.
        Source("b", Clip("b", 0.5f)).Play();
        // Still the one voice from before the close: the second source played on the silent
        // device.
        Assert.Single(_out.Voices);
    }

    [Theory]
    // source volume, source muted, listener volume, --mute, expected voice volume
    [InlineData(0.5f, false, 0.4f, false, 0.2f)]
    [InlineData(0.8f, false, 1.0f, false, 0.8f)]
    [InlineData(0.8f, true, 1.0f, false, 0.0f)]
    [InlineData(1.0f, false, 1.0f, true, 0.0f)]
    [InlineData(1.0f, false, 0.0f, false, 0.0f)]
    public void A_voice_plays_at_the_source_volume_times_the_master_volume(float volume, bool sourceMuted, float listener, bool muteOption, float expected)
    {
        var device = Install(muteOption);
        // Set before Play, so this covers the volume a voice starts with; changes during play are
        // tested further down.
        MasterSound.Volume = listener;
        var s = Source("s", Clip("s", 1f));
        s.Volume = volume;
        s.Muted = sourceMuted;
        s.Play();
        // In the first case 0.5 times 0.4 gives 0.2. Comparing to four places allows for float
        // rounding.
        Assert.Equal(expected, _out.Voices[0].Volume, 4);
        // Under mute the device reports a master volume of 0, whatever the game has set.
        Assert.Equal(muteOption ? 0f : listener, device.MasterVolume);
    }

    [Fact]
    public void Volume_changes_reach_voices_that_sound_and_mute_wins_over_the_game()
    {
        var device = Install();
        var s = Source("s", Clip("loop", 1f));
        s.Volume = 0.8f;
        s.Play();
        s.PlayOnce(Clip("pop", 0.3f), 0.5f);
        // Voices are numbered in the order they start, so the main voice is 0 and the one-shot is
        // 1.
        var main = _out.Voices[0];
        var shot = _out.Voices[1];
        // The one-shot's own scale multiplies the source's volume: 0.8 times 0.5 gives 0.4.
        Assert.Equal((0.8f, 0.4f), (main.Volume, shot.Volume));

        MasterSound.Volume = 0.5f;
        Assert.Equal((0.4f, 0.2f), (main.Volume, shot.Volume));
        s.Volume = 0.4f;   // a one-shot keeps its own scale of the source's volume
        // Now 0.4 for the source times 0.5 for the master gives 0.2, and the one-shot's scale of
        // 0.5 halves that to 0.1.
        Assert.Equal(0.2f, main.Volume, 4);
        Assert.Equal(0.1f, shot.Volume, 4);

        device.Muted = true;
        MasterSound.Volume = 1f;   // the game's own sound switch cannot undo --mute
        Assert.Equal((0f, 0f), (main.Volume, shot.Volume));
        device.Muted = false;
        // The master volume of 1 set during the mute was remembered, so the voice comes back at
        // 0.4 and not at the earlier 0.2.
        Assert.Equal(0.4f, main.Volume, 4);
    }

    [Fact]
    public void One_shots_of_one_clip_overlap_on_aliases_and_reuse_voices_that_ended()
    {
        var device = Install();
        var pop = Clip("pop", 0.3f);
        var file = pop.FilePath!;
        // The main voice uses another clip, so the voices found for pop below are one-shots only.
        var s = Source("s", Clip("music", 1f));
        s.Play();
        for (int i = 0; i < 3; i++) s.PlayOnce(pop);

        var pops = _out.Of(file).ToList();
        Assert.Equal(3, pops.Count);
        // One sound loaded from the file, two aliases sharing its samples.
        int sound = _out.Voices.IndexOf(pops[0]);
        Assert.Equal(new[] { -1, sound, sound }, pops.Select(v => v.AliasOf));
        Assert.Equal(3, _out.Sounding(file));
        // For a source, VoicesOf tells whether its main voice is in use and how many one-shots it
        // has; for a file, it counts the voices in use across sources.
        Assert.Equal((true, 3), device.VoicesOf(s));
        Assert.True(_out.Voices[0].Playing);   // the main voice plays on

        // One ends: the next one-shot takes its voice instead of making another.
        _out.Finish(_out.Voices.IndexOf(pops[1]));
        // Finish only changes the fake. The device counts the voice as free once Tick has seen
        // that it ended.
        device.Tick();
        Assert.Equal((true, 2), device.VoicesOf(s));
        s.PlayOnce(pop);
        Assert.Equal(3, device.VoicesOf(pop.FilePath!));
        // A second play on the same voice proves the reuse; a new voice would have left this at 1.
        Assert.Equal(2, pops[1].Plays);

        // A second source shares the clip's voices.
        var t = Source("t");
        t.PlayOnce(pop);
        // The three voices of the first source are still sounding, so the second source needs a
        // fourth.
        Assert.Equal(4, device.VoicesOf(file));
        Assert.Equal(4, _out.Sounding(file));
    }

    [Fact]
    public void Past_the_voices_of_a_clip_the_oldest_one_shot_is_cut_off_and_stop_silences_everything()
    {
        var device = Install();
        var pop = Clip("pop", 0.3f);
        var file = pop.FilePath!;
        var s = Source("s", pop);
        s.Play();   // the main voice on the same clip is cut off last
        // With the main voice this asks for one voice more than a clip may have, so the last
        // one-shot has to take over a voice in use.
        for (int i = 0; i < RaylibAudioDevice.VoicesPerClip; i++) s.PlayOnce(pop);

        Assert.Equal(RaylibAudioDevice.VoicesPerClip, device.VoicesOf(file));
        Assert.Equal(RaylibAudioDevice.VoicesPerClip, _out.Sounding(file));
        var voices = _out.Of(file).ToList();
        // The main voice is the oldest of them all, yet it was never restarted: one-shots go
        // first.
        Assert.Equal(1, voices[0].Plays);   // the main voice
        Assert.Equal(1, voices[1].Stops);   // the first one-shot made room for the last
        Assert.Equal(2, voices[1].Plays);
        // The main voice takes one of the clip's places, which leaves one fewer for one-shots.
        Assert.Equal((true, RaylibAudioDevice.VoicesPerClip - 1), device.VoicesOf(s));

        s.Stop();
        Assert.Equal(0, _out.Sounding(file));
        Assert.Equal((false, 0), device.VoicesOf(s));
    }

    [Fact]
    public void Long_clips_stream_their_main_voice_and_follow_the_loop_flag()
    {
        var device = Install();
        // One second over the limit is enough to make the main voice a stream.
        var music = Clip("music_menu", RaylibAudioDevice.StreamSeconds + 1);
        var bg = Source("Bg_Sound", music);
        bg.Loop = true;
        bg.Play();
        var stream = Assert.Single(_out.Voices);
        Assert.True(stream.Stream && stream.Looping && stream.Playing);

        device.Tick();
        // Two ticks must feed the stream exactly twice; a stream that isn't fed runs out of sound.
        device.Tick();
        Assert.Equal(2, stream.Updates);   // fed once a frame

        // Changing the flag must reach a voice that is already playing, not just the next Play.
        bg.Loop = false;
        Assert.False(stream.Looping);
        // A one-shot of the same long clip is a sound in memory, apart from the stream.
        bg.PlayOnce(music);
        Assert.Equal(new[] { true, false }, _out.Voices.Select(v => v.Stream));
    }

    [Fact]
    public void A_short_looping_main_voice_is_started_again_when_it_ends()
    {
        var device = Install();
        var hum = Source("hum", Clip("hum", 0.5f));
        hum.Loop = true;
        hum.Play();
        // Plays without looping as the counterpart: the same Tick must restart one voice and leave
        // the other ended.
        var once = Source("once", Clip("once", 0.5f));
        once.Play();

        // The voices are numbered by order of play, so 0 is hum and 1 is once.
        _out.Finish(0);
        _out.Finish(1);
        device.Tick();
        // Two plays show that Tick started the looping voice again.
        Assert.Equal((2, true), (_out.Voices[0].Plays, _out.Voices[0].Playing));
        Assert.Equal((1, false), (_out.Voices[1].Plays, _out.Voices[1].Playing));
    }

    [Fact]
    public void Source_pause_and_the_global_pause_hold_voices_until_both_let_go()
    {
        var device = Install();
        var s = Source("s", Clip("loop", 2f));
        s.Play();
        s.PlayOnce(Clip("pop", 0.3f));
        // Pausing a source holds its one-shot as well as its main voice.
        s.Pause();
        Assert.All(_out.Voices, v => Assert.True(v.Paused));
        device.Tick();   // held voices are not let go
        // A paused voice doesn't report as playing, so a Tick that freed every quiet voice would
        // have lost both of these.
        Assert.Equal((true, 1), device.VoicesOf(s));

        // The global pause begins before the source resumes, so the two holds overlap and neither
        // may release what the other still keeps.
        MasterSound.Paused = true;
        s.Resume();
        Assert.All(_out.Voices, v => Assert.True(v.Paused));   // still held by the global pause
        var other = Source("other");
        other.PlayOnce(Clip("click", 0.1f));
        Assert.True(_out.Voices[2].Paused);   // started while everything is held: held too

        MasterSound.Paused = false;
        Assert.All(_out.Voices, v => Assert.False(v.Paused));
        // The main voice, pop and click all play on, including click, which had been held since
        // its start.
        Assert.Equal(3, _out.Voices.Count(v => v.Playing));
    }

    [Fact]
    public void Clips_without_a_playable_file_are_silent_and_warn_once()
    {
        var device = Install();
        var s = Source("s");
        // A clip made without a file stays silent and gives no warning; the two warnings counted
        // below come from the other clips.
        s.PlayOnce(SoundClip.Create("beep", 0.2f));
        // The length is given here, as there is no file to read it from.
        var missing = new SoundClip(Path.Combine(_dir.Path, "nothing.wav"), 0.2f);
        s.PlayOnce(missing);
        s.PlayOnce(missing);
        var broken = Clip("broken", 0.2f);
        // This file exists and is well formed, so the failure comes from the output's -1 and not
        // from a missing file.
        _out.Unreadable.Add(broken.FilePath!);
        s.PlayOnce(broken);
        s.PlayOnce(broken);

        Assert.Empty(_out.Voices);
        // A failed load must not leave a one-shot behind in the source's count.
        Assert.Equal((false, 0), device.VoicesOf(s));
        // Each bad clip was played twice, so two warnings mean one for each file.
        Assert.Equal(2, _warnings.Count);
        Assert.Contains("nothing.wav", _warnings[0], StringComparison.Ordinal);
        Assert.Contains("broken.wav", _warnings[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Calls_from_another_thread_wait_for_the_next_tick_on_the_windows_thread()
    {
        var device = Install();
        var s = Source("s");
        var pop = Clip("pop", 0.3f);
        // The device was installed on the test's own thread, which therefore plays the part of the
        // window's thread.
        var worker = new Thread(() => device.Play(s, pop, true, 1f));
        worker.Start();
        // The worker has finished before the check, so an empty voice list shows that the call was
        // put off and not merely late.
        worker.Join();
        Assert.Empty(_out.Voices);
        // Tick runs on the installing thread and carries out the waiting call, so the output is
        // touched from that thread only.
        device.Tick();
        Assert.Equal(1, _out.Sounding(pop.FilePath!));
    }
}
