namespace Game;

/// <summary>A pop when the finger takes the object, while it can be dragged (its drag is added and removed as the scene goes).</summary>
public sealed class PopWhileDraggable : GameComponent
{
    public SoundPlayer? pop;

    protected override void OnPressed()
    {
        if (Alive(pop) && Alive(GetComponent<Drag>())) pop.Play();
    }
}
