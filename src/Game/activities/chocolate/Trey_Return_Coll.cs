namespace Game;

/// <summary>The chocolate tray step: the frozen mould brought to the tray settles there, then a burst, the next button and 20 coins.</summary>
public sealed class Trey_Return_Coll : TrayStep
{
    protected override string MouldTag => Freezer_MAIn.MouldTag;
    protected override SceneObject?[] Moulds => Freezer_MAIn._inst_Freezer_main?.mold ?? Array.Empty<SceneObject?>();

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        Arrive(trey_pos, other);
        yield return Wait.Seconds(1.5f);
        Freezer_MAIn._inst_Freezer_main?.ShowFrozen();
        yield return Wait.Seconds(4.5f);
        if (Alive(cmp_p)) cmp_p.Play();
        SharedNext.Reveal();
        yield return Wait.Run(CoinBurst());
    }
}
