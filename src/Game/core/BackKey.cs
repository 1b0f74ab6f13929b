namespace Game.Core;

/// <summary>
/// The back key goes to one component at a time: the one that took it last and is still on. A component takes
/// the key when it comes on and gives it back when it goes off, so a panel shown over another owns the key
/// while it shows, and the one below gets it back after.
/// </summary>
public static class BackKey
{
    private static readonly List<SwitchableComponent> Takers = new();

    public static void Take(SwitchableComponent taker)
    {
        Takers.Remove(taker);
        Takers.Add(taker);
    }

    public static void GiveBack(SwitchableComponent taker) => Takers.Remove(taker);

    /// <summary>Whether the back key was released this frame and belongs to <paramref name="taker"/>.</summary>
    public static bool PressedFor(SwitchableComponent taker) => PlayerInput.KeyWentUp(Key.Escape) && Owner() == taker;

    private static SwitchableComponent? Owner()
    {
        Takers.RemoveAll(t => !EngineObject.Alive(t) || !t.IsLive);
        return Takers.Count > 0 ? Takers[^1] : null;
    }
}
