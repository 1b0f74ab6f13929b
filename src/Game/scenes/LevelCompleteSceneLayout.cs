using Engine.Layout;
using B = Engine.Layout.Build;

namespace Game.Scenes;

/// <summary>
/// "LevelComplete", the end of a sweet's chain: the puppy screen bounces in and cheers; its next button
/// sends it away and opens the level-complete coin popup, whose next buttons load "SplashScene" and "SelectionScene".
/// </summary>
public static class LevelCompleteSceneLayout
{
    /// <summary>Bandana colours of the greeting puppies (1 to 4) and of the cheering ones (0 to 2).</summary>
    private static readonly (string main, string shade)[] GreetingColours =
        { ("#FF5C8A", "#D93A6B"), ("#4AA8FF", "#2F7FD9"), ("#4FD6B8", "#2FAE92"), ("#A66BFF", "#7E47D9") };
    private static readonly (string main, string shade)[] CheeringColours =
        { ("#FFD93B", "#F2A91A"), ("#FF9A2E", "#E0761A"), ("#7ED957", "#52B038") };

    private static readonly string[] CheerSounds = { "sounds/cheer", "sounds/clap", "sounds/star" };

    public static void Create()
    {
        B.MainCamera("#FFE3EA");
        B.Object("Background").Sprite("economy/level_complete_bg", order: -100);

        var manager = B.Object("LevelCompleteManager").Scale(0);
        var content = B.Object("PuppyScreen", manager).Scale(1f / 1.32f);
        for (int i = -1; i <= 1; i++)
            B.Object("PuppyStar", content).At(i * 1.7f, i == 0 ? 2.6f : 2.25f).Rotate(i * -12f).Sprite("ui/star", order: 13);
        var puppy = B.Object("Puppy", content).At(0, -0.5f).Sprite("economy/puppy", order: 10).GetComponent<SpriteDrawer>();
        var next = SpriteButton.Create("PuppyNext_Btn", new Sprite("ui/button_next"), content.Transform, new Vector3(7.4f, 0, 0));
        var nextRenderer = next.GetComponent<SpriteDrawer>();
        nextRenderer!.Order = 20;
        nextRenderer.Enabled = false;
        next.Enabled = false;
        next.Owner.With<SoundPlayer>().Clip = new SoundClip("sounds/click");
        Tweens.ScaleTo(next.Owner, new TweenArgs { X = 1.08f, Y = 1.08f, Time = 0.6f, Ease = Easing.InOutSine, Loop = LoopType.PingPong });

        var screen = manager.With<LevelCompletePuppyScreen>(m =>
        {
            m.PuppyPicture = puppy;
            m.GreetingSprites = GreetingColours.Select(c => Sprite.Tinted("economy/puppy", c.main, c.shade)).ToArray();
            m.CheeringSprites = CheeringColours.Select(c => Sprite.Tinted("economy/puppy_cheer", c.main, c.shade)).ToArray();
            m.NextButton = next.Owner;
        });
        next.OnTap(screen.Dismiss);
        // The next button comes on when the greeting has played.
        MotionPlayer.AddTo(manager, new MotionClip("puppy_screen", 2.2f).Event(2.0f, nameof(LevelCompletePuppyScreen.EnableNextButton)));

        PromoPieces.Tile(B.Layer("NativeAd_Canvas", 15), -640, 40);

        var sounds = B.Object("PuppySounds");
        for (int a = 1; a <= 12; a++) Hud.Sound("particle" + a, CheerSounds[(a - 1) % CheerSounds.Length], sounds, 0.8f);
        Hud.Sound("WelDonMy", "sounds/cheer", sounds);
        Hud.Sound("CelClapping", "sounds/clap", sounds);
        var confetti = ParticlePresets.Create("PuppyConfetti", ParticlePreset.Confetti, content.Transform, new Vector3(0, 1.5f, 0)).BrightConfetti();
        confetti.PlayOnCreate = true;
        confetti.Order = 14;

        var hud = Hud.Build();
        hud.Coins.IncludeChainCoins = true;
        LevelCompletePopup.Build(hud);
        // A picture of the celebration to keep: the share panel opens with it.
        var share = B.Object("Share", hud.HudCanvas).With<ScreenshotShareButton>();
        var shareAt = Hud.FromTopLeft(120, 120);
        Hud.UiButton("Share_Btn", share.Owner, "ui/button_share", Controls.HudButtonSize, share.ShareScreenshot, shareAt.X, shareAt.Y);
        next.Tapped += () =>
        {
            next.GetComponent<SoundPlayer>()?.Play();
            hud.PopUps.CallAfter(hud.PopUps.StartLevelComplete, 0.5f);
        };
    }
}
