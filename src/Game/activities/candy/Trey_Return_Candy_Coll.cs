namespace Game;

/// <summary>The candy tray step: the frozen mould brought to the tray settles there, then 20 coins, a burst and the next button.</summary>
public sealed class Trey_Return_Candy_Coll : TrayStep
{
    protected override string MouldTag => Freezer_Scene_Main_Candy.MouldTag;
    protected override SceneObject?[] Moulds => Freezer_Scene_Main_Candy._inst?.mold ?? Array.Empty<SceneObject?>();

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        Arrive(trey_pos, other);
        yield return Wait.Seconds(3.5f);
        yield return Wait.Run(CoinBurst());
        yield return Wait.Seconds(CoinAward.BurstInterval);
        if (Alive(cmp_p)) cmp_p.Play();
        SharedNext.Reveal();
    }
}
