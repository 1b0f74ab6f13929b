/*
 * Completes the cycle that ClawCatchStep begins: a catch switches the claw's tip off and removes
 * its ClawDrag, and a drop here restores both. A trigger entry starts Drop, which identifies the
 * sweet by name, destroys it, shows its counterpart in the basket and starts FreeTheClaw. That
 * second sequence re-arms the claw, then checks the running count for the end of the game.
 */
namespace Game.Activities.CottonCandy.ClawMachine;

/// <summary>
/// The basket: a hanging sweet dropped in it ("mac_H_cand_1" … "mac_H_cand_13") lands there, the claw is
/// free again, and after the fifth sweet the completion popup shows. Carried by the keys, a hanging sweet goes onto the drop zone.
/// </summary>
public sealed class ClawMachineBasket : GameComponent, IDropSpots
{
    public const string HangingPrefix = "mac_H_cand_";
    public const string BasketName = "Basket";
    /// <summary>The basket's drop zone.</summary>
    public const string DropZone = "basket_coll";
    /// <summary>
    /// Equals the number of indices ClawMachineScene.Catchable returns, so the popup needs all the
    /// catchable sweets; change the two together.
    /// </summary>
    public const int ToCollect = 5;

    public int SweetsCollected { get; set; }
    public SceneObject? BasketHintHand { get; set; }
    public SceneObject? Claw { get; set; }
    public BoxCollider? ClawTip { get; set; }
    public ParticleEmitter? BurstEffect { get; set; }
    public SoundPlayer? BurstSound { get; set; }
    private Vector3 touchPoint;
    public SceneObject? CompletePopup { get; set; }

    protected override void OnTriggerEntered(Collider other) => StartSequence(Drop(other));

    public void AddDropSpots(SceneObject carried, List<SceneObject> spots)
    {
        if (Owner.Name == DropZone && carried.Name.StartsWith(HangingPrefix, StringComparison.Ordinal)) spots.Add(Owner);
    }

    private IEnumerator<Wait> Drop(Collider other)
    {
        yield return Wait.Seconds(0.1f);
        // Checked after the wait, since the sweet may have been destroyed meanwhile.
        if (Owner.Name != DropZone || !Alive(other)) yield break;
        for (int k = 1; k <= ClawMachineScene.CandyCount; k++)
        {
            // Compares whole names, so "mac_H_cand_13" is not taken for "mac_H_cand_1".
            if (other.Owner.Name != HangingPrefix + k) continue;
            Destroy(other.Owner);
            SweetsCollected++;
            var basket = ClawMachineScene.Current?.BasketSweets;
            // Names count from 1 and the array from 0: "mac_H_cand_13" shows basket[12].
            if (basket is not null && k - 1 < basket.Length) StepActions.Show(basket[k - 1]);
            StartSequence(FreeTheClaw());
        }
    }

    private IEnumerator<Wait> FreeTheClaw()
    {
        yield return Wait.Seconds(0.01f);
        StepActions.Hide(BasketHintHand);
        if (Alive(Claw))
        {
            Claw.AddComponent<ClawDrag>();
            var box = Claw.GetComponent<BoxCollider>();
            if (Alive(box)) box.Enabled = true;
        }
        // While the tip is off, ClawCatchStep stops at once and nothing can be caught.
        if (Alive(ClawTip)) ClawTip.Enabled = true;
        StartSequence(TouchBurst.Run(0.0001f, null, BurstSound, BurstEffect, w => touchPoint = w));
        if (SweetsCollected == ToCollect)
        {
            StepActions.Show(CompletePopup);
            Log.Info("hmmmm");
        }
    }
}
