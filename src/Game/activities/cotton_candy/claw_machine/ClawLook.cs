namespace Game;

/// <summary>
/// What makes the claw look like a machine's: the carriage rides the rail above it, the cable runs from the
/// carriage down to it, its prongs are open while it is free and closed while it holds a sweet, and the
/// motor hums while it moves. The first move of the claw sends the starting hint away.
/// </summary>
public sealed class ClawLook : GameComponent
{
    /// <summary>World y of the rail the carriage rides.</summary>
    public float railY = 3.07f;
    /// <summary>Where the cable meets the claw, above the claw's centre.</summary>
    public float cableTop = 0.45f;
    public Transform? carriage;
    public Transform? cable;
    public SpriteDrawer? claw;
    public Sprite? open, closed;
    public SoundPlayer? hum;
    public SceneObject? start_hint;

    private Vector3 _last;
    private float _still;

    protected override void OnStarted() => _last = Transform.Position;

    protected override void AfterUpdate()
    {
        var p = Transform.Position;
        if (Alive(carriage)) carriage.Position = new Vector3(p.X, railY, carriage.Position.Z);
        if (Alive(cable))
        {
            float length = MathF.Max(0f, railY - (p.Y + cableTop));
            cable.Position = new Vector3(p.X, railY - length / 2f, cable.Position.Z);
            cable.LocalScale = new Vector3(1f, length, 1f);
        }
        bool free = GetComponent<Drag_Candy_Machine>() is { } d && Alive(d);
        if (Alive(claw)) claw.Sprite = free ? open : closed;

        bool moving = Vector3.DistanceSquared(p, _last) > 1e-8f;
        _still = moving ? 0f : _still + GameTime.Delta;
        if (moving && Alive(start_hint) && start_hint.IsShown && free) start_hint.SetShown(false);
        if (Alive(hum))
        {
            if (moving && !hum.IsPlaying) hum.Play();
            else if (!moving && _still > 0.15f && hum.IsPlaying) hum.Stop();
        }
        _last = p;
    }
}
