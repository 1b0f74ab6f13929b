namespace Engine;

/// <summary>One live particle, as the backend draws it.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 position;
    /// <summary>World units per second.</summary>
    public Vector3 velocity;
    /// <summary>Seconds since emission.</summary>
    public float age;
    /// <summary>Seconds it lives in all.</summary>
    public float lifetime;
    /// <summary>Current width and height in world units.</summary>
    public float size;
    /// <summary>Current rotation about z, degrees counter-clockwise.</summary>
    public float rotation;
    /// <summary>Current colour, alpha faded over life.</summary>
    public Color color;

    internal Vector3 offset;
    internal float startSize;
    internal float angularVelocity;
    internal float phase;
    internal Color startColor;

    /// <summary>0 at emission, 1 at death.</summary>
    public readonly float normalizedAge => lifetime > 0 ? Math.Min(age / lifetime, 1f) : 1f;
}

/// <summary>A value picked at random between <see cref="min"/> and <see cref="max"/> for each particle.</summary>
public readonly record struct ParticleRange(float min, float max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);
    public float Lerp(float t) => min + (max - min) * t;
}

public enum ParticleShapeType
{
    /// <summary>Anywhere inside a disc of <see cref="ParticleShape.radius"/>.</summary>
    Circle,
    /// <summary>On the rim of a circle of <see cref="ParticleShape.radius"/>.</summary>
    Ring,
    /// <summary>Along a line of half-length <see cref="ParticleShape.radius"/> across the emission direction.</summary>
    Line,
}

/// <summary>
/// Where particles start and which way they fly. The direction is <see cref="direction"/> degrees
/// counter-clockwise from up, turned with the object's z rotation; each particle deviates from it by up to
/// <see cref="angle"/> degrees either side (0 a straight jet, 180 every direction).
/// </summary>
public struct ParticleShape
{
    public ParticleShapeType type;
    /// <summary>World units.</summary>
    public float radius;
    /// <summary>Degrees of spread either side of the direction.</summary>
    public float angle;
    /// <summary>Degrees counter-clockwise from up.</summary>
    public float direction;

    public ParticleShape(ParticleShapeType type, float radius, float angle, float direction = 0f)
    {
        this.type = type;
        this.radius = radius;
        this.angle = angle;
        this.direction = direction;
    }
}

public enum ParticleSimulationSpace
{
    /// <summary>Particles follow the object as it moves.</summary>
    Local,
    /// <summary>Particles stay where they were emitted.</summary>
    World,
}
