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

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
