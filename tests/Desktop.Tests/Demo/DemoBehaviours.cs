using Engine;
using Engine.Platform;
namespace Desktop.Tests.Demo;

using Color = Engine.Color;
using Transform = Engine.Transform;
using Camera = Engine.Camera;
using Material = Engine.Material;

/// <summary>Turns its object about z.</summary>
public sealed class Spinner : GameComponent
{
    /// <summary>Degrees per second.</summary>
    public float speed = 45;
    protected override void Update()
    {
        var e = Transform.LocalAngles;
        Transform.LocalAngles = new Vector3(e.X, e.Y, e.Z + speed * GameTime.Delta);
    }
}

/// <summary>Grows and shrinks its object around its starting scale.</summary>
public sealed class Pulser : GameComponent
{
    public float amount = 0.15f;
    public float speed = 2f;
    private Vector3 _base;
    protected override void OnStarted() => _base = Transform.LocalScale;
    protected override void Update() => Transform.LocalScale = _base * (1 + amount * MathF.Sin(GameTime.Seconds * speed));
}

/// <summary>Runs an image's fill from empty to full again and again.</summary>
public sealed class FillCycler : GameComponent
{
    /// <summary>Seconds from empty to full.</summary>
    public float period = 3f;
    /// <summary>Fill at time 0.</summary>
    public float start = 0.6f;
    protected override void Update()
    {
        var img = GetComponent<ScreenImage>();
        if (img is not null) img.Fill = (start + GameTime.Seconds / period) % 1f;
    }
}

/// <summary>Scrolls a sprite's material sideways.</summary>
public sealed class Scroller : GameComponent
{
    public float speed = 0.25f;
    protected override void Update()
    {
        var m = GetComponent<SpriteDrawer>()?.Material;
        if (m is not null) m.TextureOffset = new Vector2((m.TextureOffset.X + speed * GameTime.Delta) % 1f, 0);
    }
}

/// <summary>Shows the game time in its text label.</summary>
public sealed class ClockLabel : GameComponent
{
    public string prefix = "";
    private int _shown = -1;

    /// <summary>
    /// A new text only when the tenth of a second it shows changes, as a game's own counter would, written into the
    /// label's characters rather than made as a string.
    /// </summary>
    protected override void Update()
    {
        var t = GetComponent<TextLabel>();
        int tenths = (int)(GameTime.Seconds * 10);
        if (t is null || tenths == _shown) return;
        _shown = tenths;
        Span<char> text = stackalloc char[prefix.Length + 32];
        prefix.CopyTo(text);
        (tenths / 10f).TryFormat(text[prefix.Length..], out int written, "0.0", System.Globalization.CultureInfo.InvariantCulture);
        t.SetText(text[..(prefix.Length + written)]);
    }
}

/// <summary>Plays its object's particle effect (and its sound, as a one-shot, when it has one) every <see cref="period"/> seconds from <see cref="first"/>.</summary>
public sealed class Replayer : GameComponent
{
    public float first = 0.5f;
    public float period = 1.5f;
    private float _next = float.NaN;

    protected override void Update()
    {
        if (float.IsNaN(_next)) _next = first;
        if (GameTime.Seconds < _next) return;
        _next += period;
        GetComponent<ParticleEmitter>()?.Play();
        var audio = GetComponent<SoundPlayer>();
        if (audio?.Clip is { } clip) audio.PlayOnce(clip);
    }
}
