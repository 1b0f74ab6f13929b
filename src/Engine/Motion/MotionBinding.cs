/*
 * Resolves a path and a property to components once, in the constructor, and records the value
 * found there; later writes go straight to those components without another search. Numbers enter
 * through Apply, which turns a relative value into an absolute one and passes it to Write, while
 * pictures enter through ApplySprite. Restore puts the recorded value or picture back. A binding
 * has to be made before the first animated write, because whatever the object holds at that moment
 * becomes the base for relative curves and for Restore.
 */
namespace Engine;

/// <summary>
/// One animated property of one object, resolved once, with its value from before animating (a value, kept in its
/// player's list: binding makes no object).
/// </summary>
internal readonly struct MotionBinding
{
    internal readonly string path;
    internal readonly AnimatedProperty property;
    private readonly Transform? _target;
    private readonly SpriteDrawer? _renderer;
    private readonly ScreenGraphic? _graphic;
    private readonly ScreenImage? _image;
    private readonly float _original;
    private readonly Sprite? _originalSprite;

    internal MotionBinding(Transform root, string path, AnimatedProperty property)
    {
        this.path = path;
        this.property = property;
        _target = path.Length == 0 ? root : root.FindChild(path);
        if (_target is null)
        {
            // The target stays null here, which turns Apply, ApplySprite and Restore into no-ops
            // for this binding.
            Log.Warning($"Motion player on '{root.Name}': no child at '{path}' to animate.");
            return;
        }
        var go = _target.Owner;
        _renderer = go.GetComponent<SpriteDrawer>();
        // A SpriteDrawer takes precedence: when the object has one, no ScreenGraphic is looked up,
        // so alpha and sprites go to the drawer alone.
        if (_renderer is null)
        {
            _graphic = go.GetComponent<ScreenGraphic>();
            _image = _graphic as ScreenImage;
        }
        // Read looks at the drawer and graphic fields for alpha, so it must run after they are
        // set.
        _original = Read();
        _originalSprite = _renderer is not null ? _renderer.Sprite : _image?.Sprite;
    }

    private float Read()
    {
        var t = _target;
        return property switch
        {
            AnimatedProperty.PositionX => t!.LocalPosition.X,
            AnimatedProperty.PositionY => t!.LocalPosition.Y,
            AnimatedProperty.ScaleX => t!.LocalScale.X,
            AnimatedProperty.ScaleY => t!.LocalScale.Y,
            AnimatedProperty.RotationZ => t!.LocalAngles.Z,
            AnimatedProperty.Alpha => _renderer is not null ? _renderer.Color.A : _graphic?.Color.A ?? 1f,
            AnimatedProperty.Active => t!.Owner.IsShown ? 1f : 0f,
            _ => 0f,
        };
    }

    internal void Apply(float value, bool relative)
    {
        var t = _target;
        if (t is null || !EngineObject.Alive(t)) return;
        if (relative)
        {
            // Computed from the recorded original, not the current value, so repeated calls don't
            // accumulate. With an original of 2 and a key of 1.5, a scale becomes 3 and a position
            // 3.5.
            value = property switch
            {
                AnimatedProperty.ScaleX or AnimatedProperty.ScaleY or AnimatedProperty.Alpha => _original * value,
                AnimatedProperty.PositionX or AnimatedProperty.PositionY or AnimatedProperty.RotationZ => _original + value,
                _ => value,
            };
        }
        Write(t, value);
    }

    private void Write(Transform t, float value)
    {
        switch (property)
        {
            // Only one axis is replaced, so separate X and Y curves on the same object don't
            // overwrite each other.
            case AnimatedProperty.PositionX: { var p = t.LocalPosition; p.X = value; t.LocalPosition = p; break; }
            case AnimatedProperty.PositionY: { var p = t.LocalPosition; p.Y = value; t.LocalPosition = p; break; }
            case AnimatedProperty.ScaleX: { var s = t.LocalScale; s.X = value; t.LocalScale = s; break; }
            case AnimatedProperty.ScaleY: { var s = t.LocalScale; s.Y = value; t.LocalScale = s; break; }
            case AnimatedProperty.RotationZ: { var e = t.LocalAngles; e.Z = value; t.LocalAngles = e; break; }
            case AnimatedProperty.Alpha:
                if (_renderer is not null) _renderer.Color = _renderer.Color with { A = value };
                else if (_graphic is not null) _graphic.Color = _graphic.Color with { A = value };
                break;
            case AnimatedProperty.Active:
                // Active is stored as 1 or 0, and 0.5 is the dividing line.
                t.Owner.SetShown(value >= 0.5f);
                break;
        }
    }

    internal void ApplySprite(Sprite? sprite)
    {
        if (_target is null || !EngineObject.Alive(_target)) return;
        if (_renderer is not null) _renderer.Sprite = sprite;
        else if (_image is not null) _image.Sprite = sprite;
    }

    /// <summary>Puts back the value from before animating.</summary>
    internal void Restore()
    {
        if (_target is null || !EngineObject.Alive(_target)) return;
        // Write has no case for sprites, so the picture is put back here, even when it was null.
        if (property == AnimatedProperty.Sprite)
        {
            if (_renderer is not null) _renderer.Sprite = _originalSprite;
            else if (_image is not null) _image.Sprite = _originalSprite;
            return;
        }
        Write(_target, _original);
    }
}
