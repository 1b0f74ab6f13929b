using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// A lock over a tile that opens with an ad: a soft veil over the whole tile (tapping it asks for the ad), a
/// video or star badge and, for a count of videos, how many are watched. The tile's own button is off until then.
/// </summary>
public static class AdLock
{
    public const float Tile = 300;

    public static DestroyableRewardedAdCaller_ZV Video(SceneObject tile, RewardedVideoType type, int count)
    {
        var veil = Veil(tile, "Video_Lock_" + tile.Name, "economy/video_button");
        var caller = veil.With<DestroyableRewardedAdCaller_ZV>(c =>
        {
            c.rewardedVideoType = type;
            c.unLockOnVideoCount = count;
        });
        if (type == RewardedVideoType.VideoCountUnlock)
        {
            var chip = Build.Object("Video_Count", veil).At(-80, -100).Image("ads/ad_badge", 120, 70, takesTouches: false);
            caller.textToShowCount = Build.Object("Video_Count_Text", chip).At(0, 2).Label("0/" + count, 40, Controls.Ink, width: 110).GetComponent<TextLabel>();
        }
        veil.GetComponent<ScreenButton>()!.Tapped.Add(caller.CallRewardedVideo);
        return caller;
    }

    public static DestroyableInterstitialAdCaller_ZV Interstitial(SceneObject tile, InterstitialAdType type)
    {
        var veil = Veil(tile, "Inter_Lock_" + tile.Name, "menu/lock_badge");
        var caller = veil.With<DestroyableInterstitialAdCaller_ZV>(c => c.interstitialAdType = type);
        veil.GetComponent<ScreenButton>()!.Tapped.Add(caller.CallInterstiatialAdForReward);
        return caller;
    }

    /// <summary>The veil is the tile's child: the tile is the locked object whose button it switches.</summary>
    private static SceneObject Veil(SceneObject tile, string name, string badge)
    {
        var veil = Controls.Button(tile, name, "ui/button_blank", 0, 0, Tile, Tile, null);
        var image = veil.GetComponent<ScreenImage>()!;
        image.Sprite = null;
        image.Color = new Color(1f, 0.97f, 0.92f, 0.45f);
        Build.Object(name + "_Badge", veil).At(90, -90).Image(badge, 130, 130, takesTouches: false);
        return veil;
    }
}
