namespace Game.Activities.CottonCandy.ClawMachine;

/// <summary>The drag of a sweet hanging from the claw: held, it is drawn over the machine's glass; let go anywhere but the basket, it goes back.</summary>
public sealed class HangingSweetDrag : Drag
{
    public const int HeldOrder = 32, HangingOrder = 7;

    protected override void Pressed() => SetOrder(HeldOrder);

    protected override void Released() => SetOrder(HangingOrder);

    private void SetOrder(int order)
    {
        if (Owner.Tag != BirdGameObjects.CandyTag) return;
        var sprite = GetComponent<SpriteDrawer>();
        if (Alive(sprite)) sprite.Order = order;
    }
}
