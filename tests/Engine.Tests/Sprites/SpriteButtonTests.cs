/*
 * Drives SpriteButton directly through OnPressed, OnReleased, OnTapped and Click, with no pointer
 * input, and checks which calls reach its target. Make puts a Receiver on one object and aims a
 * button at it; the button finds the action by method name, and the Receiver logs each call in its
 * list. A World is created before any scene object, and only the iterator test needs to step it.
 */
using System.Numerics;
using System.Collections;
using Engine;

namespace Engine.Tests.Sprites;

public class SpriteButtonTests
{
    private sealed class Receiver : GameComponent
    {
        public readonly List<string> calls = new();
        public void OpenWatchVideoPopUp() => calls.Add("OpenWatchVideoPopUp");
        public void LoadMomDress() => calls.Add("LoadMomDress");
        public void Pressed() => calls.Add("Pressed");
        public void Released() => calls.Add("Released");
        /// <summary>
        /// The body of an iterator method does not run until something advances it, so even the
        /// first entry proves that the button started it as a sequence.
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
    /// The action must be the exact name of a Receiver method, since it is passed as a string that
    /// the compiler does not check.
    /// </summary>
    private static (SpriteButton button, Receiver receiver) Make(string action = "LoadMomDress")
    {
        var target = new SceneObject("Item").AddComponent<Receiver>();
        var b = SpriteButton.Create("Btn", null, target.Owner, action);
        return (b, target);
    }

    /// <summary>
    /// The release and the tap may arrive in either order, and both orders must give one action,
    /// one Tapped and one Released.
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
        // The action "LoadMomDress" is missing from the list because no OnTapped arrived; the
        // press and release operations do not depend on it.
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
        b.Click();
        Assert.Empty(r.calls);
        Assert.Equal(0, events);
        Assert.False(b.IsPressed);

        b.Enabled = true;
        b.OnPressed();
        // Switching off drops the press in progress. After switching on again, the late release
        // and tap belong to no press, so neither raises an event.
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
        b.Point(unlocked.Owner, "LoadMomDress");
        // The target and action are looked up at click time, so each receiver holds just the click
        // made while the button pointed at it.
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
        // Checked before any step: Click itself runs the sequence up to its first yield.
        Assert.Equal(new[] { "On_Off_Btn 1" }, r.calls);
        // 40 steps of 1/60 s are about 0.67 s, enough to pass the 0.5 s wait.
        for (int i = 0; i < 40; i++) w.Step(1 / 60f);
        Assert.Equal(new[] { "On_Off_Btn 1", "stove done" }, r.calls);
    }

    [Fact]
    public void Without_an_argument_a_one_parameter_action_receives_the_button()
    {
        _ = new World();
        var (b, r) = Make("WhoClicked");
        b.Click();
        // "Btn" is the name given in Make, so the object passed was the button and not its target,
        // "Item".
        Assert.Equal(new[] { "from Btn" }, r.calls);
    }

    [Fact]
    public void Create_sizes_the_collider_to_the_sprite()
    {
        _ = new World();
        var parent = new SceneObject("Panel");
        var b = SpriteButton.Create("Off", new Sprite("missing/switch"), null, "", parent.Transform, new Vector3(1, 2, 0));
        Assert.Equal(parent.Transform, b.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 0), b.Transform.LocalPosition);
        Assert.Equal(new Vector2(1, 1), b.GetComponent<BoxCollider>()!.Size);   // 100 px at 100 px per unit
        b.Click();   // no target: nothing to send, no failure
    }
}
