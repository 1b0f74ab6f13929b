using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Candy_Machine_Game": a toy claw machine with a glass front holds thirteen sweets; five of them glow and
/// can be caught. The player drags the claw onto a glowing sweet, the claw takes it up, and the sweet hanging
/// from the claw is dragged into the basket beside the machine. World units, y up, (0, 0) the screen centre.
/// </summary>
public static class CandyMachineGameLayout
{
    /// <summary>The machine's drawing, centred here; its inside spans x −3.05..3.15, y −2.2..3.3.</summary>
    public static readonly Vector2 MachineAt = new(0.05f, 0.3f);
    public static readonly Vector2 BasketAt = new(6.1f, -2.7f);
    public const float BannerHiddenY = 6.5f;
    /// <summary>Where the banner shows: left of the machine, below the home and pause buttons; and its size.</summary>
    public static readonly Vector2 BannerAt = new(-6.25f, 1.1f);
    public const float BannerScale = 0.58f;
    /// <summary>Below the claw's centre: the tip that takes a sweet.</summary>
    public static readonly Vector2 TipOffset = new(0f, -0.75f);

    /// <summary>
    /// Where the thirteen sweets lie, by sweet: a front row of seven and, stacked on it, a back row of six. The claw at
    /// its lowest reaches into the front row's tops; a back-row sweet is taken by stopping the claw higher.
    /// </summary>
    public static readonly Vector2[] CandySpots = Spots(front: new[] { 1, 0, 4, 12, 7, 2, 10 }, back: new[] { 3, 5, 6, 8, 9, 11 });

    private static Vector2[] Spots(int[] front, int[] back)
    {
        var spots = new Vector2[front.Length + back.Length];
        for (int j = 0; j < front.Length; j++) spots[front[j]] = new Vector2(-2.1f + j * 0.68f, -0.95f);
        for (int j = 0; j < back.Length; j++) spots[back[j]] = new Vector2(-1.76f + j * 0.68f, -0.3f);
        return spots;
    }

    /// <summary>Front-row sweets are drawn over the back row they lean on.</summary>
    private static bool InFront(int i) => CandySpots[i].Y < -0.6f;

    private static readonly (string fill, string shade)[] Colours =
    {
        ("#FF5C8A", "#D93A6B"), ("#4AA8FF", "#2F7FD9"), ("#FFD93B", "#F2A91A"), ("#7ED957", "#52B038"),
        ("#A66BFF", "#7E47D9"), ("#FF9A2E", "#E0761A"), ("#4FD6B8", "#2FAE92"), ("#F2384A", "#C21F34"),
    };
    private static readonly string[] Shapes = { "claw_machine/candy_wrapped", "claw_machine/candy_swirl", "claw_machine/candy_heart" };

    public static Sprite CandySprite(int i) => Sprite.Tinted(Shapes[i % Shapes.Length], Colours[i % Colours.Length].fill, Colours[i % Colours.Length].shade);

    public static void Create()
    {
        Build.MainCamera("#FFE3EA");
        ScenePieces.Backdrop("claw_machine/room");
        var main = Build.Object("Mini_Game_Main").With<ClawMachineScene>();
        var frame = MiniGameFrame.Place(withRetry: false, home: true);

        Build.Object("Machine", null).At(MachineAt.X, MachineAt.Y).Sprite("claw_machine/machine_back", order: 1);
        Build.Object("Machine_Glass").At(MachineAt.X, MachineAt.Y).Sprite("claw_machine/machine_glass", order: 30);

        var (rod, tip) = Claw();
        var popup = CompletePopup(frame.PopupCanvas);
        var handInd = ScenePieces.Hand("hand_ind", BasketAt.X + 0.2f, BasketAt.Y + 0.3f, hidden: true);
        var basket = Basket(rod, tip, popup, handInd);

        var catchSound = ScenePieces.Sound("catch_sound", "star", main.Owner);
        var catchBurst = ScenePieces.Effect("catch_burst", ParticlePreset.StarBurst, null, 0, 0, 40, Color.FromHex("#FFE27A"));
        var pickPop = ScenePieces.Sound("pick_pop", "pop", main.Owner);
        int n = ClawMachineScene.CandyCount;
        main.MachineSweets = new SceneObject[n];
        main.CatchableMarkers = new SceneObject[n];
        main.BasketSweets = new SceneObject[n];
        var sweets = Build.Object("Machine_Sweets");
        for (int i = 0; i < n; i++)
        {
            var spot = CandySpots[i];
            var sprite = CandySprite(i);
            var glow = Build.Object("alpha_candy_" + (i + 1), sweets).At(spot.X, spot.Y).Sprite("claw_machine/candy_glow", order: 4).Hidden();
            glow.Add<IdlePulse>(p => { p.PeakScale = 1.1f; p.PeriodSeconds = 1.2f; });
            var tick = Build.Object("tick_" + (i + 1), glow).At(0.22f, 0.2f).Sprite("claw_machine/tick", order: 9).Hidden();
            var candy = Build.Object("Machine_candy_" + (i + 1), sweets).At(spot.X, spot.Y).Tag(ClawCatchStep.SweetTag).Box(0.6f, 0.55f, trigger: true);
            candy.Sprite("claw_machine/candy_wrapped", order: InFront(i) ? 6 : 5, width: 0.9f).GetComponent<SpriteDrawer>()!.Sprite = sprite;
            candy.GetComponent<BoxCollider>()!.Enabled = false;
            var hanging = Hanging(i, rod, sprite, pickPop);
            candy.Add<ClawCatchStep>(c =>
            {
                c.Claw = rod;
                c.BasketHintHand = handInd;
                c.BasketDropZone = basket;
                c.CatchableMarker = glow.GetComponent<SpriteDrawer>();
                c.HangingSweet = hanging;
                c.Tick = tick;
                c.CatchEffect = catchBurst;
                c.CatchSound = catchSound;
            });
            main.MachineSweets[i] = candy;
            main.CatchableMarkers[i] = glow;
            main.BasketSweets[i] = InTheBasket(i, sprite);
        }

        main.BurstEffect = ScenePieces.Effect("touch_burst", ParticlePreset.Sparkles, null, 0, 0, 40);
        main.BurstSound = ScenePieces.Sound("touch_pop", "pop", main.Owner);
        main.CollectBanner = Banner();
        main.BannerShownY = BannerAt.Y;
        main.BannerAwayY = BannerHiddenY;
    }

    /// <summary>
    /// The claw ("machine_rod", at its rest) with its tip "rod_coll", the carriage on the rail and the cable between.
    /// The claw's touch box is generous (1.5 units, 160 design px) so a small finger finds it.
    /// </summary>
    private static (SceneObject rod, BoxCollider tip) Claw()
    {
        var rail = Build.Object("Claw_Rig");
        var carriage = Build.Object("claw_carriage", rail).Sprite("claw_machine/claw_carriage", order: 22);
        var cable = Build.Object("claw_cable", rail).Sprite("claw_machine/claw_cable", order: 19);
        var rod = Build.Object("machine_rod").At(0f, ClawCatchStep.RestY).Sprite("claw_machine/claw_open", order: 20)
            .Box(1.5f, 1.3f, offsetY: 0.15f).Body();
        rod.Add<ClawDrag>();
        var tip = Build.Object(ClawCatchStep.ClawTip, rod).At(TipOffset.X, TipOffset.Y).Box(0.5f, 0.3f, trigger: true).GetComponent<BoxCollider>();
        var hint = ScenePieces.Hand("claw_hint", 0.35f, ClawCatchStep.RestY - 0.3f);
        var hum = ScenePieces.Sound("claw_hum", "hum", rod, loop: true);
        hum.Volume = 0.5f;
        rod.Add<ClawLook>(l =>
        {
            l.Carriage = carriage.Transform;
            l.Cable = cable.Transform;
            l.ClawDrawer = rod.GetComponent<SpriteDrawer>();
            l.OpenSprite = new Sprite("claw_machine/claw_open");
            l.ClosedSprite = new Sprite("claw_machine/claw_closed");
            l.HumSound = hum;
            l.StartHint = hint;
        });
        return (rod, tip!);
    }

    /// <summary>Sweet <paramref name="i"/> as it hangs from the claw once caught ("mac_H_cand_" + (i + 1)); hidden until then.</summary>
    private static SceneObject Hanging(int i, SceneObject rod, Sprite sprite, SoundPlayer pop)
    {
        var go = Build.Object(ClawMachineBasket.HangingPrefix + (i + 1), rod).At(0f, -0.85f).Tag(BirdGameObjects.CandyTag)
            .Sprite("claw_machine/candy_wrapped", order: HangingSweetDrag.HangingOrder, width: 0.9f)
            .Box(1.3f, 1.3f).Body().Hidden();
        go.GetComponent<SpriteDrawer>()!.Sprite = sprite;
        go.With<HangingSweetDrag>().FingerDown += () => pop.Play();
        return go;
    }

    /// <summary>The basket beside the machine; its drop zone "basket_coll" opens at the first catch.</summary>
    private static SceneObject Basket(SceneObject rod, BoxCollider tip, SceneObject popup, SceneObject handInd)
    {
        var basket = Build.Object(ClawMachineBasket.BasketName).At(BasketAt.X, BasketAt.Y);
        Build.Object("basket_back", basket).Sprite("claw_machine/basket_back", order: 3);
        Build.Object("basket_front", basket).At(0, -0.05f).Sprite("claw_machine/basket_front", order: 6);
        var zone = Build.Object(ClawMachineBasket.DropZone, basket).At(0, 0.3f).Box(3.0f, 2.6f, trigger: true).Hidden();
        zone.Add<ClawMachineBasket>(b =>
        {
            b.BasketHintHand = handInd;
            b.Claw = rod;
            b.ClawTip = tip;
            b.BurstEffect = ScenePieces.Effect("basket_burst", ParticlePreset.StarBurst, basket, 0, 0.4f, 40, Color.FromHex("#FFE27A"));
            b.BurstSound = ScenePieces.Sound("basket_pop", "coin", basket);
            b.CompletePopup = popup;
        });
        return zone;
    }

    /// <summary>Sweet <paramref name="i"/> lying in the basket, hidden until it is dropped there.</summary>
    private static SceneObject InTheBasket(int i, Sprite sprite)
    {
        var basket = SceneObject.FindNamed(ClawMachineBasket.BasketName);
        float x = -0.9f + (i % 5) * 0.45f, y = 0.4f + (i / 5) * 0.16f;
        var go = Build.Object("Basket_candy_" + (i + 1), basket).At(x, y).Rotate((i * 37) % 50 - 25)
            .Sprite("claw_machine/candy_wrapped", order: 5, width: 0.7f).Hidden();
        go.GetComponent<SpriteDrawer>()!.Sprite = sprite;
        return go;
    }

    /// <summary>The banner that asks for the sweets: a ribbon drawn in the world, waiting above the screen.</summary>
    private static SceneObject Banner()
    {
        var banner = Build.Object("collect_candy_text").At(BannerAt.X, BannerHiddenY);
        var canvas = Build.Object("collect_candy_canvas", banner).Scale(BannerScale / 108f);
        var c = canvas.AddComponent<ScreenLayer>();
        c.WorldSpace = true;
        c.Order = 45;
        var ribbon = Build.Object("collect_candy_ribbon", canvas).Image("ui/ribbon", 900, 240, takesTouches: false);
        Build.Object("collect_candy_label", ribbon).At(0, 24).Label("", 72, Controls.White, width: 680, outlineHex: Controls.Ink).Translated(GrownUpsTexts.CatchSweets);
        return banner;
    }

    /// <summary>The completion popup: five stars, home and play again; it cheers as it opens.</summary>
    private static SceneObject CompletePopup(SceneObject popups)
    {
        var (popup, panel) = Controls.PopupUnderTheBar(popups, "complete_pop_up", GrownUpsTexts.WellDone);
        for (int i = 0; i < 5; i++)
            Build.Object("complete_star_" + (i + 1), panel).At(-320 + i * 160, 90 + (i == 2 ? 30 : i % 4 == 0 ? -20 : 10)).Image("ui/star", 150, 150, takesTouches: false);
        Build.Object("complete_cheer", panel).Add<SoundPlayer>(a => { a.Clip = new SoundClip("sounds/cheer"); a.PlayOnCreate = true; });
        ScenePieces.Effect("complete_confetti", ParticlePreset.Confetti, panel, 0, 300, 50);
        var home = Controls.RoundButton(panel, "complete_home_btn", "ui/button_home", -200, -190, null, size: 210);
        var goHome = home.AddComponent<HomeControl>();
        home.GetComponent<ScreenButton>()!.Tapped.Add(goHome.GoHome);
        BackKeyAction.On(popup, goHome.GoHome);
        var again = Build.Object("complete_again_holder", panel).At(200, -190).Add<IdlePulse>();
        Controls.RoundButton(again, "complete_again_btn", "ui/button_play", 0, 0, () => SceneFlow.Load(SceneNames.CandyMachineGame), size: 250);
        return popup;
    }
}
