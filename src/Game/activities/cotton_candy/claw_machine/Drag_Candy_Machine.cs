namespace Game;

/// <summary>
/// The claw's drag: the claw follows the finger, but only inside the machine (the rectangle below, world
/// units), and goes back where it was picked up when the finger lifts. A catch takes this component away;
/// the basket gives the claw a new one.
/// </summary>
public sealed class Drag_Candy_Machine : Drag
{
    public float max_x = 2.01f, min_x = -1.92f, max_y = 2.84f, min_y = 0f;

    protected override void OnDragged()
    {
        base.OnDragged();
        HoldInside();
    }

    protected override void OnReleased()
    {
        base.OnReleased();
        HoldInside();
    }

    /// <summary>Keeps the claw in the machine, tested in this order: top, bottom, right, left.</summary>
    private void HoldInside()
    {
        var p = Transform.Position;
        if (p.Y > max_y) Transform.Position = new Vector3(p.X, max_y, 0);
        else if (p.Y < min_y) Transform.Position = new Vector3(p.X, min_y, 0);
        p = Transform.Position;
        if (p.X > max_x) Transform.Position = new Vector3(max_x, p.Y, 0);
        else if (p.X < min_x) Transform.Position = new Vector3(min_x, p.Y, 0);
    }
}
