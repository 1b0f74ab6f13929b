using System.Numerics;

namespace Game.Core;

/// <summary>
/// The cross-scene state of one run of the game: what the player chose, small flags one scene leaves
/// for the next, the shared drag origin and the coins earned in the current scene. Created on first
/// use, never replaced; its values are lost when the app closes.
/// </summary>
public sealed class CrossSceneState
{
    public static CrossSceneState Current => GameParts.Shared<CrossSceneState>();

    /// <summary>1 candy, 2 chocolate, 3 cotton candy; 0 none.</summary>
    public int ChosenSweet { get; set; }
    public int CandyShape { get; set; }
    public int ChocolateShape { get; set; }
    public int CottonCandyShape { get; set; }
    /// <summary>Candy colour 1..7 (green, yellow, purple, orange, red, pink, rainbow).</summary>
    public int CandyColor { get; set; }
    public int FilledCandyCavities { get; set; }
    public int StickCollectsFloss { get; set; }
    public int CottonCandyReadyToEat { get; set; }
    /// <summary>World position of the most recently pressed draggable at its press.</summary>
    public Vector3 DragOrigin { get; set; }
    public int SceneCoinsEarned { get; set; }
    /// <summary>Coins earned in the sweet's chain so far, from its shape pick on; the level-complete count starts from them.</summary>
    public int ChainCoinsEarned { get; set; }
    /// <summary>Scene opened by <see cref="NamedSceneLoader.SelectCharacter"/>; nothing in the game sets it.</summary>
    public string CharacterSceneName { get; set; } = "";

    /// <summary>Back to nothing chosen (the drag origin and the earned coins stay).</summary>
    public void ResetChoices()
    {
        ChosenSweet = 0;
        StickCollectsFloss = 0;
        CottonCandyReadyToEat = 0;
        CandyColor = 0;
        FilledCandyCavities = 0;
        CandyShape = 0;
        ChocolateShape = 0;
        CottonCandyShape = 0;
    }

    /// <summary>Forgets the whole run (tests and fresh boots): this state and the registered long-lived instances.</summary>
    public static void ResetForNewRun()
    {
        GameParts.Reset();
        AdConfiguration.ResetStatics();
        AnalyticsServices.ResetStatics();
        SimulatedAds.ResetStatics();
        AdStage.ResetStatics();
        Toast.ResetStatics();
        ToastPresenter.ResetStatics();
        SharePanel.ResetStatics();
        PromotionWindowHandler.ResetStatics();
        NativeTileHandler.ResetStatics();
        MoreAppsPageHandler.ResetStatics();
        PromotionPictures.ResetStatics();
        PromotionCacheFiles.ResetStatics();
        PromotionLinks.ResetStatics();
    }
}
