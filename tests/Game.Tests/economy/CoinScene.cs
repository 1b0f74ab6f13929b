using Engine;
using Engine.Layout;
using Engine.Testing;

namespace Game.Tests.economy;

/// <summary>A small scene with the heads-up bar (and, when asked, the level-complete popups), run headless.</summary>
internal static class CoinScene
{
    public const string Name = "CoinTest";

    public static TestHost Start(Action<IPreferenceStore>? prefs = null, bool levelComplete = false, int? seed = null)
    {
        ResetStatics();
        var host = new TestHost(world => world.Scenes.Register(Name, () =>
        {
            Build.MainCamera("#FFF4E0");
            Build.Object("Stove").At(-3, -2);
            var hud = Hud.Build();
            if (levelComplete) LevelCompletePopup.Build(hud);
        }), seed: seed);
        prefs?.Invoke(host.Prefs);
        host.Load(Name);
        host.Frame();
        return host;
    }

    public static void ResetStatics()
    {
        CrossSceneState.ResetForNewRun();
    }

    public static CoinWallet Coins => CoinWallet.Current ?? throw new InvalidOperationException("no coin handler started");
    public static ScenePopups PopUps => ScenePopups.Current ?? throw new InvalidOperationException("no popup handler started");

    public static int Total(this TestHost host) => host.Prefs.GetInt(CoinWallet.TotalCoinKey);

    public static string CoinText(this TestHost host) => Coins.CoinCountLabel!.Text;

    /// <summary>Lets the two start-up coins and stars of the scene finish.</summary>
    public static void SettleStartUp(this TestHost host) => host.Run(3.6f);

    public static Transform Stove(this TestHost host) => host.Object("Stove").Transform;

    /// <summary>A press and release on an element of the bar's scaled canvases (the host's own tap reads unscaled canvases).</summary>
    public static void TapOnCanvas(this TestHost host, SceneObject element)
    {
        var canvas = element.GetComponentInParent<ScreenLayer>()!.Transform;
        var local = (element.Transform.Position - canvas.Position) / Hud.UnitsPerPixel;
        host.PointerDown(new Vector2(local.X, local.Y) + host.World.ScreenSize / 2);
        host.PointerUp();
    }

    public static ScreenButton ButtonOf(SceneObject? go) => go!.GetComponent<ScreenButton>()!;
}
