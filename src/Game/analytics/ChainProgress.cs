namespace Game.Analytics;

/// <summary>
/// Reports each played chain as a level, so that a studio sees how many chains are started and finished per
/// sweet: entering a chain's making scene starts the level (the sweet's name, the shape number), reaching the
/// level-complete scene completes it, and going back to the menu before that fails it. Long-lived, beside
/// <see cref="AdEventReporter"/>.
/// </summary>
public sealed class ChainProgress : GameComponent
{
    public const string LeftForMenu = "left for the menu";

    private string scene = "";
    private string? level, number;

    protected override void Update()
    {
        var scene = SceneFlow.ActiveScene().Name;
        if (scene == this.scene) return;
        this.scene = scene;
        var ads = AdConfiguration.Current;
        if (ads is null) return;
        if (SweetOf(scene) is { } sweet)
        {
            var gm = CrossSceneState.Current;
            level = sweet;
            number = (scene == SceneNames.CandyMaking ? gm.CandyShape : scene == SceneNames.CottonCandy ? gm.CottonCandyShape : gm.ChocolateShape).ToString();
            ads.ReportLevelStarted(level, number);
        }
        else if (level is not null && scene == SceneNames.LevelComplete)
        {
            ads.ReportLevelCompleted(level, number!);
            level = null;
        }
        else if (level is not null && scene == SceneNames.MainScene)
        {
            ads.ReportLevelFailed(level, LeftForMenu, number!);
            level = null;
        }
    }

    /// <summary>The level name of a chain's first scene, or null.</summary>
    public static string? SweetOf(string scene) => scene switch
    {
        SceneNames.CandyMaking => "Candy",
        SceneNames.ChocolateMaking => "Chocolate",
        SceneNames.CottonCandy => "Cotton_Candy",
        _ => null,
    };
}
