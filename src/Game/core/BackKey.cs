namespace Game.Core;

/// <summary>
/// The back key (Escape) goes to one component at a time: the one that took it last and is still on (and, for a
/// <see cref="BackKeyAction"/>, open). A component takes the key when it comes on and gives it back when it goes
/// off, so a popup shown over another owns the key while it shows, and the one below gets it back after. One
/// press is one step: the first owner that reads it uses it up, so a popup closed by a press does not hand the
/// same press on to what lies below it.
/// </summary>
public static class BackKey
{
    private static readonly List<SwitchableComponent> Takers = new();
    private static World? s_usedIn;
    private static int s_usedFrame = -1;

    public static void Take(SwitchableComponent taker)
    {
        Takers.Remove(taker);
        Takers.Add(taker);
    }

    public static void GiveBack(SwitchableComponent taker) => Takers.Remove(taker);

    /// <summary>Whether the back key was released this frame, belongs to <paramref name="taker"/> and is not used yet; reading true uses it.</summary>
    public static bool PressedFor(SwitchableComponent taker)
    {
        if (!PlayerInput.KeyWentUp(Key.Escape) || Owner() != taker) return false;
        var world = World.Current;
        if (ReferenceEquals(s_usedIn, world) && s_usedFrame == GameTime.FrameCount) return false;
        s_usedIn = world;
        s_usedFrame = GameTime.FrameCount;
        return true;
    }

    /// <summary>The component the back key goes to now, or none.</summary>
    public static SwitchableComponent? Owner()
    {
        Takers.RemoveAll(t => !EngineObject.Alive(t) || !t.IsLive);
        for (int i = Takers.Count - 1; i >= 0; i--)
            if (Takers[i] is not BackKeyAction action || action.IsOpen()) return Takers[i];
        return null;
    }
}
