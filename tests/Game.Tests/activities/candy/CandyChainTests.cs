/*
 * Plays the candy chain in one host, from the shape choice to the level-complete scene, so each
 * scene starts from what the one before left in CrossSceneState and the wallet. The CandyHost
 * helpers make each scene's gestures and wait out its animations; Next then checks that the button
 * has arrived and presses it. Settle comes before the gestures of each later scene, and the order
 * of steps cannot change, because Next expects the button to be in place already.
 */
using Engine;
using Engine.Testing;
using Game.Tests.activities.chocolate;

namespace Game.Tests.activities.candy;

public class CandyChainTests
{
    [Theory]
    [InlineData("Candy_Heart", 1, 7)]
    [InlineData("Candy_Fish", 4, 2)]
    public void From_the_shape_choice_through_making_moulding_freezing_and_eating_to_the_level_complete_scene(string tile, int shape, int colour)
    {
        // Shape and colour start at 0, so the values asserted below can only come from the taps.
        var host = CandyHost.Start(SceneNames.ShapeSelection, 0, 0);
        Game.Tests.scenes.GameHost.Unlocked(host.Prefs, tile);
        host.Frames(2);
        host.Tap(tile);
        host.Frame();
        Assert.Equal(SceneNames.CandyMaking, host.ActiveScene);
        Assert.Equal(shape, CrossSceneState.Current.CandyShape);

        host.MakeCandy(colour);
        host.Tap(SharedNextButton.ObjectName);
        // The making scene changes about a second after the press, so Next, which allows one
        // frame, would fail here.
        host.Run(1.1f);
        Assert.Equal(CandyChain.MouldingScenes[shape - 1], host.ActiveScene);
        Assert.Equal(colour, CrossSceneState.Current.CandyColor);

        host.Settle();
        host.FillSix();
        Next(host, SceneNames.CandyFreezer);

        host.Settle();
        host.FreezeAndServe("candy_mold_" + CandyChain.Shapes[shape - 1]);
        Next(host, SceneNames.CandyEating);

        host.Settle();
        var heap = host.Object("candy_heap_" + CandyChain.Shapes[shape - 1]).Transform;
        for (int i = 0; i < BiteTaps.RewardTap; i++) host.BiteCandy(heap, i);
        host.Run(2.5f);
        Next(host, SceneNames.LevelComplete);

        Assert.Equal(new[]
        {
            SceneNames.ShapeSelection, SceneNames.CandyMaking, CandyChain.MouldingScenes[shape - 1], SceneNames.CandyFreezer,
            SceneNames.CandyEating, SceneNames.LevelComplete,
        }, host.SceneChanges);
        // A fresh wallet, four steps of twenty, and the two start-up coins of each of the four scenes.
        Assert.Equal(CoinWallet.FreshInstallCoins + 4 * 20 + 4 * 2, host.Wallet());
    }

    private static void Next(TestHost host, string scene)
    {
        Assert.Equal(Vector3.Zero, host.Local(SharedNextButton.ObjectName));
        host.Tap(SharedNextButton.ObjectName);
        host.Frame();
        Assert.Equal(scene, host.ActiveScene);
    }
}
