namespace Game.Activities.CottonCandy;

/// <summary>
/// An item of the decoration grid carried to the candy. Once the finger has moved a little, the item's picture
/// follows it, drawn above the candy; let go, the picture is back in its place on the card, and where it was let
/// go is handed to <see cref="Dropped"/> (the grid puts the item there when that is on the candy). A press let go
/// without moving is the item's tap, which its button handles.
/// </summary>
public sealed class GridItemDrag : GameComponent
{
    /// <summary>How far the finger moves (world units) before the picture follows it: less is a tap.</summary>
    public const float StartDistance = 0.2f;
    /// <summary>The carried picture's drawing order, above the candy, its toppings and the card.</summary>
    public const int CarriedOrder = 1060;

    /// <summary>The item's picture on the card (a child of this object).</summary>
    public SceneObject? Picture { get; set; }
    /// <summary>Called with the world point the picture was let go at.</summary>
    public Action<Vector3>? Dropped { get; set; }

    private Vector3 pressedAt, offset, resting;
    private bool carrying;
    private int restingOrder;

    protected override void OnPressed()
    {
        carrying = false;
        pressedAt = StepActions.PointerInWorld(0f);
    }

    protected override void OnDragged()
    {
        if (!Alive(Picture)) return;
        var at = StepActions.PointerInWorld(0f);
        if (!carrying)
        {
            if (Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(pressedAt.X, pressedAt.Y)) < StartDistance) return;
            carrying = true;
            resting = Picture!.Transform.LocalPosition;
            offset = Picture.Transform.Position - pressedAt;
            if (Picture.GetComponent<SpriteDrawer>() is { } art)
            {
                restingOrder = art.Order;
                art.Order = CarriedOrder;
            }
        }
        var z = Picture!.Transform.Position.Z;
        Picture.Transform.Position = new Vector3(at.X + offset.X, at.Y + offset.Y, z);
    }

    protected override void OnReleased()
    {
        if (!carrying || !Alive(Picture)) return;
        carrying = false;
        var at = Picture!.Transform.Position;
        Picture.Transform.LocalPosition = resting;
        if (Picture.GetComponent<SpriteDrawer>() is { } art) art.Order = restingOrder;
        Dropped?.Invoke(at);
    }

    protected override void OnDisabled()
    {
        if (!carrying || !Alive(Picture)) return;
        carrying = false;
        Picture!.Transform.LocalPosition = resting;
        if (Picture.GetComponent<SpriteDrawer>() is { } art) art.Order = restingOrder;
    }
}
