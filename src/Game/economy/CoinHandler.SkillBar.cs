namespace Game;

/// <summary>The skill bar: each skill star fills it by one step; a full bar adds a star to "SkillStarCount" and empties.</summary>
public sealed partial class CoinHandler
{
    public const string SkillBarValueKey = "SkillBarValue";
    public const string SkillStarCountKey = "SkillStarCount";
    /// <summary>The bar's flash while a step fills, (255, 137, 137).</summary>
    public static readonly Color FillFlash = new(1f, 137f / 255f, 137f / 255f, 1f);

    public GameObject? _StarPrefeb;
    public GameObject? _StarParent;
    public Transform? _StarBar;
    public Image? _SkillBar;
    /// <summary>Stars that fill the bar.</summary>
    public float _SkillBarSkillSet = 4f;
    public Text? _SkillStarText;
    /// <summary>Set when a bar completion has finished.</summary>
    public bool _StopCorutine;
    public float _SkillBarCounter;

    private bool _filling;

    /// <summary>One skill star from <paramref name="pos"/>; it fills the bar by one step 1 s later.</summary>
    public void GenerateStar(Transform pos) => StartCoroutine(StarFlight(pos.position));

    private IEnumerator<Wait> StarFlight(Vector3 from)
    {
        SceneSound.Play("DropCoinSnd");
        var star = Instantiate(_StarPrefeb!, _StarParent!.transform);
        star.transform.SetSiblingIndex(2);
        star.transform.position = from;
        star.transform.DOLocalMove(_StarBar!.localPosition, 1f);
        star.SetActive(false);
        Destroy(star, 2.9f);
        yield return Wait.Seconds(1f);
        StartCoroutine(FillSkillBar(1));
    }

    /// <summary>Redraws the bar and the star count from the store; the count is hidden while it is 0.</summary>
    public void ReSet_SkillBar()
    {
        int stars = PlayerPrefs.GetInt(SkillStarCountKey);
        if (_SkillStarText)
        {
            if (stars == 0) _SkillStarText!.gameObject.SetActive(false);
            else _SkillStarText!.text = stars.ToString();
        }
        if (_SkillBar) _SkillBar!.fillAmount = PlayerPrefs.GetFloat(SkillBarValueKey);
    }

    /// <summary>
    /// Fills the bar by <paramref name="addSkill"/> steps of 1 / <see cref="_SkillBarSkillSet"/>, completing it when full.
    /// Fills take turns: a star that arrives while another step fills waits for it and then adds its own step,
    /// so stars that come close together all count and a full bar completes once.
    /// </summary>
    public IEnumerator<Wait> FillSkillBar(int addSkill)
    {
        while (_filling) yield return Wait.NextFrame;
        _filling = true;
        try
        {
            float step = 1f / _SkillBarSkillSet;
            for (int k = 0; k < addSkill; k++)
            {
                float v = PlayerPrefs.GetFloat(SkillBarValueKey);
                _SkillBar?.DOFillAmount(v + step, step);
                yield return Wait.Seconds(step / 2);
                if (_SkillBar) _SkillBar!.color = FillFlash;
                yield return Wait.Seconds(step / 2);
                PlayerPrefs.SetFloat(SkillBarValueKey, v + step);
                if (_SkillBar) _SkillBar!.color = Color.white;
                // A little below 1 counts as full, so that steps like 1/7 that do not add up exactly still fill the bar.
                if (PlayerPrefs.GetFloat(SkillBarValueKey) >= 1f - 1e-4f)
                {
                    StartCoroutine(CompleteSkillBar());
                    yield return Wait.Until(() => _StopCorutine);
                    _StopCorutine = false;
                }
            }
        }
        finally { _filling = false; }
    }

    /// <summary>A full bar: one more skill star, shown with a pop and a sound, and the bar starts again from empty.</summary>
    public IEnumerator<Wait> CompleteSkillBar()
    {
        int stars = PlayerPrefs.GetInt(SkillStarCountKey) + 1;
        PlayerPrefs.SetInt(SkillStarCountKey, stars);
        var label = _SkillStarText ? _SkillStarText!.gameObject : null;
        if (label is not null)
        {
            // The new count pops in (not the old one, which would show "0" at the first completion).
            _SkillStarText!.text = stars.ToString();
            label.SetActive(true);
            iTween.ScaleTo(label, iTween.Hash("x", 1.2f, "y", 1.2f, "time", 0.5f, "easetype", Ease.Linear));
            label.GetComponent<AudioSource>()?.Play();
        }
        yield return Wait.Seconds(0.5f);
        if (label is not null) iTween.ScaleTo(label, iTween.Hash("x", 1f, "y", 1f, "time", 0.5f, "easetype", Ease.Linear));
        PlayerPrefs.SetFloat(SkillBarValueKey, 0f);
        ReSet_SkillBar();
        _StopCorutine = true;
    }
}
