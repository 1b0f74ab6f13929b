/*
 * Builds the objects that the physics and pointer tests share and advances their world in fixed
 * frames. Box and Circle give each object one collider and a Probe, which the Probe extension then
 * fetches to read the log.
 */
using System.Numerics;

namespace Engine.Tests.PhysicsTests;

/// <summary>Small scenes for physics and pointer tests.</summary>
public static class TestScene
{
    public const float Frame = 1f / 60f;

    public static Camera MainCamera(float z = -10f)
    {
        var go = new SceneObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 0, z);
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Without a body kind no PhysicsBody is added, so two such boxes report no contact with each
    /// other. Trigger is the default.
    /// </summary>
    public static SceneObject Box(string name, Vector2 at, Vector2 size, bool trigger = true, BodyKind? body = null, float angle = 0)
    {
        var go = new SceneObject(name);
        go.Transform.Position = new Vector3(at, 0);
        go.Transform.LocalAngles = new Vector3(0, 0, angle);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        if (body is { } kind) go.AddComponent<PhysicsBody>().Kind = kind;
        go.AddComponent<Probe>();
        return go;
    }

    public static SceneObject Circle(string name, Vector2 at, float radius, bool trigger = true, BodyKind? body = null)
    {
        var go = new SceneObject(name);
        go.Transform.Position = new Vector3(at, 0);
        var circle = go.AddComponent<CircleCollider>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        if (body is { } kind) go.AddComponent<PhysicsBody>().Kind = kind;
        go.AddComponent<Probe>();
        return go;
    }

    /// <summary>
    /// Gives one probe even if the object has several, and assumes that there is one.
    /// </summary>
    public static Probe Probe(this SceneObject go) => go.GetComponent<Probe>()!;

    /// <summary>
    /// Simulates frames / 60 seconds, so Run(120) covers two.
    /// </summary>
    public static void Run(this World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }
}
