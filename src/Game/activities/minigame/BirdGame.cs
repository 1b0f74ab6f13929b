namespace Game.Activities.MiniGame;

/// <summary>
/// The bird game's score and its end: one per scene, reached through <see cref="Current"/>. A point for each
/// gap passed while the game is on; the bird's crash ends it, which every scrolling thing and the column
/// pool watch for.
/// </summary>
public sealed class BirdGame : GameComponent
{
    public static BirdGame? Current => GameParts.Find<BirdGame>();

    public TextLabel? ScoreLabel { get; set; }
    public SceneObject? GameOverText { get; set; }
    public int Score { get; set; }
    public bool IsOver { get; set; }
    /// <summary>Horizontal velocity of everything that scrolls, in world units per second (negative: to the left).</summary>
    public float ScrollSpeed { get; set; } = -1.5f;

    /// <summary>The score shown big on the game-over popup.</summary>
    public TextLabel? FinalScoreLabel { get; set; }
    /// <summary>Sound of a point.</summary>
    public SoundPlayer? PointSound { get; set; }
    /// <summary>The score's pill, which bounces at each point.</summary>
    public SceneObject? ScorePill { get; set; }

    /// <summary>The score's bounce back to its size after a point.</summary>
    private static readonly TweenArgs PillBack = new() { X = 1f, Y = 1f, Time = 0.3f, Ease = Easing.OutBack };

    /// <summary>"Score: 0" to "Score: 999" in the language of the game, made with the scene, so that a point makes no new text while flying.</summary>
    private string[] scoreTexts = [];
    private string scoreFormat = "Score: {0}";

    public string ScoreText(int score) => score >= 0 && score < scoreTexts.Length ? scoreTexts[score] : string.Format(System.Globalization.CultureInfo.InvariantCulture, scoreFormat, score);

    private void MakeScoreTexts()
    {
        scoreFormat = GrownUpsTexts.Get(GrownUpsTexts.Score);
        scoreTexts = Enumerable.Range(0, 1000).Select(n => string.Format(System.Globalization.CultureInfo.InvariantCulture, scoreFormat, n)).ToArray();
    }

    protected override void OnCreated()
    {
        MakeScoreTexts();
        GameParts.Claim(this);
    }

    public void BirdScored()
    {
        if (IsOver) return;
        Score++;
        if (Alive(ScoreLabel)) ScoreLabel.Text = ScoreText(Score);
        if (Alive(PointSound)) PointSound.Play();
        if (Alive(ScorePill))
        {
            ScorePill.Transform.LocalScale = new Vector3(1.15f, 1.15f, 1);
            Tweens.ScaleTo(ScorePill, PillBack);
        }
    }

    public void BirdDied()
    {
        if (Alive(GameOverText)) GameOverText.SetShown(true);
        if (Alive(FinalScoreLabel)) FinalScoreLabel.Text = Score.ToString();
        IsOver = true;
    }
}
