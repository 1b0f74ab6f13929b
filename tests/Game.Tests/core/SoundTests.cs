/*
 * Checks the audio side of the game against a recording audio backend that notes what was started,
 * so nothing has to be heard. SoundScene builds a small scene of named objects for the tests of
 * sounds looked up by name. The other tests use the real scenes, because they are about objects
 * that outlive a scene change: the celebration effects and the background music.
 */
using Engine;
using Engine.Layout;
using Engine.Testing;
using Game.Tests.scenes;

namespace Game.Tests.core;

/// <summary>Named sounds, the kept celebration effects and the background music that is never doubled.</summary>
public class SoundTests
{
    /// <summary>
    /// The player is assigned inside the scene builder, which runs only when the host loads the
    /// scene. It therefore starts as null and is returned after one frame has passed.
    /// </summary>
    private static (TestHost host, NamedSoundPlayer sounds, RecordingAudio audio) SoundScene()
    {
        var audio = new RecordingAudio();
        NamedSoundPlayer? sounds = null;
        var host = GameHost.Start("Sound_Fixture", audio: audio, extraScenes: w => w.Scenes.Register("Sound_Fixture", () =>
        {
            Build.MainCamera("#FFFFFF");
            sounds = Build.Object("SoundHalper").With<NamedSoundPlayer>();
            Build.Object("pour").Add<SoundPlayer>(a => a.Clip = new SoundClip("sounds/pour"));
            Build.Object("silent_prop");
            // Creates laugh0 to laugh21, one beyond each end of the range that may be picked. A
            // pick that was off by one would find a real sound and show up in the recording.
            for (int i = 0; i <= 21; i++) Build.Object("laugh" + i).Add<SoundPlayer>(a => a.Clip = SoundClip.Create("laugh" + i, 1f));
        }));
        host.Frame();
        return (host, sounds!, audio);
    }

    [Fact]
    public void PlaySound_leaves_a_playing_sound_alone_while_PlaySoundOnce_overlaps_it()
    {
        var (host, sounds, audio) = SoundScene();
        var pour = host.Component<SoundPlayer>("pour");
        sounds.PlaySound("pour");
        host.Run(0.5f);
        sounds.PlaySound("pour");
        Assert.Equal(1, audio.MainPlays("pour"));
        // About 0.5 s have been played by now. A restart would have put the position back to zero,
        // and 0.45 leaves room for frame rounding.
        Assert.True(pour.PlayedSeconds >= 0.45f, "the second call restarted the sound");

        sounds.PlaySoundOnce("pour");
        sounds.PlaySoundOnce("pour");
        // Both one-shots run on top of the main sound and of each other. Only these calls write
        // the log line, so the two PlaySound calls add none.
        Assert.Equal(2, pour.OneShotsPlaying);
        Assert.Equal(new[] { "SoundObj name: pour", "SoundObj name: pour" }, host.Log.Where(l => l.StartsWith("SoundObj")));

        // Stopping ends the main sound and its one-shots together, after which PlaySound starts
        // afresh and the count rises to 2.
        sounds.StopSound("pour");
        Assert.False(pour.IsPlaying);
        Assert.Equal(0, pour.OneShotsPlaying);
        sounds.PlaySound("pour");
        Assert.Equal(2, audio.MainPlays("pour"));
    }

    [Theory]
    [InlineData("nothing_by_this_name")]
    [InlineData("silent_prop")]
    public void A_sound_that_is_not_there_is_logged_and_ignored(string name)
    {
        var (host, sounds, audio) = SoundScene();
        sounds.PlaySound(name);
        sounds.PlaySoundOnce(name);
        sounds.StopSound(name);
        // One line for each of the three calls, and no exception from any of them.
        Assert.Equal(3, host.Log.Count(l => l == "Sound Not Found: " + name));
        Assert.Empty(audio.Plays);
    }

    [Fact]
    public void The_baby_laugh_is_one_of_laugh1_to_laugh20()
    {
        var (host, sounds, audio) = SoundScene();
        // With 20 equally likely laughs, the chance that 400 draws miss one of them is about 20 *
        // 0.95^400, or 0.00000002, so the random choice does not make the test unsteady.
        for (int i = 0; i < 400; i++)
        {
            sounds.PlayBabyLaugh();
            // Silences all players after each draw, so a laugh that comes up again is not still
            // playing from before.
            foreach (var s in host.World.AllObjects.Select(o => o.GetComponent<SoundPlayer>()).OfType<SoundPlayer>()) s.Stop();
        }
        var played = audio.Plays.Select(p => p.clip).Distinct().ToHashSet();
        Assert.Equal(Enumerable.Range(1, 20).Select(i => "laugh" + i).ToHashSet(), played);
    }

    [Fact]
    public void The_first_sound_manager_keeps_itself_and_its_effects_and_a_later_one_changes_nothing()
    {
        // The extra scene brings its own manager and an effect with the same name as the kept one,
        // to tempt the first manager into giving way or swapping its effect.
        var host = GameHost.Start(extraScenes: w => w.Scenes.Register("Second_Manager", () =>
        {
            ParticlePresets.Create("TaskComplete", ParticlePreset.StarBurst);
            Build.Object("SoundManager").Add<CelebrationEffects>();
        }));
        host.Frames(2);
        var first = CelebrationEffects.Current;
        Assert.NotNull(first);
        var task = first.TaskCompleteEffect;
        var level = first.LevelCompleteEffect;
        Assert.Equal(("TaskComplete", "MyPart"), (task!.Name, level!.Name));

        host.Go("Second_Manager");
        host.Frames(2);
        Assert.Same(first, CelebrationEffects.Current);
        // A reference to a destroyed object is still not null, so being alive is checked
        // separately from being the same.
        Assert.True(EngineObject.Alive(first) && EngineObject.Alive(task) && EngineObject.Alive(level), "the kept manager or its effects went with the splash");
        Assert.Same(task, first.TaskCompleteEffect);

        first.PlayTaskComplete();
        first.PlayLevelComplete();
        Assert.True(task.IsPlaying && level.IsPlaying);
    }

    [Fact]
    public void The_music_plays_once_from_the_splash_through_every_scene_even_when_the_splash_comes_again()
    {
        var audio = new RecordingAudio();
        var host = GameHost.Start(audio: audio);
        host.Run(3.2f);
        var music = BackgroundMusic.Current!.Music;
        // The splash comes third, so the scene that creates the music is entered again while the
        // first music is playing.
        foreach (var scene in new[] { SceneNames.SweetSelection, SceneNames.MainScene, SceneNames.SplashScene, SceneNames.CandyMaking, SceneNames.MainScene })
        {
            host.Go(scene);
            host.Run(0.5f);
        }
        // Destroyed objects can still be in the list and are left out of the count.
        Assert.Single(host.World.AllObjects, o => !o.IsDestroyed && o.GetComponent<BackgroundMusic>() is not null);
        Assert.Same(music, BackgroundMusic.Current.Music);
        Assert.True(music!.IsPlaying);
        Assert.Equal(1, audio.MainPlays("music_menu"));
        // 3.2 s plus five stays of 0.5 s make about 5.7 s. Music restarted at the second splash
        // would have reached only about 1.5 s.
        Assert.True(music.PlayedSeconds > 5f, "the music started over");
    }
}
