namespace Game.Activities.MiniGame;

/// <summary>A ground piece that jumps ahead by two of its widths once it has slid out on the left; two side by side make an endless ground.</summary>
public sealed class RepeatingGround : GameComponent
{
    public BoxCollider? GroundBox;
    /// <summary>The collider's width in world units.</summary>
    public float GroundWidth;

    protected override void OnCreated()
    {
        GroundBox = GetComponent<BoxCollider>();
        if (Alive(GroundBox)) GroundWidth = GroundBox.Size.X * Transform.WorldScale.X;
    }

    protected override void Update()
    {
        var p = Transform.Position;
        if (p.X < -GroundWidth)
            Transform.Position = new Vector3(p.X + 2f * GroundWidth, p.Y, 0);
    }
}
