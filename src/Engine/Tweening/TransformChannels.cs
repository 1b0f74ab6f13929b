namespace Engine;

/// <summary>What a vector tween writes.</summary>
internal enum TransformChannel { Position, LocalPosition, LocalScale, LocalEuler, WorldEuler }

/// <summary>
/// Reads and writes a transform's vectors for tweens. World Euler angles of an object whose parents only
/// turn about z are kept unwrapped (parent z plus own z), so a child turning from −3° to 3° goes the short way
/// and a spin to −1080° spins three times; other hierarchies read the normalised world angles.
/// </summary>
internal static class TransformChannels
{
    internal static Vector3 Read(Transform t, TransformChannel c) => c switch
    {
        TransformChannel.Position => t.Position,
        TransformChannel.LocalPosition => t.LocalPosition,
        TransformChannel.LocalScale => t.LocalScale,
        TransformChannel.LocalEuler => t.LocalAngles,
        _ => ReadWorldEuler(t),
    };

    /// <summary>Writes <paramref name="v"/>; <paramref name="planar"/> says world angles may be written as parent z plus own z.</summary>
    internal static void Write(Transform t, TransformChannel c, Vector3 v, bool planar)
    {
        switch (c)
        {
            case TransformChannel.Position: t.Position = v; break;
            case TransformChannel.LocalPosition: t.LocalPosition = v; break;
            case TransformChannel.LocalScale: t.LocalScale = v; break;
            case TransformChannel.LocalEuler: t.LocalAngles = v; break;
            default:
                if (t.Parent is null) t.LocalAngles = v;
                else if (planar) t.LocalAngles = new Vector3(v.X, v.Y, v.Z - ParentZ(t));
                else t.Angles = v;
                break;
        }
    }

    /// <summary>True when world angles going from <paramref name="a"/> to <paramref name="b"/> only change z along a z-only hierarchy.</summary>
    internal static bool Planar(Transform t, Vector3 a, Vector3 b)
        => t.Parent is not null && a.X == b.X && a.Y == b.Y && ChainTurnsAboutZ(t);

    private static Vector3 ReadWorldEuler(Transform t)
    {
        if (t.Parent is null) return t.LocalAngles;
        if (!ChainTurnsAboutZ(t)) return t.Angles;
        var l = t.LocalAngles;
        return new Vector3(l.X, l.Y, l.Z + ParentZ(t));
    }

    private static bool ChainTurnsAboutZ(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var q = p.LocalRotation;
            if (MathF.Abs(q.X) > 1e-6f || MathF.Abs(q.Y) > 1e-6f) return false;
        }
        return true;
    }

    private static float ParentZ(Transform t)
    {
        float z = 0f;
        for (var p = t.Parent; p is not null; p = p.Parent) z += p.LocalAngles.Z;
        return z;
    }

    /// <summary>a at 0, b at 1, exactly.</summary>
    internal static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

    internal static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;
}
