namespace Game.Activities.Chocolate;

/// <summary>
/// The chocolate freezing step: the view draws back onto the freezer (0.75, shifted 2.22 left) and frost
/// forms on the chocolate as the door shuts.
/// </summary>
public sealed class ChocolateFreezerStep : FreezerStep
{
    public const int DoorOpenOrder = 5;

    protected override string MouldTag => ChocolateFreezerScene.MouldTag;
    protected override SceneObject?[] Moulds => ChocolateFreezerScene.Current?.Moulds ?? Array.Empty<SceneObject?>();
    protected override Vector2 ZoomPosition => new(-2.22f, 0f);
    protected override float ZoomScale => 0.75f;
    protected override int DoorOpenedOrder => DoorOpenOrder;

    protected override void Freezing() => ChocolateFreezerScene.Current?.ShowFrozen();
}
