namespace Game.Core;

/// <summary>Keeps its object across scene loads (it sits on the splash's music object, which is entered once per start).</summary>
public sealed class SceneLoadSurvivor : GameComponent
{
    protected override void OnStarted() => KeepAcrossScenes(Owner);
}
