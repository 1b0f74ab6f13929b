namespace Game;

/// <summary>The jug's drag: held, the jug named "jug" tips to 52° and pours <see cref="jug_water"/>; let go, it stands up again.</summary>
public sealed class Drag_jug : Drag
{
    public const float TiltDegrees = 52f;
    public const float TiltSeconds = 0.5f;

    public ParticleSystem? jug_water;

    protected override void Pressed()
    {
        if (name != "jug") return;
        StepActions.RotateLocalZ(gameObject, TiltDegrees, TiltSeconds);
        if (jug_water) jug_water!.Play();
    }

    protected override void Released()
    {
        if (name != "jug") return;
        StepActions.RotateLocalZ(gameObject, 0f, TiltSeconds);
        if (jug_water) jug_water!.Stop();
    }
}
