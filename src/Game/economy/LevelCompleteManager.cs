namespace Game;

/// <summary>
/// The puppy screen at the end of a level: it bounces in, the puppy greets and then cheers, and its next
/// button comes on from an animation event.
/// </summary>
public sealed class LevelCompleteManager : GameComponent
{
    public static LevelCompleteManager? Instance;

    public SpriteDrawer? _PuppyObj;
    /// <summary>The greeting pictures, one per puppy (1 to 4).</summary>
    public Sprite[] _PuppySprt1 = Array.Empty<Sprite>();
    /// <summary>The cheering pictures (0 to 2).</summary>
    public Sprite[] _PuppySprt2 = Array.Empty<Sprite>();
    public int _ActivePuppy = 1;
    public SceneObject? _DisAbleBtn;
    public SceneObject? _NextBtn;

    protected override void OnStarted()
    {
        Instance = this;
        _ActivePuppy = GameRandom.Range(1, 5);
        if (Alive(_DisAbleBtn) && _DisAbleBtn.GetComponent<SpriteButton>() is { } off) off.Enabled = false;
        Tweens.ScaleTo(Owner, new TweenArgs { X = 1.32f, Y = 1.32f, Time = 1f, Ease = Easing.OutBounce });
        Log.Info("Call");
        if (_PuppyObj is not null && _ActivePuppy - 1 < _PuppySprt1.Length) _PuppyObj.Sprite = _PuppySprt1[_ActivePuppy - 1];
        StartSequence(Cheer());
    }

    private IEnumerator<Wait> Cheer()
    {
        yield return Wait.Seconds(1.4f);
        int r = GameRandom.Range(0, 3);
        if (_PuppyObj is not null && r < _PuppySprt2.Length) _PuppyObj.Sprite = _PuppySprt2[r];
        int a = GameRandom.Range(1, 13);
        SceneObject.FindNamed("particle" + a)?.GetComponent<SoundPlayer>()?.Play();
    }

    /// <summary>The puppy screen's next button: it switches off and the screen shrinks away.</summary>
    public void OnClickNextBtn()
    {
        if (Alive(_NextBtn) && _NextBtn.GetComponent<SpriteButton>() is { } button) button.Enabled = false;
        if (Transform.ChildCount > 0)
            Tweens.ScaleTo(Transform.GetChild(0).Owner, new TweenArgs { X = 0f, Y = 0f, Time = 0.5f, Ease = Easing.OutBounce });
    }

    /// <summary>Animation event: the next button shows and can be pressed.</summary>
    public void ActiveNextBtn()
    {
        if (!Alive(_NextBtn)) return;
        if (_NextBtn.GetComponent<SpriteButton>() is { } button) button.Enabled = true;
        if (_NextBtn.GetComponent<SpriteDrawer>() is { } sr) sr.Enabled = true;
    }
}
