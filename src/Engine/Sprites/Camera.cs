namespace Engine;

/// <summary>
/// An orthographic camera looking down +z. <see cref="HalfHeight"/> is half the view height in
/// world units. Screen points are design pixels with the origin at the bottom-left and y up.
/// </summary>
public sealed class Camera : SwitchableComponent
{
    public float HalfHeight = 5f;
    public Color Background = new(0.2f, 0.6f, 0.9f, 1f);
    /// <summary>Cameras draw in increasing depth order.</summary>
    public float Depth;

    /// <summary>The first active camera tagged "MainCamera", else the first active camera.</summary>
    public static Camera? Main => MainOf(World.Current);

    /// <summary>The main camera of a given world (for hosts that draw a world).</summary>
    public static Camera? MainOf(World world)
    {
        Camera? any = null;
        var all = world.AllObjects;
        for (int i = 0; i < all.Count; i++) // by index: read every frame by drags, so no enumerator
        {
            var go = all[i];
            if (!go.IsShownInTree) continue;
            var cam = go.GetComponent<Camera>();
            if (cam is null || !cam.Enabled) continue;
            if (go.Tag == "MainCamera") return cam;
            any ??= cam;
        }
        return any;
    }

    public float Aspect => World.Current.ScreenSize.X / World.Current.ScreenSize.Y;

    /// <summary>Screen pixels to a world point; the result's z is the camera's z plus <c>screen.Z</c>.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var s = World.Current.ScreenSize;
        var c = Transform.Position;
        float x = c.X + (screen.X / s.X - 0.5f) * 2f * HalfHeight * Aspect;
        float y = c.Y + (screen.Y / s.Y - 0.5f) * 2f * HalfHeight;
        return new Vector3(x, y, c.Z + screen.Z);
    }

    /// <summary>A world point to screen pixels; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var s = World.Current.ScreenSize;
        var c = Transform.Position;
        float x = ((world.X - c.X) / (2f * HalfHeight * Aspect) + 0.5f) * s.X;
        float y = ((world.Y - c.Y) / (2f * HalfHeight) + 0.5f) * s.Y;
        return new Vector3(x, y, world.Z - c.Z);
    }

    /// <summary>A ray from the camera's plane through the screen point, along +z.</summary>
    public Ray ScreenRay(Vector3 screen)
    {
        var p = ScreenToWorld(new Vector3(screen.X, screen.Y, 0));
        return new Ray(p, Vector3.UnitZ);
    }
}

/// <summary>A half-line from <see cref="Origin"/> along <see cref="Direction"/>.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
