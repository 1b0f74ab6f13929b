namespace Game.Activities.Candy;

/// <summary>The candy tray step: the frozen mould brought to the tray settles there, then 20 coins, a burst and the next button.</summary>
public sealed class CandyTrayStep : TrayStep
{
    protected override string MouldTag => CandyFreezerScene.MouldTag;
    protected override SceneObject?[] Moulds => CandyFreezerScene.Current?.ShapeVariants ?? Array.Empty<SceneObject?>();

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        Arrive(TrayMarker, other);
        yield return Wait.Seconds(3.5f);
        yield return Wait.Run(CoinBurst());
        yield return Wait.Seconds(CoinAward.BurstInterval);
        if (Alive(CompletionBurst)) CompletionBurst.Play();
        SharedNextButton.Reveal();
    }
}
