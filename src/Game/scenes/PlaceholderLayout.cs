using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// A scene whose play is still to come: its backdrop, a ribbon with its title, the sweet the player chose
/// (bouncing gently), and the shared home and pause buttons, so that every scene can be reached and left.
/// </summary>
public static class PlaceholderLayout
{
    public sealed record Look(string Title, string Background, string Camera);

    public static readonly Dictionary<string, Look> Looks = new()
    {
        [SceneNames.Making_Candy] = new("Candy", "backgrounds/kitchen_warm", "#FFF4E0"),
        [SceneNames.Making_Scene_Chocolate] = new("Chocolate", "backgrounds/kitchen_warm", "#FFF4E0"),
        [SceneNames.Cotton_Candy] = new("Cotton candy", "backgrounds/fair", "#BFE8FF"),
        [SceneNames.Bird_Mini_Game] = new("Bird game", "backgrounds/fair", "#BFE8FF"),
        [SceneNames.Candy_Machine_Game] = new("Candy machine", "backgrounds/fair", "#BFE8FF"),
    };

    public static void Create(string scene)
    {
        var look = Looks.TryGetValue(scene, out var l) ? l : new Look(scene.Replace('_', ' '), "backgrounds/selection", "#FFF4E0");
        Build.MainCamera(look.Camera);
        Build.Object("Background").Sprite(look.Background, order: 0);

        var hud = Build.Layer("HUD_Canvas", 10);
        var popups = Build.Layer("Popup_Canvas", PauseButton.PanelCanvasOrder);
        // Below the heads-up bar where there is one.
        var ribbon = Build.Object("Ribbon", hud).At(0, GivesCoins(scene) ? 300 : 440).Image("ui/ribbon", 720, 192, takesTouches: false);
        Build.Object("Title", ribbon).At(0, 19).Label(look.Title, 72, Controls.White, width: 520, outlineHex: Controls.Ink);

        if (ChosenArt(scene) is { } art)
        {
            var holder = Build.Object("Chosen_Sweet", hud).At(0, GivesCoins(scene) ? -110 : -40).Add<IdlePulse>(p => { p.amount = 1.04f; p.period = 2.4f; });
            Build.Object("Chosen_Sweet_Art", holder).Image(art.path, art.width, art.height, takesTouches: false);
        }

        HomeButton.Place(hud);
        PauseButton.Place(hud, popups, withRetry: scene == SceneNames.Bird_Mini_Game);
        if (GivesCoins(scene))
        {
            Hud.Build();
            // Until the activity is built, its end is one press away.
            NextButton.Place(hud, SceneNames.LevelComplete, hidden: false);
        }
        Build.Object("SoundHalper").Add<SoundHalper>();
    }

    /// <summary>The activity scenes and the mini-games give coins, so they show the heads-up bar.</summary>
    private static bool GivesCoins(string scene) => scene is SceneNames.Making_Candy or SceneNames.Making_Scene_Chocolate
        or SceneNames.Cotton_Candy or SceneNames.Bird_Mini_Game or SceneNames.Candy_Machine_Game;

    /// <summary>The tile of the shape chosen for this scene's sweet, else the sweet's card.</summary>
    private static (string path, float width, float height)? ChosenArt(string scene)
    {
        var gm = GameManager.Instance;
        static string? Pick(string prefix, string[] shapes, int mold) => mold >= 1 && mold <= shapes.Length ? prefix + shapes[mold - 1].ToLowerInvariant() : null;
        string? tile = scene switch
        {
            SceneNames.Making_Candy => Pick("selection/candy_", Selection_2Layout.SweetShapes, gm.candy_mold),
            SceneNames.Making_Scene_Chocolate => Pick("selection/chocolate_", Selection_2Layout.SweetShapes, gm.choco_mold),
            SceneNames.Cotton_Candy => Pick("selection/cotton_", Selection_2Layout.CottonShapes, gm.cotton_candy_mold),
            _ => null,
        };
        if (tile is not null) return (tile, 420, 420);
        return scene switch
        {
            SceneNames.Making_Candy => ("selection/card_candy", 360, 442),
            SceneNames.Making_Scene_Chocolate => ("selection/card_chocolate", 360, 442),
            SceneNames.Cotton_Candy => ("selection/card_cotton_candy", 360, 442),
            SceneNames.Bird_Mini_Game => ("menu/bird_game_button", 360, 360),
            SceneNames.Candy_Machine_Game => ("menu/candy_machine_game_button", 360, 360),
            _ => null,
        };
    }
}
