/*
 * Plays the candy activity from start to finish in a headless game: choosing a shape, making the
 * candy, moulding, freezing, eating and the level-complete scene. The taps and drags come from the
 * CandyHost helpers, and between steps the test checks the active scene, the choices held by
 * GameManager and, at the end, the scene order and the wallet.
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
        // Shape and colour start at 0, so the values checked later can come only from the taps.
        var host = CandyHost.Start(SceneNames.Selection_2, 0, 0);
        Game.Tests.scenes.GameHost.Unlocked(host.Prefs, tile);
        host.Frames(2);
        host.Tap(tile);
        host.Frame();
        Assert.Equal(SceneNames.Making_Candy, host.ActiveScene);
        Assert.Equal(shape, GameManager.Instance.candy_mold);

        host.MakeCandy(colour);
        host.Tap(SharedNext.ObjectName);
        host.Run(1.1f);
        // Shapes are numbered from 1 and the arrays from 0: shape 4 uses Moulding[3].
        Assert.Equal(CandyScenes.Moulding[shape - 1], host.ActiveScene);
        Assert.Equal(colour, GameManager.Instance._G_clr);

        host.Settle();
        host.FillSix();
        Next(host, SceneNames.Candy_Freezer);

        host.Settle();
        host.FreezeAndServe("candy_mold_" + CandyScenes.Shapes[shape - 1]);
        Next(host, SceneNames.Candy_Eating);

        host.Settle();
        var heap = host.Object("candy_heap_" + CandyScenes.Shapes[shape - 1]).Transform;
        for (int i = 0; i < BiteTaps.CoinTap; i++) host.BiteCandy(heap, i);
        host.Run(2.5f);
        Next(host, SceneNames.LevelComplete);

        Assert.Equal(new[]
        {
            SceneNames.Selection_2, SceneNames.Making_Candy, CandyScenes.Moulding[shape - 1], SceneNames.Candy_Freezer,
            SceneNames.Candy_Eating, SceneNames.LevelComplete,
        }, host.SceneChanges);
        // A fresh wallet, four steps of twenty, and the two start-up coins of each of the four scenes.
        Assert.Equal(CoinHandler.FreshInstallCoins + 4 * 20 + 4 * 2, host.Wallet());
    }

    private static void Next(TestHost host, string scene)
    {
        // The next button must have reached its resting place, so a step that never brings it in
        // fails here.
        Assert.Equal(Vector3.Zero, host.Local(SharedNext.ObjectName));
        host.Tap(SharedNext.ObjectName);
        host.Frame();
        Assert.Equal(scene, host.ActiveScene);
    }
}
