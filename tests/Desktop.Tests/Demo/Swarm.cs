/*
 * Moves every listed object from one Update, instead of giving each a component of its own. Start
 * derives a position and velocity from an index, and Move advances one step and reflects at the
 * edges.
 */
using Engine;
using Engine.Platform;
namespace Desktop.Tests.Demo;

using Color = Engine.Color;
using Transform = Engine.Transform;
using Camera = Engine.Camera;
using Material = Engine.Material;

/// <summary>Moves many objects around the screen, bouncing off its edges (the stress scene's load).</summary>
public sealed class Swarm : GameComponent
{
    public readonly List<(Transform t, Vector2 velocity)> Members = new();
    public Vector2 HalfExtent = new(8.5f, 4.6f);

    /// <summary>A repeatable walk: the same seed gives the same positions, frame for frame.</summary>
    public static Vector2 Start(int i, Vector2 half, out Vector2 velocity)
    {
        // Each Next call advances h, so the order of the calls fixes the result. Index 0 keeps h
        // at 0 and starts in the lower-left corner.
        uint h = (uint)i * 2654435761u;
        float Next() { h ^= h << 13; h ^= h >> 17; h ^= h << 5; return (h & 0xFFFFFF) / (float)0xFFFFFF; }
        var p = new Vector2((Next() * 2 - 1) * half.X, (Next() * 2 - 1) * half.Y);
        velocity = new Vector2(Next() * 2 - 1, Next() * 2 - 1) * 2.5f;
        return p;
    }

    public static Vector2 Move(Vector2 p, ref Vector2 v, float dt, Vector2 half)
    {
        p += v * dt;
        // Clamping puts the object back on the edge, so it cannot still be outside next frame and
        // turn round again.
        if (p.X < -half.X || p.X > half.X) { v.X = -v.X; p.X = Math.Clamp(p.X, -half.X, half.X); }
        if (p.Y < -half.Y || p.Y > half.Y) { v.Y = -v.Y; p.Y = Math.Clamp(p.Y, -half.Y, half.Y); }
        return p;
    }

    protected override void Update()
    {
        float dt = GameTime.Delta;
        for (int i = 0; i < Members.Count; i++)
        {
            var (t, v) = Members[i];
            var p = t.LocalPosition;
            var q = Move(new Vector2(p.X, p.Y), ref v, dt, HalfExtent);
            t.LocalPosition = new Vector3(q.X, q.Y, p.Z);
            // The tuple is a copy, so a bounced velocity must be written back.
            Members[i] = (t, v);
        }
    }
}
