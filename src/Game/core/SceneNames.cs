namespace Game;

/// <summary>The scenes of the build, by the names the game loads them with.</summary>
public static class SceneNames
{
    public const string SplashScene = "SplashScene";
    public const string Main_Scene = "Main_Scene";
    public const string Selection_1 = "Selection_1";
    public const string Selection_2 = "Selection_2";
    public const string Making_Candy = "Making_Candy";
    public const string Making_Scene_Chocolate = "Making_Scene_Chocolate";
    public const string Cotton_Candy = "Cotton_Candy";
    public const string Bird_Mini_Game = "Bird_Mini_Game";
    public const string SelectionScene = "SelectionScene";
    /// <summary>The candy machine mini-game.</summary>
    public const string Candy_Machine_Game = "Candy_Machine_Game";

    // The chocolate chain after its making scene, in the order it is played.
    public const string Chocolate_Molding = "Chocolate_Molding";
    public const string Chocolate_Freezer = "Chocolate_Freezer";
    public const string Chocolate_Eating = "Chocolate_Eating";

    // The candy chain after its making scene: one moulding scene per shape of the selection screen, then
    // the freezer and eating.
    public const string Candy_Molding_heart = "Candy_Molding_heart";
    public const string Candy_Molding_star = "Candy_Molding_star";
    public const string Candy_Molding_flower = "Candy_Molding_flower";
    public const string Candy_Molding_fish = "Candy_Molding_fish";
    public const string Candy_Molding_bear = "Candy_Molding_bear";
    public const string Candy_Freezer = "Candy_Freezer";
    public const string Candy_Eating = "Candy_Eating";

    /// <summary>Where every chain ends: the level-complete scene of the coin wallet.</summary>
    public const string LevelComplete = "LevelComplete";
}
