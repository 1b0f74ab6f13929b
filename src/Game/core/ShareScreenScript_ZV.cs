namespace Game;

/// <summary>On share buttons: takes a picture of the game as it is and offers it in the share panel.</summary>
public sealed class ShareScreenScript_ZV : GameComponent
{
    public void ShareScreenShot()
    {
        if (Alive(GeneralScript._instance)) GeneralScript._instance.TakeScreenShot(null, null);
        else Log.Warning("Sharing needs the general services object of the splash.");
    }
}
