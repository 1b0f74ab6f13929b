namespace Game.Effects;

/// <summary>
/// Sends bubbles floating across the scene: a burst 0.2 s after the scene starts and every 3 s after it, for
/// 15 s. A burst copies 1 to (spawn points − 1) bubbles, one after another, each drifting to a random spawn
/// point's x over 10 to 12 s. A burst that has begun finishes even after the bursts are stopped.
/// </summary>
public sealed class BubbleSpawner : GameComponent
{
    public const float FirstBurstDelay = 0.2f, BurstInterval = 3f, BubblingSeconds = 15f;

    public static BubbleSpawner? Current => GameParts.Find<BubbleSpawner>();

    /// <summary>Spawn and target points; entry 0 is never chosen.</summary>
    public SceneObject[] SpawnPoints { get; set; } = [];
    public SceneObject[] BubbleTemplates { get; set; } = [];
    /// <summary>The sprite a popped bubble shows.</summary>
    public Sprite? KissSprite { get; set; }
    private bool bubblingEnabled = true;

    protected override void OnStarted()
    {
        GameParts.Replace(this);
        StartBubbling();
    }

    public void StartBubbling()
    {
        StartBursts();
        CallAfter(StopBursts, BubblingSeconds);
    }

    public void StartBursts() => CallEvery(SpawnBurst, FirstBurstDelay, BurstInterval);

    public void StopBursts() => CancelCalls(SpawnBurst);

    /// <summary>Starts one burst.</summary>
    public void SpawnBurst() => StartSequence(Burst());

    private IEnumerator<Wait> Burst()
    {
        // With fewer than two spawn points (entry 0 is never used) or no templates there is nothing to spawn.
        if (SpawnPoints.Length < 2 || BubbleTemplates.Length == 0) yield break;
        int n = GameRandom.Range(1, SpawnPoints.Length);
        while (n > 0)
        {
            var template = BubbleTemplates[GameRandom.Range(0, BubbleTemplates.Length)];
            var from = SpawnPoints[n];
            if (Alive(template) && Alive(from))
            {
                var bubble = Copy(template);
                bubble.SetShown(true);
                float s = GameRandom.Range(0.8f, 1.3f);
                bubble.Transform.LocalScale = new Vector3(s, s, 0f);
                bubble.Transform.Position = new Vector3(from.Transform.Position.X, bubble.Transform.Position.Y, 0f);
                var to = SpawnPoints[GameRandom.Range(1, SpawnPoints.Length)];
                float toX = Alive(to) ? to.Transform.Position.X : from.Transform.Position.X;
                Tweens.MoveTo(bubble, new TweenArgs { X = toX, Y = from.Transform.Position.Y, Time = GameRandom.Range(10f, 12f), Ease = Easing.Linear });
            }
            yield return Wait.Seconds(GameRandom.Range(0.01f, 1f));
            n--;
        }
    }
}
