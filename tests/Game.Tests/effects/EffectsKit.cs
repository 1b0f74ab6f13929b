using Engine;

namespace Game.Tests.effects;

/// <summary>Frame stepping for the effect tests: whole frames of 1/60 s.</summary>
internal static class EffectsKit
{
    public const float Frame = 1f / 60f;

    public static void Run(this World w, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) w.Step(Frame);
    }

    public static void Frames(this World w, int n)
    {
        for (int i = 0; i < n; i++) w.Step(Frame);
    }

    public static void Near(float expected, float actual, float tolerance = 1e-3f)
        => Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Mod360(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>Two angles in degrees within <paramref name="tolerance"/> of each other, the short way round.</summary>
    public static void AngleNear(float expected, float actual, float tolerance = 1e-3f)
    {
        float d = MathF.Abs(Mod360(expected - actual + 180f) - 180f);
        Assert.True(d <= tolerance, $"expected {Mod360(expected)}°, got {Mod360(actual)}°");
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

/// <summary>A main camera at the origin (10 units tall, 108 design px a unit) and pointer driving in world units.</summary>
internal static class WorldPointer
{
    public static Camera MainCamera()
    {
        var go = new SceneObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 0, -10);
        return go.AddComponent<Camera>();
    }

    public static Vector2 Screen(Vector2 world) => new(960f + world.X * 108f, 540f + world.Y * 108f);

    /// <summary>Puts the pointer at a world point, pressed or not, and runs one frame.</summary>
    public static void At(this World w, Vector2 world, bool down)
    {
        w.Input.SetPointer(Screen(world), down);
        w.Step(EffectsKit.Frame);
    }
}

internal static class ComponentSetup
{
    /// <summary>Adds a component and sets its fields at once, as a scene layout does.</summary>
    public static T AddComponent<T>(this SceneObject go, Action<T> set) where T : Component, new()
    {
        var c = go.AddComponent<T>();
        set(c);
        return c;
    }
}
