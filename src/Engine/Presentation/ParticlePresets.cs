/*
 * Turns a particle system into a chosen effect by overwriting its settings in layers. Configure
 * first calls Reset for neutral values, then Burst or Looping for the emission style, sprite and
 * main colour, and last assigns the numbers particular to the preset. Later layers rely on the
 * earlier ones, so the order matters. Create builds a new object and passes its system through the
 * same path. No state is kept between calls apart from the shared confetti palette, which is
 * copied before use.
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
    /// <summary>
    /// Shared by all confetti systems, so Configure hands out a clone rather than this array.
    /// </summary>
    private static readonly Color[] ConfettiColors =
    {
        Color.FromHex("#FF4D6D"), Color.FromHex("#FFD23F"), Color.FromHex("#3BCEAC"),
        Color.FromHex("#540D6E"), Color.FromHex("#2EC4F1"), Color.FromHex("#FF8C42"),
    };

    /// <summary>Sets up <paramref name="ps"/> as <paramref name="preset"/>; <paramref name="color"/> replaces the preset's main colour.</summary>
    public static ParticleSystem Configure(this ParticleSystem ps, ParticlePreset preset, Color? color = null)
    {
        // Must come first: it clears what an earlier preset left behind, and would wipe the
        // preset's own values if run later. It does not touch lifetime, speed, size, shape, sprite
        // or start colour, so every case has to set those itself or through its helper.
        Reset(ps);
        switch (preset)
        {
            case ParticlePreset.StarBurst:
                // A given colour replaces the default whole, alpha included; this matters most for
                // presets with a translucent default, such as Steam at 0.55.
                Burst(ps, 14, "effects/star_particle", color ?? Color.FromHex("#FFE14D"));
                ps.startLifetime = new(0.5f, 0.9f);
                ps.startSpeed = new(3f, 6f);
                ps.startSize = new(0.25f, 0.5f);
                ps.angularVelocity = new(-240f, 240f);
                ps.startRotation = new(0f, 360f);
                // A spread of 180 degrees either side covers the full circle, so stars leave in
                // every direction from a small disc.
                ps.shape = new(ParticleShapeType.Circle, 0.1f, 180f);
                ps.gravity = 2f;
                ps.drag = 2.5f;
                ps.endSize = 0.3f;
                ps.fadeOut = 0.4f;
                break;
            case ParticlePreset.Sparkles:
                Looping(ps, 12f, "effects/sparkle", color ?? Color.white);
                ps.startLifetime = new(0.6f, 1.2f);
                ps.startSpeed = new(0.1f, 0.5f);
                ps.startSize = new(0.1f, 0.28f);
                ps.startRotation = new(0f, 90f);
                ps.shape = new(ParticleShapeType.Circle, 0.7f, 180f);
                ps.fadeIn = 0.3f;
                ps.fadeOut = 0.5f;
                ps.endSize = 0.5f;
                // Local space makes the twinkles travel with the object; the other presets keep
                // the World setting from Reset.
                ps.simulationSpace = ParticleSimulationSpace.Local;
                break;
            case ParticlePreset.WaterPour:
                Looping(ps, 70f, "effects/water_drop", color ?? Color.FromHex("#8FD3FFCC"));
                ps.startLifetime = new(0.5f, 0.7f);
                ps.startSpeed = new(2f, 2.6f);
                ps.startSize = new(0.1f, 0.18f);
                // Direction 180 turns the jet from up to down, and the 4 degree spread keeps it
                // narrow. The object's rotation is added to this, which tilts the pour.
                ps.shape = new(ParticleShapeType.Circle, 0.05f, 4f, 180f);
                ps.gravity = 9.8f;
                ps.fadeOut = 0.2f;
                // Set after Reset, which put 100 here. At 70 drops a second living at most 0.7
                // seconds, about 49 are alive at once, so the cap leaves room to raise the rate.
                ps.maxParticles = 120;
                break;
            case ParticlePreset.Steam:
                Looping(ps, 6f, "effects/puff", color ?? new Color(1f, 1f, 1f, 0.55f));
                ps.startLifetime = new(1.6f, 2.6f);
                ps.startSpeed = new(0.4f, 0.8f);
                ps.startSize = new(0.35f, 0.6f);
                ps.startRotation = new(0f, 360f);
                ps.angularVelocity = new(-20f, 20f);
                // The line's radius is a half-length, so puffs start across 1.2 units and rise
                // within 12 degrees of up.
                ps.shape = new(ParticleShapeType.Line, 0.6f, 12f);
                // Negative gravity pushes upward, so the puffs gain speed as they rise.
                ps.gravity = -0.25f;
                ps.sway = 0.15f;
                ps.endSize = 2.2f;
                ps.fadeIn = 0.2f;
                ps.fadeOut = 0.6f;
                break;
            case ParticlePreset.Confetti:
                Burst(ps, 45, "effects/confetti", color ?? Color.white);
                // Only without a given colour is the mixed palette used; otherwise startColors
                // stays null from Reset and the single start colour stands. The clone lets one
                // system's colours be edited without changing those of others.
                if (color is null) ps.startColors = (Color[])ConfettiColors.Clone();
                ps.startLifetime = new(1.6f, 2.6f);
                ps.startSpeed = new(5f, 9f);
                ps.startSize = new(0.12f, 0.22f);
                ps.startRotation = new(0f, 360f);
                ps.angularVelocity = new(-400f, 400f);
                ps.shape = new(ParticleShapeType.Circle, 0.2f, 35f);
                ps.gravity = 5f;
                ps.drag = 1.5f;
                ps.sway = 0.4f;
                ps.fadeOut = 0.2f;
                break;
            case ParticlePreset.Snow:
                Looping(ps, 10f, "effects/snowflake", color ?? Color.FromHex("#E8F7FF"));
                ps.startLifetime = new(3f, 4.5f);
                ps.startSpeed = new(0.3f, 0.8f);
                ps.startSize = new(0.08f, 0.2f);
                ps.startRotation = new(0f, 360f);
                ps.angularVelocity = new(-45f, 45f);
                ps.shape = new(ParticleShapeType.Line, 3f, 10f, 180f);
                ps.sway = 0.3f;
                ps.fadeIn = 0.1f;
                ps.fadeOut = 0.3f;
                break;
            case ParticlePreset.Bubbles:
                Looping(ps, 4f, "effects/bubble", color ?? new Color(1f, 1f, 1f, 0.8f));
                ps.startLifetime = new(1.5f, 2.5f);
                ps.startSpeed = new(0.3f, 0.7f);
                ps.startSize = new(0.15f, 0.35f);
                ps.shape = new(ParticleShapeType.Circle, 0.4f, 20f);
                ps.sway = 0.2f;
                ps.endSize = 1.25f;
                ps.fadeIn = 0.1f;
                ps.fadeOut = 0.15f;
                break;
            case ParticlePreset.Crumbs:
                Burst(ps, 10, "effects/crumb", color ?? Color.FromHex("#8B5A2B"));
                ps.startLifetime = new(0.5f, 0.9f);
                ps.startSpeed = new(1.5f, 3.5f);
                ps.startSize = new(0.06f, 0.14f);
                ps.startRotation = new(0f, 360f);
                ps.angularVelocity = new(-300f, 300f);
                // The spread is centred on up, so crumbs hop outward first and gravity then pulls
                // them down.
                ps.shape = new(ParticleShapeType.Circle, 0.1f, 70f);
                ps.gravity = 9f;
                ps.fadeOut = 0.25f;
                break;
            default:
                // A new enum member needs its own case above, or it ends here after Reset has
                // already changed the system.
                throw new ArgumentOutOfRangeException(nameof(preset), preset, null);
        }
        return ps;
    }

    /// <summary>A new object named <paramref name="name"/> with a particle system set up as <paramref name="preset"/>.</summary>
    public static ParticleSystem Create(string name, ParticlePreset preset, Transform? parent = null, Vector3? localPosition = null, Color? color = null)
    {
        // The parent is set before the position, so localPosition is measured in the parent's
        // space. When it is null the object's position is left alone.
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        if (localPosition is { } p) go.transform.localPosition = p;
        return go.AddComponent<ParticleSystem>().Configure(preset, color);
    }

    /// <summary>
    /// Plain floats given to range settings convert to a range with equal ends, so 0 here means no
    /// random variation.
    /// </summary>
    private static void Reset(ParticleSystem ps)
    {
        ps.duration = 1f;
        ps.loop = false;
        ps.startRotation = 0f;
        ps.angularVelocity = 0f;
        ps.startColors = null;
        ps.emissionRate = 0f;
        ps.burstCount = 0;
        ps.gravity = 0f;
        ps.drag = 0f;
        ps.sway = 0f;
        ps.swayFrequency = 1.5f;
        ps.endSize = 1f;
        ps.fadeIn = 0f;
        ps.fadeOut = 0.3f;
        ps.maxParticles = 100;
        ps.simulationSpace = ParticleSimulationSpace.World;
    }

    /// <summary>
    /// Relies on Reset having left loop off and the emission rate at 0, so the particles come from
    /// the burst alone. The cap is twice the count, for example 90 for 45 confetti pieces, and the
    /// floor of 16 matters only for counts below 8.
    /// </summary>
    private static void Burst(ParticleSystem ps, int count, string sprite, Color color)
    {
        ps.duration = 0.1f;
        ps.burstCount = count;
        ps.maxParticles = Math.Max(count * 2, 16);   // room for a replay while the last burst lives
        ps.sprite = new Sprite(sprite);
        ps.startColor = color;
    }

    /// <summary>
    /// Relies on Reset having left the burst count at 0, so emission is steady at the given rate
    /// per second. The cap of 100 from Reset stays unless the preset changes it afterwards.
    /// </summary>
    private static void Looping(ParticleSystem ps, float rate, string sprite, Color color)
    {
        ps.loop = true;
        ps.duration = 1f;
        ps.emissionRate = rate;
        ps.sprite = new Sprite(sprite);
        ps.startColor = color;
    }
}
