namespace Engine;

/// <summary>
/// A layer of interface drawn over the world. In screen space its descendants are placed in design
/// pixels with (0, 0) at the screen centre and y up; higher <see cref="sortingOrder"/> draws on top and
/// takes the pointer first. A world-space canvas is drawn among the sprites at <see cref="sortingOrder"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    public bool worldSpace;
    public int sortingOrder;
}

/// <summary>Something drawn on a canvas: a colour, a size in the canvas's units and whether it takes the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    /// <summary>Width and height before the transform's scale (pixels on a screen canvas).</summary>
    public Vector2 size = new(100, 100);
    /// <summary>When true the element is hit by the pointer and blocks the world behind it.</summary>
    public bool raycastTarget = true;

    /// <summary>The canvas this element draws on, or null.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();
}

public enum ImageType { Simple, Filled }
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>
/// A sprite on a canvas. When <see cref="type"/> is Filled only <see cref="fillAmount"/> (0..1) of it shows,
/// by <see cref="fillMethod"/> from <see cref="fillOrigin"/>: for horizontal 0 left, 1 right; vertical 0 bottom,
/// 1 top; radial 0 bottom, 1 right, 2 top, 3 left (radial 360).
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type;
    public FillMethod fillMethod = FillMethod.Radial360;
    public int fillOrigin;
    public bool fillClockwise = true;
    private float _fillAmount = 1f;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
}

/// <summary>A picture file shown as is (a downloaded or decoded image), by path.</summary>
public sealed class RawImage : Graphic
{
    public string? texturePath;
    /// <summary>Encoded image bytes (PNG/JPEG) to show instead of a file.</summary>
    public byte[]? textureBytes;
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A text label.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    /// <summary>Height of the text in the canvas's units (pixels on a screen canvas).</summary>
    public float fontSize = 48;
    public bool bold;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    /// <summary>Outline colour around the letters, or null for none.</summary>
    public Color? outline;

    public Text() => raycastTarget = false;
}
