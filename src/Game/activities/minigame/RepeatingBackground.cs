namespace Game;

/// <summary>A ground piece that jumps ahead by two of its widths once it has slid out on the left; two side by side make an endless ground.</summary>
public sealed class RepeatingBackground : GameComponent
{
    public BoxCollider? groundCollider;
    /// <summary>The collider's width in world units.</summary>
    public float groundHorizontalLength;

    protected override void OnCreated()
    {
        groundCollider = GetComponent<BoxCollider>();
        if (Alive(groundCollider)) groundHorizontalLength = groundCollider.Size.X * Transform.WorldScale.X;
    }

    protected override void Update()
    {
        var p = Transform.Position;
        if (p.X < -groundHorizontalLength)
            Transform.Position = new Vector3(p.X + 2f * groundHorizontalLength, p.Y, 0);
    }
}
