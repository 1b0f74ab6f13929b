namespace Game.Activities.Chocolate;

/// <summary>
/// How the freezer door looks. The freezer steps only mirror the door's sprite (mirrored = shut); this draws
/// a mirrored door as the closed front, swung shut about the hinge (the door object's origin), and the
/// unmirrored one as the open door beside the freezer. While shut, frost grows over the front.
/// </summary>
public sealed class FreezerDoorLook : GameComponent
{
    public const float SwingSeconds = 0.3f;
    public const float FrostSeconds = 2.5f;

    public Sprite? OpenSprite;
    public Sprite? ShutSprite;
    /// <summary>Frost over the shut door (a child of the door, placed for the mirrored door); it fades in while the door stays shut.</summary>
    public SpriteDrawer? Frost;
    /// <summary>Played when the frost starts to form.</summary>
    public SoundPlayer? FrostSound;
    /// <summary>Snow falling over the freezer while it is shut.</summary>
    public ParticleEmitter? Snow;

    private SpriteDrawer? _door;
    private bool _shut;
    private float _swing = 1f;
    private float _frost;

    protected override void OnCreated()
    {
        _door = GetComponent<SpriteDrawer>();
        _shut = _door is { FlipX: true };
        Draw();
    }

    protected override void AfterUpdate()
    {
        if (_door is null) return;
        bool shut = _door.FlipX;
        if (shut != _shut)
        {
            _shut = shut;
            _swing = 0f;
            if (shut && Alive(FrostSound)) FrostSound.Play();
            if (Alive(Snow))
            {
                if (shut) Snow.Play();
                else Snow.Stop();
            }
        }
        _swing = Math.Min(1f, _swing + GameTime.Delta / SwingSeconds);
        _frost = _shut ? Math.Min(1f, _frost + GameTime.Delta / FrostSeconds) : 0f;
        Draw();
    }

    private void Draw()
    {
        if (_door is null) return;
        // The first half of a swing folds the old look onto the hinge, the second half unfolds the new one.
        bool showShut = _swing < 0.5f ? !_shut : _shut;
        float width = MathF.Abs(1f - 2f * _swing);
        _door.Sprite = showShut ? ShutSprite : OpenSprite;
        // A shut door is mirrored by its sprite; mirroring its object as well draws the front the right way round.
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3((showShut ? -1f : 1f) * MathF.Max(width, 0.01f), s.Y, s.Z);
        if (Alive(Frost))
        {
            Frost.Enabled = _frost > 0f;
            Frost.Color = new Color(1f, 1f, 1f, _frost);
        }
    }
}
