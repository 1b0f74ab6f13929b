namespace Game.Effects;

/// <summary>
/// A marker the player swipes to the right, up to local x 2.22, after which it stays and the swipe is over.
/// It answers only while its object's name is empty, and plays the sound of the object found by that (empty) name
/// while dragged. Touching something in 2D physics swaps <see cref="icon"/> for <see cref="mark"/>.
/// </summary>
public sealed class SwipeMarker : GameComponent, ICarriable
{
    public const float EndX = 2.22f;

    private float cameraDistance = 10f;
    public Vector2 Offset { get; set; }
    private SceneObject? icon, mark;
    public SceneObject? CurrentPacket { get; set; }
    public SceneObject? NextPacket { get; set; }
    public bool Swipeable { get; set; }
    public Vector3 StartPosition { get; set; }

    // Declared by the layout's editor fields; nothing reads them.
    private string operationName = "";

    protected override void OnEnabled()
    {
        Swipeable = true;
        CurrentPacket?.SetShown(true);
        NextPacket?.SetShown(true);
    }

    protected override void OnStarted() => StartPosition = Transform.Position;

    private bool Active => Swipeable && Owner.Name == "";

    public bool InHand => Active;

    protected override void OnDragged()
    {
        if (!Active) return;
        SceneObject.FindNamed("")?.GetComponent<SoundPlayer>()?.Play();
        var cam = Camera.Main;
        if (cam is null) return;
        var m = PlayerInput.PointerPosition;
        var touch = cam.ScreenToWorld(new Vector3(m.X, m.Y, cameraDistance));
        var cur = Transform.Position;
        Transform.Position = new Vector3(ClampFrom(touch.X + Offset.X, cur.X, EndX), cur.Y, 0f);
        if (Transform.LocalPosition.X >= EndX) Destroy(this);
    }

    protected override void OnReleased()
    {
        if (!Active) return;
        SceneObject.FindNamed("")?.GetComponent<SoundPlayer>()?.Stop();
    }

    protected override void OnCollided(Collision collision)
    {
        if (this.icon?.GetComponent<SpriteDrawer>() is { } icon) icon.Enabled = false;
        if (mark?.GetComponent<SpriteDrawer>() is { } marker) marker.Enabled = true;
    }

    /// <summary>Limits <paramref name="v"/> to [min, max]; below min gives min first, as the marker only moves right.</summary>
    private static float ClampFrom(float v, float min, float max) => v < min ? min : v > max ? max : v;
}
