namespace Desktop;

/// <summary>
/// Where the design-size picture sits in the window: as large as fits, centred, with bars on the
/// other sides. The rectangle is in whole window pixels, origin top-left.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, Vector2 Design)
{
    /// <summary>Fits <paramref name="design"/> into a window of <paramref name="window"/> pixels.</summary>
    public static Letterbox Fit(Vector2 window, Vector2 design)
    {
        if (window.X <= 0 || window.Y <= 0) return new Letterbox(0, 0, 0, 0, design);
        float scale = MathF.Min(window.X / design.X, window.Y / design.Y);
        int w = Math.Max(1, (int)MathF.Round(design.X * scale));
        int h = Math.Max(1, (int)MathF.Round(design.Y * scale));
        w = Math.Min(w, (int)window.X);
        h = Math.Min(h, (int)window.Y);
        return new Letterbox(((int)window.X - w) / 2, ((int)window.Y - h) / 2, w, h, design);
    }

    /// <summary>Window pixels per design pixel.</summary>
    public float Scale => Design.X > 0 ? Width / Design.X : 0;

    /// <summary>
    /// A window point (origin top-left, y down) in design pixels with the origin bottom-left and y up.
    /// Points in the bars map outside 0..design size.
    /// </summary>
    public Vector2 ToDesign(Vector2 window)
    {
        if (Width == 0 || Height == 0) return new Vector2(-1, -1);
        float x = (window.X - X) * Design.X / Width;
        float yDown = (window.Y - Y) * Design.Y / Height;
        return new Vector2(x, Design.Y - yDown);
    }

    /// <summary>
    /// The bars around the picture in a window of <paramref name="window"/> pixels, each filled with the strip
    /// of the picture's backdrop along its edge, mirrored, so that the scene seems to go on: a strip is
    /// <see cref="Bar.Depth"/> of the picture across (the bar's size over the picture's, at most all of it).
    /// </summary>
    public IReadOnlyList<Bar> Bars(Vector2 window)
    {
        var bars = new List<Bar>(2);
        Bars(window, bars);
        return bars;
    }

    /// <summary>The same bars into <paramref name="bars"/> (cleared first), for the window's loop.</summary>
    public void Bars(Vector2 window, List<Bar> bars)
    {
        int ww = (int)window.X, wh = (int)window.Y;
        bars.Clear();
        if (Width <= 0 || Height <= 0) return;
        int right = ww - X - Width, bottom = wh - Y - Height;
        if (X > 0) bars.Add(new Bar(Edge.Left, 0, 0, X, wh, MathF.Min(1f, X / (float)Width)));
        if (right > 0) bars.Add(new Bar(Edge.Right, X + Width, 0, right, wh, MathF.Min(1f, right / (float)Width)));
        if (Y > 0) bars.Add(new Bar(Edge.Top, 0, 0, ww, Y, MathF.Min(1f, Y / (float)Height)));
        if (bottom > 0) bars.Add(new Bar(Edge.Bottom, 0, Y + Height, ww, bottom, MathF.Min(1f, bottom / (float)Height)));
    }

    /// <summary>True when a design point (origin bottom-left) lies on the picture.</summary>
    public bool OnPicture(Vector2 design) => design.X >= 0 && design.Y >= 0 && design.X < Design.X && design.Y < Design.Y;
}

/// <summary>The side of the picture a bar lies on.</summary>
public enum Edge { Left, Right, Top, Bottom }

/// <summary>A bar beside the picture, in window pixels (origin top-left), and how deep a strip of the picture fills it.</summary>
public readonly record struct Bar(Edge Edge, int X, int Y, int Width, int Height, float Depth);
