/*
 * Ties each scene name to the layout method that builds it. Register hands over the methods
 * without calling them, so no layout's Create runs here. The order of the calls is the build
 * order, so a new scene's place in the list matters.
 */
using Engine;

namespace Game.Scenes;

/// <summary>The build: every scene of the game in build order (the first one starts the game).</summary>
public static class GameScenes
{
    public static void Register(World world)
    {
        var s = world.Scenes;
        s.Register(SceneNames.SplashScene, SplashSceneLayout.Create);
        s.Register(SceneNames.Main_Scene, MainSceneLayout.Create);
        s.Register(SceneNames.Selection_1, Selection_1Layout.Create);
        s.Register(SceneNames.Selection_2, Selection_2Layout.Create);
        s.Register(SceneNames.SelectionScene, SelectionSceneLayout.Create);
        s.Register(SceneNames.Making_Scene_Chocolate, Making_Scene_ChocolateLayout.Create);
        s.Register(SceneNames.Chocolate_Molding, Chocolate_MoldingLayout.Create);
        s.Register(SceneNames.Chocolate_Freezer, Chocolate_FreezerLayout.Create);
        s.Register(SceneNames.Chocolate_Eating, Chocolate_EatingLayout.Create);
        s.Register(SceneNames.Cotton_Candy, Cotton_CandyLayout.Create);
        s.Register(SceneNames.Making_Candy, Making_CandyLayout.Create);
        // The moulding scenes share one layout. For(i) is called at once and its result
        // registered, so every name gets the builder for its own index; the length of
        // CandyScenes.Moulding alone decides how many scenes are added here.
        for (int i = 0; i < CandyScenes.Moulding.Length; i++) s.Register(CandyScenes.Moulding[i], Candy_MoldingLayout.For(i));
        s.Register(SceneNames.Candy_Freezer, Candy_FreezerLayout.Create);
        s.Register(SceneNames.Candy_Eating, Candy_EatingLayout.Create);
        s.Register(SceneNames.Bird_Mini_Game, Bird_Mini_GameLayout.Create);
        s.Register(SceneNames.Candy_Machine_Game, Candy_Machine_GameLayout.Create);
        s.Register(SceneNames.LevelComplete, LevelCompleteSceneLayout.Create);
    }
}
