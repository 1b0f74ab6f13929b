namespace Game.Core;

/// <summary>
/// What an item's button does once the item is open to play, on a component of the button's own object: load its
/// scene, pick its shape. A lock points the button here when it opens ("LoadMomDress", the item's action).
/// </summary>
public interface IUnlockedItemAction
{
    void LoadMomDress();
}
