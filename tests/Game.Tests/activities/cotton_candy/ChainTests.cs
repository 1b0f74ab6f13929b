/*
 * Plays the cotton candy activity from the choice of a shape to the level-complete scene, then
 * checks that leaving by any of three ways resets the progress kept in CrossSceneState. That state
 * outlives a scene, so a flag left set would let the next candy be eaten undecorated. The gestures
 * come from CottonHost and must follow the scene's order: spin, decorate, eat.
 */
using Game.Tests.scenes;
using Engine;
using Game.Tests.activities.chocolate;

namespace Game.Tests.activities.cotton_candy;

public class ChainTests
{
    [Fact]
    public void From_the_shape_choice_through_spinning_decorating_and_eating_to_the_level_complete_scene()
    {
        // Started with shape 0, so the 5 checked below can only come from the tap.
        var host = CottonHost.Start(0, out _, SceneNames.ShapeSelection);
        Game.Tests.scenes.GameHost.Unlocked(host.Prefs, "Cotton_UniCorn");
        host.Frames(2);
        GameHost.AdLocksOpen(host.Prefs);
        // Cleared before the scene is entered again with the locks open, so the list compared at
        // the end begins with this visit.
        host.SceneChanges.Clear();
        host.Go(SceneNames.ShapeSelection);
        host.Tap("Cotton_UniCorn");
        host.Frame();
        Assert.Equal(SceneNames.CottonCandy, host.ActiveScene);
        Assert.Equal(5, CrossSceneState.Current.CottonCandyShape);

        host.ReadyToSpin(colour: 3);
        Assert.Equal("floss_UniCorn_lilac", CottonHost.Shape(3).Name);
        host.SpinFull();
        host.Tap("Next_Btn_1");
        host.Run(2.5f);
        // One item from each category: OK and eating depend on all four having been used.
        foreach (var j in new[] { 1, 2, 3, 4 }) host.TapItem(j, 4);
        host.Run(1.3f);
        host.Tap("Ok_Btn");
        host.Run(4.5f);
        var stick = host.Object(CottonCandyChain.Stick).Transform;
        for (int i = 0; i < ToppingsAndBites.BitesToFinish; i++)
        {
            host.PointerDownAtWorld(stick.ToWorldPoint(new Vector3(-0.5f + 0.05f * i, 1.5f, 0)));
            host.PointerUp();
        }
        host.Run(2.5f);
        host.Tap(SharedNextButton.ObjectName);
        host.Frame();

        Assert.Equal(new[] { SceneNames.ShapeSelection, SceneNames.CottonCandy, SceneNames.LevelComplete }, host.SceneChanges);
        // A fresh wallet and the scene's two start-up coins: spinning and eating pay none of their own.
        Assert.Equal(CoinWallet.FreshInstallCoins + 2, host.Wallet());
    }

    // The ways out: the next button once the candy is eaten (to the level-complete scene), the home button, the scene's closing button.
    [Theory]
    [InlineData("next")]
    [InlineData("home")]
    [InlineData("close")]
    public void Every_way_out_clears_the_chain_so_a_second_play_is_decorated_before_it_is_eaten(string way)
    {
        var host = CottonHost.Start(2);
        host.ToDecoration();
        host.Decorate();
        host.Bite(ToppingsAndBites.BitesToFinish);
        host.Run(1.3f);
        switch (way)
        {
            case "next": host.Tap(SharedNextButton.ObjectName); break;
            case "home": host.Tap(HomeButton.Name); break;
            default: CottonHost.Scene.LeaveScene(); break;
        }
        host.Run(0.5f);
        Assert.NotEqual(SceneNames.CottonCandy, host.ActiveScene);
        Assert.Equal(0, CrossSceneState.Current.CottonCandyReadyToEat);
        Assert.Equal(0, CrossSceneState.Current.StickCollectsFloss);

        // The second play needs its choices set by hand, as it skips the shape selection.
        CrossSceneState.Current.ChosenSweet = 3;
        CrossSceneState.Current.CottonCandyShape = 2;
        host.Go(SceneNames.CottonCandy);
        host.ToDecoration();
        // These bites must leave no mark; a ready-to-eat flag surviving the first play would let
        // them through.
        host.Bite(3);
        Assert.Equal(0, host.Bites());
        host.Decorate();
        host.Bite(3);
        Assert.Equal(3, host.Bites());
    }
}
