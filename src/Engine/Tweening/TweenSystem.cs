namespace Engine;

/// <summary>Runs every tween of the world, once per frame.</summary>
public sealed class TweenSystem
{
    private readonly World _world;
    internal TweenSystem(World world) => _world = world;

    internal void Tick() { _ = _world; }
}
