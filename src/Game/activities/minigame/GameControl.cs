namespace Game;

/// <summary>
/// The bird game's score and its end: one per scene, reached through <see cref="instance"/>. A point for each
/// gap passed while the game is on; the bird's crash ends it, which every scrolling thing and the column
/// pool watch for.
/// </summary>
public sealed class GameControl : GameComponent
{
    public static GameControl? instance;

    public TextLabel? scoreText;
    public SceneObject? gameOvertext;
    public int score;
    public bool gameOver;
    /// <summary>Horizontal velocity of everything that scrolls, in world units per second (negative: to the left).</summary>
    public float scrollSpeed = -1.5f;

    /// <summary>The score shown big on the game-over popup.</summary>
    public TextLabel? finalScoreText;
    /// <summary>Sound of a point.</summary>
    public SoundPlayer? score_s;
    /// <summary>The score's pill, which bounces at each point.</summary>
    public SceneObject? scorePill;

    /// <summary>The score's bounce back to its size after a point.</summary>
    private static readonly TweenArgs PillBack = new() { X = 1f, Y = 1f, Time = 0.3f, Ease = Easing.OutBack };

    /// <summary>"Score: 0" to "Score: 999", made once, so that a point makes no new text while flying.</summary>
    private static readonly string[] ScoreTexts = Enumerable.Range(0, 1000).Select(n => "Score: " + n).ToArray();

    public static string ScoreText(int score) => score >= 0 && score < ScoreTexts.Length ? ScoreTexts[score] : "Score: " + score;

    protected override void OnCreated()
    {
        if (!Alive(instance)) instance = this;
        else if (instance != this) Destroy(Owner);
    }

    public void BirdScored()
    {
        if (gameOver) return;
        score++;
        if (Alive(scoreText)) scoreText.Text = ScoreText(score);
        if (Alive(score_s)) score_s.Play();
        if (Alive(scorePill))
        {
            scorePill.Transform.LocalScale = new Vector3(1.15f, 1.15f, 1);
            Tweens.ScaleTo(scorePill, PillBack);
        }
    }

    public void BirdDied()
    {
        if (Alive(gameOvertext)) gameOvertext.SetShown(true);
        if (Alive(finalScoreText)) finalScoreText.Text = score.ToString();
        gameOver = true;
    }
}
