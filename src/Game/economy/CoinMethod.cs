namespace Game;

/// <summary>
/// A big coin of the level-complete popup (on the first child of the big coin's copy): an idle effect while it
/// waits, and a tap that bursts it into a flying coin and a skill star.
/// </summary>
public sealed class CoinMethod : MonoBehaviour
{
    protected override void Awake()
    {
        // The copy's button answers on the copy itself.
        GetComponent<Button>()?.OnClick(DestroyCoin);
    }

    /// <summary>One of five idle effects, picked at random; each loops for as long as the coin waits.</summary>
    public void AssignEffect()
    {
        int r = Random.Range(1, 6);
        switch (r)
        {
            case 1:
                float s = 0.8f * transform.localScale.X;
                iTween.ScaleTo(gameObject, iTween.Hash("x", s, "y", s, "time", 0.5f, "easetype", Ease.Linear, "looptype", "pingPong"));
                break;
            case 2:
                iTween.RotateTo(gameObject, iTween.Hash("z", 180f, "time", 2f, "easetype", Ease.Linear, "looptype", "pingPong"));
                break;
            case 3:
                iTween.MoveTo(gameObject, iTween.Hash("y", transform.position.Y + 0.2f, "time", 0.7f, "easetype", Ease.Linear, "looptype", "pingPong"));
                break;
            case 4:
                gameObject.AddComponent<niddle>();
                break;
            case 5:
                gameObject.AddComponent<jellyeffect>();
                break;
        }
    }

    /// <summary>Tap: the coin bursts (its picture goes at once, so a second tap finds nothing) and pays out 0.1 s later.</summary>
    public void DestroyCoin() => StartCoroutine(DestroyRoutine());

    private IEnumerator<Wait> DestroyRoutine()
    {
        var image = GetComponent<Image>();
        if (image is not null) image.enabled = false;
        if (transform.childCount > 0) transform.GetChild(0).GetComponent<ParticleSystem>()?.Play();
        yield return Wait.Seconds(0.1f);
        CoinHandler.Instance?.GenerateCoinForBigCoin(transform);
        var root = transform.parent is { } p ? p.gameObject : gameObject;
        Destroy(root, 1f);
    }
}
