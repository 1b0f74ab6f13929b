namespace Game;

/// <summary>
/// Sends bubbles floating across the scene: a burst 0.2 s after the scene starts and every 3 s after it, for
/// 15 s. A burst copies 1 to (spawn points − 1) bubbles, one after another, each drifting to a random spawn
/// point's x over 10 to 12 s. A burst that has begun finishes even after the bursts are stopped.
/// </summary>
public sealed class BubbleEffect : MonoBehaviour
{
    public const float FirstBurstDelay = 0.2f, BurstInterval = 3f, BubblingSeconds = 15f;

    public static BubbleEffect? Instance;

    /// <summary>Spawn and target points; entry 0 is never chosen.</summary>
    public GameObject[] _SpawnPoint = [];
    public GameObject[] _Bubble_Pref = [];
    /// <summary>The sprite a popped bubble shows.</summary>
    public Sprite? _KissSprt;
    public bool _StartBubbling = true;

    protected override void Start()
    {
        Instance = this;
        StartBubbleForBathScene();
    }

    public void StartBubbleForBathScene()
    {
        StartInvoking();
        Invoke(nameof(StopInvoking), BubblingSeconds);
    }

    public void StartInvoking() => InvokeRepeating(nameof(GenerateBubbles), FirstBurstDelay, BurstInterval);

    public void StopInvoking() => CancelInvoke(nameof(GenerateBubbles));

    /// <summary>Starts one burst.</summary>
    public void GenerateBubbles() => StartCoroutine(Burst());

    private IEnumerator<Wait> Burst()
    {
        // With fewer than two spawn points (entry 0 is never used) or no templates there is nothing to spawn.
        if (_SpawnPoint.Length < 2 || _Bubble_Pref.Length == 0) yield break;
        int n = Random.Range(1, _SpawnPoint.Length);
        while (n > 0)
        {
            var template = _Bubble_Pref[Random.Range(0, _Bubble_Pref.Length)];
            var from = _SpawnPoint[n];
            if (template && from)
            {
                var bubble = Instantiate(template);
                bubble.SetActive(true);
                float s = Random.Range(0.8f, 1.3f);
                bubble.transform.localScale = new Vector3(s, s, 0f);
                bubble.transform.position = new Vector3(from.transform.position.X, bubble.transform.position.Y, 0f);
                var to = _SpawnPoint[Random.Range(1, _SpawnPoint.Length)];
                float toX = to ? to.transform.position.X : from.transform.position.X;
                iTween.MoveTo(bubble, iTween.Hash("x", toX, "y", from.transform.position.Y, "time", Random.Range(10f, 12f), "easetype", Ease.Linear));
            }
            yield return Wait.Seconds(Random.Range(0.01f, 1f));
            n--;
        }
    }
}

/// <summary>
/// A bubble: it pops by itself after 8 s. Tapped, it shows the kiss sprite, stops drifting and goes 1 s later;
/// a coin bubble also awards a coin and a skill star. A bubble pops only once, however often it is tapped.
/// </summary>
public sealed class BubbleBtn : MonoBehaviour
{
    public const float LifeSeconds = 8f, PoppedSeconds = 1f, PopDelay = 0.01f;

    /// <summary>
    /// Awards one coin and one skill star flying from the given transform: by default through the coin
    /// wallet of the current scene; null pops a coin bubble without a reward.
    /// </summary>
    public static Action<Transform>? CoinAward = AwardThroughWallet;

    /// <summary>The coin wallet's coin and skill star, when the scene has a wallet.</summary>
    public static void AwardThroughWallet(Transform from)
    {
        if (CoinHandler.Instance) CoinHandler.Instance!.GenerateCoin_Star(from);
    }

    private bool _popped;

    protected override void Start() => Invoke(nameof(DestroyObj), LifeSeconds);

    public void OnClickSimpleBubble()
    {
        if (!Pop()) return;
        StartCoroutine(AfterPop(false));
    }

    public void OnClickCoinBubble()
    {
        if (!Pop()) return;
        StartCoroutine(AfterPop(true));
    }

    public void DestroyObj() => Destroy(gameObject);

    /// <summary>Shows the kiss, hides the children's sprites and stops the drift; false if already popped.</summary>
    private bool Pop()
    {
        if (_popped) return false;
        _popped = true;
        var spawner = FindObjectOfType<BubbleEffect>();
        if (GetComponent<SpriteRenderer>() is { } sr && spawner is not null) sr.sprite = spawner._KissSprt;
        for (int i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).GetComponent<SpriteRenderer>() is { } child) child.enabled = false;
        iTween.Stop(gameObject);
        return true;
    }

    private IEnumerator<Wait> AfterPop(bool coin)
    {
        yield return Wait.Seconds(PopDelay);
        if (coin) CoinAward?.Invoke(transform);
        Invoke(nameof(DestroyObj), PoppedSeconds);
    }
}
