namespace Engine;

/// <summary>Contacts and motion of bodies, run once per frame after the updates.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    public Vector2 gravity = new(0, -9.81f);

    internal PhysicsWorld(World world) => _world = world;

    internal void Step(float dt)
    {
        _ = _world;
        _ = dt;
    }
}
