/*
 * Fills the world's scene table by pairing each scene name with the layout method that builds it.
 * Layouts such as MainSceneLayout.Create are handed over uncalled, so registering them builds no
 * objects.
 */
using Engine;

namespace Game.Scenes;

/// <summary>The build: every scene of the game in build order (the first one starts the game).</summary>
public static class GameScenes
{
    /// <summary>
    /// Call order is build order here: SplashScene must stay first, and moving a line changes the
    /// position of the scenes after it.
    /// </summary>
    public static void Register(World world)
    {
        var s = world.Scenes;
        s.StartUp = SplashSceneLayout.StartUp;
        s.Register(SceneNames.SplashScene, SplashSceneLayout.Create);
        s.Register(SceneNames.MainScene, MainSceneLayout.Create);
        s.Register(SceneNames.SweetSelection, SweetSelectionLayout.Create);
        s.Register(SceneNames.ShapeSelection, ShapeSelectionLayout.Create);
        s.Register(SceneNames.SelectionScene, SelectionSceneLayout.Create);
        s.Register(SceneNames.ChocolateMaking, ChocolateMakingLayout.Create);
        s.Register(SceneNames.ChocolateMolding, ChocolateMouldingLayout.Create);
        s.Register(SceneNames.ChocolateFreezer, ChocolateFreezerLayout.Create);
        s.Register(SceneNames.ChocolateEating, ChocolateEatingLayout.Create);
        s.Register(SceneNames.CottonCandy, CottonCandyLayout.Create);
        s.Register(SceneNames.CandyMaking, CandyMakingLayout.Create);
        // For(i) runs right here, once per name, and its result is what gets registered. Eleven
        // scenes come before, so with three names these are the 12th to 14th and CandyFreezer the
        // 15th.
        for (int i = 0; i < CandyChain.MouldingScenes.Length; i++) s.Register(CandyChain.MouldingScenes[i], CandyMouldingLayout.For(i));
        s.Register(SceneNames.CandyFreezer, CandyFreezerLayout.Create);
        s.Register(SceneNames.CandyEating, CandyEatingLayout.Create);
        s.Register(SceneNames.BirdMiniGame, BirdMiniGameLayout.Create);
        s.Register(SceneNames.CandyMachineGame, CandyMachineGameLayout.Create);
        s.Register(SceneNames.LevelComplete, LevelCompleteSceneLayout.Create);
    }
}
