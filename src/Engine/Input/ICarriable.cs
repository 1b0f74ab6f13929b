namespace Engine;

/// <summary>
/// A component that moves its object with the pointer (a drag). Besides being dragged, its object can be carried:
/// a tap on it picks it up, and from then on the pointer moves it without a button held, as a held press would;
/// the next tap (anywhere) lets it go, as a release would. While carried the object gets
/// <see cref="SwitchableComponent.OnDragged"/> every frame, and <see cref="SwitchableComponent.OnReleased"/> at that
/// next tap; the tap that picked it up sends neither the release nor <see cref="SwitchableComponent.OnTapped"/>.
/// </summary>
public interface ICarriable
{
    /// <summary>
    /// Whether the object is still in the player's hand. False once a step has taken it (the drag was ended, its
    /// colliders switched off): a tap then is a plain tap, and a carry under way ends without a release.
    /// </summary>
    bool InHand { get; }
}

/// <summary>
/// A carriable object that is stirred where it is put rather than let go there (a stick in a bowl). With the keys
/// and the gamepad, while <see cref="StirsHere"/> is true the press key does not let it go: held, it moves the
/// object round and round where it is, as a finger stirring would, and let go, it leaves the object there, still
/// carried. Taken there by the press key, it stays there.
/// </summary>
public interface IStirrable : ICarriable
{
    /// <summary>True while the object is where it is stirred (a stick's tip in the bowl of a running machine).</summary>
    bool StirsHere { get; }
}
