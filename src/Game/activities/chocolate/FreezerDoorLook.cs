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

    public Sprite? OpenSprite { get; set; }
    public Sprite? ShutSprite { get; set; }
    /// <summary>Frost over the shut door (a child of the door, placed for the mirrored door); it fades in while the door stays shut.</summary>
    public SpriteDrawer? Frost { get; set; }
    /// <summary>Played when the frost starts to form.</summary>
    public SoundPlayer? FrostSound { get; set; }
    /// <summary>Snow falling over the freezer while it is shut.</summary>
    public ParticleEmitter? Snow { get; set; }

    private SpriteDrawer? door;
    private bool shut;
    private float swing = 1f;
    private float frost;

    protected override void OnCreated()
    {
        door = GetComponent<SpriteDrawer>();
        shut = door is { FlipX: true };
        Draw();
    }

    protected override void AfterUpdate()
    {
        if (door is null) return;
        bool shut = door.FlipX;
        if (shut != this.shut)
        {
            this.shut = shut;
            swing = 0f;
            if (shut && Alive(FrostSound)) FrostSound.Play();
            if (Alive(Snow))
            {
                if (shut) Snow.Play();
                else Snow.Stop();
            }
        }
        swing = Math.Min(1f, swing + GameTime.Delta / SwingSeconds);
        frost = this.shut ? Math.Min(1f, frost + GameTime.Delta / FrostSeconds) : 0f;
        Draw();
    }

    private void Draw()
    {
        if (door is null) return;
        // The first half of a swing folds the old look onto the hinge, the second half unfolds the new one.
        bool showShut = swing < 0.5f ? !shut : shut;
        float width = MathF.Abs(1f - 2f * swing);
        door.Sprite = showShut ? ShutSprite : OpenSprite;
        // A shut door is mirrored by its sprite; mirroring its object as well draws the front the right way round.
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3((showShut ? -1f : 1f) * MathF.Max(width, 0.01f), s.Y, s.Z);
        if (Alive(Frost))
        {
            Frost.Enabled = frost > 0f;
            Frost.Color = new Color(1f, 1f, 1f, frost);
        }
    }
}
