namespace Game;

/// <summary>The tray step: the frozen mould brought to the tray settles there, then a burst, the next button and 20 coins.</summary>
public sealed class Trey_Return_Coll : ContactStep
{
    public GameObject? trey_pos;
    public GameObject? hand_freezer;
    public AudioSource? p_s;
    public ParticleSystem? hit;
    public ParticleSystem? cmp_p;

    protected override StepMatch Own => StepMatch.Name("trey_collider");
    protected override StepMatch Entering => StepMatch.Tag("mold_choco");
    protected override float OpeningWait => 0.001f;

    protected override IEnumerator<Wait> Steps(Collider2D other)
    {
        var scene = Freezer_MAIn._inst_Freezer_main;
        if (p_s) p_s!.Play();
        if (hit) hit!.Play();
        StepActions.Hide(hand_freezer);
        if (scene && trey_pos) scene!.MoveMoldsTo(trey_pos!);
        if (other.GetComponent<BoxCollider2D>() is { } mouldBox) mouldBox.enabled = false;
        yield return Wait.Seconds(1.5f);
        if (scene) scene!.ShowFrozen();
        yield return Wait.Seconds(4.5f);
        if (cmp_p) cmp_p!.Play();
        SharedNext.Reveal();
        var burst = CoinBurst();
        while (burst.MoveNext()) yield return burst.Current;
    }
}
