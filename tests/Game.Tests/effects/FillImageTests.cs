/*
 * Checks the effects that change a ScreenImage's Fill by a fixed step each frame. FilledImage
 * builds an image with a chosen fill, which an effect replaces with its own starting value when it
 * is enabled. The tests then count frames: the step is 0.05 for FillUpFast and 0.005 for the
 * others, and the fill stops at 0 or 1.
 */
using Engine;
using static Game.Tests.effects.EffectsKit;

namespace Game.Tests.effects;

public class FillImageTests
{
    private static ScreenImage FilledImage(string name, float fill)
    {
        var go = new SceneObject(name);
        var image = go.AddComponent<ScreenImage>();
        image.Kind = ImageKind.Filled;
        image.Fill = fill;
        return image;
    }

    [Fact]
    public void FillUpFast_started_disabled_fills_from_empty_in_twenty_frames_once_enabled()
    {
        var w = new World();
        var image = FilledImage("Pink-Angular-Line", 1f);
        image.Owner.SetShown(false);             // laid out with the image and the effect switched off
        image.Enabled = false;
        var fill = image.Owner.AddComponent<FillUpFast>();
        fill.Enabled = false;
        image.Owner.SetShown(true);
        w.Frames(3);
        Assert.Equal(1f, image.Fill);           // nothing happens while the effect is off

        image.Enabled = true;
        // Enabling the effect empties the image at once, before a frame is stepped.
        fill.Enabled = true;
        Assert.Equal(0f, image.Fill);
        w.Frames(10);
        Near(0.5f, image.Fill);
        w.Frames(10);
        Near(1f, image.Fill);
        w.Frames(5);
        Assert.Equal(1f, image.Fill);
    }

    [Fact]
    public void FillUp_on_a_full_image_does_nothing_until_enabled_again_and_FillDown_empties()
    {
        var w = new World();
        var up = FilledImage("bar", 0f);
        var fillUp = up.Owner.AddComponent<FillUp>();
        w.Frames(200);
        Near(1f, up.Fill);
        w.Frames(50);
        Assert.Equal(1f, up.Fill);
        up.Owner.SetShown(false);
        Assert.Equal(1f, up.Fill);
        // The reset comes from showing, not from hiding: the bar keeps 1 while hidden and drops to
        // 0 here.
        up.Owner.SetShown(true);
        Assert.Equal(0f, up.Fill);
        w.Frames(100);
        Near(0.5f, up.Fill);
        Assert.True(fillUp.Enabled);

        var down = FilledImage("drain", 0.3f);
        down.Owner.AddComponent<FillDown>();
        Assert.Equal(1f, down.Fill);
        w.Frames(100);
        Near(0.5f, down.Fill);
        // 250 steps of 0.005 would take off 1.25 in total, so the exact 0 below shows that the
        // fill does not go negative.
        w.Frames(150);
        Assert.Equal(0f, down.Fill);
    }

    [Fact]
    public void The_wipe_sweeps_its_own_image_in_and_out_while_the_child_fills_once_and_stays_full()
    {
        var w = new World();
        var own = FilledImage("wipe", 0.7f);
        own.FillOrigin = 1;
        var child = FilledImage("inner", 0.4f);
        child.Transform.SetParent(own.Transform, false);
        var wipe = own.Owner.AddComponent<FillWipe>();
        Assert.Equal((0f, 0, 0f, 0), (own.Fill, own.FillOrigin, child.Fill, child.FillOrigin));

        w.Frames(100);
        Near(0.5f, own.Fill);
        Near(0.5f, child.Fill);
        int frames = 100;
        // The cap of 300 ends the loop if the wipe does not turn round; the range check below then
        // fails.
        while (!wipe.Emptying && frames < 300) { w.Frames(1); frames++; }
        Assert.InRange(frames, 200, 202);              // full after 200 steps of 0.005, turned round in the next frame
        Assert.Equal(1, own.FillOrigin);
        Assert.Equal(0, child.FillOrigin);
        w.Frames(100);
        frames += 100;
        Near(0.5f, own.Fill, 0.01f);
        Assert.Equal(1f, child.Fill);
        while (wipe.Emptying && frames < 700) { w.Frames(1); frames++; }
        Assert.InRange(frames, 400, 404);
        Assert.Equal(0, own.FillOrigin);
        w.Frames(40);
        // 40 steps of 0.005 into the second sweep in give 0.2, while the child keeps its 1 because
        // it does not start over.
        Near(0.2f, own.Fill, 0.01f);
        Assert.Equal(1f, child.Fill);
    }
}
