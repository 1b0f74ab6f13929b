namespace Game.Core;

/// <summary>
/// The objects of the splash live for the whole run, and the splash can be entered again. The first instance of
/// each long-lived component stays the one every scene reaches; a later copy removes its own object tree.
/// </summary>
public static class LongLived
{
    /// <summary>
    /// Registers <paramref name="self"/> in <paramref name="instance"/> when it is empty (or its holder is gone)
    /// and returns true; otherwise removes the copy's object (at the end of the frame) and returns false.
    /// </summary>
    public static bool Claim<T>(ref T? instance, T self) where T : GameComponent
    {
        if (EngineObject.Alive(instance) && instance != self)
        {
            EngineObject.Destroy(self.Owner);
            return false;
        }
        instance = self;
        return true;
    }
}
