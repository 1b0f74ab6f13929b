using Desktop.Input;

namespace Desktop.Tests;

public sealed class StickTests
{
    [Theory]
    // x, y (y down) in turn from a resting stick: what is held after the last
    [InlineData(new[] { 0.6f, 0f }, "Right")]
    [InlineData(new[] { 0.45f, 0f }, "")] // not far enough to take
    [InlineData(new[] { 0.6f, 0f, 0.4f, 0f }, "Right")] // coming back a little keeps it
    [InlineData(new[] { 0.6f, 0f, 0.2f, 0f }, "")] // back near the middle lets go
    [InlineData(new[] { 0f, -0.9f }, "Up")]
    [InlineData(new[] { 0f, 0.9f }, "Down")]
    [InlineData(new[] { -0.7f, 0.7f }, "Down Left")] // a diagonal holds both
    public void The_left_stick_holds_a_direction_past_half_way_and_lets_go_near_the_middle(float[] leans, string held)
    {
        var stick = default(StickDirections);
        for (int i = 0; i < leans.Length; i += 2) stick = stick.Lean(leans[i], leans[i + 1]);
        var names = new List<string>();
        if (stick.Up) names.Add("Up");
        if (stick.Down) names.Add("Down");
        if (stick.Left) names.Add("Left");
        if (stick.Right) names.Add("Right");
        Assert.Equal(held, string.Join(' ', names));
    }
}
