/*
 * Checks the looping effects: bobbing arrows, rocking, and squash and stretch. Each test adds an
 * effect to a bare object, runs one frame so that it starts, then steps to the moments when a
 * swing should reach an end and compares the transform there. Long runs follow, to show that a
 * loop neither drifts nor piles up tweens.
 */
using Engine;
using static Game.Tests.effects.EffectsKit;

namespace Game.Tests.effects;

public class LoopEffectTests
{
    [Theory]
    [InlineData(nameof(DownArrowEffect), 2f, 0.8f, -1f)]
    [InlineData(nameof(LeftArrowEffect), 2.2f, 1f, -1f)]
    [InlineData(nameof(RightArrowEffect), 1.8f, 1f, -1f)]
    [InlineData(nameof(DownLeftArrowEffect), 1.8f, 0.8f, 0f)]
    public void Arrows_bob_from_where_they_stand_to_their_point_and_back_every_half_second(string effect, float x, float y, float z)
    {
        var w = new World();
        var arrow = new SceneObject("Open-Eye");
        arrow.Transform.Position = new Vector3(2f, 1f, 0f);
        w.Frames(1);
        // A new row needs its own case here, since any other name falls through to
        // DownLeftArrowEffect.
        switch (effect)
        {
            case nameof(DownArrowEffect): arrow.AddComponent<DownArrowEffect>(); break;
            case nameof(LeftArrowEffect): arrow.AddComponent<LeftArrowEffect>(); break;
            case nameof(RightArrowEffect): arrow.AddComponent<RightArrowEffect>(); break;
            default: arrow.AddComponent<DownLeftArrowEffect>(); break;
        }
        w.Frames(1);                                   // Start of a component added in play
        var start = new Vector3(2f, 1f, 0f);
        var far = new Vector3(x, y, z);
        w.Run(0.5f);
        Near(far, arrow.Transform.Position, 0.01f);
        w.Run(0.5f);
        Near(start, arrow.Transform.Position, 0.01f);
        // Ten whole rounds of 0.5 s out and 0.5 s back, so the arrow must be at its start again.
        w.Run(10f);
        Near(start, arrow.Transform.Position, 0.01f);   // still going after many rounds
        // A quarter second is half of the way out; being clear of both ends proves that the arrow
        // travels rather than jumps.
        w.Run(0.25f);
        var mid = arrow.Transform.Position;
        Assert.True(Vector3.Distance(mid, start) > 0.05f && Vector3.Distance(mid, far) > 0.01f, $"half way was {mid}");
    }

    [Fact]
    public void Rocking_effects_lean_one_way_first_then_swing_between_the_two_angles()
    {
        var w = new World();
        var coin = new SceneObject("big coin");
        coin.AddComponent<RockingEffect>();
        var button = new SceneObject("button");
        button.AddComponent<ButtonWobbleEffect>();
        w.Frames(1);
        Near(-5f, Signed(coin.Transform.Angles.Z), 0.2f);
        Near(5f, Signed(button.Transform.Angles.Z), 0.2f);
        // At 0.75° a frame a swing ends between two frames, hence the 0.8° tolerance. Two swings
        // take 26⅔ frames, which the 13 and 14 frames here cover.
        w.Frames(13);                                  // the button turns 10° at 45°/s: 13⅓ frames
        Near(-5f, Signed(button.Transform.Angles.Z), 0.8f);
        w.Frames(14);
        Near(5f, Signed(button.Transform.Angles.Z), 0.8f);
        // The coin has been swinging during the button's 27 frames too, so 15 more complete its
        // 42.
        w.Frames(42 - 27);                             // 0.7 s
        Near(5f, Signed(coin.Transform.Angles.Z), 0.2f);
        w.Frames(42);
        Near(-5f, Signed(coin.Transform.Angles.Z), 0.2f);
    }

    [Fact]
    public void Jelly_squashes_then_stretches_the_other_way_without_end()
    {
        var w = new World();
        var coin = new SceneObject("coin");
        coin.AddComponent<JellyEffect>();
        w.Frames(1);
        w.Run(0.3f);
        Near(new Vector3(0.9f, 1f, 1f), coin.Transform.LocalScale, 0.01f);
        w.Run(0.8f);                                   // the stretch: from the squash to x 1, y 0.9
        Near(new Vector3(1f, 0.9f, 1f), coin.Transform.LocalScale, 0.01f);
        w.Run(0.8f);
        Near(new Vector3(0.9f, 1f, 1f), coin.Transform.LocalScale, 0.01f);
        w.Run(3f);
        // Each stretch must replace the one before; a count above 1 would mean that finished
        // tweens stay on the object.
        Assert.Equal(1, Tweens.Count(coin));
    }

    [Theory]
    [InlineData(nameof(JellyEffect))]
    [InlineData(nameof(ShopItemEffect))]
    public void Wobbling_items_reach_their_stretch_and_settle_into_one_wobble(string effect)
    {
        var w = new World();
        var item = new SceneObject("item");
        if (effect == nameof(JellyEffect)) item.AddComponent<JellyEffect>();
        else item.AddComponent<ShopItemEffect>();
        w.Frames(1);
        // Starts at the unscaled height and is lowered frame by frame, because the overshoot is
        // too brief to catch at one chosen time.
        float lowestY = 1f;
        for (int i = 0; i < 6 * 60; i++)
        {
            w.Frames(1);
            lowestY = MathF.Min(lowestY, item.Transform.LocalScale.Y);
        }
        Assert.InRange(lowestY, 0.85f, 0.92f);         // elastic ease overshoots a little past 0.9
        Assert.Equal(1, Tweens.Count(item));
    }

    /// <summary>
    /// Turns an angle in [0, 360) into one between -180 and 180, so a lean of -5° that reads as 355
    /// compares as -5.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
