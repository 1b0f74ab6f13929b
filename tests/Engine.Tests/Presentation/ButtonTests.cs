/*
 * Tests Button by calling its pointer handlers directly, with no input system or rendering. Each
 * test creates a World first, then builds a canvas with one button under it and counts or logs
 * what the onClick listeners do. The cases cover listener order and removal, changes made during a
 * click, buttons that cannot be used, the pressed state and copying.
 */
using Engine;

namespace Engine.Tests.Presentation;

public class ButtonTests
{
    /// <summary>
    /// Shared by the tests, which never set anything on it.
    /// </summary>
    private static readonly PointerEventData Pointer = new();

    /// <summary>
    /// The button sits under a canvas object so that a test can hide its parent; go is the object
    /// that carries the button.
    /// </summary>
    private static Button MakeButton(out GameObject go)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        go = new GameObject("Play_Btn");
        go.transform.SetParent(canvas.transform, false);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    /// <summary>
    /// Sends the full sequence of a real click: down, up, then click.
    /// </summary>
    private static void Click(Button b)
    {
        b.OnPointerDown(Pointer);
        b.OnPointerUp(Pointer);
        b.OnPointerClick(Pointer);
    }

    [Fact]
    public void Listeners_run_in_order_and_removal_takes_the_listener_out()
    {
        _ = new World();
        var b = MakeButton(out _);
        var log = new List<string>();
        Action first = () => log.Add("first");
        void Second() => log.Add("second");
        b.onClick.AddListener(first);
        b.onClick.AddListener(Second);

        Click(b);
        Assert.Equal(new[] { "first", "second" }, log);

        log.Clear();
        b.onClick.RemoveListener(Second);   // a new delegate for the same operation removes it
        Click(b);
        Assert.Equal(new[] { "first" }, log);

        log.Clear();
        // Put back so that both listeners are present when the list is emptied.
        b.onClick.AddListener(Second);
        b.onClick.RemoveAllListeners();
        Click(b);
        Assert.Empty(log);
    }

    [Fact]
    public void A_throwing_listener_does_not_stop_the_others_and_changes_during_a_click_wait_for_the_next()
    {
        _ = new World();
        var b = MakeButton(out _);
        int later = 0, added = 0;
        b.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        // Adds one more listener on every click. The one added in click 1 first runs in click 2,
        // and the one added in click 2 is still waiting, so added is 1 after two clicks.
        b.onClick.AddListener(() => { later++; b.onClick.AddListener(() => added++); });

        Click(b);
        Assert.Equal(1, later);
        Assert.Equal(0, added);

        Click(b);
        Assert.Equal(2, later);
        Assert.Equal(1, added);
    }

    /// <summary>
    /// The names must match the switch cases below; an unmatched name would leave the button usable
    /// and fail the test.
    /// </summary>
    public static TheoryData<string> Unusable => new() { "not interactable", "switched off", "object hidden", "parent hidden" };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void An_unusable_button_ignores_clicks_and_is_never_pressed(string how)
    {
        _ = new World();
        var b = MakeButton(out var go);
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        switch (how)
        {
            case "not interactable": b.interactable = false; break;
            case "switched off": b.enabled = false; break;
            case "object hidden": go.SetActive(false); break;
            case "parent hidden": go.transform.parent!.gameObject.SetActive(false); break;
        }

        b.OnPointerDown(Pointer);
        Assert.False(b.IsPressed);
        // The click is sent without relying on a press, and Press is called as well, so each way
        // in must check usability by itself.
        b.OnPointerClick(Pointer);
        b.Press();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Pressed_state_lasts_from_down_to_up_and_ends_when_the_button_stops_being_usable()
    {
        _ = new World();
        var b = MakeButton(out _);
        b.OnPointerDown(Pointer);
        Assert.True(b.IsPressed);
        b.OnPointerUp(Pointer);
        Assert.False(b.IsPressed);

        b.OnPointerDown(Pointer);
        // Losing usability ends the press without a pointer up, and becoming usable again must not
        // bring it back.
        b.interactable = false;
        Assert.False(b.IsPressed);
        b.interactable = true;
        b.enabled = false;
        b.enabled = true;
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void A_copied_button_has_its_own_listener_list()
    {
        _ = new World();
        var b = MakeButton(out var go);
        int original = 0, copyOnly = 0;
        b.onClick.AddListener(() => original++);

        // The copy is made after the first listener was added and takes it along. Clicking the
        // copy therefore raises both counters, to (2, 1), while the listener added to the copy
        // never runs for the source button.
        var copy = EngineObject.Instantiate(go).GetComponent<Button>()!;
        copy.onClick.AddListener(() => copyOnly++);
        Click(b);
        Assert.Equal((1, 0), (original, copyOnly));
        Click(copy);
        Assert.Equal((2, 1), (original, copyOnly));
    }
}
