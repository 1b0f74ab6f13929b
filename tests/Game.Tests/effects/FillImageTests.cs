using Engine;
using static Game.Tests.effects.EffectsKit;

namespace Game.Tests.effects;

public class FillImageTests
{
    private static Image FilledImage(string name, float fill)
    {
        var go = new GameObject(name);
        var image = go.AddComponent<Image>();
        image.type = ImageType.Filled;
        image.fillAmount = fill;
        return image;
    }

    [Fact]
    public void FillUpFast_started_disabled_fills_from_empty_in_twenty_frames_once_enabled()
    {
        var w = new World();
        var image = FilledImage("Pink-Angular-Line", 1f);
        image.gameObject.SetActive(false);             // laid out with the image and the effect switched off
        image.enabled = false;
        var fill = image.gameObject.AddComponent<FillUpFast>();
        fill.enabled = false;
        image.gameObject.SetActive(true);
        w.Frames(3);
        Assert.Equal(1f, image.fillAmount);           // nothing happens while the effect is off

        image.enabled = true;
        fill.enabled = true;
        Assert.Equal(0f, image.fillAmount);
        w.Frames(10);
        Near(0.5f, image.fillAmount);
        w.Frames(10);
        Near(1f, image.fillAmount);
        w.Frames(5);
        Assert.Equal(1f, image.fillAmount);
    }

    [Fact]
    public void FillUp_on_a_full_image_does_nothing_until_enabled_again_and_FillDown_empties()
    {
        var w = new World();
        var up = FilledImage("bar", 0f);
        var fillUp = up.gameObject.AddComponent<FillUp>();
        w.Frames(200);
        Near(1f, up.fillAmount);
        w.Frames(50);
        Assert.Equal(1f, up.fillAmount);
        up.gameObject.SetActive(false);
        Assert.Equal(1f, up.fillAmount);
        up.gameObject.SetActive(true);
        Assert.Equal(0f, up.fillAmount);
        w.Frames(100);
        Near(0.5f, up.fillAmount);
        Assert.True(fillUp.enabled);

        var down = FilledImage("drain", 0.3f);
        down.gameObject.AddComponent<FillDown>();
        Assert.Equal(1f, down.fillAmount);
        w.Frames(100);
        Near(0.5f, down.fillAmount);
        w.Frames(150);
        Assert.Equal(0f, down.fillAmount);
    }

    [Fact]
    public void The_wipe_sweeps_its_own_image_in_and_out_while_the_child_fills_once_and_stays_full()
    {
        var w = new World();
        var own = FilledImage("wipe", 0.7f);
        own.fillOrigin = 1;
        var child = FilledImage("inner", 0.4f);
        child.transform.SetParent(own.transform, false);
        var wipe = own.gameObject.AddComponent<filAmountBothOrigen>();
        Assert.Equal((0f, 0, 0f, 0), (own.fillAmount, own.fillOrigin, child.fillAmount, child.fillOrigin));

        w.Frames(100);
        Near(0.5f, own.fillAmount);
        Near(0.5f, child.fillAmount);
        int frames = 100;
        while (!wipe.b_start && frames < 300) { w.Frames(1); frames++; }
        Assert.InRange(frames, 200, 202);              // full after 200 steps of 0.005, turned round in the next frame
        Assert.Equal(1, own.fillOrigin);
        Assert.Equal(0, child.fillOrigin);
        w.Frames(100);
        frames += 100;
        Near(0.5f, own.fillAmount, 0.01f);
        Assert.Equal(1f, child.fillAmount);
        while (wipe.b_start && frames < 700) { w.Frames(1); frames++; }
        Assert.InRange(frames, 400, 404);
        Assert.Equal(0, own.fillOrigin);
        w.Frames(40);
        Near(0.2f, own.fillAmount, 0.01f);
        Assert.Equal(1f, child.fillAmount);
    }
}
