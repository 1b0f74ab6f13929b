using System.Globalization;

namespace Engine;

/// <summary>Reads the values of a key/value tween's arguments; keys are matched ignoring case.</summary>
internal static class TweenArgs
{
    internal static bool TryGet(IDictionary<string, object> args, string key, out object value)
    {
        if (args.TryGetValue(key, out var v) && v is not null) { value = v; return true; }
        foreach (var kv in args)
        {
            if (kv.Value is not null && string.Equals(kv.Key, key, StringComparison.OrdinalIgnoreCase))
            {
                value = kv.Value;
                return true;
            }
        }
        value = null!;
        return false;
    }

    internal static bool TryFloat(IDictionary<string, object> args, string key, out float value)
    {
        value = 0f;
        if (!TryGet(args, key, out var v)) return false;
        value = v switch
        {
            float f => f,
            double d => (float)d,
            int i => i,
            long l => l,
            decimal m => (float)m,
            string s when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) => p,
            IConvertible c when v is not string and not bool => c.ToSingle(CultureInfo.InvariantCulture),
            _ => throw Wrong(key, v, "a number"),
        };
        return true;
    }

    internal static float Float(IDictionary<string, object> args, string key, float fallback)
        => TryFloat(args, key, out var f) ? f : fallback;

    internal static bool Bool(IDictionary<string, object> args, string key, bool fallback)
    {
        if (!TryGet(args, key, out var v)) return fallback;
        return v switch
        {
            bool b => b,
            string s when bool.TryParse(s, out var p) => p,
            _ => throw Wrong(key, v, "true or false"),
        };
    }

    internal static string? String(IDictionary<string, object> args, string key)
        => TryGet(args, key, out var v) ? v as string ?? throw Wrong(key, v, "an operation name") : null;

    internal static object? Value(IDictionary<string, object> args, string key) => TryGet(args, key, out var v) ? v : null;

    internal static SceneObject? Object(IDictionary<string, object> args, string key)
    {
        if (!TryGet(args, key, out var v)) return null;
        return v switch
        {
            SceneObject go => go,
            Component c => c.Owner,
            _ => throw Wrong(key, v, "an object"),
        };
    }

    internal static Easing Ease(IDictionary<string, object> args, Easing fallback)
    {
        if (!TryGet(args, "easetype", out var v)) return fallback;
        switch (v)
        {
            case Engine.Easing e: return e;
            case string s:
                if (EasingCurves.TryParse(s, out var parsed)) return parsed;
                Log.Warning($"Unknown easing '{s}'; using {fallback}.");
                return fallback;
            case int i when Enum.IsDefined((Engine.Easing)i): return (Engine.Easing)i;
            default: throw Wrong("easetype", v, "an easing");
        }
    }

    internal static LoopType Loop(IDictionary<string, object> args)
    {
        if (!TryGet(args, "looptype", out var v)) return LoopType.None;
        switch (v)
        {
            case LoopType l: return l;
            case string s:
                var name = s.Trim();
                if (name.Length > 0 && char.IsLetter(name[0]) && !name.Contains(',')
                    && Enum.TryParse<LoopType>(name, true, out var parsed) && Enum.IsDefined(parsed)) return parsed;
                Log.Warning($"Unknown loop type '{s}'; the tween plays once.");
                return LoopType.None;
            case int i when Enum.IsDefined((LoopType)i): return (LoopType)i;
            default: throw Wrong("looptype", v, "a loop type");
        }
    }

    /// <summary>The target of a move, scale or rotation: a vector key and/or the single axes "x", "y", "z".</summary>
    internal static AxisTarget Axes(IDictionary<string, object> args, string vectorKey)
    {
        var a = new AxisTarget();
        if (TryGet(args, vectorKey, out var v))
        {
            switch (v)
            {
                case Vector3 v3: a.Set(0, v3.X); a.Set(1, v3.Y); a.Set(2, v3.Z); break;
                case Vector2 v2: a.Set(0, v2.X); a.Set(1, v2.Y); break;
                case Transform t: a.follow = t; break;
                case SceneObject go: a.follow = go.Transform; break;
                default: throw Wrong(vectorKey, v, "a vector or a transform");
            }
        }
        if (TryFloat(args, "x", out var x)) a.Set(0, x);
        if (TryFloat(args, "y", out var y)) a.Set(1, y);
        if (TryFloat(args, "z", out var z)) a.Set(2, z);
        return a;
    }

    private static ArgumentException Wrong(string key, object v, string expected)
        => new($"Tween argument '{key}' should be {expected}, not {v.GetType().Name}.", nameof(v));
}

/// <summary>Axes named by a tween (the others keep their value), or a transform to go to.</summary>
internal struct AxisTarget
{
    internal Vector3 value;
    internal bool x, y, z;
    internal Transform? follow;

    internal void Set(int axis, float v)
    {
        switch (axis)
        {
            case 0: value.X = v; x = true; break;
            case 1: value.Y = v; y = true; break;
            default: value.Z = v; z = true; break;
        }
    }

    internal readonly bool Any => x || y || z || follow is not null;

    /// <summary><paramref name="current"/> with the named axes replaced (or the followed transform's value, then the axes).</summary>
    internal readonly Vector3 Resolve(Vector3 current, TransformChannel channel)
    {
        var r = follow is not null && !follow.IsDestroyed ? TransformChannels.Read(follow, channel) : current;
        if (x) r.X = value.X;
        if (y) r.Y = value.Y;
        if (z) r.Z = value.Z;
        return r;
    }
}
