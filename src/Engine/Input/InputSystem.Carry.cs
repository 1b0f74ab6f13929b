namespace Engine;

// Tap to carry: a tap on a carriable object picks it up, the pointer moves it unheld, the next tap lets it go.
public sealed partial class InputSystem
{
    /// <summary>How far (design pixels) a press may wander and still be a tap that picks its object up.</summary>
    public const float CarryTapTravel = 24f;

    /// <summary>How long (real seconds) a press may last and still be a tap: a longer one, held still, is a drag let go.</summary>
    public const float CarryTapSeconds = 0.5f;

    private float _pressTravel;
    private double _pressTime;
    private Vector2 _pressAt;
    /// <summary>
    /// Seconds after a step took a carried object during which a press on the world is still the tap that would
    /// have let it go, and does nothing: the claw that caught a sweet on its way must not pick up what lies under it.
    /// </summary>
    public const float CarryTakenSeconds = 1f;

    private SceneObject? _carried;
    private double _carryTakenAt = double.NegativeInfinity;
    private readonly CarryLook _carryLook = new();

    /// <summary>The object being carried (picked up by a tap, not yet let go), or null.</summary>
    public SceneObject? Carried => EngineObject.Alive(_carried) ? _carried : null;

    private void NotePress(Vector2 at)
    {
        _pressAt = at;
        _pressTravel = 0f;
        _pressTime = _world.Clock.RealSecondsPrecise;
    }

    private void NoteTravel(Vector2 at) => _pressTravel = MathF.Max(_pressTravel, Vector2.Distance(at, _pressAt));

    /// <summary>A press while carrying lets the carried object go there; true when it did (the press goes nowhere else).</summary>
    private bool DropCarried(Vector2 at)
    {
        var go = _carried;
        if (go is null) return false;
        EndCarry();
        if (!StillCarriable(go)) { _carryTakenAt = _world.Clock.RealSecondsPrecise; return false; }
        _press = PressKind.Blocked;
        Callbacks.Send(go, 0, MouseDrag);
        Callbacks.Send(go, 0, MouseUp);
        return true;
    }

    /// <summary>A release that ends a tap on a carriable object picks the object up instead of letting it go.</summary>
    private bool PickUp(SceneObject go, Vector2 at)
    {
        NoteTravel(at);
        if (_pressTravel > CarryTapTravel || _world.Clock.RealSecondsPrecise - _pressTime > CarryTapSeconds || !StillCarriable(go)) return false;
        _carried = go;
        _carryLook.Lift(go);
        return true;
    }

    /// <summary>Every frame without a press: the carried object follows the pointer, until a step takes it.</summary>
    private void CarryAlong()
    {
        var go = _carried;
        if (go is null) return;
        if (!StillCarriable(go)) { Taken(); return; }
        Callbacks.Send(go, 0, MouseDrag);
        if (!StillCarriable(go)) { Taken(); return; }
        _carryLook.Follow(_world.Clock.RealSecondsPrecise);
    }

    private void Taken()
    {
        EndCarry();
        _carryTakenAt = _world.Clock.RealSecondsPrecise;
    }

    /// <summary>A press on the world just after a step took the carried object: the tap meant to let it go.</summary>
    private bool LateDrop()
    {
        if (_world.Clock.RealSecondsPrecise - _carryTakenAt > CarryTakenSeconds) return false;
        _carryTakenAt = double.NegativeInfinity;
        _press = PressKind.Blocked;
        return true;
    }

    private void EndCarry()
    {
        _carried = null;
        _carryLook.Drop();
    }

    private static bool StillCarriable(SceneObject go)
    {
        if (!EngineObject.Alive(go) || !go.IsShownInTree) return false;
        foreach (var c in go.components)
            if (c is ICarriable carriable && Callbacks.IsLive(c) && carriable.InHand) return true;
        return false;
    }
}

/// <summary>
/// How a carried object looks: lifted off the table (a soft shadow of its drawing below it) and glowing a little (a
/// warm halo behind it that breathes slowly). Neither touches the object itself, so its colliders stay as they are.
/// </summary>
internal sealed class CarryLook
{
    public const string GlowSprite = "ui/carry_glow";
    public const string GlowName = "carry_glow", ShadowName = "carry_shadow";
    /// <summary>Where the shadow falls from the drawing, world units.</summary>
    public static readonly Vector2 ShadowOffset = new(0.12f, -0.2f);

    private SceneObject? _object;
    private SpriteDrawer? _front;
    private SceneObject? _glow, _shadow;
    private SpriteDrawer? _glowSprite, _shadowSprite;

    public void Lift(SceneObject go)
    {
        Drop();
        _object = go;
        _front = go.GetComponent<SpriteDrawer>() ?? go.GetComponentInChildren<SpriteDrawer>();
        int order = _front?.Order ?? 0;
        _glow = new SceneObject(GlowName);
        _glowSprite = _glow.AddComponent<SpriteDrawer>();
        _glowSprite.Sprite = new Sprite(GlowSprite);
        _glowSprite.Color = new Color(1f, 0.96f, 0.78f, 0.85f);
        _glowSprite.Order = order - 2;
        if (_front?.Sprite is { } drawing)
        {
            _shadow = new SceneObject(ShadowName);
            _shadowSprite = _shadow.AddComponent<SpriteDrawer>();
            _shadowSprite.Sprite = drawing;
            _shadowSprite.Color = new Color(0.25f, 0.12f, 0.1f, 0.3f);
            _shadowSprite.Order = order - 1;
        }
        Follow(0);
    }

    /// <summary>Keeps the glow and the shadow with the drawing, the glow its size and a little more.</summary>
    public void Follow(double seconds)
    {
        if (!EngineObject.Alive(_object)) return;
        var at = EngineObject.Alive(_front) ? _front.Transform : _object.Transform;
        var p = at.Position;
        var scale = at.WorldScale;
        var size = EngineObject.Alive(_front) && _front.Sprite is not null ? _front.DrawSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) : Vector2.One;
        if (EngineObject.Alive(_glow) && _glowSprite is not null)
        {
            float breathe = 1f + 0.05f * MathF.Sin((float)seconds * MathF.Tau / 1.6f);
            float side = MathF.Max(size.X, size.Y) * 1.3f * breathe;
            _glowSprite.Size = new Vector2(side, side);
            _glow.Transform.Position = new Vector3(p.X, p.Y, p.Z + 0.02f);
        }
        if (EngineObject.Alive(_shadow) && _shadowSprite is not null && EngineObject.Alive(_front))
        {
            _shadowSprite.Size = _front.Size;
            _shadowSprite.FlipX = _front.FlipX;
            _shadowSprite.FlipY = _front.FlipY;
            _shadow.Transform.Position = new Vector3(p.X + ShadowOffset.X, p.Y + ShadowOffset.Y, p.Z + 0.01f);
            _shadow.Transform.Rotation = at.Rotation;
            _shadow.Transform.LocalScale = scale;
        }
    }

    public void Drop()
    {
        if (EngineObject.Alive(_glow)) EngineObject.Destroy(_glow);
        if (EngineObject.Alive(_shadow)) EngineObject.Destroy(_shadow);
        _object = null;
        _front = null;
        _glow = _shadow = null;
        _glowSprite = _shadowSprite = null;
    }
}
