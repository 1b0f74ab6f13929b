namespace Game;

/// <summary>On share buttons: takes a picture of the game as it is and offers it in the share panel.</summary>
public sealed class ShareScreenScript_ZV : GameComponent
{
    public void ShareScreenShot()
    {
        // A scene opened on its own (without the splash) still shares: the services object is made here then.
        if (!Alive(GeneralScript._instance))
        {
            var go = new SceneObject("GeneralScript");
            KeepAcrossScenes(go);
            go.AddComponent<GeneralScript>();
        }
        GeneralScript._instance!.TakeScreenShot(null, null);
    }
}
