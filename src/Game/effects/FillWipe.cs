namespace Game.Effects;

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
