/*
 * Creates the physics, input and tween systems and forwards to them the ticks that Step makes in
 * its fixed order.
 */
namespace Engine;

// The subsystems a world drives each frame.
public sealed partial class World
{
    public PhysicsWorld Physics { get; private set; } = null!;
    public InputSystem Input { get; private set; } = null!;
    public TweenSystem Tweens { get; private set; } = null!;

    /// <summary>
    /// Runs last in the World constructor; until then these properties are null despite their
    /// non-null types.
    /// </summary>
    partial void CreateSystems()
    {
        Physics = new PhysicsWorld(this);
        Input = new InputSystem(this);
        Tweens = new TweenSystem(this);
    }

    partial void TickInput() => Input.Process();
    partial void TickTweens() => Tweens.Tick();
    partial void TickPhysics(float dt) => Physics.Step(dt);
}
