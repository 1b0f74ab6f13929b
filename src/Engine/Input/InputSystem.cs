namespace Engine;

/// <summary>Pointer and key state fed by the host once per frame, and the routing of pointer events to colliders.</summary>
public sealed class InputSystem
{
    private readonly World _world;
    internal InputSystem(World world) => _world = world;

    internal void Process() { _ = _world; }
    public void SetPointer(Vector2 screen, bool down) { _ = screen; _ = down; }
    public void SetBackKey(bool down) { _ = down; }
}
