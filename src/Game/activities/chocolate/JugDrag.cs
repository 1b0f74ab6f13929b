namespace Game.Activities.Chocolate;

/// <summary>The jug's drag: held, the jug named "jug" tips to 52° and pours <see cref="PouringWater"/>; let go, it stands up again.</summary>
public sealed class JugDrag : Drag
{
    public const float TiltDegrees = 52f;
    public const float TiltSeconds = 0.5f;

    public ParticleEmitter? PouringWater { get; set; }

    protected override void Pressed()
    {
        if (Name != "jug") return;
        StepActions.RotateLocalZ(Owner, TiltDegrees, TiltSeconds);
        if (Alive(PouringWater)) PouringWater.Play();
    }

    protected override void Released()
    {
        if (Name != "jug") return;
        StepActions.RotateLocalZ(Owner, 0f, TiltSeconds);
        if (Alive(PouringWater)) PouringWater.Stop();
    }
}
