using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Bird_Mini_Game": a bird over a scrolling sky flies between candy-stick columns. Tap to flap; a point for
/// each gap, a coin for each candy flown through; running into a column or the ground ends the flight and
/// brings up the game-over popup (home, play again). World units, y up, (0, 0) the screen centre.
/// </summary>
public static class BirdMiniGameLayout
{
    public static readonly Vector2 BirdStart = new(-3.5f, 0.8f);
    /// <summary>The drawn body is a circle of radius 0.40 inside a 0.06 outline; the hit circle sits just inside it.</summary>
    public const float BirdRadius = 0.36f;
    /// <summary>Centre of the ground pieces; the grass the bird dies on starts at <see cref="GroundTop"/>.</summary>
    public const float GroundY = -4.6f, GroundTop = -4.05f, GroundWidth = 20f;
    /// <summary>Height of a column's gap and where its middle is, from the column's own y.</summary>
    public const float GapHeight = 3.2f, GapCentre = -0.6f;
    /// <summary>Half the time between columns, as distance: where a column's candy floats, halfway to the next column.</summary>
    public const float CandyAhead = 2.25f;

    public static void Create()
    {
        Build.MainCamera("#BFE8FF");
        var control = Build.Object("GameControl").With<BirdGame>();
        // The bar has no home button here: the back key goes where the pause panel's home button goes.
        BackKeyAction.On(control.Owner, control.Owner.With<HomeControl>().GoHome);
        var frame = MiniGameFrame.Place(withRetry: true, home: false);
        var pause = frame.Pause.Owner;
        // Space and the south button flap the bird, so the keyboard's ring leaves the pause button to the back key.
        pause.AddComponent<Focusable>().Skip = true;
        var retry = GameOverPopup(frame.PopupCanvas, control);

        Sky();
        for (int i = 0; i < 2; i++) Ground("Ground_" + (i + 1), i * GroundWidth, retry, pause);
        Build.Object(BirdGameObjects.TopContact).At(0, 5.35f).Box(40f, 0.6f);

        var column = ColumnTemplate(retry, pause);
        Build.Object("ColumnPool").Add<ColumnPool>(p => p.ColumnTemplate = column);

        BuildBird();

        // Left of the skill bar, clear of the pause button; on the bar's canvas, in sight over the game-over popup.
        var score = Build.Object("Score_Text", frame.Bar.CoinCanvas).At(-230, 410).Label(GrownUpsTexts.Format(GrownUpsTexts.Score, 0), 72, Controls.White, width: 520, outlineHex: Controls.Ink)
            .Add<KeepUncovered>();
        control.ScoreLabel = score.GetComponent<TextLabel>();
        control.ScorePill = score;
        control.PointSound = ScenePieces.Sound("score_sound", "star", control.Owner);

    }

    /// <summary>The sky scrolls as a repeating drawing; sparkles and bubbles drift in front of it.</summary>
    private static void Sky()
    {
        var sky = Build.Object("Background").Sprite("birds/sky", order: -100, width: 17.78f);
        sky.GetComponent<SpriteDrawer>()!.Material = new Material("sky");
        sky.Add<ScrollingSky>(b => b.Speed = 0.015f);
        ScenePieces.Effect("collision", ParticlePreset.Sparkles, null, 1f, 1.5f, 50);
        ScenePieces.Effect("partical1", ParticlePreset.Bubbles, null, 2f, -3.5f, 50, Color.FromHex("#FFFFFF"));
    }

    /// <summary>A 20-unit strip of ground; the hit box starts at the grass, not at the top of the drawing's blades.</summary>
    private static void Ground(string name, float x, SceneObject retry, SceneObject pause)
    {
        float h = GroundY + 1.0f - GroundTop;   // down to below the screen
        Build.Object(name).At(x, GroundY).Sprite("birds/ground", order: 20, width: GroundWidth)
            .Box(GroundWidth, 2 * h, offsetY: GroundTop - GroundY - h).Body()
            .Add<ScrollingObject>(s => { s.RetryPopup = retry; s.PauseButton = pause; })
            .Add<RepeatingGround>();
    }

    /// <summary>
    /// The column the pool copies: a candy stick above and one below the gap, the scoring trigger in the gap and
    /// a candy floating ahead of it. Built hidden; the pool shows its copies.
    /// </summary>
    private static SceneObject ColumnTemplate(SceneObject retry, SceneObject pause)
    {
        var column = Build.Object("Column").Body().Add<ScrollingObject>(s => { s.RetryPopup = retry; s.PauseButton = pause; });
        Stick("column_bottom", column, GapCentre - GapHeight / 2 - 4f, 0f);
        Stick("column_top", column, GapCentre + GapHeight / 2 + 4f, 180f);
        Build.Object("ScoreGap", column).At(0.2f, GapCentre).Box(0.3f, GapHeight, trigger: true).Add<ColumnGap>();
        Build.Object("Candy", column).At(CandyAhead, GapCentre + 0.3f).Tag(BirdGameObjects.CandyTag).Sprite("menu/machine_candy_2", order: 12, width: 0.8f)
            .Circle(0.38f, trigger: true).Add<IdlePulse>(p => { p.PeakScale = 1.08f; p.PeriodSeconds = 1.2f; });
        column.SetShown(false);
        return column;
    }

    /// <summary>One candy stick, 8 units long with its cap on the gap's side; two boxes follow the drawn body and cap.</summary>
    private static void Stick(string name, SceneObject column, float y, float rotation)
    {
        var stick = Build.Object(name, column).At(0, y).Rotate(rotation).Sprite("birds/column", order: 10, width: 1.5f);
        stick.Box(1.04f, 7.5f, offsetY: -0.2f);
        stick.Box(1.32f, 0.56f, offsetY: 3.63f);
    }

    private static void BuildBird()
    {
        var bird = Build.Object(BirdGameObjects.Bird).At(BirdStart.X, BirdStart.Y).Circle(BirdRadius).Body(dynamic: true, gravityScale: 0f);
        var art = Build.Object("Bird_Art", bird).Sprite("birds/bird", order: 30);
        Build.Object("Bird_Wing", art).At(-0.2f, -0.1f).Scale(0.8f).Sprite("birds/bird_wing", order: 31);
        Build.Object("Bird_Dizzy", art).At(0.17f, 0.11f).Sprite("birds/bird_dizzy_eye", order: 32).Hidden();
        var anim = MotionPlayer.AddTo(bird, BirdMoves());
        var hint = ScenePieces.Hand("Tap_Hint", BirdStart.X + 1.6f, BirdStart.Y - 0.6f);

        bird.Add<Bird>(b =>
        {
            b.Drawing = art.Transform;
            b.TapHint = hint;
            b.FlapSound = ScenePieces.Sound("flap_sound", "whoosh", bird);
            b.FlapSound.Volume = 0.6f;
            b.CrashSound = ScenePieces.Sound("hit_sound", "fail", bird);
            b.Motion = anim;
        });
        bird.Add<BirdCandyPickup>(c =>
        {
            c.PickupSound = ScenePieces.Sound("candy_sound", "star", bird);
            c.CandyBurst = ScenePieces.Effect("candy_burst", ParticlePreset.StarBurst, null, 0, 0, 40, Color.FromHex("#FFE27A"));
            c.BirdBurst = ScenePieces.Effect("bird_sparkle", ParticlePreset.Sparkles, bird, 0, 0, 29);
        });
    }

    /// <summary>Idle: the wing beats slowly and the bird bobs; "Flap" beats the wing hard once; "Die" shows dizzy eyes.</summary>
    private static MotionMachine BirdMoves()
    {
        var idle = new MotionClip("idle", 0.8f, loop: true)
            .RotateZ("Bird_Art/Bird_Wing", (0f, 0f), (0.4f, -25f), (0.8f, 0f))
            .MoveY("Bird_Art", (0f, 0f), (0.4f, 0.06f), (0.8f, 0f));
        var flap = new MotionClip("flap", 0.3f)
            .RotateZ("Bird_Art/Bird_Wing", (0f, 0f), (0.1f, 45f), (0.2f, -30f), (0.3f, 0f));
        var die = new MotionClip("die", 0.6f)
            .Active("Bird_Art/Bird_Dizzy", (0f, true))
            .RotateZ("Bird_Art", (0f, 0f), (0.15f, -20f), (0.3f, 10f), (0.45f, -8f), (0.6f, 0f))
            .RotateZ("Bird_Art/Bird_Wing", (0f, 60f));
        return new MotionMachine()
            .State("Idle", idle).State("Flap", flap, next: "Idle").State("Die", die)
            .OnTrigger("Flap", "Flap").OnTrigger("Die", "Die");
    }

    /// <summary>The game-over popup: the score under a star, home and play again. Its score line is the controller's game-over text.</summary>
    private static SceneObject GameOverPopup(SceneObject popups, BirdGame control)
    {
        var (popup, panel) = Controls.PopupUnderTheBar(popups, "Retry_Pop_up", GrownUpsTexts.GameOver);
        var buttons = popup.AddComponent<BirdGameOverButtons>();
        BackKeyAction.On(popup, buttons.GoHome);
        var result = Build.Object("GameOverText", panel).At(0, 60).Hidden();
        Build.Object("Score_Star", result).At(-120, 0).Image("ui/star", 190, 190, takesTouches: false);
        var final = Build.Object("Final_Score", result).At(110, 0).Label("0", 96, Controls.Ink, width: 260);
        control.GameOverText = result;
        control.FinalScoreLabel = final.GetComponent<TextLabel>();
        Controls.RoundButton(panel, "Bird_Home_Btn", "ui/button_home", -200, -210, buttons.GoHome, size: 210);
        var again = Build.Object("Bird_Retry_Holder", panel).At(200, -210).Add<IdlePulse>();
        Controls.RoundButton(again, "Bird_Retry_Btn", "ui/button_play", 0, 0, buttons.PlayAgain, size: 250);
        return popup;
    }
}
