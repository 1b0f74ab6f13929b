namespace Engine;

/// <summary>What an animation curve drives on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position x, world units.</summary>
    PositionX,
    /// <summary>Local position y, world units.</summary>
    PositionY,
    /// <summary>Local scale x.</summary>
    ScaleX,
    /// <summary>Local scale y.</summary>
    ScaleY,
    /// <summary>Local rotation about z, degrees counter-clockwise.</summary>
    RotationZ,
    /// <summary>Alpha (0..1) of the object's sprite renderer, else of its interface graphic.</summary>
    Alpha,
    /// <summary>The picture of the object's sprite renderer, else of its image (keys in <see cref="MotionTrack.SpriteKeys"/>).</summary>
    Sprite,
    /// <summary>The object's active flag: a value of 0.5 or more shows it (always stepped).</summary>
    Active,
}

/// <summary>How a value goes from a key to the next one.</summary>
public enum Interpolation
{
    /// <summary>A straight line to the next key.</summary>
    Linear,
    /// <summary>Holds the key's value until the next key.</summary>
    Step,
    /// <summary>Eases out of the key and into the next one.</summary>
    Smooth,
}

/// <summary>A value at a time (seconds); <see cref="Interpolation"/> shapes the way to the next key.</summary>
public readonly record struct Keyframe(float Time, float Value, Interpolation Interpolation = Interpolation.Linear);

/// <summary>A picture shown from <see cref="Time"/> (seconds) until the next key.</summary>
public readonly record struct SpriteKeyframe(float Time, Sprite? Sprite);

/// <summary>
/// The keys of one property of one object: the animator's object itself when <see cref="Path"/> is empty,
/// else the descendant named by the path ("lid" or "body/lid"). When <see cref="Relative"/> the values are
/// offsets from the property's value before animating: added for position and rotation, multiplied for
/// scale and alpha. Keys are kept sorted by time.
/// </summary>
public sealed class MotionTrack
{
    private readonly List<Keyframe> _keys = new();
    private readonly List<SpriteKeyframe> _spriteKeys = new();

    public string Path { get; }
    public AnimatedProperty Property { get; }
    public bool Relative { get; set; }

    public IReadOnlyList<Keyframe> Keys => _keys;
    public IReadOnlyList<SpriteKeyframe> SpriteKeys => _spriteKeys;

    public MotionTrack(string path, AnimatedProperty property)
    {
        this.Path = path ?? "";
        this.Property = property;
    }

    public MotionTrack AddKey(Keyframe key)
    {
        int i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > key.Time) i--;
        _keys.Insert(i, key);
        return this;
    }

    public MotionTrack AddKey(float time, float value, Interpolation interpolation = Interpolation.Linear)
        => AddKey(new Keyframe(time, value, interpolation));

    public MotionTrack AddSprite(float time, Sprite? sprite)
    {
        int i = _spriteKeys.Count;
        while (i > 0 && _spriteKeys[i - 1].Time > time) i--;
        _spriteKeys.Insert(i, new SpriteKeyframe(time, sprite));
        return this;
    }

    /// <summary>Time of the last key in seconds.</summary>
    public float LastTime
    {
        get
        {
            float t = _keys.Count > 0 ? _keys[^1].Time : 0f;
            return _spriteKeys.Count > 0 ? Math.Max(t, _spriteKeys[^1].Time) : t;
        }
    }

    /// <summary>The value at <paramref name="time"/>: the first key's before it, the last key's after the end.</summary>
    public float Evaluate(float time)
    {
        int n = _keys.Count;
        if (n == 0) return 0f;
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[n - 1].Time) return _keys[n - 1].Value;
        int i = 0;
        while (i < n - 2 && _keys[i + 1].Time <= time) i++;
        var a = _keys[i];
        var b = _keys[i + 1];
        if (Property == AnimatedProperty.Active || a.Interpolation == Interpolation.Step) return a.Value;
        float span = b.Time - a.Time;
        float t = span > 0 ? (time - a.Time) / span : 1f;
        if (a.Interpolation == Interpolation.Smooth) t = t * t * (3f - 2f * t);
        return a.Value + (b.Value - a.Value) * t;
    }

    /// <summary>The picture at <paramref name="time"/>: the last key at or before it (the first key before the start).</summary>
    public Sprite? EvaluateSprite(float time)
    {
        int n = _spriteKeys.Count;
        if (n == 0) return null;
        int i = 0;
        while (i < n - 1 && _spriteKeys[i + 1].Time <= time) i++;
        return _spriteKeys[i].Sprite;
    }
}
