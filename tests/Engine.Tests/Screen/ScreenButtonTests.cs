/*
 * Tests ScreenButton by sending it pointer events by hand, so no input or drawing is involved.
 * After creating a World, each test builds a layer holding one button and watches the effects of
 * its Tapped listeners through a log or counters. Covered are the order and removal of listeners,
 * errors and additions during a tap, unusable buttons, the pressed state and copies.
 */
using Engine;

namespace Engine.Tests.Screen;

public class ScreenButtonTests
{
    /// <summary>
    /// Carries no data of its own; the handlers merely need an argument.
    /// </summary>
    private static readonly PointerInfo Pointer = new();

    /// <summary>
    /// Places the button's object below a layer object, which gives the hidden-parent case
    /// something to hide; go returns the button's own object.
    /// </summary>
    private static ScreenButton MakeButton(out SceneObject go)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<ScreenLayer>();
        go = new SceneObject("Play_Btn");
        go.Transform.SetParent(canvas.Transform, false);
        go.AddComponent<ScreenImage>();
        return go.AddComponent<ScreenButton>();
    }

    /// <summary>
    /// Pressed, released and tapped are separate events, sent here in the order a pointer would
    /// cause them.
    /// </summary>
    private static void Click(ScreenButton b)
    {
        b.OnPointerPressed(Pointer);
        b.OnPointerReleased(Pointer);
        b.OnPointerTapped(Pointer);
    }

    [Fact]
    public void Listeners_run_in_order_and_removal_takes_the_listener_out()
    {
        _ = new World();
        var b = MakeButton(out _);
        var log = new List<string>();
        Action first = () => log.Add("first");
        void Second() => log.Add("second");
        b.Tapped.Add(first);
        b.Tapped.Add(Second);

        Click(b);
        Assert.Equal(new[] { "first", "second" }, log);

        log.Clear();
        b.Tapped.Remove(Second);   // a new delegate for the same operation removes it
        Click(b);
        Assert.Equal(new[] { "first" }, log);

        log.Clear();
        // Second was removed above, so it is added again to have Clear empty a list of two.
        b.Tapped.Add(Second);
        b.Tapped.Clear();
        Click(b);
        Assert.Empty(log);
    }

    [Fact]
    public void A_throwing_listener_does_not_stop_the_others_and_changes_during_a_click_wait_for_the_next()
    {
        _ = new World();
        var b = MakeButton(out _);
        int later = 0, added = 0;
        // Registered first, so the counter below can only rise if the exception is contained.
        b.Tapped.Add(() => throw new InvalidOperationException("boom"));
        // A listener added during a tap waits for the next one: tap 1 leaves added at 0, tap 2
        // runs the first addition only and makes it 1.
        b.Tapped.Add(() => { later++; b.Tapped.Add(() => added++); });

        Click(b);
        Assert.Equal(1, later);
        Assert.Equal(0, added);

        Click(b);
        Assert.Equal(2, later);
        Assert.Equal(1, added);
    }

    /// <summary>
    /// Each entry drives one switch case below, and each must block the button by itself.
    /// </summary>
    public static TheoryData<string> Unusable => new() { "not interactable", "switched off", "object hidden", "parent hidden" };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void An_unusable_button_ignores_clicks_and_is_never_pressed(string how)
    {
        _ = new World();
        var b = MakeButton(out var go);
        int clicks = 0;
        b.Tapped.Add(() => clicks++);
        switch (how)
        {
            case "not interactable": b.Interactable = false; break;
            case "switched off": b.Enabled = false; break;
            case "object hidden": go.SetShown(false); break;
            // Hides the layer object only; the button's own object stays shown, so the state of
            // its parents has to count.
            case "parent hidden": go.Transform.Parent!.Owner.SetShown(false); break;
        }

        b.OnPointerPressed(Pointer);
        Assert.False(b.IsPressed);
        b.OnPointerTapped(Pointer);
        // Programmatic presses obey the same rule as pointer taps, so the count stays at 0.
        b.Press();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Pressed_state_lasts_from_down_to_up_and_ends_when_the_button_stops_being_usable()
    {
        _ = new World();
        var b = MakeButton(out _);
        b.OnPointerPressed(Pointer);
        Assert.True(b.IsPressed);
        b.OnPointerReleased(Pointer);
        Assert.False(b.IsPressed);

        b.OnPointerPressed(Pointer);
        // The press ends here although no release was sent; neither this switch nor Enabled may
        // restore it when turned back on.
        b.Interactable = false;
        Assert.False(b.IsPressed);
        b.Interactable = true;
        b.Enabled = false;
        b.Enabled = true;
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void A_copied_button_has_its_own_listener_list()
    {
        _ = new World();
        var b = MakeButton(out var go);
        int original = 0, copyOnly = 0;
        b.Tapped.Add(() => original++);

        // Copying carries over the listener already present, but into a separate list: tapping the
        // copy raises both counters, tapping the source only its own.
        var copy = EngineObject.Copy(go).GetComponent<ScreenButton>();
        copy!.Tapped.Add(() => copyOnly++);
        Click(b);
        Assert.Equal((1, 0), (original, copyOnly));
        Click(copy);
        Assert.Equal((2, 1), (original, copyOnly));
    }
}
