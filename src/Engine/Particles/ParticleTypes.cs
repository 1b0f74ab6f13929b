namespace Engine;

/// <summary>One live particle, as the backend draws it.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;
    /// <summary>World units per second.</summary>
    public Vector3 Velocity;
    /// <summary>Seconds since emission.</summary>
    public float Age;
    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;
    /// <summary>Current width and height in world units.</summary>
    public float Size;
    /// <summary>Current rotation about z, degrees counter-clockwise.</summary>
    public float Rotation;
    /// <summary>Current colour, alpha faded over life.</summary>
    public Color Color;

    internal Vector3 offset;
    internal float startSize;
    internal float angularVelocity;
    internal float phase;
    internal Color startColor;

    /// <summary>0 at emission, 1 at death.</summary>
    public readonly float AgeFraction => Lifetime > 0 ? Math.Min(Age / Lifetime, 1f) : 1f;
}

/// <summary>A value picked at random between <see cref="Min"/> and <see cref="Max"/> for each particle.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);
    public float Lerp(float t) => Min + (Max - Min) * t;
}

public enum ParticleShapeKind
{
    /// <summary>Anywhere inside a disc of <see cref="ParticleShape.Radius"/>.</summary>
    Circle,
    /// <summary>On the rim of a circle of <see cref="ParticleShape.Radius"/>.</summary>
    Ring,
    /// <summary>Along a line of half-length <see cref="ParticleShape.Radius"/> across the emission direction.</summary>
    Line,
}

/// <summary>
/// Where particles start and which way they fly. The direction is <see cref="Direction"/> degrees
/// counter-clockwise from up, turned with the object's z rotation; each particle deviates from it by up to
/// <see cref="Angle"/> degrees either side (0 a straight jet, 180 every direction).
/// </summary>
public struct ParticleShape
{
    public ParticleShapeKind Kind;
    /// <summary>World units.</summary>
    public float Radius;
    /// <summary>Degrees of spread either side of the direction.</summary>
    public float Angle;
    /// <summary>Degrees counter-clockwise from up.</summary>
    public float Direction;

    public ParticleShape(ParticleShapeKind type, float radius, float angle, float direction = 0f)
    {
        this.Kind = type;
        this.Radius = radius;
        this.Angle = angle;
        this.Direction = direction;
    }
}

public enum ParticleSpace
{
    /// <summary>Particles follow the object as it moves.</summary>
    Local,
    /// <summary>Particles stay where they were emitted.</summary>
    World,
}
