namespace Game;

/// <summary>
/// The long-lived analytics reporter. For now it only registers itself on the kept ad object; the
/// events are filled in later.
/// </summary>
public sealed class AddReporting : GameComponent
{
    public static AddReporting? instace;
    protected override void OnCreated() => LongLived.Claim(ref instace, this);
    internal static void ResetStatics() => instace = null;
}
