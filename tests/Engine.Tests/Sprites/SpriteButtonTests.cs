/*
 * Drives SpriteButton through its input methods (OnPressed, OnReleased, OnTapped) and through
 * Click, and checks what reaches the target. A button sends either a method found by name on a
 * target object, set by Create or Point, or a delegate bound with OnTap, and setting one displaces
 * the other. Receiver and Counter are the targets and record their calls. Each test makes a World
 * before its objects, and the sequence test also steps it to let time pass.
 */
using System.Numerics;
using System.Collections;
using Engine;

namespace Engine.Tests.Sprites;

public class SpriteButtonTests
{
    /// <summary>
    /// The buttons name these methods as strings, so renaming one here means changing the strings
    /// in the tests as well.
    /// </summary>
    private sealed class Receiver : GameComponent
    {
        public readonly List<string> calls = new();
        public void OpenWatchVideoPopUp() => calls.Add("OpenWatchVideoPopUp");
        public void LoadMomDress() => calls.Add("LoadMomDress");
        public void Pressed() => calls.Add("Pressed");
        public void Released() => calls.Add("Released");
        /// <summary>
        /// The first entry is added when the sequence starts, the second only after half a second
        /// of world time.
        /// </summary>
        public IEnumerator On_Off_Btn(int stove)
        {
            calls.Add("On_Off_Btn " + stove);
            yield return Wait.Seconds(0.5f);
            calls.Add("stove done");
        }
        public void WhoClicked(SpriteButton b) => calls.Add("from " + b.Name);
    }

    /// <summary>
    /// Puts the receiver on an object of its own, apart from the button, and returns both.
    /// </summary>
    private static (SpriteButton button, Receiver receiver) Make(string action = "LoadMomDress")
    {
        var target = new SceneObject("Item").AddComponent<Receiver>();
        var b = SpriteButton.Create("Btn", null, target.Owner, action);
        return (b, target);
    }

    /// <summary>
    /// The release and the tap may arrive in either order, and both orders must give one click and
    /// one release.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_released_over_the_button_sends_its_action_once(bool releaseFirst)
    {
        _ = new World();
        var (b, r) = Make();
        int clicks = 0, releases = 0;
        b.Tapped += () => clicks++;
        b.Released += () => releases++;

        b.OnPressed();
        Assert.True(b.IsPressed);
        Assert.Empty(r.calls);   // nothing is sent on the press itself
        if (releaseFirst) { b.OnReleased(); b.OnTapped(); }
        else { b.OnTapped(); b.OnReleased(); }

        Assert.Equal(new[] { "LoadMomDress" }, r.calls);
        Assert.Equal((1, 1), (clicks, releases));
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void Releasing_away_from_the_button_ends_the_press_without_a_click()
    {
        _ = new World();
        var (b, r) = Make();
        b.PressOperation = "Pressed";
        b.ReleaseOperation = "Released";

        b.OnPressed();
        b.OnReleased();
        // The default action "LoadMomDress" is missing from the list, which shows that a release
        // without a tap is no click.
        Assert.Equal(new[] { "Pressed", "Released" }, r.calls);
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void A_switched_off_button_sends_nothing_and_switching_it_off_mid_press_cancels_the_click()
    {
        _ = new World();
        var (b, r) = Make();
        int events = 0;
        b.Pressed += () => events++;
        b.Tapped += () => events++;
        b.Released += () => events++;

        b.Enabled = false;
        b.OnPressed(); b.OnReleased(); b.OnTapped();
        // A direct Click is held back by the switch just as input is.
        b.Click();
        Assert.Empty(r.calls);
        Assert.Equal(0, events);
        Assert.False(b.IsPressed);

        b.Enabled = true;
        b.OnPressed();
        // Switching off forgets the press, and switching on again does not bring it back, so the
        // release and tap that follow raise nothing.
        b.Enabled = false;
        b.Enabled = true;
        b.OnReleased(); b.OnTapped();
        Assert.Empty(r.calls);
        Assert.Equal(1, events);   // only the down
    }

    [Fact]
    public void Retargeting_changes_what_a_later_click_sends()
    {
        _ = new World();
        var (b, locked) = Make("OpenWatchVideoPopUp");
        var unlocked = new SceneObject("Loader").AddComponent<Receiver>();
        b.Click();
        // Replaces the target and the action name together; the first receiver gets nothing more.
        b.Point(unlocked.Owner, "LoadMomDress");
        b.Click();
        Assert.Equal(new[] { "OpenWatchVideoPopUp" }, locked.calls);
        Assert.Equal(new[] { "LoadMomDress" }, unlocked.calls);
    }

    [Fact]
    public void An_argument_reaches_a_one_parameter_action_and_an_iterator_action_runs_as_a_sequence()
    {
        var w = new World();
        var (b, r) = Make("On_Off_Btn");
        b.Argument = 1;
        b.Click();
        // Click itself runs the sequence up to its first wait, so the first entry is there before
        // any step.
        Assert.Equal(new[] { "On_Off_Btn 1" }, r.calls);
        // 40 steps of 1/60 s make about 0.67 s, enough to pass the 0.5 s wait.
        for (int i = 0; i < 40; i++) w.Step(1 / 60f);
        Assert.Equal(new[] { "On_Off_Btn 1", "stove done" }, r.calls);
    }

    [Fact]
    public void Without_an_argument_a_one_parameter_action_receives_the_button()
    {
        _ = new World();
        var (b, r) = Make("WhoClicked");
        b.Click();
        Assert.Equal(new[] { "from Btn" }, r.calls);
    }

    [Fact]
    public void A_bound_action_runs_on_each_click_after_the_tap_handlers_and_takes_the_place_of_the_named_action()
    {
        _ = new World();
        var (b, r) = Make();
        var order = new List<string>();
        b.Tapped += () => order.Add("tapped");
        // OnTap returns the button itself, so calls can be chained.
        Assert.Same(b, b.OnTap(() => order.Add("action")));

        // One click comes through input and one through Click; each must run the Tapped handlers
        // first and the bound action second.
        b.OnPressed(); b.OnTapped();
        b.Click();
        Assert.Equal(new[] { "tapped", "action", "tapped", "action" }, order);
        Assert.Empty(r.calls);                       // the name "LoadMomDress" went with the binding

        b.Point(r.Owner, "OpenWatchVideoPopUp");       // and pointing by name drops the delegate
        b.Click();
        Assert.Equal(new[] { "OpenWatchVideoPopUp" }, r.calls);
        // Four entries from the first two clicks and one more "tapped" from the third; the dropped
        // delegate added none.
        Assert.Equal(5, order.Count);

        // Binding null clears the named action too, so the next click adds no call.
        b.OnTap(null);
        b.Click();
        Assert.Equal(new[] { "OpenWatchVideoPopUp" }, r.calls);
    }

    [Fact]
    public void A_bound_action_that_throws_is_logged_and_a_switched_off_button_runs_none()
    {
        _ = new World();
        var b = SpriteButton.Create("Btn", null);
        int runs = 0;
        b.OnTap(() => { runs++; throw new InvalidOperationException("broken action"); });
        var lines = new List<string>();
        // Kept in a variable so that the same delegate can be removed again; the log event is
        // static and would otherwise keep calling it after the test.
        Action<string, string, LogType> listen = (m, _, _) => lines.Add(m);
        Log.MessageReceived += listen;
        // Click must return normally although the action throws; the error shows up only in the
        // log.
        try { b.Click(); }
        finally { Log.MessageReceived -= listen; }
        Assert.Equal(1, runs);
        Assert.Contains(lines, l => l.Contains("broken action"));

        b.Enabled = false;
        b.Click();
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// Counts per component, which tells a click on the copy from a click on the source.
    /// </summary>
    private sealed class Counter : GameComponent
    {
        public int Clicks;
        public void Count() => Clicks++;
    }

    [Fact]
    public void A_copy_keeps_its_named_action_on_its_own_target_but_no_delegate_of_the_original()
    {
        _ = new World();
        var named = new SceneObject("Bubble").AddComponent<Counter>();
        // The target is the button's own object. In the copy, that reference must point to the
        // copy, so its click counts there and gives (0, 1).
        named.Owner.AddComponent<SpriteButton>().Point(named.Owner, nameof(Counter.Count));
        var bound = new SceneObject("Tile").AddComponent<Counter>();
        bound.Owner.AddComponent<SpriteButton>().OnTap(bound.Count);

        var namedCopy = EngineObject.Copy(named.Owner);
        namedCopy.GetComponent<SpriteButton>()!.Click();
        Assert.Equal((0, 1), (named.Clicks, namedCopy.GetComponent<Counter>()!.Clicks));

        var boundCopy = EngineObject.Copy(bound.Owner);
        var copyButton = boundCopy.GetComponent<SpriteButton>()!;
        var copyCounter = boundCopy.GetComponent<Counter>()!;
        copyButton.Click();
        Assert.Equal((0, 0), (bound.Clicks, copyCounter.Clicks));   // the copy does not press the original
        copyButton.OnTap(copyCounter.Count);                        // bound after copying, to its own receiver
        copyButton.Click();
        // Each button now presses its own counter once, which shows that copying left the source's
        // delegate in place.
        bound.Owner.GetComponent<SpriteButton>()!.Click();
        Assert.Equal((1, 1), (bound.Clicks, copyCounter.Clicks));
    }

    [Fact]
    public void Create_sizes_the_collider_to_the_sprite()
    {
        _ = new World();
        var parent = new SceneObject("Panel");
        var b = SpriteButton.Create("Off", new Sprite("missing/switch"), null, "", parent.Transform, new Vector3(1, 2, 0));
        Assert.Equal(parent.Transform, b.Transform.Parent);
        // The position given to Create is checked as the local one, relative to the panel.
        Assert.Equal(new Vector3(1, 2, 0), b.Transform.LocalPosition);
        Assert.Equal(new Vector2(1, 1), b.GetComponent<BoxCollider>()!.Size);   // 100 px at 100 px per unit
        b.Click();   // no target: nothing to send, no failure
    }
}
