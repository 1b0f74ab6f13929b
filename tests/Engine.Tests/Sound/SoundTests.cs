/*
 * Checks clip length, playback timing, one-shots, pausing, stopping and volume of sound sources by
 * stepping a world by hand. The World has to exist first, because MasterSound reads and writes the
 * settings of the current world. Tests about device traffic then put a RecordingAudioDevice into
 * MasterSound.Device and compare its text log with the expected calls, while tests about timing
 * leave the device alone and read IsPlaying and PlayedSeconds. WAV files are written by WriteWav
 * into a temporary folder that the constructor creates and Dispose deletes.
 */
using System.Text;
using Engine;

namespace Engine.Tests.Sound;

/// <summary>Records what sources ask of the device.</summary>
internal sealed class RecordingAudioDevice : ISoundDevice
{
    /// <summary>
    /// One text line per device call, in call order. Tests compare whole lists or the last entry,
    /// so changing a format string below means changing the expected strings too.
    /// </summary>
    public readonly List<string> log = new();
    /// <summary>
    /// The volume is printed with at most two decimals and no trailing zeros, so 1 becomes "1" and
    /// 0.5 becomes "0.5".
    /// </summary>
    public void Play(SoundPlayer source, SoundClip clip, bool oneShot, float volume)
        => log.Add($"{(oneShot ? "oneshot" : "play")} {source.Name} {clip.Name} {volume:0.##}");
    public void Stop(SoundPlayer source) => log.Add($"stop {source.Name}");
    public void Pause(SoundPlayer source) => log.Add($"pause {source.Name}");
    public void Resume(SoundPlayer source) => log.Add($"unpause {source.Name}");
    /// <summary>
    /// EffectiveVolume is read at the moment of the call, so a muted source logs 0 here while its
    /// own Volume keeps its value.
    /// </summary>
    public void Update(SoundPlayer source) => log.Add($"update {source.Name} {source.EffectiveVolume:0.##} {(source.Loop ? "loop" : "once")}");
    public void SetListener(float volume, bool paused) => log.Add($"listener {volume:0.##} {(paused ? "paused" : "running")}");
}

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the GUID gives each case its
    /// own folder and Dispose can delete it without touching files of another case.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "audio-tests-" + Guid.NewGuid().ToString("N"));

    public SoundTests() => Directory.CreateDirectory(_dir);
    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>Writes a PCM WAV file; an odd-sized "LIST" chunk before the data checks chunk skipping and padding.</summary>
    private string WriteWav(string name, int channels, int rate, int bits, int frames, bool extraChunk = false, bool streamedSize = false)
    {
        var file = Path.Combine(_dir, name + ".wav");
        // Bytes per frame, for example 2 channels * 16 bits / 8 = 4, so 55125 frames make 220500
        // data bytes.
        int align = channels * bits / 8;
        int dataBytes = frames * align;
        using var s = File.Create(file);
        using var w = new BinaryWriter(s);
        w.Write("RIFF"u8);
        w.Write(0);   // sizes in the RIFF header are not relied on
        w.Write("WAVE"u8);
        // The casts matter: BinaryWriter picks the field width from the argument type, so an
        // uncast int would write four bytes and shift the header fields behind it.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(rate);
        w.Write(rate * align); w.Write((short)align); w.Write((short)bits);
        if (extraChunk)
        {
            // The chunk declares 5 bytes but takes 6, since RIFF chunks are padded to an even
            // size. A reader that skips just 5 lands on the pad byte and misses "data".
            w.Write("LIST"u8); w.Write(5); w.Write(Encoding.ASCII.GetBytes("INFOx")); w.Write((byte)0);
        }
        // With streamedSize the size field holds -1, which is no usable length, so the reader has
        // to work from the bytes really present: 8000 bytes at 2 bytes per frame are 4000 frames,
        // or 0.5 s at 8000 Hz.
        w.Write("data"u8); w.Write(streamedSize ? -1 : dataBytes);
        w.Write(new byte[dataBytes]);
        return file;
    }

    /// <summary>
    /// Takes no world, so the caller must have created one beforehand. Without a clip the source is
    /// left with a null Clip.
    /// </summary>
    private static SoundPlayer Source(string name, SoundClip? clip = null)
    {
        var s = new SceneObject(name).AddComponent<SoundPlayer>();
        s.Clip = clip;
        return s;
    }

    private static void Run(World w, float seconds, float dt = 0.05f)
    {
        // Rounds instead of truncating, because a float quotient such as 0.3 / 0.05 may land just
        // under 6 and would lose a step.
        for (int i = 0, n = (int)Math.Round(seconds / dt); i < n; i++) w.Step(dt);
    }

    /// <summary>
    /// The expected seconds are frames / rate: 11025 / 22050 = 0.5, 55125 / 44100 = 1.25 and 4000 /
    /// 8000 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 22050, 16, 11025, false, false, 0.5f)]
    [InlineData(2, 44100, 16, 55125, true, false, 1.25f)]
    [InlineData(2, 8000, 8, 4000, false, true, 0.5f)]
    public void Length_comes_from_the_wav_header(int channels, int rate, int bits, int frames, bool extraChunk, bool streamed, float seconds)
    {
        var file = WriteWav("clip", channels, rate, bits, frames, extraChunk, streamed);
        // The fallback of 9 s matches none of the expected lengths, so a header that was not read
        // can't pass by accident.
        var clip = new SoundClip(file, lengthIfMissing: 9f);
        Assert.Equal(seconds, clip.Length, 4);
        Assert.Equal(rate, clip.Frequency);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(frames, clip.Samples);
        Assert.Equal("clip", clip.Name);
    }

    [Fact]
    public void A_missing_or_broken_file_falls_back_to_the_length_given_in_code()
    {
        var broken = Path.Combine(_dir, "broken.wav");
        // The bytes hold a valid RIFF/WAVE start followed by four stray letters, so there is
        // neither a "fmt " nor a "data" chunk to take a length from.
        File.WriteAllBytes(broken, Encoding.ASCII.GetBytes("RIFF\0\0\0\0WAVEjunk"));
        Assert.Equal(2f, new SoundClip(broken, 2f).Length);
        Assert.Equal(3f, new SoundClip(Path.Combine(_dir, "nowhere"), 3f).Length);
        // A path without an extension gets ".wav" added, even when no such file exists; a clip
        // made with Create has no path at all.
        Assert.Equal(Path.Combine(_dir, "nowhere.wav"), new SoundClip(Path.Combine(_dir, "nowhere")).FilePath);
        Assert.Equal(1.5f, SoundClip.Create("beep", 1.5f).Length);
        Assert.Null(SoundClip.Create("beep", 1.5f).FilePath);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_clip_plays_for_its_length_in_real_time_whatever_the_time_scale(float timeScale)
    {
        var w = new World();
        var clip = new SoundClip(WriteWav("pop", 1, 22050, 16, 11025), 0f);   // 0.5 s
        var s = Source("pop", clip);
        // A scale of 0 stops scaled time completely, so the clip can only advance if the source
        // counts real time.
        w.Clock.Scale = timeScale;
        s.Play();
        Run(w, 0.3f);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.3f, s.PlayedSeconds, 3);
        // Brings the total to 0.55 s, past the 0.5 s clip. The position goes back to 0 at the end
        // instead of staying at the clip's length.
        Run(w, 0.25f);
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.PlayedSeconds);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_its_time_wraps_and_ending_the_loop_finishes_the_current_pass()
    {
        var w = new World();
        var s = Source("music", SoundClip.Create("music", 1f));
        s.Loop = true;
        s.Play();
        // After 2.25 s a 1 s clip is in its third pass, at 0.25 s.
        Run(w, 2.25f);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.25f, s.PlayedSeconds, 3);
        // Switching Loop off keeps the position: 0.25 + 0.5 = 0.75 s is still inside the pass, and
        // another 0.3 s crosses its end at 1 s.
        s.Loop = false;
        Run(w, 0.5f);
        Assert.True(s.IsPlaying);
        Run(w, 0.3f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_on_one_source_without_touching_the_main_voice()
    {
        var w = new World();
        var dev = new RecordingAudioDevice();
        MasterSound.Device = dev;
        var main = SoundClip.Create("stove", 5f);
        var pop = SoundClip.Create("pop", 0.4f);
        var s = Source("p_s", main);

        s.PlayOnce(pop);
        // The first pop runs from 0 to 0.4 s and the second from 0.2 to 0.6 s. The later checks
        // fall at 0.45 s, with one left, and at 0.7 s, with none.
        Run(w, 0.2f);
        s.PlayOnce(pop, 0.5f);
        Assert.Equal(2, s.OneShotsPlaying);
        Assert.False(s.IsPlaying);
        Assert.Same(main, s.Clip);

        s.Play();
        Assert.True(s.IsPlaying);
        Assert.Equal(2, s.OneShotsPlaying);
        Run(w, 0.25f);
        Assert.Equal(1, s.OneShotsPlaying);   // the first has ended, the second is halfway
        Run(w, 0.25f);
        Assert.Equal(0, s.OneShotsPlaying);
        Assert.True(s.IsPlaying);

        // The exact list also shows what is not sent: a one-shot that runs out produces no "stop"
        // line, and stepping the world produces no "update" lines.
        Assert.Equal(new[] { "listener 1 running", "oneshot p_s pop 1", "oneshot p_s pop 0.5", "play p_s stove 1" }, dev.log);
    }

    [Fact]
    public void Pausing_the_source_or_the_listener_holds_the_position()
    {
        var w = new World();
        var s = Source("v_o", SoundClip.Create("line", 1f));
        s.Play();
        Run(w, 0.4f);
        s.Pause();
        Assert.False(s.IsPlaying);
        // Twice the clip's length passes while paused, so a position that kept moving would have
        // ended the clip or changed the 0.4 s checked below.
        Run(w, 2f);
        s.Resume();
        Assert.Equal(0.4f, s.PlayedSeconds, 3);

        MasterSound.Paused = true;
        Run(w, 2f);
        Assert.Equal(0.4f, s.PlayedSeconds, 3);
        MasterSound.Paused = false;
        // Playback goes on from 0.4 s to 0.8 s, and the last 0.3 s then pass the end at 1 s.
        Run(w, 0.4f);
        Assert.Equal(0.8f, s.PlayedSeconds, 3);
        Run(w, 0.3f);
        Assert.False(s.IsPlaying);
    }

    /// <summary>
    /// Each string must have a case in the switch below. One without a case would leave the source
    /// playing and fail the test.
    /// </summary>
    public static TheoryData<string> Endings => new() { "destroy", "hide object", "hide parent", "switch off", "destroy component" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_source_stops_when_it_goes_away(string how)
    {
        var w = new World();
        var dev = new RecordingAudioDevice();
        MasterSound.Device = dev;
        var parent = new SceneObject("parent");
        var s = Source("pouring_s", SoundClip.Create("pour", 10f));
        s.Transform.SetParent(parent.Transform);
        s.Play();
        // Both sounds last 10 s, so after a single step of 0.05 s neither can have ended by
        // itself.
        s.PlayOnce(SoundClip.Create("pop", 10f));
        switch (how)
        {
            case "destroy": EngineObject.Destroy(s.Owner); break;
            case "hide object": s.Owner.SetShown(false); break;
            case "hide parent": parent.SetShown(false); break;
            case "switch off": s.Enabled = false; break;
            case "destroy component": EngineObject.Destroy(s); break;
        }
        // The step comes before the checks so that an ending which takes effect only during a
        // step, such as a deferred destroy, is covered too.
        w.Step(0.05f);
        Assert.False(s.IsPlaying);
        Assert.Equal(0, s.OneShotsPlaying);
        Assert.Equal("stop pouring_s", dev.log[^1]);
    }

    [Fact]
    public void Play_on_awake_plays_each_time_the_source_is_enabled_and_a_disabled_source_plays_nothing()
    {
        var w = new World();
        var dev = new RecordingAudioDevice();
        MasterSound.Device = dev;
        w.Scenes.Register("menu", () =>
        {
            var music = new SceneObject("Bg_Sound").AddComponent<SoundPlayer>();
            music.Clip = SoundClip.Create("theme", 30f);
            music.Loop = true;
            // Set after AddComponent has returned, yet the load still logs the play, so the flag
            // has to be looked at later than the moment the component is added.
            music.PlayOnCreate = true;
            var click = new SceneObject("click_s").AddComponent<SoundPlayer>();
            click.Clip = SoundClip.Create("click", 0.1f);
        });
        w.LoadSceneNow("menu");
        Assert.Equal(new[] { "listener 1 running", "play Bg_Sound theme 1" }, dev.log);

        var bg = SceneObject.FindNamed("Bg_Sound");
        // Hiding and showing the object enables the source again, which starts the clip anew; the
        // last log line must therefore be a "play".
        bg!.SetShown(false);
        bg.SetShown(true);
        Assert.Equal("play Bg_Sound theme 1", dev.log[^1]);
        Assert.True(bg.GetComponent<SoundPlayer>()!.IsPlaying);

        var click = SceneObject.FindNamed("click_s")!.GetComponent<SoundPlayer>();
        click!.Enabled = false;
        // Cleared after the switch-off, so that only lines caused by the two play calls could
        // appear.
        dev.log.Clear();
        click.Play();
        click.PlayOnce(click.Clip);
        Assert.Empty(dev.log);
        Assert.False(click.IsPlaying);
    }

    [Fact]
    public void Volume_mute_and_master_volume_reach_the_device()
    {
        _ = new World();
        var dev = new RecordingAudioDevice();
        MasterSound.Device = dev;
        var s = Source("tab_s", SoundClip.Create("bite", 1f));
        s.Volume = 0.8f;
        s.Play();
        s.Muted = true;
        s.PlayOnce(s.Clip, 0.5f);
        s.Muted = false;
        s.Volume = 3f;   // clamped
        MasterSound.Volume = 0f;
        // The source sends one line per change: 0.8 on play, 0 when muted, 0 for the one-shot
        // played while muted, 0.8 again when unmuted, and 1 after 3 is clamped. The master volume
        // goes out as a listener line, not as another update of the source.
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
        MasterSound.Volume = 0.25f;
        // Creating a world also makes it current, so MasterSound now shows the default volume of
        // 1, and a's 0.25 comes back once a is current again.
        var b = new World();
        Assert.Equal(1f, MasterSound.Volume);
        a.MakeCurrent();
        Assert.Equal(0.25f, MasterSound.Volume);
        _ = b;
    }
}
