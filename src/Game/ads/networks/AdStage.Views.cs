/*
 * Builds the scene objects of the two full-window ads, plus the badge that the banner strip also
 * uses. Present picks a HouseAd, has InterstitialCard or RewardedClip lay out the view, then
 * starts PlayCard or PlayClip to run it. Those sequences find their pieces by path, such as
 * "Card/Ad_Close_Wait" or "Clip/Ad_Progress/Ad_Progress_Fill", so renaming or re-parenting such an
 * object here breaks them at run time, not at build time. The builders set starting states and
 * endless tweens; the numbers, the bar and what shows when are left to the sequences.
 */
using Engine.Layout;

namespace Game.Ads.Networks;

public sealed partial class AdStage
{
    /// <summary>A house ad: a line for grown-ups (its key in <see cref="GrownUpsTexts"/>) and the picture that says it for children.</summary>
    private sealed record HouseAd(string LineKey, string Art, float Width, float Height);

    // The game's own sweets and its two arcade games.
    private static readonly HouseAd[] HouseAds =
    {
        new(GrownUpsTexts.AdRainbowCandy, "selection/candy_star", 300, 300),
        new(GrownUpsTexts.AdChocolateHearts, "selection/chocolate_heart", 300, 300),
        new(GrownUpsTexts.AdUnicorns, "selection/cotton_unicorn", 300, 300),
        new(GrownUpsTexts.AdBird, "menu/bird_game_button", 300, 300),
        new(GrownUpsTexts.AdClaw, "menu/candy_machine_game_button", 300, 300),
    };

    private const string Cream = "#FFF4E0", Sky = "#BFE8FF";

    /// <summary>
    /// Fills the 1920 x 1080 design area, the same -960..960 by -540..540 space the banner is
    /// anchored in. It hangs on the view rather than on the card or clip, so their scale and offset
    /// leave it alone.
    /// </summary>
    private static SceneObject Backdrop(SceneObject parent, string hex)
    {
        var go = Build.Object("Ad_Backdrop", parent);
        var image = go.AddComponent<ScreenImage>();
        image.Size = new Vector2(1920, 1080);
        image.Color = Color.FromHex(hex);
        return go;
    }

    /// <summary>A round chip in a palette colour, for a number.</summary>
    private static SceneObject Disc(SceneObject parent, string name, float x, float y, float size, string fill, string shade)
    {
        var go = Build.Object(name, parent).At(x, y);
        var image = go.AddComponent<ScreenImage>();
        image.Sprite = Sprite.Tinted("ui/button_blank", fill, shade);
        image.Size = new Vector2(size, size);
        // The chip only carries a number, so it must not catch touches meant for something else.
        image.TakesTouches = false;
        return go;
    }

    /// <summary>
    /// The position is relative to the parent, which may be a card, a clip or the banner strip. The
    /// label starts empty and gets its word from the translation key.
    /// </summary>
    private static void Badge(SceneObject parent, float x, float y)
    {
        // Wide enough for the word in every language ("Werbung").
        var badge = Build.Object("Ad_Badge", parent).At(x, y).Image("ads/ad_badge", 136, 56, takesTouches: false);
        Build.Object("Ad_Badge_Text", badge).At(0, 2).Label("", 34, Controls.Ink, width: 130).Translated(GrownUpsTexts.AdBadge);
    }

    /// <summary>The full-window card: the picture bobbing on the panel, its line, "more" (held) and the close button that comes.</summary>
    private SceneObject InterstitialCard(HouseAd ad)
    {
        var view = Build.Object("Ad_Interstitial", canvas);
        Backdrop(view, Cream);
        // The scale applies to all that hangs on the card: the 1100 x 760 panel covers 1265 x 874,
        // still inside the 1920 x 1080 window.
        var card = Build.Object("Card", view).Scale(1.15f);
        Build.Object("Panel_Art", card).Image("ui/panel", 1100, 760);
        Badge(card, -440, 300);
        var picture = Build.Object("Ad_Picture", card).At(0, 60).Image(ad.Art, ad.Width * 1.3f, ad.Height * 1.3f, takesTouches: false);
        // RealTime is needed because Present sets GameTime.Scale to 0 before it builds the view; a
        // tween on game time would stand still.
        Tweens.ScaleTo(picture, new TweenArgs { X = 1.08f, Y = 1.08f, Time = 0.6f, Ease = Easing.InOutSine, Loop = LoopType.PingPong, Local = true, RealTime = true });
        Build.Object("Ad_Line", card).At(0, -230).Label("", 56, Controls.Ink, width: 900).Translated(ad.LineKey);
        // The action is empty on purpose: Wire finds this button's gate by MoreName and adds the
        // click handler there, where the show's callbacks are known.
        Controls.HoldButton(card, MoreName, "menu/more_games", -400, -250, () => { }, size: 150);
        // Starts hidden at the same spot as the waiting chip below. PlayCard swaps the two once
        // closeButtonSeconds have passed, so just one of them shows at a time. Its tap action is
        // null because Wire adds it.
        Controls.RoundButton(card, CloseName, "ui/button_close", 470, 300, null, size: 150).Hidden();
        var wait = Disc(card, "Ad_Close_Wait", 470, 300, 110, "#CFC6D2", "#ADA3B2");
        Build.Object("Ad_Close_Wait_Text", wait).At(0, 2).Label("", 56, Controls.White, width: 100, outlineHex: Controls.Ink);
        return view;
    }

    /// <summary>The rewarded clip: a sweet hopping across a sky window, sparkles, a countdown and a filling bar; the close button is there all along.</summary>
    private SceneObject RewardedClip(SimulatedNetwork network, HouseAd ad)
    {
        var view = Build.Object("Ad_Rewarded", canvas);
        Backdrop(view, Sky);
        var clip = Build.Object("Clip", view).At(0, 20);
        Build.Object("Ad_Clip_Stage", clip).Image("ads/clip_stage", 1200, 640, takesTouches: false);
        Badge(clip, -520, 260);
        var hopper = Build.Object("Ad_Hopper", clip).At(-380, -60);
        var picture = Build.Object("Ad_Picture", hopper).Image(ad.Art, ad.Width, ad.Height, takesTouches: false);
        // Half the video is one crossing, so an 8 s clip goes over in 4 s and is back at the end.
        // The lower limit of 1 s keeps the sweet from racing: a 1 s clip would otherwise cross in
        // 0.5 s.
        float length = (float)network.SharedSettings.videoSeconds;
        Tweens.MoveTo(hopper, new TweenArgs { X = 380f, Time = Math.Max(1f, length / 2), Ease = Easing.InOutSine, Loop = LoopType.PingPong, Local = true, RealTime = true });
        // The hop moves the picture inside the hopper while the hopper itself slides sideways. Two
        // objects keep the two tweens from writing the same position.
        Tweens.MoveBy(picture, new TweenArgs { Y = 90f, Time = 0.35f, Ease = Easing.OutQuad, Loop = LoopType.PingPong, Local = true, RealTime = true });
        for (int i = 0; i < 3; i++)
        {
            // Gives (-300, 170), (0, 130) and (300, 170): the middle star sits 40 lower.
            var star = Build.Object("Ad_Sparkle", clip).At(-300 + 300 * i, 170 - 40 * (i % 2)).Image("ui/star", 70, 70, takesTouches: false);
            // Turns of 2, 2.5 and 3 s keep the stars out of step.
            Tweens.RotateTo(star, new TweenArgs { Z = 360f, Time = 2f + i * 0.5f, Ease = Easing.Linear, Loop = LoopType.Loop, Local = true, RealTime = true });
        }
        Build.Object("Ad_Line", clip).At(0, 250).Label("", 52, Controls.Ink, width: 800).Translated(ad.LineKey);
        var count = Disc(clip, "Ad_Countdown", 500, -240, 130, "#45A6F0", "#2E7FC7");
        Build.Object("Ad_Countdown_Text", count).At(0, 2).Label("", 64, Controls.White, width: 120, outlineHex: Controls.Ink);
        var bar = Build.Object("Ad_Progress", clip).At(-40, -370).Image("ui/skill_bar_frame", 900, 60, takesTouches: false);
        var fill = Build.Object("Ad_Progress_Fill", bar).Image("ui/skill_bar_fill", 870, 40, takesTouches: false).GetComponent<ScreenImage>()!;
        // PlayClip writes Fill as elapsed time over length, so 2 s of an 8 s video shows a quarter
        // of the bar.
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.Fill = 0;
        // Lies over the countdown chip, larger than it (170 against 130), and stays hidden until
        // PlayClip reaches the full length and raises Earned.
        var reward = Build.Object("Ad_Reward_Star", clip).At(500, -240).Image("ui/star", 170, 170, takesTouches: false).Hidden();
        reward.Add<IdlePulse>();
        Controls.HoldButton(clip, MoreName, "menu/more_games", -520, -240, () => { }, size: 150);
        // Hangs on the view, not the clip; Wire searches the whole view by name, so that works
        // without a path.
        Controls.RoundButton(view, CloseName, "ui/button_close", 800, 420, null, size: 150);
        return view;
    }
}
