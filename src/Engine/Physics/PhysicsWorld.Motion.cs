namespace Engine;

// Moving bodies: forces, gravity, velocity, and pushing dynamic bodies out of what they run into.
public sealed partial class PhysicsWorld
{
    private void Simulate(float dt)
    {
        if (_bodies.Count == 0) return;
        float fixedDt = _world.Time.fixedDeltaTime > 0 ? _world.Time.fixedDeltaTime : dt;
        int steps = Math.Clamp((int)MathF.Ceiling(dt / fixedDt - 1e-4f), 1, MaxSubsteps);
        float h = dt / steps;

        bool anyDynamic = false;
        foreach (var b in _bodies)
        {
            if (!b.Participates) continue;
            if (b.bodyType == RigidbodyType2D.Dynamic)
            {
                float invMass = b.mass > 0 ? 1f / b.mass : 1f;
                b.velocity += (b.pendingForce * fixedDt + b.pendingImpulse) * invMass;
                anyDynamic = true;
            }
            b.pendingForce = b.pendingImpulse = default;
        }

        for (int s = 0; s < steps; s++)
        {
            foreach (var b in _bodies)
            {
                if (!b.Participates || b.bodyType == RigidbodyType2D.Static) continue;
                if (b.bodyType == RigidbodyType2D.Dynamic) b.velocity += gravity * (b.gravityScale * h);
                if (b.velocity == Vector2.Zero) continue;
                var p = b.transform.position;
                b.transform.position = new Vector3(p.X + b.velocity.X * h, p.Y + b.velocity.Y * h, p.Z);
            }
            if (anyDynamic) ResolvePenetrations();
        }
    }

    /// <summary>Pushes every dynamic body out of the non-trigger colliders its own non-trigger colliders overlap.</summary>
    private void ResolvePenetrations()
    {
        UpdateShapes();
        foreach (var body in _bodies)
        {
            if (!body.Participates || body.bodyType != RigidbodyType2D.Dynamic) continue;
            for (int i = 0; i < _live2D.Count; i++)
            {
                var a = _live2D[i];
                if (a.stepBody != body || a.isTrigger) continue;
                for (int j = 0; j < _live2D.Count; j++)
                {
                    var b = _live2D[j];
                    if (b.isTrigger || b.stepBody == body) continue;
                    if (!ShapeMath.Overlap(a.shape, b.shape, 0, out var n, out var depth) || depth <= 0) continue;
                    var other = b.stepBody is { bodyType: RigidbodyType2D.Dynamic } d ? d : null;
                    float share = other is null ? 1f : 0.5f;
                    Push(body, -n * (depth * share), -n);
                    if (other is not null) Push(other, n * (depth * share), n);
                }
            }
        }
    }

    /// <summary>Moves the body by <paramref name="delta"/> and removes its velocity against <paramref name="outward"/>.</summary>
    private void Push(Rigidbody2D body, Vector2 delta, Vector2 outward)
    {
        var p = body.transform.position;
        body.transform.position = new Vector3(p.X + delta.X, p.Y + delta.Y, p.Z);
        float into = Vector2.Dot(body.velocity, outward);
        if (into < 0) body.velocity -= outward * into;
        foreach (var c in _live2D)
            if (c.stepBody == body) c.shape = c.ComputeShape();
    }
}
