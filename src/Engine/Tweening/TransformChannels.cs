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
        TransformChannel.Position => t.position,
        TransformChannel.LocalPosition => t.localPosition,
        TransformChannel.LocalScale => t.localScale,
        TransformChannel.LocalEuler => t.localEulerAngles,
        _ => ReadWorldEuler(t),
    };

    /// <summary>Writes <paramref name="v"/>; <paramref name="planar"/> says world angles may be written as parent z plus own z.</summary>
    internal static void Write(Transform t, TransformChannel c, Vector3 v, bool planar)
    {
        switch (c)
        {
            case TransformChannel.Position: t.position = v; break;
            case TransformChannel.LocalPosition: t.localPosition = v; break;
            case TransformChannel.LocalScale: t.localScale = v; break;
            case TransformChannel.LocalEuler: t.localEulerAngles = v; break;
            default:
                if (t.parent is null) t.localEulerAngles = v;
                else if (planar) t.localEulerAngles = new Vector3(v.X, v.Y, v.Z - ParentZ(t));
                else t.eulerAngles = v;
                break;
        }
    }

    /// <summary>True when world angles going from <paramref name="a"/> to <paramref name="b"/> only change z along a z-only hierarchy.</summary>
    internal static bool Planar(Transform t, Vector3 a, Vector3 b)
        => t.parent is not null && a.X == b.X && a.Y == b.Y && ChainTurnsAboutZ(t);

    private static Vector3 ReadWorldEuler(Transform t)
    {
        if (t.parent is null) return t.localEulerAngles;
        if (!ChainTurnsAboutZ(t)) return t.eulerAngles;
        var l = t.localEulerAngles;
        return new Vector3(l.X, l.Y, l.Z + ParentZ(t));
    }

    private static bool ChainTurnsAboutZ(Transform t)
    {
        for (var p = t; p is not null; p = p.parent)
        {
            var q = p.localRotation;
            if (MathF.Abs(q.X) > 1e-6f || MathF.Abs(q.Y) > 1e-6f) return false;
        }
        return true;
    }

    private static float ParentZ(Transform t)
    {
        float z = 0f;
        for (var p = t.parent; p is not null; p = p.parent) z += p.localEulerAngles.Z;
        return z;
    }

    /// <summary>a at 0, b at 1, exactly.</summary>
    internal static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

    internal static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;
}
