namespace Game.Economy;

/// <summary>
/// The puppy screen at the end of a level: it bounces in, the puppy greets and then cheers, and its next
/// button comes on from an animation event.
/// </summary>
public sealed class LevelCompletePuppyScreen : GameComponent
{
    public static LevelCompletePuppyScreen? Current => GameParts.Find<LevelCompletePuppyScreen>();

    public SpriteDrawer? PuppyPicture { get; set; }
    /// <summary>The greeting pictures, one per puppy (1 to 4).</summary>
    public Sprite[] GreetingSprites { get; set; } = Array.Empty<Sprite>();
    /// <summary>The cheering pictures (0 to 2).</summary>
    public Sprite[] CheeringSprites { get; set; } = Array.Empty<Sprite>();
    public int PuppyNumber { get; set; } = 1;
    private SceneObject? buttonToDisable;
    public SceneObject? NextButton { get; set; }

    protected override void OnStarted()
    {
        GameParts.Replace(this);
        PuppyNumber = GameRandom.Range(1, 5);
        if (Alive(buttonToDisable) && buttonToDisable.GetComponent<SpriteButton>() is { } off) off.Enabled = false;
        Tweens.ScaleTo(Owner, new TweenArgs { X = 1.32f, Y = 1.32f, Time = 1f, Ease = Easing.OutBounce });
        Log.Info("Call");
        if (PuppyPicture is not null && PuppyNumber - 1 < GreetingSprites.Length) PuppyPicture.Sprite = GreetingSprites[PuppyNumber - 1];
        StartSequence(Cheer());
    }

    private IEnumerator<Wait> Cheer()
    {
        yield return Wait.Seconds(1.4f);
        int r = GameRandom.Range(0, 3);
        if (PuppyPicture is not null && r < CheeringSprites.Length) PuppyPicture.Sprite = CheeringSprites[r];
        int a = GameRandom.Range(1, 13);
        SceneObject.FindNamed("particle" + a)?.GetComponent<SoundPlayer>()?.Play();
    }

    /// <summary>The puppy screen's next button: it switches off and the screen shrinks away.</summary>
    public void Dismiss()
    {
        if (Alive(NextButton) && NextButton.GetComponent<SpriteButton>() is { } button) button.Enabled = false;
        if (Transform.ChildCount > 0)
            Tweens.ScaleTo(Transform.GetChild(0).Owner, new TweenArgs { X = 0f, Y = 0f, Time = 0.5f, Ease = Easing.OutBounce });
    }

    /// <summary>Animation event: the next button shows and can be pressed.</summary>
    public void EnableNextButton()
    {
        if (!Alive(NextButton)) return;
        if (NextButton.GetComponent<SpriteButton>() is { } button) button.Enabled = true;
        if (NextButton.GetComponent<SpriteDrawer>() is { } sr) sr.Enabled = true;
    }
}
