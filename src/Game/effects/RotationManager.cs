namespace Game;

/// <summary>
/// Lets the player turn <see cref="object_to_be_rotated"/> by circling a finger around it. The object follows the
/// finger and keeps spinning after release, slowing down. After <see cref="glPlIntLapsBeforeStopping"/> clockwise laps
/// the finger is ignored for 22 s (the last spin dies down), then the object turns freely and never locks again.
/// Touches at or below world y −2.09 (where the zoom buttons sit) leave it standing still.
/// </summary>
public sealed class RotationManager : GameComponent
{
    public const float TouchFloorY = -2.09f;
    public const int LockSeconds = 22;

    public static RotationManager? Instance;

    public SceneObject? object_to_be_rotated;
    /// <summary>Largest turn per frame, in degrees.</summary>
    public float glPlFltDeltaLimit = 10f;
    /// <summary>Damping rate of the free spin, per second.</summary>
    public float glPlFltDeltaReduce = 1f;
    public int glPlIntLapsBeforeStopping = 3;
    public bool _IsRotate = true;

    public bool glPlBoolCanRotate { get; set; }

    private float glPrFltDeltaRotation;
    private float glPrFltPreviousRotation;
    private float glPrFltCurrentRotation;
    private int glPrIntCurrentLaps;
    private float glPrFloatRotation;
    private bool boolCountRotations;
    private Vector3 cur_pos;

    /// <summary>The current turn per frame, in degrees (positive is clockwise).</summary>
    public float DeltaRotation => glPrFltDeltaRotation;

    /// <summary>Clockwise laps left before the lock.</summary>
    public int LapsLeft => glPrIntCurrentLaps;

    protected override void OnStarted()
    {
        Instance = this;
        glPlBoolCanRotate = true;
        boolCountRotations = true;
        glPrIntCurrentLaps = glPlIntLapsBeforeStopping;
        glPrFloatRotation = 0f;
    }

    protected override void Update()
    {
        if (!_IsRotate || object_to_be_rotated is null || !Alive(object_to_be_rotated)) return;
        var cam = Camera.Main;
        if (cam is null) return;
        cur_pos = cam.ScreenToWorld(PlayerInput.PointerPosition);
        if (cur_pos.Y <= TouchFloorY) return;
        CountLaps();
        Turn();
    }

    private void CountLaps()
    {
        if (!boolCountRotations) return;
        if (glPrFltDeltaRotation >= 0f) glPrFloatRotation += glPrFltDeltaRotation;
        if (glPrFloatRotation >= 360f)
        {
            glPrFloatRotation -= 360f;
            glPrIntCurrentLaps--;
            if (glPrIntCurrentLaps <= 0)
            {
                glPlBoolCanRotate = false;
                StartSequence(EnableSpinForever(LockSeconds));
            }
        }
    }

    private void Turn()
    {
        var t = object_to_be_rotated!.Transform;
        if (PlayerInput.PrimaryTouchBeganThisFrame && glPlBoolCanRotate)
        {
            glPrFltDeltaRotation = 0f;
            glPrFltPreviousRotation = FingerAngle(t.Position, cur_pos);
        }
        else if (PlayerInput.PointerHeld(0) && glPlBoolCanRotate)
        {
            glPrFltCurrentRotation = FingerAngle(t.Position, cur_pos);
            float delta = DeltaAngle(glPrFltCurrentRotation, glPrFltPreviousRotation);
            if (MathF.Abs(delta) > glPlFltDeltaLimit) delta = MathF.CopySign(glPlFltDeltaLimit, delta);
            glPrFltDeltaRotation = delta;
            glPrFltPreviousRotation = glPrFltCurrentRotation;
            TurnBy(t, delta);
        }
        else
        {
            TurnBy(t, glPrFltDeltaRotation);
            glPrFltDeltaRotation = Lerp(glPrFltDeltaRotation, 0f, glPlFltDeltaReduce * GameTime.Delta);
        }
    }

    /// <summary>Turns about the backward axis (0, 0, −1): a positive amount is clockwise.</summary>
    private static void TurnBy(Transform t, float degrees) => t.Rotate(new Vector3(0, 0, -degrees));

    /// <summary>Angle of the vector from <paramref name="centre"/> to <paramref name="p"/>, counter-clockwise from +x, in [0, 360).</summary>
    public static float FingerAngle(Vector3 centre, Vector3 p)
    {
        var v = new Vector2(p.X - centre.X, p.Y - centre.Y);
        float len = v.Length();
        if (len < 1e-6f) return 0f;
        float unsigned = MathF.Acos(Math.Clamp(v.X / len, -1f, 1f)) * (180f / MathF.PI);
        float a = v.Y < 0f ? 360f - unsigned : unsigned;
        return a >= 360f ? a - 360f : a;
    }

    /// <summary>The shortest signed difference <paramref name="target"/> − <paramref name="current"/>, in −180..180.</summary>
    private static float DeltaAngle(float current, float target)
    {
        float d = (target - current) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>Waits, then lets the finger turn the object again and stops counting laps for good.</summary>
    public IEnumerator<Wait> EnableSpinForever(int intWaitSeconds)
    {
        yield return Wait.Seconds(intWaitSeconds);
        glPlBoolCanRotate = true;
        boolCountRotations = false;
    }

    public void zoom_in()
    {
        if (object_to_be_rotated is null) return;
        var s = object_to_be_rotated.Transform.LocalScale;
        if (s.X < 2f) object_to_be_rotated.Transform.LocalScale = new Vector3(s.X + 0.1f, s.Y + 0.1f, 1f);
    }

    public void zoom_out()
    {
        if (object_to_be_rotated is null) return;
        var s = object_to_be_rotated.Transform.LocalScale;
        if (s.X > 0.5f) object_to_be_rotated.Transform.LocalScale = new Vector3(s.X - 0.1f, s.Y - 0.1f, 1f);
    }
}
