namespace Game.Activities.MiniGame;

/// <summary>A ground piece that jumps ahead by two of its widths once it has slid out on the left; two side by side make an endless ground.</summary>
public sealed class RepeatingGround : GameComponent
{
    private BoxCollider? groundBox;
    /// <summary>The collider's width in world units.</summary>
    private float groundWidth;

    protected override void OnCreated()
    {
        groundBox = GetComponent<BoxCollider>();
        if (Alive(groundBox)) groundWidth = groundBox.Size.X * Transform.WorldScale.X;
    }

    protected override void Update()
    {
        var p = Transform.Position;
        if (p.X < -groundWidth)
            Transform.Position = new Vector3(p.X + 2f * groundWidth, p.Y, 0);
    }
}
