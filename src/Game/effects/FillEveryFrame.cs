namespace Game.Effects;

/// <summary>Moves the fill of the image on this object from <see cref="From"/> by <see cref="PerFrame"/> every frame until it reaches the other end.</summary>
public abstract class FillEveryFrame : GameComponent
{
    private ScreenImage? image;

    protected abstract float From { get; }
    protected abstract float PerFrame { get; }

    protected override void OnEnabled()
    {
        image = GetComponent<ScreenImage>();
        if (image is not null) image.Fill = From;
    }

    protected override void Update()
    {
        if (image is null) return;
        bool room = PerFrame > 0 ? image.Fill < 1f : image.Fill > 0f;
        if (room) image.Fill += PerFrame;
    }
}
