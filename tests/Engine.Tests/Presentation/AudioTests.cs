/*
 * Tests audio clips, sources and the listener without real sound output. Clip lengths are checked
 * against WAV files written to a temporary folder, and playback is advanced by stepping a World in
 * small fixed steps. Where the calls to the device matter, a recording device is installed on
 * AudioListener and its log is compared line by line. Listener settings, the device among them,
 * are set after the World is created because they go with the current one.
 */
using System.Text;
using Engine;

namespace Engine.Tests.Presentation;

/// <summary>Records what sources ask of the device.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    /// <summary>
    /// One line per device call, in call order; volumes are rounded to two decimals, so 0.8f reads
    /// "0.8" and 1f reads "1".
    /// </summary>
    public readonly List<string> log = new();
    public void Play(AudioSource source, AudioClip clip, bool oneShot, float volume)
        => log.Add($"{(oneShot ? "oneshot" : "play")} {source.name} {clip.name} {volume:0.##}");
    public void Stop(AudioSource source) => log.Add($"stop {source.name}");
    public void Pause(AudioSource source) => log.Add($"pause {source.name}");
    public void UnPause(AudioSource source) => log.Add($"unpause {source.name}");
    public void Update(AudioSource source) => log.Add($"update {source.name} {source.EffectiveVolume:0.##} {(source.loop ? "loop" : "once")}");
    public void SetListener(float volume, bool paused) => log.Add($"listener {volume:0.##} {(paused ? "paused" : "running")}");
}

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// folder and Dispose removes it with its files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "audio-tests-" + Guid.NewGuid().ToString("N"));

    public AudioTests() => Directory.CreateDirectory(_dir);
    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>Writes a PCM WAV file; an odd-sized "LIST" chunk before the data checks chunk skipping and padding.</summary>
    private string WriteWav(string name, int channels, int rate, int bits, int frames, bool extraChunk = false, bool streamedSize = false)
    {
        var file = Path.Combine(_dir, name + ".wav");
        // Bytes per frame across all channels: 2 channels at 16 bits give 4, so 55125 frames take
        // 220500 bytes.
        int align = channels * bits / 8;
        int dataBytes = frames * align;
        using var s = File.Create(file);
        using var w = new BinaryWriter(s);
        w.Write("RIFF"u8);
        w.Write(0);   // sizes in the RIFF header are not relied on
        w.Write("WAVE"u8);
        // The casts pick the two-byte overloads of Write; without them each field would take four
        // bytes and shift the rest of the header.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(rate);
        w.Write(rate * align); w.Write((short)align); w.Write((short)bits);
        if (extraChunk)
        {
            // The declared size is 5 but six bytes follow: RIFF pads odd chunks to an even offset,
            // and the pad byte is not counted.
            w.Write("LIST"u8); w.Write(5); w.Write(Encoding.ASCII.GetBytes("INFOx")); w.Write((byte)0);
        }
        // -1 is written as FF FF FF FF, a size no reader can take literally; the length must then
        // come from the bytes actually present.
        w.Write("data"u8); w.Write(streamedSize ? -1 : dataBytes);
        w.Write(new byte[dataBytes]);
        return file;
    }

    private static AudioSource Source(string name, AudioClip? clip = null)
    {
        var s = new GameObject(name).AddComponent<AudioSource>();
        s.clip = clip;
        return s;
    }

    /// <summary>
    /// Advances the world in equal steps. Rounding the count keeps float error from dropping a
    /// step: 0.3 s at 0.05 s gives 6 steps, even if the division lands just below 6.
    /// </summary>
    private static void Run(World w, float seconds, float dt = 0.05f)
    {
        for (int i = 0, n = (int)Math.Round(seconds / dt); i < n; i++) w.Step(dt);
    }

    /// <summary>
    /// Seconds are frames divided by rate: 11025 / 22050 = 0.5, 55125 / 44100 = 1.25 and 4000 /
    /// 8000 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 22050, 16, 11025, false, false, 0.5f)]
    [InlineData(2, 44100, 16, 55125, true, false, 1.25f)]
    [InlineData(2, 8000, 8, 4000, false, true, 0.5f)]
    public void Length_comes_from_the_wav_header(int channels, int rate, int bits, int frames, bool extraChunk, bool streamed, float seconds)
    {
        var file = WriteWav("clip", channels, rate, bits, frames, extraChunk, streamed);
        // The fallback of 9 s matches no row, so a header that was not read shows up as a wrong
        // length.
        var clip = new AudioClip(file, lengthIfMissing: 9f);
        Assert.Equal(seconds, clip.length, 4);
        Assert.Equal(rate, clip.frequency);
        Assert.Equal(channels, clip.channels);
        Assert.Equal(frames, clip.samples);
        Assert.Equal("clip", clip.name);
    }

    [Fact]
    public void A_missing_or_broken_file_falls_back_to_the_length_given_in_code()
    {
        var broken = Path.Combine(_dir, "broken.wav");
        // A valid RIFF/WAVE start followed by a chunk name and nothing more, so neither format nor
        // data can be found.
        File.WriteAllBytes(broken, Encoding.ASCII.GetBytes("RIFF\0\0\0\0WAVEjunk"));
        Assert.Equal(2f, new AudioClip(broken, 2f).length);
        Assert.Equal(3f, new AudioClip(Path.Combine(_dir, "nowhere"), 3f).length);
        // A path without an extension gets ".wav" appended, even when no such file exists.
        Assert.Equal(Path.Combine(_dir, "nowhere.wav"), new AudioClip(Path.Combine(_dir, "nowhere")).filePath);
        Assert.Equal(1.5f, AudioClip.Create("beep", 1.5f).length);
        Assert.Null(AudioClip.Create("beep", 1.5f).filePath);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_clip_plays_for_its_length_in_real_time_whatever_the_time_scale(float timeScale)
    {
        var w = new World();
        var clip = new AudioClip(WriteWav("pop", 1, 22050, 16, 11025), 0f);   // 0.5 s
        var s = Source("pop", clip);
        // At scale 0 game time stands still, yet both rows expect the same playback position.
        w.Time.timeScale = timeScale;
        s.Play();
        Run(w, 0.3f);
        Assert.True(s.isPlaying);
        Assert.Equal(0.3f, s.time, 3);
        // 0.3 + 0.25 = 0.55 s passes the 0.5 s end, so the source stops and its time returns to 0.
        Run(w, 0.25f);
        Assert.False(s.isPlaying);
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_its_time_wraps_and_ending_the_loop_finishes_the_current_pass()
    {
        var w = new World();
        var s = Source("music", AudioClip.Create("music", 1f));
        s.loop = true;
        s.Play();
        // 2.25 s over a 1 s clip is two full passes plus 0.25 s into the third.
        Run(w, 2.25f);
        Assert.True(s.isPlaying);
        Assert.Equal(0.25f, s.time, 3);
        // Turning looping off at 0.25 s lets the pass run on: 0.75 s is still playing, and 1.05 s
        // is past the end.
        s.loop = false;
        Run(w, 0.5f);
        Assert.True(s.isPlaying);
        Run(w, 0.3f);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void One_shots_overlap_on_one_source_without_touching_the_main_voice()
    {
        var w = new World();
        var dev = new RecordingAudioDevice();
        AudioListener.device = dev;
        var main = AudioClip.Create("stove", 5f);
        var pop = AudioClip.Create("pop", 0.4f);
        var s = Source("p_s", main);

        s.PlayOneShot(pop);
        Run(w, 0.2f);
        s.PlayOneShot(pop, 0.5f);
        // One-shots are counted apart from the main voice, so isPlaying stays false and the
        // source's clip is unchanged.
        Assert.Equal(2, s.oneShotsPlaying);
        Assert.False(s.isPlaying);
        Assert.Same(main, s.clip);

        s.Play();
        Assert.True(s.isPlaying);
        Assert.Equal(2, s.oneShotsPlaying);
        // The first pop has now run 0.45 s of its 0.4 s, the second 0.25 s; another 0.25 s ends
        // the second too, while the 5 s main clip goes on.
        Run(w, 0.25f);
        Assert.Equal(1, s.oneShotsPlaying);   // the first has ended, the second is halfway
        Run(w, 0.25f);
        Assert.Equal(0, s.oneShotsPlaying);
        Assert.True(s.isPlaying);

        // One-shots that run out by themselves send nothing to the device, so no stop lines
        // appear.
        Assert.Equal(new[] { "listener 1 running", "oneshot p_s pop 1", "oneshot p_s pop 0.5", "play p_s stove 1" }, dev.log);
    }

    [Fact]
    public void Pausing_the_source_or_the_listener_holds_the_position()
    {
        var w = new World();
        var s = Source("v_o", AudioClip.Create("line", 1f));
        s.Play();
        Run(w, 0.4f);
        // A paused source reports isPlaying as false but keeps its position, unlike one that has
        // ended, whose time goes back to 0.
        s.Pause();
        Assert.False(s.isPlaying);
        Run(w, 2f);
        s.UnPause();
        Assert.Equal(0.4f, s.time, 3);

        // Pausing the listener holds the source in place without a Pause call on the source
        // itself.
        AudioListener.pause = true;
        Run(w, 2f);
        Assert.Equal(0.4f, s.time, 3);
        AudioListener.pause = false;
        Run(w, 0.4f);
        Assert.Equal(0.8f, s.time, 3);
        // 0.8 + 0.3 = 1.1 s passes the end of the 1 s clip; none of the 4 s spent paused has
        // counted.
        Run(w, 0.3f);
        Assert.False(s.isPlaying);
    }

    /// <summary>
    /// Each name selects a case in the switch below; a name without a case would leave the source
    /// playing and fail the test.
    /// </summary>
    public static TheoryData<string> Endings => new() { "destroy", "hide object", "hide parent", "switch off", "destroy component" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_source_stops_when_it_goes_away(string how)
    {
        var w = new World();
        var dev = new RecordingAudioDevice();
        AudioListener.device = dev;
        var parent = new GameObject("parent");
        var s = Source("pouring_s", AudioClip.Create("pour", 10f));
        s.transform.SetParent(parent.transform);
        s.Play();
        // Both voices last 10 s, so after a single 0.05 s step only the chosen ending can have
        // silenced them.
        s.PlayOneShot(AudioClip.Create("pop", 10f));
        switch (how)
        {
            case "destroy": EngineObject.Destroy(s.gameObject); break;
            case "hide object": s.gameObject.SetActive(false); break;
            case "hide parent": parent.SetActive(false); break;
            case "switch off": s.enabled = false; break;
            case "destroy component": EngineObject.Destroy(s); break;
        }
        w.Step(0.05f);
        Assert.False(s.isPlaying);
        Assert.Equal(0, s.oneShotsPlaying);
        // One stop for the source covers the main voice and the one-shot, and nothing may be sent
        // after it.
        Assert.Equal("stop pouring_s", dev.log[^1]);
    }

    [Fact]
    public void Play_on_awake_plays_each_time_the_source_is_enabled_and_a_disabled_source_plays_nothing()
    {
        var w = new World();
        var dev = new RecordingAudioDevice();
        AudioListener.device = dev;
        // The builder sets playOnAwake after adding the component, and the flag must still take
        // effect when the scene loads. The click source leaves it unset and is expected to stay
        // silent.
        w.Scenes.Register("menu", () =>
        {
            var music = new GameObject("Bg_Sound").AddComponent<AudioSource>();
            music.clip = AudioClip.Create("theme", 30f);
            music.loop = true;
            music.playOnAwake = true;
            var click = new GameObject("click_s").AddComponent<AudioSource>();
            click.clip = AudioClip.Create("click", 0.1f);
        });
        w.LoadSceneNow("menu");
        Assert.Equal(new[] { "listener 1 running", "play Bg_Sound theme 1" }, dev.log);

        var bg = GameObject.Find("Bg_Sound")!;
        bg.SetActive(false);
        bg.SetActive(true);
        // Hiding and showing the object must end with a fresh play, not with the stop.
        Assert.Equal("play Bg_Sound theme 1", dev.log[^1]);
        Assert.True(bg.GetComponent<AudioSource>()!.isPlaying);

        var click = GameObject.Find("click_s")!.GetComponent<AudioSource>()!;
        click.enabled = false;
        // Drops whatever disabling the source has logged, so the check below sees only the two
        // play attempts.
        dev.log.Clear();
        click.Play();
        click.PlayOneShot(click.clip);
        Assert.Empty(dev.log);
        Assert.False(click.isPlaying);
    }

    [Fact]
    public void Volume_mute_and_master_volume_reach_the_device()
    {
        _ = new World();
        var dev = new RecordingAudioDevice();
        AudioListener.device = dev;
        var s = Source("tab_s", AudioClip.Create("bite", 1f));
        s.volume = 0.8f;
        s.Play();
        s.mute = true;
        s.PlayOneShot(s.clip, 0.5f);
        s.mute = false;
        s.volume = 3f;   // clamped
        AudioListener.volume = 0f;
        // Mute sends volume 0, and a one-shot started while muted gets 0 rather than 0.5. Unmuting
        // restores 0.8, and setting 3 arrives as 1. Master volume is reported on the listener line
        // alone, with no update for the source.
        Assert.Equal(new[]
        {
            "listener 1 running", "play tab_s bite 0.8", "update tab_s 0 once",
            "oneshot tab_s bite 0", "update tab_s 0.8 once", "update tab_s 1 once", "listener 0 running",
        }, dev.log);
    }

    [Fact]
    public void Audio_settings_belong_to_their_world()
    {
        var a = new World();
        AudioListener.volume = 0.25f;
        // Creating a world makes it current, so the static AudioListener now shows the new world's
        // default volume of 1, while the first world keeps its 0.25.
        var b = new World();
        Assert.Equal(1f, AudioListener.volume);
        a.MakeCurrent();
        Assert.Equal(0.25f, AudioListener.volume);
        _ = b;
    }
}
