using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

public class EasingTests
{
    // Expected values come from the curves' original (t, b, c, d) formulation, evaluated outside this code.
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25)]
    [InlineData(Ease.Linear, 0.8f, 0.8)]
    [InlineData(Ease.InQuad, 0.25f, 0.0625)]
    [InlineData(Ease.InQuad, 0.8f, 0.64)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375)]
    [InlineData(Ease.OutQuad, 0.8f, 0.96)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125)]
    [InlineData(Ease.InOutQuad, 0.8f, 0.92)]
    [InlineData(Ease.InCubic, 0.25f, 0.015625)]
    [InlineData(Ease.InCubic, 0.8f, 0.512)]
    [InlineData(Ease.OutCubic, 0.25f, 0.578125)]
    [InlineData(Ease.OutCubic, 0.8f, 0.992)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625)]
    [InlineData(Ease.InOutCubic, 0.8f, 0.968)]
    [InlineData(Ease.InQuart, 0.25f, 0.00390625)]
    [InlineData(Ease.InQuart, 0.8f, 0.4096)]
    [InlineData(Ease.OutQuart, 0.25f, 0.68359375)]
    [InlineData(Ease.OutQuart, 0.8f, 0.9984)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125)]
    [InlineData(Ease.InOutQuart, 0.8f, 0.9872)]
    [InlineData(Ease.InQuint, 0.25f, 0.0009765625)]
    [InlineData(Ease.InQuint, 0.8f, 0.32768)]
    [InlineData(Ease.OutQuint, 0.25f, 0.762695312)]
    [InlineData(Ease.OutQuint, 0.8f, 0.99968)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625)]
    [InlineData(Ease.InOutQuint, 0.8f, 0.99488)]
    [InlineData(Ease.InSine, 0.25f, 0.0761204675)]
    [InlineData(Ease.InSine, 0.8f, 0.690983006)]
    [InlineData(Ease.OutSine, 0.25f, 0.382683432)]
    [InlineData(Ease.OutSine, 0.8f, 0.951056516)]
    [InlineData(Ease.InOutSine, 0.25f, 0.146446609)]
    [InlineData(Ease.InOutSine, 0.8f, 0.904508497)]
    [InlineData(Ease.InExpo, 0.25f, 0.00552427173)]
    [InlineData(Ease.InExpo, 0.8f, 0.25)]
    [InlineData(Ease.OutExpo, 0.25f, 0.823223305)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875)]
    [InlineData(Ease.OutExpo, 0.8f, 0.99609375)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625)]
    [InlineData(Ease.InOutExpo, 0.8f, 0.9921875)]
    [InlineData(Ease.InCirc, 0.25f, 0.0317541634)]
    [InlineData(Ease.InCirc, 0.8f, 0.4)]
    [InlineData(Ease.OutCirc, 0.25f, 0.661437828)]
    [InlineData(Ease.OutCirc, 0.8f, 0.979795897)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.0669872981)]
    [InlineData(Ease.InOutCirc, 0.8f, 0.958257569)]
    [InlineData(Ease.InBack, 0.25f, -0.0641365625)]
    [InlineData(Ease.InBack, 0.8f, 0.29419776)]
    [InlineData(Ease.OutBack, 0.25f, 0.817409688)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818437)]
    [InlineData(Ease.InOutBack, 0.8f, 1.09255566)]
    [InlineData(Ease.InElastic, 0.25f, -0.00552427173)]
    [InlineData(Ease.InElastic, 0.8f, -0.125)]
    [InlineData(Ease.OutElastic, 0.25f, 0.911611652)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.0119694444)]
    [InlineData(Ease.InOutElastic, 0.8f, 1.00390625)]
    [InlineData(Ease.InBounce, 0.25f, 0.02734375)]
    [InlineData(Ease.InBounce, 0.8f, 0.6975)]
    [InlineData(Ease.OutBounce, 0.25f, 0.47265625)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875)]
    [InlineData(Ease.InOutBounce, 0.8f, 0.88625)]
    public void Curve_values_match_the_closed_forms(Ease ease, float t, double expected)
        => TweenKit.Near((float)expected, Easing.Evaluate(ease, t), 1e-5f);

    [Fact]
    public void Every_curve_starts_at_exactly_0_and_ends_at_exactly_1_and_clamps_outside()
    {
        foreach (var e in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(e, 0f));
            Assert.Equal(1f, Easing.Evaluate(e, 1f));
            Assert.Equal(0f, Easing.Evaluate(e, -0.5f));
            Assert.Equal(1f, Easing.Evaluate(e, 1.5f));
        }
    }

    [Fact]
    public void Curves_are_continuous_where_their_pieces_meet()
    {
        // A typo in one branch of a piecewise curve shows up as a jump; neighbouring samples must stay close.
        foreach (var e in Enum.GetValues<Ease>())
        {
            float prev = Easing.Evaluate(e, 0f);
            for (int i = 1; i <= 1000; i++)
            {
                float v = Easing.Evaluate(e, i / 1000f);
                Assert.True(MathF.Abs(v - prev) < 0.05f, $"{e} jumps at t = {i / 1000f}: {prev} -> {v}");
                prev = v;
            }
        }
    }

    [Theory]
    [InlineData("linear", Ease.Linear)]
    [InlineData("easeOutExpo", Ease.OutExpo)]
    [InlineData("easeInOutBounce", Ease.InOutBounce)]
    [InlineData("EASEINQUAD", Ease.InQuad)]
    [InlineData("easeoutsine", Ease.OutSine)]
    [InlineData(" easeOutElastic ", Ease.OutElastic)]
    [InlineData("OutBack", Ease.OutBack)]
    public void Names_are_read_ignoring_case(string name, Ease expected)
    {
        Assert.True(Easing.TryParse(name, out var e));
        Assert.Equal(expected, e);
        Assert.Equal(expected, Easing.Parse(name));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ease")]
    [InlineData("easeOutWobble")]
    [InlineData("3")]
    [InlineData("InQuad,OutQuad")]
    public void Unknown_names_are_refused(string name)
    {
        Assert.False(Easing.TryParse(name, out _));
        Assert.Throws<ArgumentException>(() => Easing.Parse(name));
    }
}
