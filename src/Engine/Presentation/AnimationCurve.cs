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
    /// <summary>The picture of the object's sprite renderer, else of its image (keys in <see cref="AnimationCurve.spriteKeys"/>).</summary>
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

/// <summary>A value at a time (seconds); <see cref="interpolation"/> shapes the way to the next key.</summary>
public readonly record struct Keyframe(float time, float value, Interpolation interpolation = Interpolation.Linear);

/// <summary>A picture shown from <see cref="time"/> (seconds) until the next key.</summary>
public readonly record struct SpriteKeyframe(float time, Sprite? sprite);

/// <summary>
/// The keys of one property of one object: the animator's object itself when <see cref="path"/> is empty,
/// else the descendant named by the path ("lid" or "body/lid"). When <see cref="relative"/> the values are
/// offsets from the property's value before animating: added for position and rotation, multiplied for
/// scale and alpha. Keys are kept sorted by time.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new();
    private readonly List<SpriteKeyframe> _spriteKeys = new();

    public string path { get; }
    public AnimatedProperty property { get; }
    public bool relative { get; set; }

    public IReadOnlyList<Keyframe> keys => _keys;
    public IReadOnlyList<SpriteKeyframe> spriteKeys => _spriteKeys;

    public AnimationCurve(string path, AnimatedProperty property)
    {
        this.path = path ?? "";
        this.property = property;
    }

    public AnimationCurve AddKey(Keyframe key)
    {
        int i = _keys.Count;
        while (i > 0 && _keys[i - 1].time > key.time) i--;
        _keys.Insert(i, key);
        return this;
    }

    public AnimationCurve AddKey(float time, float value, Interpolation interpolation = Interpolation.Linear)
        => AddKey(new Keyframe(time, value, interpolation));

    public AnimationCurve AddSprite(float time, Sprite? sprite)
    {
        int i = _spriteKeys.Count;
        while (i > 0 && _spriteKeys[i - 1].time > time) i--;
        _spriteKeys.Insert(i, new SpriteKeyframe(time, sprite));
        return this;
    }

    /// <summary>Time of the last key in seconds.</summary>
    public float lastTime
    {
        get
        {
            float t = _keys.Count > 0 ? _keys[^1].time : 0f;
            return _spriteKeys.Count > 0 ? Math.Max(t, _spriteKeys[^1].time) : t;
        }
    }

    /// <summary>The value at <paramref name="time"/>: the first key's before it, the last key's after the end.</summary>
    public float Evaluate(float time)
    {
        int n = _keys.Count;
        if (n == 0) return 0f;
        if (time <= _keys[0].time) return _keys[0].value;
        if (time >= _keys[n - 1].time) return _keys[n - 1].value;
        int i = 0;
        while (i < n - 2 && _keys[i + 1].time <= time) i++;
        var a = _keys[i];
        var b = _keys[i + 1];
        if (property == AnimatedProperty.Active || a.interpolation == Interpolation.Step) return a.value;
        float span = b.time - a.time;
        float t = span > 0 ? (time - a.time) / span : 1f;
        if (a.interpolation == Interpolation.Smooth) t = t * t * (3f - 2f * t);
        return a.value + (b.value - a.value) * t;
    }

    /// <summary>The picture at <paramref name="time"/>: the last key at or before it (the first key before the start).</summary>
    public Sprite? EvaluateSprite(float time)
    {
        int n = _spriteKeys.Count;
        if (n == 0) return null;
        int i = 0;
        while (i < n - 1 && _spriteKeys[i + 1].time <= time) i++;
        return _spriteKeys[i].sprite;
    }
}
