using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Chocolate_Eating": a place setting seen from above, and in the middle a plate with the finished chocolate of
/// the chosen shape ("chocolate_heart", "chocolate_star", ...). A banner with a tapping hand slides down and
/// away; every tap on the chocolate bites it where the finger is, and only the chocolate (not the plate) takes taps.
/// </summary>
public static class Chocolate_EatingLayout
{
    public static void Create()
    {
        var table = EatingKit.Build("#74401F");
        var controller = Build.Object("chocolate_eating_main").With<chocolate_eating_main>();
        var chocolates = new SceneObject?[ChocolateScenes.Shapes.Length];
        for (int i = 0; i < chocolates.Length; i++)
        {
            string shape = ChocolateScenes.Shapes[i];
            var choc = Build.Object("chocolate_" + shape, table.plate).Sprite("chocolate/chocolate_" + shape, order: 10).Hidden();
            table.Bitten<eating_script>(choc, EatingKit.TapBoxes[shape]);
            chocolates[i] = choc;
        }
        controller.mold = chocolates;
        controller.tab_to_eat_text = TapToEatBanner.Place(EatingKit.BannerAt.X, EatingKit.BannerAt.Y, "chocolate/chocolate_piece");

        ChocolateKit.Frame(SceneNames.LevelComplete);
    }
}
