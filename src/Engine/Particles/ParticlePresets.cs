/*
 * Turns an emitter into one of a fixed set of looks by writing its public settings; the emitter
 * itself does the simulating. Configure first puts the optional settings back to neutral values,
 * then the chosen case calls the one-shot or the looping helper and overwrites what its look
 * needs, so that order must hold. Create builds an object with an emitter and sends it down the
 * same path. Neither starts playback, which is left to the emitter's Play.
 */
namespace Engine;

/// <summary>
/// Ready-made effects. Each sets every setting of the system (keeping its sorting order and material)
/// and a sprite from assets/effects/.
/// </summary>
public enum ParticlePreset
{
    /// <summary>One burst of stars flying out in every direction (a success or a touch burst).</summary>
    StarBurst,
    /// <summary>Twinkles appearing around the object while it plays (looping).</summary>
    Sparkles,
    /// <summary>A falling stream of drops, along the object's down direction turned by its rotation (looping).</summary>
    WaterPour,
    /// <summary>Soft puffs rising, growing and fading over a pan (looping).</summary>
    Steam,
    /// <summary>One burst of coloured pieces thrown up, spinning and falling.</summary>
    Confetti,
    /// <summary>Flakes drifting down from a line (freezer frost, looping).</summary>
    Snow,
    /// <summary>Bubbles rising and wobbling (looping).</summary>
    Bubbles,
    /// <summary>One burst of crumbs falling off a bite.</summary>
    Crumbs,
}

public static class ParticlePresets
{
    private static readonly Color[] ConfettiColors =
    {
        Color.FromHex("#FF4D6D"), Color.FromHex("#FFD23F"), Color.FromHex("#3BCEAC"),
        Color.FromHex("#540D6E"), Color.FromHex("#2EC4F1"), Color.FromHex("#FF8C42"),
    };

    /// <summary>Sets up <paramref name="ps"/> as <paramref name="preset"/>; <paramref name="color"/> replaces the preset's main colour.</summary>
    public static ParticleEmitter Configure(this ParticleEmitter ps, ParticlePreset preset, Color? color = null)
    {
        // Cases write only what differs from the neutral values; without this, going from
        // StarBurst to Bubbles would keep the drag of 2.5. Live particles are not removed: they
        // keep their start size and colour but take the new gravity, drag, end size and fades at
        // the next step.
        Reset(ps);
        switch (preset)
        {
            case ParticlePreset.StarBurst:
                Burst(ps, 14, "effects/star_particle", color ?? Color.FromHex("#FFE14D"));
                ps.StartLifetime = new(0.5f, 0.9f);
                ps.StartSpeed = new(3f, 6f);
                ps.StartSize = new(0.25f, 0.5f);
                ps.AngularVelocity = new(-240f, 240f);
                ps.StartRotation = new(0f, 360f);
                ps.Shape = new(ParticleShapeKind.Circle, 0.1f, 180f);
                ps.Gravity = 2f;
                // Each step divides the speed by 1 + 2.5 * dt, so a 0.02 s step keeps about 95% of
                // it: stars shoot out, then slow.
                ps.Drag = 2.5f;
                ps.EndSize = 0.3f;
                ps.FadeOut = 0.4f;
                break;
            case ParticlePreset.Sparkles:
                Looping(ps, 12f, "effects/sparkle", color ?? Color.White);
                ps.StartLifetime = new(0.6f, 1.2f);
                ps.StartSpeed = new(0.1f, 0.5f);
                ps.StartSize = new(0.1f, 0.28f);
                ps.StartRotation = new(0f, 90f);
                ps.Shape = new(ParticleShapeKind.Circle, 0.7f, 180f);
                // With the fade-out of 0.5 below, a twinkle has full alpha only from 30% to 50% of
                // its life.
                ps.FadeIn = 0.3f;
                ps.FadeOut = 0.5f;
                ps.EndSize = 0.5f;
                ps.Space = ParticleSpace.Local;
                break;
            case ParticlePreset.WaterPour:
                Looping(ps, 70f, "effects/water_drop", color ?? Color.FromHex("#8FD3FFCC"));
                ps.StartLifetime = new(0.5f, 0.7f);
                ps.StartSpeed = new(2f, 2.6f);
                ps.StartSize = new(0.1f, 0.18f);
                // Direction 180 turns the default upward aim straight down; the 4 degrees of
                // spread keep the stream narrow.
                ps.Shape = new(ParticleShapeKind.Circle, 0.05f, 4f, 180f);
                ps.Gravity = 9.8f;
                ps.FadeOut = 0.2f;
                // 70 drops a second living at most 0.7 s make about 49 alive at once. Raising rate
                // or lifetime must keep that product below this capacity, since emission beyond it
                // is dropped.
                ps.MaxParticles = 120;
                break;
            case ParticlePreset.Steam:
                Looping(ps, 6f, "effects/puff", color ?? new Color(1f, 1f, 1f, 0.55f));
                ps.StartLifetime = new(1.6f, 2.6f);
                ps.StartSpeed = new(0.4f, 0.8f);
                ps.StartSize = new(0.35f, 0.6f);
                ps.StartRotation = new(0f, 360f);
                ps.AngularVelocity = new(-20f, 20f);
                ps.Shape = new(ParticleShapeKind.Line, 0.6f, 12f);
                // Gravity is subtracted from the vertical velocity, so a negative value makes the
                // puffs speed up as they rise.
                ps.Gravity = -0.25f;
                ps.Sway = 0.15f;
                ps.EndSize = 2.2f;
                ps.FadeIn = 0.2f;
                ps.FadeOut = 0.6f;
                break;
            case ParticlePreset.Confetti:
                Burst(ps, 45, "effects/confetti", color ?? Color.White);
                // StartColors wins over StartColor, so it is filled only when the caller gave no
                // colour. The copy keeps edits to one emitter's array out of the shared palette.
                if (color is null) ps.StartColors = (Color[])ConfettiColors.Clone();
                ps.StartLifetime = new(1.6f, 2.6f);
                ps.StartSpeed = new(5f, 9f);
                ps.StartSize = new(0.12f, 0.22f);
                ps.StartRotation = new(0f, 360f);
                ps.AngularVelocity = new(-400f, 400f);
                ps.Shape = new(ParticleShapeKind.Circle, 0.2f, 35f);
                ps.Gravity = 5f;
                ps.Drag = 1.5f;
                ps.Sway = 0.4f;
                ps.FadeOut = 0.2f;
                break;
            case ParticlePreset.Snow:
                Looping(ps, 10f, "effects/snowflake", color ?? Color.FromHex("#E8F7FF"));
                ps.StartLifetime = new(3f, 4.5f);
                ps.StartSpeed = new(0.3f, 0.8f);
                ps.StartSize = new(0.08f, 0.2f);
                ps.StartRotation = new(0f, 360f);
                ps.AngularVelocity = new(-45f, 45f);
                ps.Shape = new(ParticleShapeKind.Line, 3f, 10f, 180f);
                ps.Sway = 0.3f;
                ps.FadeIn = 0.1f;
                ps.FadeOut = 0.3f;
                break;
            case ParticlePreset.Bubbles:
                Looping(ps, 4f, "effects/bubble", color ?? new Color(1f, 1f, 1f, 0.8f));
                ps.StartLifetime = new(1.5f, 2.5f);
                ps.StartSpeed = new(0.3f, 0.7f);
                ps.StartSize = new(0.15f, 0.35f);
                ps.Shape = new(ParticleShapeKind.Circle, 0.4f, 20f);
                ps.Sway = 0.2f;
                ps.EndSize = 1.25f;
                ps.FadeIn = 0.1f;
                ps.FadeOut = 0.15f;
                break;
            case ParticlePreset.Crumbs:
                Burst(ps, 10, "effects/crumb", color ?? Color.FromHex("#8B5A2B"));
                ps.StartLifetime = new(0.5f, 0.9f);
                ps.StartSpeed = new(1.5f, 3.5f);
                ps.StartSize = new(0.06f, 0.14f);
                ps.StartRotation = new(0f, 360f);
                ps.AngularVelocity = new(-300f, 300f);
                // Crumbs first hop upward: one thrown straight up at 3.5 peaks after 3.5 / 9,
                // about 0.39 s, then falls for the rest of its life.
                ps.Shape = new(ParticleShapeKind.Circle, 0.1f, 70f);
                ps.Gravity = 9f;
                ps.FadeOut = 0.25f;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(preset), preset, null);
        }
        return ps;
    }

    /// <summary>A new object named <paramref name="name"/> with a particle system set up as <paramref name="preset"/>.</summary>
    public static ParticleEmitter Create(string name, ParticlePreset preset, Transform? parent = null, Vector3? localPosition = null, Color? color = null)
    {
        var go = new SceneObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        // Set after parenting, so the position is relative to the new parent.
        if (localPosition is { } p) go.Transform.LocalPosition = p;
        return go.AddComponent<ParticleEmitter>().Configure(preset, color);
    }

    /// <summary>
    /// Leaves lifetime, speed, size and shape alone because every preset sets them; a new preset
    /// must do so too, or it inherits the previous one's.
    /// </summary>
    private static void Reset(ParticleEmitter ps)
    {
        ps.Duration = 1f;
        ps.Loop = false;
        ps.StartRotation = 0f;
        ps.AngularVelocity = 0f;
        ps.StartColors = null;
        // Burst presets set no rate, so the emitter's own default of 10 would add a stray particle
        // during their 0.1 s cycle.
        ps.EmissionRate = 0f;
        ps.BurstCount = 0;
        ps.Gravity = 0f;
        ps.Drag = 0f;
        ps.Sway = 0f;
        ps.SwayFrequency = 1.5f;
        ps.EndSize = 1f;
        ps.FadeIn = 0f;
        ps.FadeOut = 0.3f;
        ps.MaxParticles = 100;
        ps.Space = ParticleSpace.World;
    }

    private static void Burst(ParticleEmitter ps, int count, string sprite, Color color)
    {
        ps.Duration = 0.1f;
        ps.BurstCount = count;
        // 14 stars give 28 slots; the floor of 16 matters only for counts below 8. The array takes
        // this size at the next Play or Emit.
        ps.MaxParticles = Math.Max(count * 2, 16);   // room for a replay while the last burst lives
        ps.Sprite = new Sprite(sprite);
        ps.StartColor = color;
    }

    /// <summary>
    /// Leaves BurstCount and MaxParticles as Reset set them, so a new cycle adds no burst and
    /// capacity is 100 unless the case changes it.
    /// </summary>
    private static void Looping(ParticleEmitter ps, float rate, string sprite, Color color)
    {
        ps.Loop = true;
        ps.Duration = 1f;
        ps.EmissionRate = rate;
        ps.Sprite = new Sprite(sprite);
        ps.StartColor = color;
    }
}
