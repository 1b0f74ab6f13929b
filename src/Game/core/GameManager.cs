using System.Numerics;

namespace Game;

/// <summary>
/// The cross-scene state of one run of the game: what the player chose, small flags one scene leaves
/// for the next, the shared drag origin and the coins earned in the current scene. Created on first
/// use, never replaced; its values are lost when the app closes.
/// </summary>
public sealed class GameManager
{
    private static GameManager? instance;

    public static GameManager Instance => instance ??= new GameManager();

    /// <summary>1 candy, 2 chocolate, 3 cotton candy; 0 none.</summary>
    public int main_sweet;
    public int candy_mold;
    public int choco_mold;
    public int cotton_candy_mold;
    /// <summary>Candy colour 1..7 (green, yellow, purple, orange, red, pink, rainbow).</summary>
    public int _G_clr;
    public int _G_count;
    public int _G_drag;
    public int _G_eat;
    /// <summary>World position of the most recently pressed draggable at its press.</summary>
    public Vector3 is_old_position;
    public int _TotalEarnCoin;
    /// <summary>Coins earned in the sweet's chain so far, from its shape pick on; the level-complete count starts from them.</summary>
    public int _ChainEarnCoin;

    /// <summary>Back to nothing chosen (the drag origin and the earned coins stay).</summary>
    public void ResetChoices()
    {
        main_sweet = 0;
        _G_drag = 0;
        _G_eat = 0;
        _G_clr = 0;
        _G_count = 0;
        candy_mold = 0;
        choco_mold = 0;
        cotton_candy_mold = 0;
    }

    /// <summary>Forgets the whole run (tests and fresh boots): this state and the registered long-lived instances.</summary>
    public static void ResetForNewRun()
    {
        instance = null;
        SoundManager.ResetStatics();
        BgSoundController.ResetStatics();
        GeneralScript.ResetStatics();
        AssignAdIds_ZV.ResetStatics();
        AdsInitilizer.ResetStatics();
        CheckInternetConnectivity_ZV.ResetStatics();
        IntitializeAdmobAds_ZV.ResetStatics();
        InitializeIronSource_ZV.ResetStatics();
        IntiizeLovin_ZV.ResetStatics();
        IntitializeOrtisAds_ZV.ResetStatics();
        AddReporting.ResetStatics();
        AnalyticsServices.ResetStatics();
        WatchRewardedVideoAd_ZV.ResetStatics();
        InterstitialBasedItemsUnlocking_ZV.ResetStatics();
        SimulatedAds.ResetStatics();
        AdStage.ResetStatics();
        LoadScene._LevelName = "";
        Toast.ResetStatics();
        ToastMessage.ResetStatics();
        SharePanel.ResetStatics();
        UnlockLevelWithCoin.ResetStatics();
        GifCrossPromotionHandler_ZV.ResetStatics();
        SelfCrossPromotionHandler.ResetStatics();
        NativeAdsHandler.ResetStatics();
        MoreAppsHandler.ResetStatics();
        ShowCrossPromotion_ZV.ResetStatics();
        Pexlar.SelfCrossPromo.PromoPictures.ResetStatics();
        Pexlar.SelfCrossPromo.PromoLinks.ResetStatics();
    }
}
