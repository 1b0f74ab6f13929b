namespace Game.Economy;

/// <summary>The interaction of a locked object: the first of its 2D box collider, 3D box collider or screen button.</summary>
public static class AdLockedObject
{
    public static void SetInteraction(SceneObject? parent, bool on)
    {
        if (!EngineObject.Alive(parent)) return;
        if (parent.GetComponent<BoxCollider>() is { } box) box.Enabled = on;
        else if (parent.GetComponent<BoxCollider3D>() is { } box3D) box3D.Enabled = on;
        else if (parent.GetComponent<ScreenButton>() is { } button) button.Enabled = on;
    }

    public static SceneObject? LockedObjectOf(Component c) => c.Transform.Parent?.Owner;

    public static bool NetworkReachable => Device.Reachability != Reachability.None;
    public const string NoNetworkMessage = "No, Network Available";
}
