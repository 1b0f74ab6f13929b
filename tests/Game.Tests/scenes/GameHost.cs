using Engine;
using Engine.Testing;

namespace Game.Tests.scenes;

/// <summary>Starts the game headless with fresh static state, optional stored preferences and extra test scenes.</summary>
internal static class GameHost
{
    /// <summary>Prefs of a player whose grown-up accepted the privacy terms before (so the menu is not covered).</summary>
    public static void Consented(IPreferenceStore p)
    {
        p.SetInt("privacy", 1);
        p.SetInt("PrivacyPolicy", 1);
    }

    /// <summary>Prefs of a player who has opened the shapes that unlock with ads.</summary>
    public static void AdLocksOpen(IPreferenceStore p)
    {
        p.SetInt("Video_Lock_Cotton_UniCorn", 3);
        p.SetInt("Inter_Lock_Chocolate_Bear", 1);
    }

    /// <summary>Prefs of a player for whom the named shape tiles are open (bought, or watched for).</summary>
    public static void Unlocked(IPreferenceStore p, params string[] tiles)
    {
        foreach (var tile in tiles)
        {
            p.SetInt(tile + "_Lock", 1);
            p.SetInt(tile + "_Locked", 1);
        }
    }

    public static TestHost Start(string? scene = null, Action<IPreferenceStore>? prefs = null, Action<World>? extraScenes = null,
        float fixedDelta = 1f / 60f, ISoundDevice? audio = null, Services? services = null)
    {
        CrossSceneState.ResetForNewRun();
        var host = new TestHost(w =>
        {
            if (audio is not null)
            {
                w.MakeCurrent();
                MasterSound.Device = audio;
            }
            GameScenes.Register(w);
            extraScenes?.Invoke(w);
        }, fixedDelta, services, seed: 7);
        prefs?.Invoke(host.Prefs);
        return scene is null ? host.Boot() : host.Load(scene);
    }

    /// <summary>The game started again on the same machine: the stored preferences and the clock carry over.</summary>
    public static TestHost Restart(this TestHost before, string? scene = null)
    {
        var services = Services.CreateTest();
        services.Prefs = before.Services.Prefs;
        services.Clock = before.Services.Clock;
        if (services.Notifier is Engine.Testing.Fakes.FakeNotifier n) n.Clock = services.Clock;
        return Start(scene, services: services);
    }

    /// <summary>Loads a scene the way the game does (end of frame) and lets it start.</summary>
    public static void Go(this TestHost host, string scene)
    {
        host.World.MakeCurrent();
        SceneFlow.Load(scene);
        host.Frames(2);
    }

    public static T Component<T>(this TestHost host, string objectName) where T : Component
        => host.Object(objectName).GetComponent<T>() ?? throw new InvalidOperationException($"'{objectName}' has no {typeof(T).Name}.");

    /// <summary>Whether the named object exists and shows (hidden ones are not found by name).</summary>
    public static bool Shows(this TestHost host, string name) => host.Exists(name);

    /// <summary>Every object of the loaded scenes with this name, shown or hidden.</summary>
    public static List<SceneObject> All(this TestHost host, string name)
        => host.World.AllObjects.Where(o => o.Name == name && !o.IsDestroyed).ToList();

    /// <summary>Holds the pointer on an object for a while (real time), then lets go.</summary>
    public static void Hold(this TestHost host, string name, float seconds)
    {
        host.PointerDown(host.ScreenPointOf(host.Object(name)));
        host.Run(seconds);
        host.PointerUp();
    }
}

/// <summary>Records the main voices and one-shots that sources start.</summary>
internal sealed class RecordingAudio : ISoundDevice
{
    public readonly List<(SoundPlayer source, string clip, bool oneShot)> Plays = new();
    public void Play(SoundPlayer source, SoundClip clip, bool oneShot, float volume) => Plays.Add((source, clip.Name, oneShot));
    public void Stop(SoundPlayer source) { }
    public void Pause(SoundPlayer source) { }
    public void Resume(SoundPlayer source) { }
    public void Update(SoundPlayer source) { }
    public void SetListener(float volume, bool paused) { }

    public int MainPlays(string clip) => Plays.Count(p => p.clip == clip && !p.oneShot);
}
