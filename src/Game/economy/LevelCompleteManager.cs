namespace Game;

/// <summary>
/// The puppy screen at the end of a level: it bounces in, the puppy greets and then cheers, and its next
/// button comes on from an animation event.
/// </summary>
public sealed class LevelCompleteManager : MonoBehaviour
{
    public static LevelCompleteManager? Instance;

    public SpriteRenderer? _PuppyObj;
    /// <summary>The greeting pictures, one per puppy (1 to 4).</summary>
    public Sprite[] _PuppySprt1 = Array.Empty<Sprite>();
    /// <summary>The cheering pictures (0 to 2).</summary>
    public Sprite[] _PuppySprt2 = Array.Empty<Sprite>();
    public int _ActivePuppy = 1;
    public GameObject? _DisAbleBtn;
    public GameObject? _NextBtn;

    protected override void Start()
    {
        Instance = this;
        _ActivePuppy = Random.Range(1, 5);
        if (_DisAbleBtn && _DisAbleBtn!.GetComponent<ToolkitButton>() is { } off) off.enabled = false;
        iTween.ScaleTo(gameObject, iTween.Hash("x", 1.32f, "y", 1.32f, "time", 1f, "easetype", Ease.OutBounce));
        Debug.Log("Call");
        if (_PuppyObj is not null && _ActivePuppy - 1 < _PuppySprt1.Length) _PuppyObj.sprite = _PuppySprt1[_ActivePuppy - 1];
        StartCoroutine(Cheer());
    }

    private IEnumerator<Wait> Cheer()
    {
        yield return Wait.Seconds(1.4f);
        int r = Random.Range(0, 3);
        if (_PuppyObj is not null && r < _PuppySprt2.Length) _PuppyObj.sprite = _PuppySprt2[r];
        int a = Random.Range(1, 13);
        GameObject.Find("particle" + a)?.GetComponent<AudioSource>()?.Play();
    }

    /// <summary>The puppy screen's next button: it switches off and the screen shrinks away.</summary>
    public void OnClickNextBtn()
    {
        if (_NextBtn && _NextBtn!.GetComponent<ToolkitButton>() is { } button) button.enabled = false;
        if (transform.childCount > 0)
            iTween.ScaleTo(transform.GetChild(0).gameObject, iTween.Hash("x", 0f, "y", 0f, "time", 0.5f, "easetype", Ease.OutBounce));
    }

    /// <summary>Animation event: the next button shows and can be pressed.</summary>
    public void ActiveNextBtn()
    {
        if (!_NextBtn) return;
        if (_NextBtn!.GetComponent<ToolkitButton>() is { } button) button.enabled = true;
        if (_NextBtn.GetComponent<SpriteRenderer>() is { } sr) sr.enabled = true;
    }
}
