namespace Game;

/// <summary>
/// A sweet in the machine. When the claw's tip ("rod_coll") reaches it, the claw takes it: the claw leaves
/// the finger and rises to its rest, the sweet now hangs from it, its spot gets a tick, two coins fly, and
/// the basket opens for the drop. A claw that already holds a sweet (its tip switched off) takes no other.
/// </summary>
public sealed class Candy_Machine_Collider : ContactStep
{
    public const float RestY = 2.84f;

    public SceneObject? machine_rod;
    public SceneObject? hand_ind;
    public SceneObject? Basket_Collider;
    public SpriteDrawer? alpha_increase;
    public SceneObject? machine_candy_active;
    public SceneObject? tick;
    public ParticleEmitter? hit;
    public SoundPlayer? p_s;
    public Vector3 pos;

    protected override StepMatch Own => StepMatch.Tag("candy_1");
    protected override StepMatch Entering => StepMatch.Name("rod_coll");

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        var tip = other.GetComponent<BoxCollider>();
        // Two sweets touched at once: the first one's step has closed the claw already.
        if (Alive(tip) && !tip.Enabled) yield break;
        if (Alive(tip)) tip.Enabled = false;
        Destroy(Owner);
        if (Alive(machine_rod))
        {
            var drag = machine_rod.GetComponent<Drag_Candy_Machine>();
            if (Alive(drag)) Destroy(drag);
        }
        StepActions.Show(hand_ind);
        StepActions.Show(Basket_Collider);
        if (Alive(machine_rod)) StepActions.MoveLocal(machine_rod, 0f, RestY, 1.5f, Easing.InBounce);
        if (Alive(alpha_increase)) alpha_increase.Color = new Color(1f, 1f, 1f, 0.5f);
        giveCoin(Transform);
        giveCoin(Transform);
        StepActions.Show(machine_candy_active);
        StepActions.Show(tick);
        if (Alive(p_s)) p_s.Play();
        if (Alive(hit))
        {
            hit.Transform.Position = Transform.Position;
            hit.Play();
        }
    }
}
