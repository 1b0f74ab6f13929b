using System.Numerics;

namespace Engine.Tests.PhysicsTests;

/// <summary>Small scenes for physics and pointer tests.</summary>
public static class TestScene
{
    public const float Frame = 1f / 60f;

    public static Camera MainCamera(float z = -10f)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, z);
        return go.AddComponent<Camera>();
    }

    public static GameObject Box(string name, Vector2 at, Vector2 size, bool trigger = true, RigidbodyType2D? body = null, float angle = 0)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        go.transform.localEulerAngles = new Vector3(0, 0, angle);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        if (body is { } kind) go.AddComponent<Rigidbody2D>().bodyType = kind;
        go.AddComponent<Probe>();
        return go;
    }

    public static GameObject Circle(string name, Vector2 at, float radius, bool trigger = true, RigidbodyType2D? body = null)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        circle.isTrigger = trigger;
        if (body is { } kind) go.AddComponent<Rigidbody2D>().bodyType = kind;
        go.AddComponent<Probe>();
        return go;
    }

    public static Probe Probe(this GameObject go) => go.GetComponent<Probe>()!;

    public static void Run(this World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }
}
