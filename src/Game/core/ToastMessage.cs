namespace Game;

/// <summary>
/// The long-lived toast component that the selection screens speak through: a short toast (2 s) at the
/// bottom centre, drawn by the game itself on every platform (see <see cref="Toast"/>).
/// </summary>
public sealed class ToastMessage : GameComponent
{
    /// <summary>True until the first toast component claims the run.</summary>
    public static bool _Isok = true;
    public static ToastMessage? Instance;

    /// <summary>The last text asked for.</summary>
    public string toastString = "";

    protected override void OnStarted()
    {
        if (Instance is null && _Isok)
        {
            KeepAcrossScenes(Owner);
            Instance = this;
            _Isok = false;
        }
    }

    /// <summary>Shows <paramref name="message"/> as a short toast.</summary>
    public void MyShowToastMethod(string message)
    {
        toastString = message;
        Toast.Show(message);
    }

    /// <summary>The toast component when there is one to speak through (active and enabled), else null.</summary>
    public static ToastMessage? Live => Alive(Instance) && Instance.IsLive ? Instance : null;

    internal static void ResetStatics()
    {
        Instance = null;
        _Isok = true;
    }
}
