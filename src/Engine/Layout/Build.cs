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
    public static GameObject Object(string name, GameObject? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent.transform, false);
        return go;
    }

    /// <summary>The main camera: orthographic, 10 world units tall, looking at the origin from z = −10.</summary>
    public static GameObject MainCamera(string backgroundHex, float orthographicSize = 5f)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.backgroundColor = Color.FromHex(backgroundHex);
        cam.orthographicSize = orthographicSize;
        return go;
    }

    /// <summary>A screen-space canvas; its children are placed in design pixels from the screen centre.</summary>
    public static GameObject Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }

    public static GameObject Under(this GameObject go, GameObject parent)
    {
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    /// <summary>Local position (world units, or pixels on a screen canvas).</summary>
    public static GameObject At(this GameObject go, float x, float y, float z = 0)
    {
        go.transform.localPosition = new Vector3(x, y, z);
        return go;
    }

    public static GameObject Scale(this GameObject go, float s) => go.Scale(s, s);

    public static GameObject Scale(this GameObject go, float x, float y)
    {
        go.transform.localScale = new Vector3(x, y, 1);
        return go;
    }

    /// <summary>Local rotation about z, in degrees.</summary>
    public static GameObject Rotate(this GameObject go, float zDegrees)
    {
        go.transform.localEulerAngles = new Vector3(0, 0, zDegrees);
        return go;
    }

    public static GameObject Tag(this GameObject go, string tag)
    {
        go.tag = tag;
        return go;
    }

    /// <summary>Starts hidden.</summary>
    public static GameObject Hidden(this GameObject go)
    {
        go.SetActive(false);
        return go;
    }

    /// <summary>Adds a component and lets the block fill its fields.</summary>
    public static GameObject Add<T>(this GameObject go, Action<T>? init = null) where T : Component, new()
    {
        var c = go.AddComponent<T>();
        init?.Invoke(c);
        return go;
    }

    /// <summary>Adds a component and hands it back (for layouts that wire it to others).</summary>
    public static T With<T>(this GameObject go, Action<T>? init = null) where T : Component, new()
    {
        var c = go.AddComponent<T>();
        init?.Invoke(c);
        return c;
    }

    /// <summary>A world sprite from assets/&lt;art&gt;.svg; <paramref name="width"/> sets its drawn width (height keeps the art's proportions).</summary>
    public static GameObject Sprite(this GameObject go, string art, int order = 0, float? width = null, string? tint = null, IReadOnlyDictionary<string, string>? colors = null)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(art, colors);
        r.sortingOrder = order;
        if (width is { } w)
        {
            var natural = r.sprite.size;
            r.size = new Vector2(w, natural.X > 0 ? w * natural.Y / natural.X : w);
        }
        if (tint is not null) r.color = Color.FromHex(tint);
        return go;
    }

    public static GameObject Box2D(this GameObject go, float width, float height, bool trigger = false, float offsetX = 0, float offsetY = 0)
    {
        var c = go.AddComponent<BoxCollider2D>();
        c.size = new Vector2(width, height);
        c.isTrigger = trigger;
        c.offset = new Vector2(offsetX, offsetY);
        return go;
    }

    public static GameObject Circle2D(this GameObject go, float radius, bool trigger = false)
    {
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.isTrigger = trigger;
        return go;
    }

    public static GameObject Box3D(this GameObject go, float width, float height, float depth = 1, bool trigger = false)
    {
        var c = go.AddComponent<BoxCollider>();
        c.size = new Vector3(width, height, depth);
        c.isTrigger = trigger;
        return go;
    }

    /// <summary>A kinematic 2D body, so the object's trigger reports contacts without falling.</summary>
    public static GameObject Body(this GameObject go, bool dynamic = false, float gravityScale = 1)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = dynamic ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic;
        rb.gravityScale = gravityScale;
        return go;
    }

    /// <summary>An image on a canvas, <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static GameObject Image(this GameObject go, string art, float width, float height, string? tint = null, bool raycastTarget = true)
    {
        var img = go.AddComponent<Image>();
        img.sprite = new Sprite(art);
        img.size = new Vector2(width, height);
        img.raycastTarget = raycastTarget;
        if (tint is not null) img.color = Color.FromHex(tint);
        return go;
    }

    /// <summary>A text label on a canvas.</summary>
    public static GameObject Label(this GameObject go, string text, float fontSize, string colorHex, float width = 800, float height = 0, bool bold = true, string? outlineHex = null)
    {
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = Color.FromHex(colorHex);
        t.size = new Vector2(width, height > 0 ? height : fontSize * 1.4f);
        t.bold = bold;
        if (outlineHex is not null) t.outline = Color.FromHex(outlineHex);
        return go;
    }
}
