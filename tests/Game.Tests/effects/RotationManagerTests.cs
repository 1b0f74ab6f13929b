using Engine;
using static Game.Tests.effects.EffectsKit;

namespace Game.Tests.effects;

public class RotationManagerTests
{
    private static readonly Vector2 Centre = new(0f, 1f);
    private const float Radius = 2f;

    private readonly World _w;
    private readonly SceneObject _wheel;
    private readonly FingerRotator _rm;

    public RotationManagerTests()
    {
        GameParts.Replace<FingerRotator>(null);
        _w = new World();
        WorldPointer.MainCamera();
        _wheel = new SceneObject("candy wheel");
        _wheel.Transform.Position = new Vector3(Centre, 0f);
        _rm = new SceneObject("rotation").AddComponent<FingerRotator>(r =>
        {
            r.RotatedObject = _wheel;
            r.MaxTurnPerFrame = 10f;
            r.SpinDamping = 2f;
            r.LapsBeforeLock = 3;
        });
        _w.Frames(1);
        Assert.Same(_rm, FingerRotator.Current);
    }

    private static Vector2 OnCircle(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return Centre + new Vector2(MathF.Cos(r), MathF.Sin(r)) * Radius;
    }

    private float WheelZ => _wheel.Transform.LocalAngles.Z;

    /// <summary>Presses at <paramref name="from"/> and circles <paramref name="frames"/> frames of <paramref name="step"/>° each (negative is clockwise); returns the last finger angle.</summary>
    private float Circle(float from, float step, int frames, bool press = true)
    {
        if (press) _w.At(OnCircle(from), true);
        float a = from;
        for (int i = 0; i < frames; i++) { a += step; _w.At(OnCircle(a), true); }
        return a;
    }

    [Fact]
    public void Three_clockwise_laps_lock_the_finger_out_for_22_seconds_then_it_spins_freely_for_ever()
    {
        // Counter-clockwise circling follows the finger but counts no laps.
        float a = Circle(90f, 5f, 144);
        AngleNear(720f, WheelZ, 0.5f);
        Assert.Equal(3, _rm.LapsLeft);
        _w.At(OnCircle(a), false);
        _w.Run(5f);                                                     // let the spin die down

        // 72 clockwise steps of 5° make a lap; a lap counts one frame after its last step.
        a = Circle(90f, -5f, 216);
        Assert.True(_rm.CanRotate);
        Assert.Equal(1, _rm.LapsLeft);
        a = Circle(a, -5f, 1, press: false);
        Assert.False(_rm.CanRotate);

        // Locked: the finger circling the other way does not stop the spin, which dies down by itself.
        float z0 = WheelZ;
        Circle(a, 5f, 30, press: false);
        Assert.True(Mod360(z0 - WheelZ) > 60f, $"turned {Mod360(z0 - WheelZ)}° clockwise on its own");
        Assert.True(_rm.DeltaRotation is > 0f and < 5f);
        _w.At(OnCircle(a), false);
        _w.Run(21.9f - 31f / 60f);
        Assert.False(_rm.CanRotate);
        Assert.True(_rm.DeltaRotation < 0.01f);
        _w.Run(0.2f);
        Assert.True(_rm.CanRotate);

        // Free for ever: five more clockwise laps, the wheel follows the finger and never locks again.
        float before = WheelZ;
        a = Circle(0f, -5f, 360);
        Assert.True(_rm.CanRotate);
        AngleNear(before - 1800f, WheelZ, 0.5f);
        _w.At(OnCircle(a), false);
        _w.Run(30f);
        Assert.True(_rm.CanRotate);
        before = WheelZ;
        Circle(0f, 5f, 18);                                             // a quarter turn the other way
        AngleNear(before + 90f, WheelZ, 0.5f);
        Assert.Equal(-5f, _rm.DeltaRotation, 3);
    }

    [Fact]
    public void A_finger_below_the_line_neither_turns_nor_lets_the_spin_decay_until_it_is_above_again()
    {
        float a = Circle(90f, -5f, 20);
        _w.At(OnCircle(a), false);
        _w.Frames(10);                                                  // spinning on after release
        float spin = _rm.DeltaRotation;
        Assert.True(spin is > 3f and < 5f);

        _w.At(new Vector2(0f, -2.2f), false);                          // the pointer moves below the line
        float z = WheelZ;
        _w.Frames(60);
        Assert.Equal(z, WheelZ);
        Assert.Equal(spin, _rm.DeltaRotation);
        _w.At(new Vector2(2f, -4f), true);                             // a press down there does nothing either
        _w.At(new Vector2(-2f, -4f), true);
        _w.At(new Vector2(-2f, -4f), false);
        Assert.Equal(z, WheelZ);
        Assert.Equal(spin, _rm.DeltaRotation);

        _w.At(new Vector2(0f, 3f), false);                             // above again: the same spin goes on and slows
        AngleNear(z - spin, WheelZ, 0.01f);
        Assert.True(_rm.DeltaRotation < spin);
    }

    [Theory]
    [InlineData(90f, 30f, -10f)]      // 60° clockwise in one frame: the limit
    [InlineData(90f, 150f, 10f)]      // 60° counter-clockwise
    [InlineData(90f, 86f, -4f)]       // within the limit: as far as the finger went
    [InlineData(10f, 350f, -10f)]     // across 0°: the short way round is 20° clockwise
    [InlineData(355f, 3f, 8f)]
    public void A_finger_jump_turns_the_wheel_the_short_way_by_at_most_the_limit(float from, float to, float turn)
    {
        _w.At(OnCircle(from), true);
        Assert.Equal(0f, WheelZ);
        _w.At(OnCircle(to), true);
        AngleNear(turn, WheelZ, 0.01f);
    }

    [Theory]
    [InlineData(1.95f, true, 2.05f, 2.05f)]      // grows past 2 once, then stops
    [InlineData(2.0f, true, 2.0f, 2.0f)]
    [InlineData(1.0f, true, 1.1f, 1.2f)]
    [InlineData(0.55f, false, 0.45f, 0.45f)]
    [InlineData(0.5f, false, 0.5f, 0.5f)]
    [InlineData(1.0f, false, 0.9f, 0.8f)]
    public void Zoom_steps_by_a_tenth_within_its_bounds_and_sets_z_to_1(float x, bool zoomIn, float once, float twice)
    {
        _wheel.Transform.LocalScale = new Vector3(x, x + 0.2f, 3f);
        Action zoom = zoomIn ? _rm.ZoomIn : _rm.ZoomOut;
        zoom();
        var s = _wheel.Transform.LocalScale;
        bool moved = once != x;
        Near(once, s.X, 1e-4f);
        Near(moved ? once + 0.2f : x + 0.2f, s.Y, 1e-4f);
        Assert.Equal(moved ? 1f : 3f, s.Z);
        zoom();
        Near(twice, _wheel.Transform.LocalScale.X, 1e-4f);
    }
}
