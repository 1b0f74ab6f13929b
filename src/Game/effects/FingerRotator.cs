namespace Game.Effects;

/// <summary>
/// Lets the player turn <see cref="RotatedObject"/> by circling a finger around it. The object follows the
/// finger and keeps spinning after release, slowing down. After <see cref="LapsBeforeLock"/> clockwise laps
/// the finger is ignored for 22 s (the last spin dies down), then the object turns freely and never locks again.
/// Touches at or below world y −2.09 (where the zoom buttons sit) leave it standing still.
/// </summary>
public sealed class FingerRotator : GameComponent
{
    public const float TouchFloorY = -2.09f;
    public const int LockSeconds = 22;

    public static FingerRotator? Current => GameParts.Find<FingerRotator>();

    public SceneObject? RotatedObject { get; set; }
    /// <summary>Largest turn per frame, in degrees.</summary>
    public float MaxTurnPerFrame { get; set; } = 10f;
    /// <summary>Damping rate of the free spin, per second.</summary>
    public float SpinDamping { get; set; } = 1f;
    public int LapsBeforeLock { get; set; } = 3;
    private bool rotationEnabled = true;

    public bool CanRotate { get; set; }

    private float currentDelta;
    private float previousFingerAngle;
    private float currentFingerAngle;
    private int lapsRemaining;
    private float turnedThisLap;
    private bool countingLaps;
    private Vector3 fingerPosition;

    /// <summary>The current turn per frame, in degrees (positive is clockwise).</summary>
    public float DeltaRotation => currentDelta;

    /// <summary>Clockwise laps left before the lock.</summary>
    public int LapsLeft => lapsRemaining;

    protected override void OnStarted()
    {
        GameParts.Replace(this);
        CanRotate = true;
        countingLaps = true;
        lapsRemaining = LapsBeforeLock;
        turnedThisLap = 0f;
    }

    protected override void Update()
    {
        if (!rotationEnabled || RotatedObject is null || !Alive(RotatedObject)) return;
        var cam = Camera.Main;
        if (cam is null) return;
        fingerPosition = cam.ScreenToWorld(PlayerInput.PointerPosition);
        if (fingerPosition.Y <= TouchFloorY) return;
        CountLaps();
        Turn();
    }

    private void CountLaps()
    {
        if (!countingLaps) return;
        if (currentDelta >= 0f) turnedThisLap += currentDelta;
        if (turnedThisLap >= 360f)
        {
            turnedThisLap -= 360f;
            lapsRemaining--;
            if (lapsRemaining <= 0)
            {
                CanRotate = false;
                StartSequence(EnableSpinForever(LockSeconds));
            }
        }
    }

    private void Turn()
    {
        var t = RotatedObject!.Transform;
        if (PlayerInput.PrimaryTouchBeganThisFrame && CanRotate)
        {
            currentDelta = 0f;
            previousFingerAngle = FingerAngle(t.Position, fingerPosition);
        }
        else if (PlayerInput.PointerHeld(0) && CanRotate)
        {
            currentFingerAngle = FingerAngle(t.Position, fingerPosition);
            float delta = DeltaAngle(currentFingerAngle, previousFingerAngle);
            if (MathF.Abs(delta) > MaxTurnPerFrame) delta = MathF.CopySign(MaxTurnPerFrame, delta);
            currentDelta = delta;
            previousFingerAngle = currentFingerAngle;
            TurnBy(t, delta);
        }
        else
        {
            TurnBy(t, currentDelta);
            currentDelta = Lerp(currentDelta, 0f, SpinDamping * GameTime.Delta);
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
        CanRotate = true;
        countingLaps = false;
    }

    public void ZoomIn()
    {
        if (RotatedObject is null) return;
        var s = RotatedObject.Transform.LocalScale;
        if (s.X < 2f) RotatedObject.Transform.LocalScale = new Vector3(s.X + 0.1f, s.Y + 0.1f, 1f);
    }

    public void ZoomOut()
    {
        if (RotatedObject is null) return;
        var s = RotatedObject.Transform.LocalScale;
        if (s.X > 0.5f) RotatedObject.Transform.LocalScale = new Vector3(s.X - 0.1f, s.Y - 0.1f, 1f);
    }
}
