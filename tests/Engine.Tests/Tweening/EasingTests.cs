/*
 * Checks the easing curves through EasingCurves.Evaluate (values, end points, continuity) and the
 * reading of their names through TryParse and Parse. Sampled values are compared with fixed
 * numbers, while the end-point and continuity tests walk the whole Easing enum, so a newly added
 * curve comes under those two without a new data row. The tests share no state and need no World,
 * because they call only static functions.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

/// <summary>
/// The InOut curves are sampled at 0.25 and 0.8, one on either side of the middle, so both of their
/// halves are reached: InOutQuad gives 2 · 0.25² = 0.125 on the first and 1 − (2 − 1.6)² / 2 = 0.92
/// on the second.
/// </summary>
public class EasingTests
{
    // Expected values come from the curves' original (t, b, c, d) formulation, evaluated outside this code.
    [Theory]
    [InlineData(Easing.Linear, 0.25f, 0.25)]
    [InlineData(Easing.Linear, 0.8f, 0.8)]
    [InlineData(Easing.InQuad, 0.25f, 0.0625)]
    [InlineData(Easing.InQuad, 0.8f, 0.64)]
    [InlineData(Easing.OutQuad, 0.25f, 0.4375)]
    [InlineData(Easing.OutQuad, 0.8f, 0.96)]
    [InlineData(Easing.InOutQuad, 0.25f, 0.125)]
    [InlineData(Easing.InOutQuad, 0.8f, 0.92)]
    [InlineData(Easing.InCubic, 0.25f, 0.015625)]
    [InlineData(Easing.InCubic, 0.8f, 0.512)]
    [InlineData(Easing.OutCubic, 0.25f, 0.578125)]
    [InlineData(Easing.OutCubic, 0.8f, 0.992)]
    [InlineData(Easing.InOutCubic, 0.25f, 0.0625)]
    [InlineData(Easing.InOutCubic, 0.8f, 0.968)]
    [InlineData(Easing.InQuart, 0.25f, 0.00390625)]
    [InlineData(Easing.InQuart, 0.8f, 0.4096)]
    [InlineData(Easing.OutQuart, 0.25f, 0.68359375)]
    [InlineData(Easing.OutQuart, 0.8f, 0.9984)]
    [InlineData(Easing.InOutQuart, 0.25f, 0.03125)]
    [InlineData(Easing.InOutQuart, 0.8f, 0.9872)]
    [InlineData(Easing.InQuint, 0.25f, 0.0009765625)]
    [InlineData(Easing.InQuint, 0.8f, 0.32768)]
    [InlineData(Easing.OutQuint, 0.25f, 0.762695312)]
    [InlineData(Easing.OutQuint, 0.8f, 0.99968)]
    [InlineData(Easing.InOutQuint, 0.25f, 0.015625)]
    [InlineData(Easing.InOutQuint, 0.8f, 0.99488)]
    [InlineData(Easing.InSine, 0.25f, 0.0761204675)]
    [InlineData(Easing.InSine, 0.8f, 0.690983006)]
    [InlineData(Easing.OutSine, 0.25f, 0.382683432)]
    [InlineData(Easing.OutSine, 0.8f, 0.951056516)]
    [InlineData(Easing.InOutSine, 0.25f, 0.146446609)]
    [InlineData(Easing.InOutSine, 0.8f, 0.904508497)]
    [InlineData(Easing.InExpo, 0.25f, 0.00552427173)]
    [InlineData(Easing.InExpo, 0.8f, 0.25)]
    [InlineData(Easing.OutExpo, 0.25f, 0.823223305)]
    [InlineData(Easing.OutExpo, 0.5f, 0.96875)]
    [InlineData(Easing.OutExpo, 0.8f, 0.99609375)]
    [InlineData(Easing.InOutExpo, 0.25f, 0.015625)]
    [InlineData(Easing.InOutExpo, 0.8f, 0.9921875)]
    [InlineData(Easing.InCirc, 0.25f, 0.0317541634)]
    [InlineData(Easing.InCirc, 0.8f, 0.4)]
    [InlineData(Easing.OutCirc, 0.25f, 0.661437828)]
    [InlineData(Easing.OutCirc, 0.8f, 0.979795897)]
    [InlineData(Easing.InOutCirc, 0.25f, 0.0669872981)]
    [InlineData(Easing.InOutCirc, 0.8f, 0.958257569)]
    [InlineData(Easing.InBack, 0.25f, -0.0641365625)]
    [InlineData(Easing.InBack, 0.8f, 0.29419776)]
    [InlineData(Easing.OutBack, 0.25f, 0.817409688)]
    [InlineData(Easing.OutBack, 0.5f, 1.0876975)]
    [InlineData(Easing.InOutBack, 0.25f, -0.0996818437)]
    [InlineData(Easing.InOutBack, 0.8f, 1.09255566)]
    [InlineData(Easing.InElastic, 0.25f, -0.00552427173)]
    [InlineData(Easing.InElastic, 0.8f, -0.125)]
    [InlineData(Easing.OutElastic, 0.25f, 0.911611652)]
    [InlineData(Easing.OutElastic, 0.5f, 1.015625)]
    [InlineData(Easing.InOutElastic, 0.25f, 0.0119694444)]
    [InlineData(Easing.InOutElastic, 0.8f, 1.00390625)]
    [InlineData(Easing.InBounce, 0.25f, 0.02734375)]
    [InlineData(Easing.InBounce, 0.8f, 0.6975)]
    [InlineData(Easing.OutBounce, 0.25f, 0.47265625)]
    [InlineData(Easing.OutBounce, 0.5f, 0.765625)]
    [InlineData(Easing.OutBounce, 0.8f, 0.94)]
    [InlineData(Easing.InOutBounce, 0.25f, 0.1171875)]
    [InlineData(Easing.InOutBounce, 0.8f, 0.88625)]
    public void Curve_values_match_the_closed_forms(Easing ease, float t, double expected)
        => TweenKit.Near((float)expected, EasingCurves.Evaluate(ease, t), 1e-5f);

    /// <summary>
    /// Equality is exact here, without the tolerance of the sampled values. The exponential formula
    /// alone would miss it: 2^(10(t − 1)) leaves about 0.00098 at t = 0, so the ends need handling
    /// of their own.
    /// </summary>
    [Fact]
    public void Every_curve_starts_at_exactly_0_and_ends_at_exactly_1_and_clamps_outside()
    {
        foreach (var e in Enum.GetValues<Easing>())
        {
            Assert.Equal(0f, EasingCurves.Evaluate(e, 0f));
            Assert.Equal(1f, EasingCurves.Evaluate(e, 1f));
            // Outside 0 to 1 the end values hold, even for curves such as OutBack that overshoot
            // inside the range.
            Assert.Equal(0f, EasingCurves.Evaluate(e, -0.5f));
            Assert.Equal(1f, EasingCurves.Evaluate(e, 1.5f));
        }
    }

    [Fact]
    public void Curves_are_continuous_where_their_pieces_meet()
    {
        // A typo in one branch of a piecewise curve shows up as a jump; neighbouring samples must stay close.
        foreach (var e in Enum.GetValues<Easing>())
        {
            float prev = EasingCurves.Evaluate(e, 0f);
            for (int i = 1; i <= 1000; i++)
            {
                float v = EasingCurves.Evaluate(e, i / 1000f);
                // The limit leaves little room: InCirc is steepest at its end, where 1 − √(1 −
                // 0.999²) ≈ 0.955, so its last step is about 0.045. Coarser sampling would need a
                // larger limit.
                Assert.True(MathF.Abs(v - prev) < 0.05f, $"{e} jumps at t = {i / 1000f}: {prev} -> {v}");
                prev = v;
            }
        }
    }

    /// <summary>
    /// Besides case, the rows fix that surrounding spaces are dropped and that the "ease" prefix
    /// may be left out, as in "OutBack".
    /// </summary>
    [Theory]
    [InlineData("linear", Easing.Linear)]
    [InlineData("easeOutExpo", Easing.OutExpo)]
    [InlineData("easeInOutBounce", Easing.InOutBounce)]
    [InlineData("EASEINQUAD", Easing.InQuad)]
    [InlineData("easeoutsine", Easing.OutSine)]
    [InlineData(" easeOutElastic ", Easing.OutElastic)]
    [InlineData("OutBack", Easing.OutBack)]
    public void Names_are_read_ignoring_case(string name, Easing expected)
    {
        Assert.True(EasingCurves.TryParse(name, out var e));
        Assert.Equal(expected, e);
        Assert.Equal(expected, EasingCurves.Parse(name));
    }

    /// <summary>
    /// Enum.TryParse by itself accepts a number such as "3" and a comma-separated list such as
    /// "InQuad,OutQuad", so those rows fail if the name is simply handed to it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ease")]
    [InlineData("easeOutWobble")]
    [InlineData("3")]
    [InlineData("InQuad,OutQuad")]
    public void Unknown_names_are_refused(string name)
    {
        Assert.False(EasingCurves.TryParse(name, out _));
        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentNullException would not pass.
        Assert.Throws<ArgumentException>(() => EasingCurves.Parse(name));
    }
}
