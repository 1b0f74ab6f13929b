namespace Engine;

/// <summary>
/// Puts an object in the focus ring's stops, or sets where it comes among them. Buttons (interface elements that
/// answer a tap or a press, <see cref="SpriteButton"/>s) and objects that can be carried are stops without a mark;
/// a mark adds anything else that answers a press (a sweet to bite), orders a stop (lower first; unmarked stops are
/// 0) or leaves one out (<see cref="Skip"/>). Either way a stop counts only while the pointer could touch it: shown,
/// on the screen and not covered at its place.
/// </summary>
public sealed class Focusable : SwitchableComponent
{
    /// <summary>Where the stop comes in the ring's order: lower first; the same order goes by place, top to bottom, left to right.</summary>
    public int Order;

    /// <summary>Left out of the ring while true (a panel that reports taps but is not itself a thing to press).</summary>
    public bool Skip;
}

/// <summary>
/// A component that knows where a carried object may be put down. While an object is carried, the focus ring steps
/// through the spots every such component names for it, and the press key takes the object there.
/// </summary>
public interface IDropSpots
{
    /// <summary>Adds to <paramref name="spots"/> the objects on which <paramref name="carried"/> may be put down now.</summary>
    void AddDropSpots(SceneObject carried, List<SceneObject> spots);
}

/// <summary>
/// A hint that shows the player what to do: the focus ring starts on the stop it shows, and goes to the next one
/// when the hint moves on.
/// </summary>
public interface IFocusHint
{
    /// <summary>
    /// Where the hint shows, in world units: <paramref name="thing"/>, what to press or pick up, and
    /// <paramref name="spot"/>, where to put it (the same point for a hint that only shows a press). False while it shows nothing.
    /// </summary>
    bool HintsAt(out Vector3 thing, out Vector3 spot);
}
