/*
 * Builds the sweet-choice scene in one pass, from the backdrop up to a canvas holding the title
 * ribbon, the three cards and the home button. The choice screen is made before the cards, because
 * each card's button is handed one of that instance's methods to call when pressed.
 */
using Engine.Layout;

namespace Game.Scenes;

/// <summary>"Selection_1": three cards stand on the counter — candy, chocolate, cotton candy. Home at the top left.</summary>
public static class SweetSelectionLayout
{
    public static void Create()
    {
        Build.MainCamera("#FFF4E0");
        Build.Object("Background").Sprite("backgrounds/selection", order: 0);
        var canvas = Build.Layer("Selection_Canvas", 10);
        var ribbon = Build.Object("Ribbon", canvas).At(0, 440).Image("ui/ribbon", 720, 192, takesTouches: false);
        Build.Object("Title", ribbon).At(0, 19).Label("", 72, Controls.White, width: 520, outlineHex: Controls.Ink).Translated(GrownUpsTexts.PickSweet);

        var click = Build.Object("click_s").With<SoundPlayer>(a => a.Clip = new SoundClip("sounds/click"));
        Build.Object("Selection_Ads").Add<InterstitialPlacement>(a => a.Placement = AdPlacement.Selection);
        var selection = Build.Object("Selection_1").With<SweetChoiceScreen>(s => s.ClickSound = click);

        // Centres 540 apart with cards 400 wide leave gaps of 140. The last argument is the pulse
        // delay in seconds: 0, 1 and 2 split the 3-second period into thirds.
        Card(canvas, "Candy_Btn", "selection/card_candy", -540, selection.ChooseCandy, 0f);
        Card(canvas, "Chocolate_Btn", "selection/card_chocolate", 0, selection.ChooseChocolate, 1f);
        Card(canvas, "Cotton_Candy_Btn", "selection/card_cotton_candy", 540, selection.ChooseCottonCandy, 2f);

        HomeButton.Place(canvas);
        Build.Object("SoundHalper").Add<NamedSoundPlayer>();
    }

    /// <summary>A card that breathes on its own (each a second apart) and answers a touch.</summary>
    private static void Card(SceneObject canvas, string name, string art, float x, Action onClick, float delay)
    {
        // The holder carries both position and pulse, so the button stays at 0, 0 inside it. At
        // the 1.03 peak a card is 412 wide, still clear of its neighbours.
        var holder = Build.Object(name + "_Holder", canvas).At(x, -30).Add<IdlePulse>(p => { p.PeakScale = 1.03f; p.PeriodSeconds = 3f; p.DelaySeconds = delay; });
        Controls.Button(holder, name, art, 0, 0, 400, 491, onClick, sound: "");
    }
}
