using Engine;

namespace Game.Scenes;

/// <summary>The build: every scene of the game in build order (the first one starts the game).</summary>
public static class GameScenes
{
    public static void Register(World world)
    {
        var s = world.Scenes;
        s.Register(SceneNames.SplashScene, SplashSceneLayout.Build);
        s.Register(SceneNames.Making_Scene_Chocolate, Making_Scene_ChocolateLayout.Build);
        foreach (var name in new[]
        {
            SceneNames.Main_Scene, SceneNames.Selection_1, SceneNames.Selection_2, SceneNames.Making_Candy,
            SceneNames.Cotton_Candy, SceneNames.Bird_Mini_Game, SceneNames.SelectionScene,
        })
            s.Register(name, () => PlaceholderLayout.Build(name));
        s.Register(LevelCompleteSceneLayout.SceneName, LevelCompleteSceneLayout.Build);
    }
}
