namespace Game.Activities.Chocolate;

/// <summary>The chocolate tray step: the frozen mould brought to the tray settles there, then a burst, the next button and 20 coins.</summary>
public sealed class ChocolateTrayStep : TrayStep
{
    protected override string MouldTag => ChocolateFreezerScene.MouldTag;
    protected override SceneObject?[] Moulds => ChocolateFreezerScene.Current?.Moulds ?? Array.Empty<SceneObject?>();

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        Arrive(TrayMarker, other);
        yield return Wait.Seconds(1.5f);
        ChocolateFreezerScene.Current?.ShowFrozen();
        yield return Wait.Seconds(4.5f);
        if (Alive(CompletionBurst)) CompletionBurst.Play();
        SharedNextButton.Reveal();
        yield return Wait.Run(CoinBurst());
    }
}
