namespace Game.Core;

/// <summary>
/// The long-lived toast component that the selection screens speak through: a short toast (2 s) at the
/// bottom centre, drawn by the game itself on every platform (see <see cref="Toast"/>).
/// </summary>
public sealed class ToastPresenter : GameComponent
{
    /// <summary>True until the first toast component claims the run.</summary>
    private static bool isUnclaimed = true;
    public static ToastPresenter? Current => GameParts.Find<ToastPresenter>();

    /// <summary>The last text asked for.</summary>
    private string lastText = "";

    protected override void OnStarted()
    {
        if (Current is null && isUnclaimed)
        {
            KeepAcrossScenes(Owner);
            GameParts.Replace(this);
            isUnclaimed = false;
        }
    }

    /// <summary>Shows <paramref name="message"/> as a short toast.</summary>
    public void ShowToast(string message)
    {
        lastText = message;
        Toast.Show(message);
    }

    /// <summary>The toast component when there is one to speak through (active and enabled), else null.</summary>
    public static ToastPresenter? Live => Alive(Current) && Current.IsLive ? Current : null;

    internal static void ResetStatics()
    {
        isUnclaimed = true;
    }
}
