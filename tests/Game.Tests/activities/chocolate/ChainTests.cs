/*
 * Plays the chocolate activity from the shape choice to the level-complete scene in one headless
 * run, so the hand-over between scenes is checked along with the steps. Each stage settles, makes
 * its drags or taps, waits for the timed sequence they start, and leaves through Next. The order
 * is fixed, because a drag needs what the step before it has brought into place.
 */
using Engine;
using Engine.Testing;

namespace Game.Tests.activities.chocolate;

public class ChainTests
{
    [Fact]
    public void From_the_shape_choice_through_making_moulding_freezing_and_eating_to_the_level_complete_scene()
    {
        // Shape 0 is written at the start, so the 4 asserted further down has to come from the tap
        // on the fish.
        var host = ChocolateHost.Start(SceneNames.ShapeSelection, shape: 0);
        Game.Tests.scenes.GameHost.Unlocked(host.Prefs, "Chocolate_Fish");
        host.Frames(2);
        host.Tap("Chocolate_Fish");
        host.Frame();
        Assert.Equal(SceneNames.ChocolateMaking, host.ActiveScene);
        Assert.Equal(4, CrossSceneState.Current.ChocolateShape);

        host.Settle();
        host.Drag("jug", "pan_coll");
        host.Run(4f);
        host.Drag("sugar_bottle", "pan_coll");
        host.Run(6f);
        host.Drag("chocolate_piece", "pan_coll");
        host.Run(7.5f);
        host.Tap("stove_switch_off");
        host.Run(5.5f);
        Next(host, SceneNames.ChocolateMolding);

        host.Settle();
        Assert.True(host.Exists("mold_fish"));
        host.Drag("Pan_Choco", "Tray_Collider");
        host.Run(8.5f);
        Next(host, SceneNames.ChocolateFreezer);

        host.Settle();
        host.Drag("mold_fish", "Freezer_Collider");
        host.Run(9.5f);
        host.Drag("mold_fish", "trey_collider");
        host.Run(8f);
        Next(host, SceneNames.ChocolateEating);

        host.Settle();
        var fish = host.Object("chocolate_fish").Transform.Position;
        // The taps stop exactly at the reward tap, and each lands 0.1 further right than the last,
        // starting 1.2 left of the centre.
        for (int i = 0; i < BiteTaps.RewardTap; i++)
        {
            host.PointerDownAtWorld(fish + new Vector3(-1.2f + 0.1f * i, -0.1f, 0));
            host.PointerUp();
        }
        host.Run(2.5f);
        Next(host, SceneNames.LevelComplete);

        Assert.Equal(new[]
        {
            SceneNames.ShapeSelection, SceneNames.ChocolateMaking, SceneNames.ChocolateMolding, SceneNames.ChocolateFreezer,
            SceneNames.ChocolateEating, SceneNames.LevelComplete,
        }, host.SceneChanges);
        // A fresh wallet, four steps of twenty, and the two start-up coins of each of the four scenes.
        Assert.Equal(CoinWallet.FreshInstallCoins + 4 * 20 + 4 * 2, host.Wallet());
    }

    private static void Next(TestHost host, string scene)
    {
        // Local zero is the button's resting place on screen. A wait that was too short fails
        // here, before the tap is tried.
        Assert.Equal(Vector3.Zero, host.Local(SharedNextButton.ObjectName));
        host.Tap(SharedNextButton.ObjectName);
        host.Frame();
        Assert.Equal(scene, host.ActiveScene);
    }
}
