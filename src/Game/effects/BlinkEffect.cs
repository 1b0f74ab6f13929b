namespace Game.Effects;

/// <summary>Blinks its sprite: invisible and visible in turn, each for a random time of up to 1 s, until <see cref="StopBlinking"/>.</summary>
public sealed class BlinkEffect : GameComponent
{
    /// <summary>The last random wait drawn.</summary>
    public float LastWait { get; set; }

    protected override void OnStarted() => StartSequence(Blink());

    private IEnumerator<Wait> Blink()
    {
        while (true)
        {
            EffectColors.SetWhite(Owner, 0f);
            LastWait = GameRandom.Range(0f, 1f);
            yield return Wait.Seconds(LastWait);
            EffectColors.SetWhite(Owner, 1f);
            LastWait = GameRandom.Range(0f, 1f);
            yield return Wait.Seconds(LastWait);
        }
    }

    public void StopBlinking()
    {
        StopSequences();
        EffectColors.SetWhite(Owner, 1f);
    }
}
