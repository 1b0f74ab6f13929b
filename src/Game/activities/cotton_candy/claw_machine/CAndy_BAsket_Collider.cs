/*
 * Each trigger entry starts its own Drop sequence, which identifies the sweet by name, swaps it
 * for its counterpart in the basket and starts FreeTheClaw. That restores the dragging
 * Candy_Machine_Collider removed at the catch. The sequences share count, which Drop raises and
 * FreeTheClaw reads.
 */
namespace Game;

/// <summary>
/// The basket: a hanging sweet dropped in it ("mac_H_cand_1" … "mac_H_cand_13") lands there, the claw is
/// free again, and after the fifth sweet the completion popup shows.
/// </summary>
public sealed class CAndy_BAsket_Collider : GameComponent
{
    public const string HangingPrefix = "mac_H_cand_";
    public const int ToCollect = 5;

    public int count;
    public SceneObject? hand_ind;
    public SceneObject? machine_rod;
    public BoxCollider? machine_rod_coll;
    public SceneObject? Next_Btn;
    public ParticleEmitter? hit;
    public SoundPlayer? p_s;
    public Vector3 pos;
    public SceneObject? complete_pop_up;

    protected override void OnTriggerEntered(Collider other) => StartSequence(Drop(other));

    private IEnumerator<Wait> Drop(Collider other)
    {
        yield return Wait.Seconds(0.1f);
        // Checked after the wait, since the sweet may have been destroyed meanwhile.
        if (Owner.Name != "basket_coll" || !Alive(other)) yield break;
        for (int k = 1; k <= Mini_Game_Main.CandyCount; k++)
        {
            // Whole names are compared, so "mac_H_cand_13" matches only k = 13, not k = 1, and
            // shows basket[12].
            if (other.Owner.Name != HangingPrefix + k) continue;
            Destroy(other.Owner);
            count++;
            var basket = Mini_Game_Main._inst?.Basket_candy_1;
            if (basket is not null && k - 1 < basket.Length) StepActions.Show(basket[k - 1]);
            StartSequence(FreeTheClaw());
        }
    }

    private IEnumerator<Wait> FreeTheClaw()
    {
        yield return Wait.Seconds(0.01f);
        StepActions.Hide(hand_ind);
        if (Alive(machine_rod))
        {
            // The catch destroyed the rod's drag component, so a new one must be added.
            machine_rod.AddComponent<Drag_Candy_Machine>();
            var box = machine_rod.GetComponent<BoxCollider>();
            if (Alive(box)) box.Enabled = true;
        }
        if (Alive(machine_rod_coll)) machine_rod_coll.Enabled = true;
        StartSequence(TouchBurst.Run(0.0001f, null, p_s, hit, w => pos = w));
        // Equality keeps a sixth sweet from showing the popup again.
        if (count == ToCollect)
        {
            StepActions.Show(complete_pop_up);
            Log.Info("hmmmm");
        }
    }
}
