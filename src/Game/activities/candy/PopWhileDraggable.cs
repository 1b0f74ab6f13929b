namespace Game.Activities.Candy;

/// <summary>A pop when the finger takes the object, while it can be dragged (its drag is added and removed as the scene goes).</summary>
public sealed class PopWhileDraggable : GameComponent
{
    public SoundPlayer? PopSound { get; set; }

    protected override void OnPressed()
    {
        if (Alive(PopSound) && Alive(GetComponent<Drag>())) PopSound.Play();
    }
}
