/*
 * Turns an easing member and a progress fraction into the eased fraction that the tweens hand to
 * their interpolation, and turns curve names into members. Evaluate settles both ends first, then
 * applies one closed formula per member; the bounce curves share a helper that is mirrored or
 * halved. TryParse searches a table built once from the enum, and Parse wraps it with an
 * exception. A new enum member can therefore be parsed at once, but runs linearly until Evaluate
 * has a case for it.
 */
namespace Engine;

/// <summary>Evaluates easing curves and reads their names.</summary>
public static class EasingCurves
{
    /// <summary>
    /// The eased fraction for progress <paramref name="t"/> (clamped to 0..1). Every curve gives exactly 0 at 0
    /// and exactly 1 at 1; Back and Elastic overshoot in between.
    /// </summary>
    /// <remarks>
    /// The curves are Robert Penner's easing equations (BSD licence, copyright 2001 Robert Penner),
    /// written here in their normalised form (start 0, change 1, duration 1).
    /// </remarks>
    public static float Evaluate(Easing ease, float t)
    {
        // The two end checks are needed because some formulas miss their ends: InExpo would give
        // 2^-10, about 0.001, at 0. They also keep the square roots of the Circ curves from going
        // negative.
        if (!(t > 0f)) return 0f;   // also NaN
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Easing.Linear: return t;

            case Easing.InQuad: return t * t;
            case Easing.OutQuad: return 1f - (1f - t) * (1f - t);
            // The InOut curves join two half-height halves at 0.5: progress 0.25 gives 0.125 and
            // 0.75 gives 0.875.
            case Easing.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Pow2(-2f * t + 2f) / 2f;

            case Easing.InCubic: return t * t * t;
            case Easing.OutCubic: return 1f - Pow3(1f - t);
            case Easing.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow3(-2f * t + 2f) / 2f;

            case Easing.InQuart: return Pow2(t * t);
            case Easing.OutQuart: return 1f - Pow2(Pow2(1f - t));
            case Easing.InOutQuart: return t < 0.5f ? 8f * Pow2(t * t) : 1f - Pow2(Pow2(-2f * t + 2f)) / 2f;

            case Easing.InQuint: return Pow2(t * t) * t;
            case Easing.OutQuint: return 1f - Pow2(Pow2(1f - t)) * (1f - t);
            case Easing.InOutQuint: return t < 0.5f ? 16f * Pow2(t * t) * t : 1f - Pow2(Pow2(-2f * t + 2f)) * (-2f * t + 2f) / 2f;

            case Easing.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Easing.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Easing.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;

            case Easing.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Easing.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Easing.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;

            case Easing.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Easing.OutCirc: return MathF.Sqrt(1f - Pow2(t - 1f));
            case Easing.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - Pow2(2f * t))) / 2f
                    : (MathF.Sqrt(1f - Pow2(-2f * t + 2f)) + 1f) / 2f;

            // Negative until t reaches about 0.63 (BackS / (BackS + 1)), so callers must accept
            // values outside 0..1.
            case Easing.InBack: return t * t * ((BackS + 1f) * t - BackS);
            case Easing.OutBack: { float u = t - 1f; return 1f + u * u * ((BackS + 1f) * u + BackS); }
            case Easing.InOutBack:
            {
                // Each half is drawn at half height, so the larger factor keeps the overshoot near
                // 10 %.
                const float s = BackS * 1.525f;
                float u = 2f * t;
                if (u < 1f) return u * u * ((s + 1f) * u - s) / 2f;
                u -= 2f;
                return (u * u * ((s + 1f) * u + s) + 2f) / 2f;
            }

            case Easing.InElastic:
            {
                // p is the period of the wave and s a quarter of it, which puts the sine at −1
                // when u is 0, so the curve arrives at 1.
                const float p = 0.3f, s = p / 4f;
                float u = t - 1f;
                return -MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * (2f * MathF.PI) / p);
            }
            case Easing.OutElastic:
            {
                const float p = 0.3f, s = p / 4f;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * (2f * MathF.PI) / p) + 1f;
            }
            case Easing.InOutElastic:
            {
                // u runs from −1 to 1, and both branches give 0.5 where it crosses 0.
                const float p = 0.3f * 1.5f, s = p / 4f;
                float u = 2f * t - 1f;
                float wave = MathF.Sin((u - s) * (2f * MathF.PI) / p);
                return u < 0f
                    ? -0.5f * MathF.Pow(2f, 10f * u) * wave
                    : 0.5f * MathF.Pow(2f, -10f * u) * wave + 1f;
            }

            case Easing.InBounce: return 1f - OutBounce(1f - t);
            case Easing.OutBounce: return OutBounce(t);
            case Easing.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;

            default: return t;
        }
    }

    /// <summary>Overshoot of the Back curves (about 10 %).</summary>
    private const float BackS = 1.70158f;

    private static float Pow2(float x) => x * x;
    private static float Pow3(float x) => x * x * x;

    private static float OutBounce(float t)
    {
        // Four parabolas that meet at 1; n is d squared, so the first reaches 1 at t = 1/d. The
        // later ones bottom out at 0.75, 0.9375 and 0.984375. For t = 0.5 the second applies: the
        // shifted t is about −0.045, giving about 0.766.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// Reads an easing name, ignoring case: "linear", "easeOutExpo", "easeInOutBounce", ...
    /// The member names themselves ("OutExpo") are accepted too.
    /// </summary>
    public static bool TryParse(string? name, out Easing ease)
    {
        ease = Easing.Linear;
        if (name is null) return false;
        var s = name.AsSpan().Trim();
        // The prefix is cut only when something follows it, so "ease" alone stays whole and is not
        // found.
        if (s.Length > 4 && s.StartsWith("ease", StringComparison.OrdinalIgnoreCase)) s = s[4..];
        // Looks up the span without allocating a string; this needs a comparer that supports span
        // lookups, as the table's does. A miss leaves Linear in the out value.
        return Names.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(s, out ease);
    }

    private static readonly Dictionary<string, Easing> Names = BuildNames();

    private static Dictionary<string, Easing> BuildNames()
    {
        var d = new Dictionary<string, Easing>(StringComparer.OrdinalIgnoreCase);
        foreach (var e in Enum.GetValues<Easing>()) d[e.ToString()] = e;
        return d;
    }

    /// <summary>Like <see cref="TryParse"/>; throws for an unknown name.</summary>
    public static Easing Parse(string name)
        => TryParse(name, out var e) ? e : throw new ArgumentException($"'{name}' is not an easing curve.", nameof(name));
}
