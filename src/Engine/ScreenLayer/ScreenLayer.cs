namespace Engine;

/// <summary>
/// A layer of interface drawn over the world. In screen space its descendants are placed in design
/// pixels with (0, 0) at the screen centre and y up; higher <see cref="Order"/> draws on top and
/// takes the pointer first. A world-space canvas is drawn among the sprites at <see cref="Order"/>.
/// </summary>
public sealed class ScreenLayer : SwitchableComponent
{
    public bool WorldSpace;
    public int Order;
}

/// <summary>Something drawn on a canvas: a colour, a size in the canvas's units and whether it takes the pointer.</summary>
public abstract class ScreenGraphic : SwitchableComponent
{
    public Color Color = Color.White;
    /// <summary>Width and height before the transform's scale (pixels on a screen canvas).</summary>
    public Vector2 Size = new(100, 100);
    /// <summary>When true the element is hit by the pointer and blocks the world behind it.</summary>
    public bool TakesTouches = true;

    /// <summary>The canvas this element draws on, or null.</summary>
    public ScreenLayer? Layer => GetComponentInParent<ScreenLayer>();
}

public enum ImageKind { Simple, Filled }
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>
/// A sprite on a canvas. When <see cref="Kind"/> is Filled only <see cref="Fill"/> (0..1) of it shows,
/// by <see cref="FillMethod"/> from <see cref="FillOrigin"/>: for horizontal 0 left, 1 right; vertical 0 bottom,
/// 1 top; radial 0 bottom, 1 right, 2 top, 3 left (radial 360).
/// </summary>
public sealed class ScreenImage : ScreenGraphic
{
    public Sprite? Sprite;
    /// <summary>
    /// A plain colour over the whole screen (a veil behind a popup, a full-window backdrop) that goes on over the
    /// whole window: where a window of another shape shows more than the design's frame, its colour lies over that
    /// too, in its turn among the other such images. The image is drawn as usual inside the frame.
    /// </summary>
    public bool FillsWindow;
    public ImageKind Kind;
    public FillMethod FillMethod = FillMethod.Radial360;
    public int FillOrigin;
    public bool FillClockwise = true;
    private float _fillAmount = 1f;

    public float Fill
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
}

/// <summary>
/// A picture shown as is: a decoded <see cref="Picture"/> (an animated one plays its frames in real time, each
/// for its own delay), else a picture file by path or its encoded bytes.
/// </summary>
public sealed class ScreenPicture : ScreenGraphic
{
    public string? Path;
    /// <summary>Encoded image bytes (PNG/JPEG) to show instead of a file.</summary>
    public byte[]? Bytes;
    private Picture? _picture;
    private float _playedSeconds;

    /// <summary>The decoded picture to show (before <see cref="Path"/> and <see cref="Bytes"/>); setting it starts at its first frame.</summary>
    public Picture? Picture
    {
        get => _picture;
        set
        {
            _picture = value;
            _playedSeconds = 0;
            Frame = 0;
        }
    }

    /// <summary>The index of the frame of <see cref="Picture"/> shown now.</summary>
    public int Frame { get; private set; }

    protected internal override void Update()
    {
        if (_picture is not { IsAnimated: true } p) return;
        _playedSeconds = (_playedSeconds + GameTime.RealDelta) % p.Duration;
        Frame = p.FrameAt(_playedSeconds);
    }
}

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A text label.</summary>
public sealed class TextLabel : ScreenGraphic
{
    private const int MinChars = 32;
    private string? _text = "";
    /// <summary>The text set by <see cref="SetText"/>, while <see cref="_text"/> is not made.</summary>
    private char[] _chars = [];
    private int _length;

    /// <summary>The text shown. After <see cref="SetText"/> it is made into a string when it is first read.</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set => _text = value ?? "";
    }

    /// <summary>The text shown, as it is held: what the window draws from, without making a string of it.</summary>
    public ReadOnlySpan<char> Chars => _text is not null ? _text.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>
    /// Shows <paramref name="text"/>, copied into the label's own characters: a counter written with
    /// <c>TryFormat</c> into a span shows each new number without making a string.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Chars)) return;
        // Room to spare, so that a counter gaining a digit does not outgrow it.
        if (_chars.Length < text.Length) _chars = new char[Math.Max(text.Length, Math.Max(MinChars, 2 * _chars.Length))];
        text.CopyTo(_chars);
        _length = text.Length;
        _text = null;
    }
    /// <summary>Height of the text in the canvas's units (pixels on a screen canvas).</summary>
    public float FontSize = 48;
    public bool Bold;
    public TextAlign Alignment = TextAlign.MiddleCenter;
    /// <summary>Outline colour around the letters, or null for none.</summary>
    public Color? Outline;

    public TextLabel() => TakesTouches = false;
}
