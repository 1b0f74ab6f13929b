/*
 * Advances the bodies by one time step, split into substeps. Simulate first turns pending forces
 * and impulses into velocity, once per call, then in each substep applies gravity, moves the
 * bodies and lets ResolvePenetrations separate overlapping solids. Push does the separating and
 * refreshes the cached shapes, which later pairs in the same pass rely on.
 */
namespace Engine;

// Moving bodies: forces, gravity, velocity, and pushing dynamic bodies out of what they run into.
public sealed partial class PhysicsWorld
{
    private void Simulate(float dt)
    {
        if (_bodies.Count == 0) return;
        float fixedDt = _world.Clock.FixedDelta > 0 ? _world.Clock.FixedDelta : dt;
        // With dt 0.05 and fixedDt 0.02 the ratio 2.5 gives 3 substeps. The small subtraction
        // stops rounding noise just above a whole ratio from adding another.
        int steps = Math.Clamp((int)MathF.Ceiling(dt / fixedDt - 1e-4f), 1, MaxSubsteps);
        float h = dt / steps;

        bool anyDynamic = false;
        foreach (var b in _bodies)
        {
            if (!b.Participates) continue;
            if (b.Kind == BodyKind.Dynamic)
            {
                float invMass = b.Mass > 0 ? 1f / b.Mass : 1f;
                // Uses fixedDt rather than dt, so a force of 10 on mass 2 with fixedDt 0.02 adds
                // 0.1 however long the step is. A mass of zero or less counts as 1.
                b.Velocity += (b.pendingForce * fixedDt + b.pendingImpulse) * invMass;
                anyDynamic = true;
            }
            // Kinematic and static bodies drop their forces unused, while bodies not taking part
            // skip this and keep theirs.
            b.pendingForce = b.pendingImpulse = default;
        }

        for (int s = 0; s < steps; s++)
        {
            foreach (var b in _bodies)
            {
                if (!b.Participates || b.Kind == BodyKind.Static) continue;
                if (b.Kind == BodyKind.Dynamic) b.Velocity += Gravity * (b.GravityScale * h);
                if (b.Velocity == Vector2.Zero) continue;
                var p = b.Transform.Position;
                b.Transform.Position = new Vector3(p.X + b.Velocity.X * h, p.Y + b.Velocity.Y * h, p.Z);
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
            if (!body.Participates || body.Kind != BodyKind.Dynamic) continue;
            for (int i = 0; i < _live2D.Count; i++)
            {
                var a = _live2D[i];
                if (a.stepBody != body || a.IsTrigger) continue;
                for (int j = 0; j < _live2D.Count; j++)
                {
                    var b = _live2D[j];
                    if (b.IsTrigger || b.stepBody == body) continue;
                    if (!ShapeMath.Overlap(a.shape, b.shape, 0, out var n, out var depth) || depth <= 0) continue;
                    // Two dynamic bodies share the correction, 0.1 each for a depth of 0.2;
                    // against anything else this body takes it all.
                    var other = b.stepBody is { Kind: BodyKind.Dynamic } d ? d : null;
                    float share = other is null ? 1f : 0.5f;
                    Push(body, -n * (depth * share), -n);
                    if (other is not null) Push(other, n * (depth * share), n);
                }
            }
        }
    }

    /// <summary>Moves the body by <paramref name="delta"/> and removes its velocity against <paramref name="outward"/>.</summary>
    private void Push(PhysicsBody body, Vector2 delta, Vector2 outward)
    {
        var p = body.Transform.Position;
        body.Transform.Position = new Vector3(p.X + delta.X, p.Y + delta.Y, p.Z);
        float into = Vector2.Dot(body.Velocity, outward);
        // Cancels only the inward part: velocity (3, -5) with outward (0, 1) becomes (3, 0). This
        // needs outward to have unit length.
        if (into < 0) body.Velocity -= outward * into;
        foreach (var c in _live2D)
            if (c.stepBody == body) c.shape = c.ComputeShape();
    }
}
