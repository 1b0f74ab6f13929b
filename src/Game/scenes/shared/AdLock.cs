using Engine.Layout;

namespace Game.Scenes.Shared;

/// <summary>
/// A lock over a tile that opens with an ad: a soft veil over the whole tile (tapping it asks for the ad), a
/// video or star badge and, for a count of videos, how many are watched. The tile's own button is off until then.
/// </summary>
public static class AdLock
{
    public const float TileSize = 300;

    public static RewardedVideoLock Video(SceneObject tile, RewardedVideoUnlockType type, int count)
    {
        var veil = Veil(tile, "Video_Lock_" + tile.Name, "economy/video_button");
        var caller = veil.With<RewardedVideoLock>(c =>
        {
            c.UnlockType = type;
            c.VideosToUnlock = count;
        });
        if (type == RewardedVideoUnlockType.AfterVideoCount)
        {
            var chip = Build.Object("Video_Count", veil).At(-80, -100).Image("ads/ad_badge", 120, 70, takesTouches: false);
            caller.VideoCountLabel = Build.Object("Video_Count_Text", chip).At(0, 2).Label("0/" + count, 40, Controls.Ink, width: 110).GetComponent<TextLabel>();
        }
        veil.GetComponent<ScreenButton>()!.Tapped.Add(caller.RequestVideo);
        return caller;
    }

    public static InterstitialLock Interstitial(SceneObject tile, InterstitialUnlockType type)
    {
        var veil = Veil(tile, "Inter_Lock_" + tile.Name, "menu/lock_badge");
        var caller = veil.With<InterstitialLock>(c => c.UnlockType = type);
        veil.GetComponent<ScreenButton>()!.Tapped.Add(caller.RequestInterstitial);
        return caller;
    }

    /// <summary>The veil is the tile's child: the tile is the locked object whose button it switches. It has the tile's rounded shape.</summary>
    private static SceneObject Veil(SceneObject tile, string name, string badge)
    {
        var veil = Controls.Button(tile, name, "ui/tile_veil", 0, 0, TileSize, TileSize, null);
        var image = veil.GetComponent<ScreenImage>()!;
        image.Color = new Color(1f, 0.97f, 0.92f, 0.45f);
        Build.Object(name + "_Badge", veil).At(90, -90).Image(badge, 130, 130, takesTouches: false);
        return veil;
    }
}
