/*
 * Ties one animated property to the object it changes. The constructor finds the target, picks the
 * component that carries its colour or sprite and captures the starting value. Apply and
 * ApplySprite then write animated values over it, and Restore writes the captured one back. A
 * binding whose path matched nothing logs a warning once and ignores every later call.
 */
namespace Engine;

/// <summary>One animated property of one object, resolved once, with its value from before animating.</summary>
internal sealed class AnimatorBinding
{
    internal readonly string path;
    internal readonly AnimatedProperty property;
    private readonly Transform? _target;
    private readonly SpriteRenderer? _renderer;
    private readonly Graphic? _graphic;
    private readonly Image? _image;
    /// <summary>
    /// Base for relative values and for Restore; stays 0 for Sprite, whose start is kept in
    /// _originalSprite.
    /// </summary>
    private readonly float _original;
    private readonly Sprite? _originalSprite;

    internal AnimatorBinding(Transform root, string path, AnimatedProperty property)
    {
        this.path = path;
        this.property = property;
        _target = path.Length == 0 ? root : root.Find(path);
        if (_target is null)
        {
            Debug.LogWarning($"Animator on '{root.name}': no child at '{path}' to animate.");
            return;
        }
        var go = _target.gameObject;
        _renderer = go.GetComponent<SpriteRenderer>();
        // The graphic is looked up only when there is no sprite renderer, so the renderer wins if
        // an object has both.
        if (_renderer is null)
        {
            _graphic = go.GetComponent<Graphic>();
            _image = _graphic as Image;
        }
        // Must follow the component lookup, since Read takes alpha from the renderer or graphic.
        _original = Read();
        _originalSprite = _renderer is not null ? _renderer.sprite : _image?.sprite;
    }

    /// <summary>
    /// Needs a non-null _target. Alpha falls back to 1 when the object has neither renderer nor
    /// graphic.
    /// </summary>
    private float Read()
    {
        var t = _target!;
        return property switch
        {
            AnimatedProperty.PositionX => t.localPosition.X,
            AnimatedProperty.PositionY => t.localPosition.Y,
            AnimatedProperty.ScaleX => t.localScale.X,
            AnimatedProperty.ScaleY => t.localScale.Y,
            AnimatedProperty.RotationZ => t.localEulerAngles.Z,
            AnimatedProperty.Alpha => _renderer is not null ? _renderer.color.a : _graphic?.color.a ?? 1f,
            AnimatedProperty.Active => t.gameObject.activeSelf ? 1f : 0f,
            _ => 0f,
        };
    }

    /// <summary>
    /// Relative values build on the captured start, not the current value, so calling this every
    /// frame does not accumulate. A start x of 3 with value 0.5 gives 3.5 each time; a start scale
    /// of 2 with value 1.5 gives 3. Active ignores the flag.
    /// </summary>
    internal void Apply(float value, bool relative)
    {
        var t = _target;
        if (t is null || !t) return;
        if (relative)
        {
            value = property switch
            {
                AnimatedProperty.ScaleX or AnimatedProperty.ScaleY or AnimatedProperty.Alpha => _original * value,
                AnimatedProperty.PositionX or AnimatedProperty.PositionY or AnimatedProperty.RotationZ => _original + value,
                _ => value,
            };
        }
        Write(t, value);
    }

    /// <summary>
    /// Each case changes one component of a copy and assigns it back, so bindings for x and y of
    /// the same object do not overwrite each other. Sprite has no case here and goes through
    /// ApplySprite.
    /// </summary>
    private void Write(Transform t, float value)
    {
        switch (property)
        {
            case AnimatedProperty.PositionX: { var p = t.localPosition; p.X = value; t.localPosition = p; break; }
            case AnimatedProperty.PositionY: { var p = t.localPosition; p.Y = value; t.localPosition = p; break; }
            case AnimatedProperty.ScaleX: { var s = t.localScale; s.X = value; t.localScale = s; break; }
            case AnimatedProperty.ScaleY: { var s = t.localScale; s.Y = value; t.localScale = s; break; }
            case AnimatedProperty.RotationZ: { var e = t.localEulerAngles; e.Z = value; t.localEulerAngles = e; break; }
            case AnimatedProperty.Alpha:
                if (_renderer is not null) _renderer.color = _renderer.color with { a = value };
                else if (_graphic is not null) _graphic.color = _graphic.color with { a = value };
                break;
            case AnimatedProperty.Active:
                t.gameObject.SetActive(value >= 0.5f);
                break;
        }
    }

    /// <summary>
    /// Does nothing when the object has no renderer and its graphic is not an Image.
    /// </summary>
    internal void ApplySprite(Sprite? sprite)
    {
        if (_target is null || !_target) return;
        if (_renderer is not null) _renderer.sprite = sprite;
        else if (_image is not null) _image.sprite = sprite;
    }

    /// <summary>Puts back the value from before animating.</summary>
    internal void Restore()
    {
        if (_target is null || !_target) return;
        if (property == AnimatedProperty.Sprite)
        {
            if (_renderer is not null) _renderer.sprite = _originalSprite;
            else if (_image is not null) _image.sprite = _originalSprite;
            return;
        }
        // Calls Write directly because _original is already absolute; a relative Apply would count
        // it twice.
        Write(_target, _original);
    }
}
