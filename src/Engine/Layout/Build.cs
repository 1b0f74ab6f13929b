namespace Engine.Layout;

/// <summary>
/// Short verbs for scene layouts, so that a layout reads top to bottom as the scene's objects:
/// <code>
/// var jug = Build.Object("jug").At(4.7f, -0.6f).Sprite("chocolate/jug", order: 5).Box2D(1.2f, 1.6f, trigger: true).Body();
/// </code>
/// Every verb returns the object so they chain; <see cref="Add{T}"/> takes a block that fills the component's fields.
/// </summary>
public static class Build
{
    /// <summary>A new object, optionally under a parent (keeping local placement).</summary>
    public static SceneObject Object(string name, SceneObject? parent = null)
    {
        var go = new SceneObject(name);
        if (parent is not null) go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    /// <summary>The main camera: orthographic, 10 world units tall, looking at the origin from z = −10.</summary>
    public static SceneObject MainCamera(string backgroundHex, float halfHeight = 5f)
    {
        var go = new SceneObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.Background = Color.FromHex(backgroundHex);
        cam.HalfHeight = halfHeight;
        return go;
    }

    /// <summary>A screen-space canvas; its children are placed in design pixels from the screen centre.</summary>
    public static SceneObject Layer(string name, int order = 0)
    {
        var go = new SceneObject(name);
        go.AddComponent<ScreenLayer>().Order = order;
        return go;
    }

    public static SceneObject Under(this SceneObject go, SceneObject parent)
    {
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    /// <summary>Local position (world units, or pixels on a screen canvas).</summary>
    public static SceneObject At(this SceneObject go, float x, float y, float z = 0)
    {
        go.Transform.LocalPosition = new Vector3(x, y, z);
        return go;
    }

    public static SceneObject Scale(this SceneObject go, float s) => go.Scale(s, s);

    public static SceneObject Scale(this SceneObject go, float x, float y)
    {
        go.Transform.LocalScale = new Vector3(x, y, 1);
        return go;
    }

    /// <summary>Local rotation about z, in degrees.</summary>
    public static SceneObject Rotate(this SceneObject go, float zDegrees)
    {
        go.Transform.LocalAngles = new Vector3(0, 0, zDegrees);
        return go;
    }

    public static SceneObject Tag(this SceneObject go, string tag)
    {
        go.Tag = tag;
        return go;
    }

    /// <summary>Starts hidden.</summary>
    public static SceneObject Hidden(this SceneObject go)
    {
        go.SetShown(false);
        return go;
    }

    /// <summary>Adds a component and lets the block fill its fields.</summary>
    public static SceneObject Add<T>(this SceneObject go, Action<T>? init = null) where T : Component, new()
    {
        var c = go.AddComponent<T>();
        init?.Invoke(c);
        return go;
    }

    /// <summary>Adds a component and hands it back (for layouts that wire it to others).</summary>
    public static T With<T>(this SceneObject go, Action<T>? init = null) where T : Component, new()
    {
        var c = go.AddComponent<T>();
        init?.Invoke(c);
        return c;
    }

    /// <summary>A world sprite from assets/&lt;art&gt;.svg; <paramref name="width"/> sets its drawn width (height keeps the art's proportions).</summary>
    public static SceneObject Sprite(this SceneObject go, string art, int order = 0, float? width = null, string? tint = null, IReadOnlyDictionary<string, string>? colors = null)
    {
        var r = go.AddComponent<SpriteDrawer>();
        r.Sprite = new Sprite(art, colors);
        r.Order = order;
        if (width is { } w)
        {
            var natural = r.Sprite.Size;
            r.Size = new Vector2(w, natural.X > 0 ? w * natural.Y / natural.X : w);
        }
        if (tint is not null) r.Color = Color.FromHex(tint);
        return go;
    }

    public static SceneObject Box(this SceneObject go, float width, float height, bool trigger = false, float offsetX = 0, float offsetY = 0)
    {
        var c = go.AddComponent<BoxCollider>();
        c.Size = new Vector2(width, height);
        c.IsTrigger = trigger;
        c.Offset = new Vector2(offsetX, offsetY);
        return go;
    }

    public static SceneObject Circle(this SceneObject go, float radius, bool trigger = false)
    {
        var c = go.AddComponent<CircleCollider>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return go;
    }

    public static SceneObject Box3D(this SceneObject go, float width, float height, float depth = 1, bool trigger = false)
    {
        var c = go.AddComponent<BoxCollider3D>();
        c.Size = new Vector3(width, height, depth);
        c.IsTrigger = trigger;
        return go;
    }

    /// <summary>A kinematic 2D body, so the object's trigger reports contacts without falling.</summary>
    public static SceneObject Body(this SceneObject go, bool dynamic = false, float gravityScale = 1)
    {
        var rb = go.AddComponent<PhysicsBody>();
        rb.Kind = dynamic ? BodyKind.Dynamic : BodyKind.Kinematic;
        rb.GravityScale = gravityScale;
        return go;
    }

    /// <summary>An image on a canvas, <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static SceneObject Image(this SceneObject go, string art, float width, float height, string? tint = null, bool takesTouches = true)
    {
        var img = go.AddComponent<ScreenImage>();
        img.Sprite = new Sprite(art);
        img.Size = new Vector2(width, height);
        img.TakesTouches = takesTouches;
        if (tint is not null) img.Color = Color.FromHex(tint);
        return go;
    }

    /// <summary>A text label on a canvas.</summary>
    public static SceneObject Label(this SceneObject go, string text, float fontSize, string colorHex, float width = 800, float height = 0, bool bold = true, string? outlineHex = null)
    {
        var t = go.AddComponent<TextLabel>();
        t.Text = text;
        t.FontSize = fontSize;
        t.Color = Color.FromHex(colorHex);
        t.Size = new Vector2(width, height > 0 ? height : fontSize * 1.4f);
        t.Bold = bold;
        if (outlineHex is not null) t.Outline = Color.FromHex(outlineHex);
        return go;
    }
}
