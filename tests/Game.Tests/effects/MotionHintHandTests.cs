using Engine;
using static Game.Tests.effects.EffectsKit;

namespace Game.Tests.effects;

/// <summary>The hands that show a motion: a drag between two live objects, and stirring round a bowl.</summary>
public class MotionHintHandTests
{
    [Fact]
    public void A_drag_hand_between_objects_follows_the_thing_and_glides_to_the_first_target_shown()
    {
        var w = new World();
        var mould = new SceneObject("mould");
        var freezer = new SceneObject("freezer");
        var tray = new SceneObject("tray");
        freezer.Transform.Position = new Vector3(3f, 0f, 0f);
        tray.Transform.Position = new Vector3(-5f, -2f, 0f);
        tray.SetShown(false);
        var offset = new Vector3(0.2f, -0.3f, 0f);
        var go = DragHintHand.Between("hint", mould, new[] { freezer, tray }, thingOffset: offset);
        var hand = go.GetComponent<DragHintHand>()!;
        w.Frames(1);
        Near(offset, hand.From);
        Near(freezer.Transform.Position, hand.To);

        // Half way along its glide the fingertip is between the two, and at the end of the glide on the target.
        float glide = hand.CycleSeconds - DragHintHand.RestSeconds;
        w.Run(glide / 2f - Frame);
        Near(Vector3.Lerp(hand.From, hand.To, 0.5f), go.Transform.Position, 0.05f);
        w.Run(glide / 2f + 0.1f);
        Near(hand.To, go.Transform.Position, 1e-3f);

        // The mould moves (into the freezer) and the freezer hands over to the tray: the next glide runs from the mould to the tray.
        mould.Transform.Position = new Vector3(3f, 0.5f, 0f);
        freezer.SetShown(false);
        tray.SetShown(true);
        go.SetShown(false);
        go.SetShown(true);
        Near(mould.Transform.Position + offset, go.Transform.Position);
        Assert.True(hand.HintsAt(out var thing, out var spot));
        Near(mould.Transform.Position + offset, thing);
        Near(tray.Transform.Position, spot);
    }

    [Fact]
    public void A_stirring_hand_goes_round_its_ellipse_once_a_turn_holds_still_in_a_pause_and_starts_over_when_shown()
    {
        var w = new World();
        var centre = new Vector3(-0.5f, 0.3f, 0f);
        var go = StirHintHand.Create("stir", centre, new Vector2(1f, 0.3f), hidden: true);
        go.SetShown(true);
        Near(centre + new Vector3(1f, 0f, 0f), go.Transform.Position);
        float quarter = StirHintHand.TurnSeconds / 4f;
        // A quarter turn at a time: right, top, left, bottom, right again (round the way a clock's hands do not go).
        var expected = new[] { new Vector3(0f, 0.3f, 0f), new Vector3(-1f, 0f, 0f), new Vector3(0f, -0.3f, 0f), new Vector3(1f, 0f, 0f) };
        foreach (var e in expected)
        {
            w.Run(quarter);
            Near(centre + e, go.Transform.Position, 0.02f);
        }
        Assert.True(go.GetComponent<StirHintHand>()!.HintsAt(out var thing, out var spot));
        Near(centre, thing);
        Near(centre, spot);

        w.Run(quarter);
        var at = go.Transform.Position;
        GameTime.Scale = 0f;
        try
        {
            w.Run(0.5f);
            Near(at, go.Transform.Position);
        }
        finally { GameTime.Scale = 1f; }
        go.SetShown(false);
        go.SetShown(true);
        Near(centre + new Vector3(1f, 0f, 0f), go.Transform.Position);
    }
}
