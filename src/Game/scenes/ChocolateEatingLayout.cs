using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Chocolate_Eating": a place setting seen from above, and in the middle a plate with the finished chocolate of
/// the chosen shape ("chocolate_heart", "chocolate_star", ...). A banner with a tapping hand slides down and
/// away; every tap on the chocolate bites it where the finger is, and only the chocolate (not the plate) takes taps.
/// </summary>
public static class ChocolateEatingLayout
{
    public static void Create()
    {
        var table = EatingKit.Build("#74401F");
        var controller = Build.Object("chocolate_eating_main").With<ChocolateEatingScene>();
        var chocolates = new SceneObject?[ChocolateChain.Shapes.Length];
        for (int i = 0; i < chocolates.Length; i++)
        {
            string shape = ChocolateChain.Shapes[i];
            var choc = Build.Object("chocolate_" + shape, table.Plate).Sprite("chocolate/chocolate_" + shape, order: 10).Hidden();
            table.Bitten<FullBiteTaps>(choc, EatingKit.TapBoxes[shape]);
            chocolates[i] = choc;
        }
        controller.Chocolates = chocolates;
        controller.TapToEatText = TapToEatBanner.Place(EatingKit.BannerAt.X, EatingKit.BannerAt.Y, "chocolate/chocolate_piece");

        ScenePieces.Frame(SceneNames.LevelComplete);
    }
}
