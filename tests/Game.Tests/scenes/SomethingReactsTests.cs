using Engine.Layout;
using Engine;
using Engine.Testing;

namespace Game.Tests.scenes;

/// <summary>
/// A small random-tap run over every scene with a pause button: after each tap, some button on the screen must
/// still answer a tap (the scene never locks the player in, whatever was pressed in whatever order).
/// </summary>
public class SomethingReactsTests
{
    private const int Runs = 6, TapsPerRun = 30;

    /// <summary>Buttons that leave the scene: the random taps spare them, so the run stays in its scene.</summary>
    private static readonly HashSet<string> Leaving = new()
    {
        HomeButton.Name, PauseButton.HomeName, PauseButton.RetryName, NextButton.Name,
    };

    public static TheoryData<string> ScenesWithPause() => new()
    {
        SceneNames.CandyMaking, SceneNames.CottonCandy, SceneNames.BirdMiniGame, SceneNames.CandyMachineGame,
        SceneNames.ChocolateMaking, SceneNames.ChocolateMolding, SceneNames.ChocolateFreezer, SceneNames.ChocolateEating,
        SceneNames.CandyMoldingHeart, SceneNames.CandyFreezer, SceneNames.CandyEating,
    };

    [Theory]
    [MemberData(nameof(ScenesWithPause))]
    public void Whatever_is_tapped_in_whatever_order_some_button_still_answers(string scene)
    {
        for (int run = 0; run < Runs; run++)
        {
            var host = GameHost.Start(scene);
            CrossSceneState.Current.ChocolateShape = 1;
            host.Frames(2);
            var random = new System.Random(run);
            var taps = new List<string>();
            for (int i = 0; i < TapsPerRun; i++)
            {
                var candidates = Shown(host).Where(b => !Leaving.Contains(b.Name)).ToList();
                if (candidates.Count == 0) break;
                var pick = candidates[random.Next(candidates.Count)];
                taps.Add(pick.Name);
                Tap(host, pick);
                host.Run((float)random.NextDouble() * 0.7f);
                if (host.ActiveScene != scene) break;
                Assert.True(SomethingAnswersSoon(host, out var left), $"{scene}: nothing answers after {string.Join(", ", taps)}");
                if (left) break;
            }
        }
    }

    private const string PauseAndShop = "Pause_And_Shop";

    /// <summary>A scene with both the pause button and the heads-up bar's coin shop button (no scene of the game has both today).</summary>
    private static void PauseAndShopLayout()
    {
        Build.MainCamera("#FFF4E0");
        var hud = Build.Layer("HUD_Canvas", 10);
        var popups = Build.Layer("Popup_Canvas", PauseButton.PanelCanvasOrder);
        HomeButton.Place(hud);
        PauseButton.Place(hud, popups);
        Hud.Build();
    }

    [Fact]
    public void Paused_then_the_coin_shop_the_scene_still_answers()
    {
        var host = GameHost.Start(PauseAndShop, extraScenes: w => w.Scenes.Register(PauseAndShop, PauseAndShopLayout));
        host.Frames(2);
        host.Tap(PauseButton.Name);
        host.Run(0.4f);
        host.Tap("Shop_Btn");
        host.Run(1f);
        Assert.True(SomethingAnswersSoon(host, out _));
    }

    /// <summary>Usable buttons whose centre is on the screen.</summary>
    private static List<ScreenButton> Shown(TestHost host)
    {
        var size = host.World.ScreenSize;
        var list = new List<ScreenButton>();
        foreach (var go in host.World.AllObjects)
        {
            if (go.IsDestroyed || !go.IsShownInTree || go.GetComponent<ScreenButton>() is not { IsUsable: true } button) continue;
            var p = host.ScreenPointOf(go);
            if (p.X >= 0 && p.Y >= 0 && p.X <= size.X && p.Y <= size.Y) list.Add(button);
        }
        return list;
    }

    private static void Tap(TestHost host, ScreenButton button)
    {
        host.PointerDown(host.ScreenPointOf(button.Owner));
        host.PointerUp();
    }

    /// <summary>Some button answers now or within a few seconds (a popup may hold its buttons back while it opens).</summary>
    private static bool SomethingAnswersSoon(TestHost host, out bool left)
    {
        for (int attempt = 0; attempt < 8; attempt++)
        {
            if (SomethingAnswers(host, out left)) return true;
            host.Run(0.5f);
        }
        left = false;
        return false;
    }

    /// <summary>
    /// Whether some shown button takes a press at its centre. Each is pressed and the finger slides off the screen
    /// before it lifts, so the probe presses nothing; <paramref name="left"/> is kept for a probe that did.
    /// </summary>
    private static bool SomethingAnswers(TestHost host, out bool left)
    {
        left = false;
        var away = new Vector2(-4000, -4000);
        foreach (var b in Shown(host))
        {
            host.PointerDown(host.ScreenPointOf(b.Owner));
            bool taken = EngineObject.Alive(b) && b.IsPressed;
            host.PointerMove(away);
            host.PointerUp();
            if (taken) return true;
        }
        return false;
    }
}
