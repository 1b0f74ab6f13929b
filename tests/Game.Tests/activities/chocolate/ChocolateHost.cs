using Engine;
using Engine.Testing;

namespace Game.Tests.activities.chocolate;

/// <summary>The game's build, headless, with the chocolate chain's static state reset and every sound start recorded.</summary>
internal static class ChocolateHost
{
    public static TestHost Start(string scene, int shape = 1, Action<World>? extraScenes = null) => Start(scene, shape, out _, extraScenes);

    public static TestHost Start(string scene, int shape, out SoundLog sounds, Action<World>? extraScenes = null)
    {
        CrossSceneState.ResetForNewRun();
        var log = sounds = new SoundLog();
        var host = new TestHost(w =>
        {
            w.MakeCurrent();
            MasterSound.Device = log;
            GameScenes.Register(w);
            extraScenes?.Invoke(w);
        }, seed: 7);
        CrossSceneState.Current.ChosenSweet = 2;
        CrossSceneState.Current.ChocolateShape = shape;
        return host.Load(scene);
    }

    public static Vector3 Local(this TestHost host, string name) => host.Object(name).Transform.LocalPosition;

    public static T Get<T>(this TestHost host, string name) where T : Component
        => host.Object(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    /// <summary>The object with this name, shown or hidden.</summary>
    public static SceneObject Any(this TestHost host, string name)
        => host.World.AllObjects.FirstOrDefault(o => o.Name == name && !o.IsDestroyed) ?? throw new InvalidOperationException($"No object named '{name}'.");

    /// <summary>Coins counted into the wallet so far.</summary>
    public static int Wallet(this TestHost host) => host.Prefs.GetInt(CoinWallet.TotalCoinKey);

    /// <summary>Coins awarded in this scene so far (counted at the award, before they fly).</summary>
    public static int Earned => CrossSceneState.Current.SceneCoinsEarned;

    /// <summary>Lets the scene settle: its opening and the coin handler's own two start-up coins (they land 1.3 s in).</summary>
    public static void Settle(this TestHost host) => host.Run(1.5f);

    /// <summary>Presses on <paramref name="name"/>, moves onto <paramref name="onto"/>, holds there <paramref name="hold"/> seconds, lets go.</summary>
    public static void DragAndHold(this TestHost host, string name, string onto, float hold)
    {
        var from = host.ScreenPointOf(host.Object(name));
        var to = host.ScreenPointOf(host.Object(onto));
        host.PointerDown(from);
        for (int i = 1; i <= 12; i++) host.PointerMove(Vector2.Lerp(from, to, i / 12f));
        host.Run(hold);
        host.PointerUp();
    }
}

internal static class Near
{
    /// <summary>Equal to within a thousandth of a world unit on each axis.</summary>
    public static void Equal(Vector3 expected, Vector3 actual)
    {
        if (Vector3.Distance(expected, actual) > 1e-3f) Assert.Fail($"Expected {expected}, got {actual}.");
    }
}

/// <summary>Every main-voice start of the scene's sound sources, by clip name.</summary>
internal sealed class SoundLog : ISoundDevice
{
    public readonly List<string> Started = new();
    public void Play(SoundPlayer source, SoundClip clip, bool oneShot, float volume) => Started.Add(clip.Name);
    public void Stop(SoundPlayer source) { }
    public void Pause(SoundPlayer source) { }
    public void Resume(SoundPlayer source) { }
    public void Update(SoundPlayer source) { }
    public void SetListener(float volume, bool paused) { }
    public int Count(string clip) => Started.Count(c => c == clip);
}
