namespace Game.Activities.CottonCandy.ClawMachine;

/// <summary>
/// What makes the claw look like a machine's: the carriage rides the rail above it, the cable runs from the
/// carriage down to it, its prongs are open while it is free and closed while it holds a sweet, and the
/// motor hums while it moves. The first move of the claw sends the starting hint away.
/// </summary>
public sealed class ClawLook : GameComponent
{
    /// <summary>World y of the rail the carriage rides.</summary>
    public float RailY = 3.07f;
    /// <summary>Where the cable meets the claw, above the claw's centre.</summary>
    public float CableTop = 0.45f;
    public Transform? Carriage;
    public Transform? Cable;
    public SpriteDrawer? ClawDrawer;
    public Sprite? OpenSprite, ClosedSprite;
    public SoundPlayer? HumSound;
    public SceneObject? StartHint;

    private Vector3 _last;
    private float _still;

    protected override void OnStarted() => _last = Transform.Position;

    protected override void AfterUpdate()
    {
        var p = Transform.Position;
        if (Alive(Carriage)) Carriage.Position = new Vector3(p.X, RailY, Carriage.Position.Z);
        if (Alive(Cable))
        {
            float length = MathF.Max(0f, RailY - (p.Y + CableTop));
            Cable.Position = new Vector3(p.X, RailY - length / 2f, Cable.Position.Z);
            Cable.LocalScale = new Vector3(1f, length, 1f);
        }
        bool free = GetComponent<ClawDrag>() is { } d && Alive(d);
        if (Alive(ClawDrawer)) ClawDrawer.Sprite = free ? OpenSprite : ClosedSprite;

        bool moving = Vector3.DistanceSquared(p, _last) > 1e-8f;
        _still = moving ? 0f : _still + GameTime.Delta;
        if (moving && Alive(StartHint) && StartHint.IsShown && free) StartHint.SetShown(false);
        if (Alive(HumSound))
        {
            if (moving && !HumSound.IsPlaying) HumSound.Play();
            else if (!moving && _still > 0.15f && HumSound.IsPlaying) HumSound.Stop();
        }
        _last = p;
    }
}
