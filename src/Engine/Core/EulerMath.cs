/*
 * Converts both ways between degrees and quaternions. ToEuler takes x from an arcsine, so it lies
 * within 90 degrees of zero before Normalize, and a rotation may return as different but equal
 * angles: (120,0,0) comes back as about (60,180,180).
 */
using System.Numerics;

namespace Engine;

/// <summary>Euler angles (degrees; applied z, then x, then y) to and from quaternions.</summary>
public static class EulerMath
{
    private const float Deg2Rad = MathF.PI / 180f;
    private const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 eulerDegrees)
        => Quaternion.CreateFromYawPitchRoll(eulerDegrees.Y * Deg2Rad, eulerDegrees.X * Deg2Rad, eulerDegrees.Z * Deg2Rad);

    /// <summary>Angles in [0, 360) for a rotation.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        float m12 = 2f * (y * z - w * x);
        float ex, ey, ez;
        // Near x = ±90 degrees, y and z turn about the same axis, so the other branch sets z to 0
        // and gives y the whole turn.
        if (MathF.Abs(m12) < 0.99999f)
        {
            ex = MathF.Asin(-m12);
            ey = MathF.Atan2(2f * (x * z + w * y), 1f - 2f * (x * x + y * y));
            ez = MathF.Atan2(2f * (x * y + w * z), 1f - 2f * (x * x + z * z));
        }
        else
        {
            ex = m12 < 0 ? MathF.PI / 2 : -MathF.PI / 2;
            ey = MathF.Atan2(-2f * (x * z - w * y), 1f - 2f * (y * y + z * z));
            ez = 0f;
        }
        return new Vector3(Normalize(ex * Rad2Deg), Normalize(ey * Rad2Deg), Normalize(ez * Rad2Deg));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0) a += 360f;
        // Rounding noise just below a full turn, such as 359.9996, becomes 0.
        if (a >= 359.9995f) a = 0f;
        return MathF.Abs(a) < 0.0005f ? 0f : a;
    }
}
