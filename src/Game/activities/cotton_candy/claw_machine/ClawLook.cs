namespace Game.Activities.CottonCandy.ClawMachine;

/// <summary>
/// What makes the claw look like a machine's: the carriage rides the rail above it, the cable runs from the
/// carriage down to it, its prongs are open while it is free and closed while it holds a sweet, and the
/// motor hums while it moves. The first move of the claw sends the starting hint away.
/// </summary>
public sealed class ClawLook : GameComponent
{
    /// <summary>World y of the rail the carriage rides.</summary>
    private float railY = 3.07f;
    /// <summary>Where the cable meets the claw, above the claw's centre.</summary>
    private float cableTop = 0.45f;
    public Transform? Carriage { get; set; }
    public Transform? Cable { get; set; }
    public SpriteDrawer? ClawDrawer { get; set; }
    public Sprite? OpenSprite { get; set; }
    public Sprite? ClosedSprite { get; set; }
    public SoundPlayer? HumSound { get; set; }
    public SceneObject? StartHint { get; set; }

    private Vector3 last;
    private float still;

    protected override void OnStarted() => last = Transform.Position;

    protected override void AfterUpdate()
    {
        var p = Transform.Position;
        if (Alive(Carriage)) Carriage.Position = new Vector3(p.X, railY, Carriage.Position.Z);
        if (Alive(Cable))
        {
            float length = MathF.Max(0f, railY - (p.Y + cableTop));
            Cable.Position = new Vector3(p.X, railY - length / 2f, Cable.Position.Z);
            Cable.LocalScale = new Vector3(1f, length, 1f);
        }
        bool free = GetComponent<ClawDrag>() is { } d && Alive(d);
        if (Alive(ClawDrawer)) ClawDrawer.Sprite = free ? OpenSprite : ClosedSprite;

        bool moving = Vector3.DistanceSquared(p, last) > 1e-8f;
        still = moving ? 0f : still + GameTime.Delta;
        if (moving && Alive(StartHint) && StartHint.IsShown && free) StartHint.SetShown(false);
        if (Alive(HumSound))
        {
            if (moving && !HumSound.IsPlaying) HumSound.Play();
            else if (!moving && still > 0.15f && HumSound.IsPlaying) HumSound.Stop();
        }
        last = p;
    }
}
