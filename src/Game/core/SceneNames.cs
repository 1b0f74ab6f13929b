namespace Game.Core;

/// <summary>The scenes of the build, by the names the game loads them with.</summary>
public static class SceneNames
{
    public const string SplashScene = "SplashScene";
    public const string MainScene = "Main_Scene";
    public const string SweetSelection = "Selection_1";
    public const string ShapeSelection = "Selection_2";
    public const string CandyMaking = "Making_Candy";
    public const string ChocolateMaking = "Making_Scene_Chocolate";
    public const string CottonCandy = "Cotton_Candy";
    public const string BirdMiniGame = "Bird_Mini_Game";
    public const string SelectionScene = "SelectionScene";
    /// <summary>The candy machine mini-game.</summary>
    public const string CandyMachineGame = "Candy_Machine_Game";

    // The chocolate chain after its making scene, in the order it is played.
    public const string ChocolateMolding = "Chocolate_Molding";
    public const string ChocolateFreezer = "Chocolate_Freezer";
    public const string ChocolateEating = "Chocolate_Eating";

    // The candy chain after its making scene: one moulding scene per shape of the selection screen, then
    // the freezer and eating.
    public const string CandyMoldingHeart = "Candy_Molding_heart";
    public const string CandyMoldingStar = "Candy_Molding_star";
    public const string CandyMoldingFlower = "Candy_Molding_flower";
    public const string CandyMoldingFish = "Candy_Molding_fish";
    public const string CandyMoldingBear = "Candy_Molding_bear";
    public const string CandyFreezer = "Candy_Freezer";
    public const string CandyEating = "Candy_Eating";

    /// <summary>Where every chain ends: the level-complete scene of the coin wallet.</summary>
    public const string LevelComplete = "LevelComplete";
}
