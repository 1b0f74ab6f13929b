namespace Game.Activities.Candy;

/// <summary>
/// The candy freezing step: as the door shuts, the view closes in on the freezer (1.4, shifted 2.22 left
/// and 1 down); once open, the door goes behind the mould at order 2.
/// </summary>
public sealed class CandyFreezerStep : FreezerStep
{
    public const int DoorOpenOrder = 2;

    protected override string MouldTag => CandyFreezerScene.MouldTag;
    protected override SceneObject?[] Moulds => CandyFreezerScene.Current?.ShapeVariants ?? Array.Empty<SceneObject?>();
    protected override Vector2 ZoomPosition => new(-2.22f, -1f);
    protected override float ZoomScale => 1.4f;
    protected override int DoorOpenedOrder => DoorOpenOrder;
}
