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

/// <summary>Empties the image on this object: full when enabled, then 0.005 less every frame until empty.</summary>
public sealed class FillDown : FillEveryFrame
{
    protected override float From => 1f;
    protected override float PerFrame => -0.005f;
}

/// <summary>Fills the image on this object: empty when enabled, then 0.005 more every frame until full.</summary>
public sealed class FillUp : FillEveryFrame
{
    protected override float From => 0f;
    protected override float PerFrame => 0.005f;
}

/// <summary>Fills the image on this object quickly: empty when enabled, then 0.05 more every frame until full (20 frames).</summary>
public sealed class FillUpFast : FillEveryFrame
{
    protected override float From => 0f;
    protected override float PerFrame => 0.05f;
}

/// <summary>
/// A wipe over and over: this object's image sweeps in from one side and out towards the other, while the image
/// of its first child fills once and stays full. <see cref="Emptying"/> is true while this image empties.
/// </summary>
public sealed class FillWipe : GameComponent
{
    public bool Emptying { get; set; }
    private ScreenImage? own, child;

    protected override void OnEnabled()
    {
        own = GetComponent<ScreenImage>();
        child = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<ScreenImage>() : null;
        Emptying = false;
        if (own is not null) { own.Fill = 0f; own.FillOrigin = 0; }
        if (child is not null) { child.Fill = 0f; child.FillOrigin = 0; }
    }

    protected override void Update()
    {
        if (own is null) return;
        if (!Emptying)
        {
            if (own.Fill < 1f)
            {
                if (child is not null) child.Fill += 0.005f;
                own.Fill += 0.005f;
            }
            else
            {
                own.FillOrigin = 1;
                if (child is not null) child.FillOrigin = 0;
                Emptying = true;
            }
        }
        else
        {
            if (own.Fill > 0f)
            {
                if (child is not null) child.Fill += 0.005f;
                own.Fill -= 0.005f;
            }
            else
            {
                own.FillOrigin = 0;
                if (child is not null) child.FillOrigin = 0;
                Emptying = false;
            }
        }
    }
}
