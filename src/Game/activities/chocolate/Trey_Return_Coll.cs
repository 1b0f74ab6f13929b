namespace Game;

/// <summary>The tray step: the frozen mould brought to the tray settles there, then a burst, the next button and 20 coins.</summary>
public sealed class Trey_Return_Coll : MouldArrivalStep
{
    public SceneObject? trey_pos;
    public ParticleEmitter? cmp_p;

    protected override StepMatch Own => StepMatch.Name("trey_collider");

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        yield return Wait.Run(Arrive(trey_pos, other));
        yield return Wait.Seconds(4.5f);
        if (Alive(cmp_p)) cmp_p.Play();
        SharedNext.Reveal();
        yield return Wait.Run(CoinBurst());
    }
}
