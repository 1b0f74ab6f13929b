namespace Game.Core;

/// <summary>On share buttons: takes a picture of the game as it is and offers it in the share panel.</summary>
public sealed class ScreenshotShareButton : GameComponent
{
    public void ShareScreenshot()
    {
        // A scene opened on its own (without the splash) still shares: the services object is made here then.
        if (!Alive(GeneralServices.Current))
        {
            var go = new SceneObject("GeneralScript");
            KeepAcrossScenes(go);
            go.AddComponent<GeneralServices>();
        }
        GeneralServices.Current!.TakeScreenshot(null, null);
    }
}
