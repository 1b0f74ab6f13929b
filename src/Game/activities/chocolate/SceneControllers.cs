namespace Game.Activities.Chocolate;

/// <summary>How a scene controller exposes itself to the other components of its scene.</summary>
public static class SceneControllers
{
    /// <summary>
    /// Stores <paramref name="controller"/> in its static field unless a live controller is already there; one
    /// whose object went with an earlier scene counts as absent, so each load of a scene registers its own.
    /// </summary>
    public static void Register<T>(ref T? slot, T controller) where T : Component
    {
        if (!EngineObject.Alive(slot)) slot = controller;
    }
}
