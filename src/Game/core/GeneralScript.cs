namespace Game;

/// <summary>
/// The long-lived general services object. What the menus need of it is here: its registration and the
/// exception-report hook that every error guard calls (which does nothing). Screenshots and the log
/// listener are filled in later.
/// </summary>
public sealed class GeneralScript : GameComponent
{
    public static GeneralScript? _instance;

    protected override void OnCreated() => LongLived.Claim(ref _instance, this);

    /// <summary>The exception-report hook of every error guard: takes the message and a location text, and does nothing.</summary>
    public static void SendExceptionEmail(string exception, string function) { }

    internal static void ResetStatics() => _instance = null;
}
