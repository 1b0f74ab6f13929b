/*
 * Checks the motion of the hint hand made by HintHand.Create: two presses of half a second, a
 * rest, and a repeat after 1.6 s. Positions are worked out from HintHand.DrawingPointing, the
 * direction in which the drawing points, and the press depth. The first test follows a plain hand
 * through more than a cycle; the second covers a turned, scaled hand under a parent, a pause, and
 * a restart.
 */
using Engine;
using static Game.Tests.effects.EffectsKit;

namespace Game.Tests.effects;

public class HintHandTests
{
    /// <summary>
    /// The depth of a press in world units: 24 px at 108 px a unit, about 0.222.
    /// </summary>
    private const float Press = 24f / 108f;

    [Fact]
    public void The_hand_presses_its_fingertip_onto_the_target_twice_then_rests_and_does_it_again()
    {
        var w = new World();
        var target = new Vector3(2f, -1f, 0f);
        var hand = HintHand.Create("hint_jug", target);
        var sr = hand.GetComponent<SpriteDrawer>();
        Assert.Equal("ui/hint_hand", sr!.Sprite!.Path);
        Assert.Equal(new Vector2(360, 360), Assets.SvgSize(sr.Sprite.Path));   // the drawing is there; its centre is the fingertip
        Assert.True(sr.Order >= 100);

        var pointing = new Vector3(HintHand.DrawingPointing, 0f);
        Assert.True(pointing.Y > 0.8f && pointing.X < 0f);                 // the drawing points up and a little left
        Near(target - pointing * Press, hand.Transform.Position);          // resting just short of the target
        w.Frames(1);

        // (time into the cycle, how far into a press)
        var samples = new (float t, float press)[] { (0.25f, 1f), (0.5f, 0f), (0.75f, 1f), (1.0f, 0f), (1.3f, 0f), (1.6f + 0.25f, 1f), (1.6f + 0.125f, 0.7071f) };
        float now = 1f / 60f;
        // The list is not in time order, and a negative wait would run no frames, so it has to be
        // sorted. A press follows half a sine wave: 0.125 s into its 0.5 s gives sin 45° = 0.7071.
        foreach (var (t, press) in samples.OrderBy(s => s.t))
        {
            w.Run(t - now);
            now = t;
            Near(target - pointing * (Press * (1f - press)), hand.Transform.Position, 0.01f);
        }
        // Sorted, the last sample is 1.85 s, the bottom of a press, which is where the squash is
        // deepest.
        Near(0.94f, hand.Transform.LocalScale.X, 0.01f);                 // a slight squash at the bottom of the press
    }

    [Fact]
    public void A_turned_hand_in_a_parent_presses_the_way_it_points_holds_still_in_a_pause_and_starts_over_when_shown()
    {
        var w = new World();
        var panel = new SceneObject("panel");
        panel.Transform.Position = new Vector3(-3f, 2f, 0f);
        var hand = HintHand.Create("hint_lid", new Vector3(1f, 0f, 0f), panel.Transform, rotation: 180f, scale: 0.8f, hidden: true);
        Assert.False(hand.IsShown);
        Assert.Same(panel.Transform, hand.Transform.Parent);

        hand.SetShown(true);
        var rest = hand.Transform.LocalPosition;
        w.Run(0.25f);
        var pressed = hand.Transform.LocalPosition;
        // The target is in the panel's space, so the local position is compared and the panel's
        // own place does not matter.
        Near(new Vector3(1f, 0f, 0f), pressed, 0.01f);
        var moved = Vector3.Normalize(pressed - rest);
        Near(-new Vector3(HintHand.DrawingPointing, 0f), moved, 0.02f);   // turned half round it points down and right
        Assert.True(hand.Transform.LocalScale.X < 0.8f);

        // The frames still run but game time stands still. The scale is static, so the finally
        // block must restore it even when the check fails, or later tests would run with stopped
        // time.
        GameTime.Scale = 0f;
        try
        {
            w.Run(1f);
            Near(pressed, hand.Transform.LocalPosition, 0.01f);
        }
        finally { GameTime.Scale = 1f; }

        // The hand is still at the bottom of a press here, so the checks show that being shown
        // again resets place and size before a frame runs.
        hand.SetShown(false);
        hand.SetShown(true);
        Near(rest, hand.Transform.LocalPosition, 1e-4f);
        Near(0.8f, hand.Transform.LocalScale.X, 1e-4f);
    }
}
