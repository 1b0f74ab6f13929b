using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Selection_2": the shapes of the chosen sweet, five tiles in a row (the other two groups stay hidden).
/// Candy and chocolate: heart, star, flower, fish, bear; cotton candy: Bear, Bird, Heart, Round, UniCorn.
/// </summary>
public static class Selection_2Layout
{
    public static readonly string[] SweetShapes = { "Heart", "Star", "Flower", "Fish", "Bear" };
    public static readonly string[] CottonShapes = { "Bear", "Bird", "Heart", "Round", "UniCorn" };

    public static void Create()
    {
        Build.MainCamera("#FFF4E0");
        Build.Object("Background").Sprite("backgrounds/selection", order: 0);
        var canvas = Build.Layer("Selection_Canvas", 10);
        var ribbon = Build.Object("Ribbon", canvas).At(0, 440).Image("ui/ribbon", 720, 192, takesTouches: false);
        Build.Object("Title", ribbon).At(0, 19).Label("Pick a shape", 72, Controls.White, width: 520, outlineHex: Controls.Ink);

        var click = Build.Object("click_s").With<SoundPlayer>(a => a.Clip = new SoundClip("sounds/click"));
        var selection = Build.Object("Selection_2").With<Selection_2>(s => s.click_s = click);
        selection.sweet_shapes = new[]
        {
            Group(canvas, "Candy_Shapes", "Candy_", "selection/candy_", SweetShapes, selection.Candy_Btn),
            Group(canvas, "Chocolate_Shapes", "Chocolate_", "selection/chocolate_", SweetShapes, selection.Chocolate_Btn),
            Group(canvas, "Cotton_Candy_Shapes", "Cotton_", "selection/cotton_", CottonShapes, selection.Cotton_Candy_Btn),
        };

        // Shapes that open with ads: the candy bear after one video, the cotton candy unicorn after three, the
        // chocolate bear after an interstitial; each for good.
        AdLock.Video(canvas, "Candy_Bear", RewardedVideoType.PremanentUnlock, 1);
        AdLock.Video(canvas, "Cotton_UniCorn", RewardedVideoType.VideoCountUnlock, 3);
        AdLock.Interstitial(canvas, "Chocolate_Bear", InterstitialAdType.PermanentUnlock);

        HomeButton.Place(canvas);
        Build.Object("SoundHalper").Add<SoundHalper>();
    }

    /// <summary>A hidden row of five tiles; tile i (1-based) calls <paramref name="choose"/> with i.</summary>
    private static SceneObject Group(SceneObject canvas, string name, string prefix, string artPrefix, string[] shapes, Action<int> choose)
    {
        var group = Build.Object(name, canvas).At(0, -60).Hidden();
        for (int i = 0; i < shapes.Length; i++)
        {
            int shape = i + 1;
            var holder = Build.Object(prefix + shapes[i] + "_Holder", group).At(-720 + 360 * i, 0)
                .Add<IdlePulse>(p => { p.amount = 1.03f; p.period = 3f; p.delay = 0.4f * shape; });
            Controls.Button(holder, prefix + shapes[i], artPrefix + shapes[i].ToLowerInvariant(), 0, 0, 300, 300, () => choose(shape), sound: "");
        }
        return group;
    }
}
