namespace Game.Activities.CottonCandy;

/// <summary>A bin: a sticker or a toy dropped into it is thrown away with a rustle.</summary>
public sealed class DustBin : GameComponent
{
    public const string TrashSound = "trash 3Snd";
    private static readonly StepMatch Sticker = StepMatch.Tag("Sticker"), Toy = StepMatch.Tag("Toy");

    protected override void OnTriggerEntered3D(Collider3D other) => ThrowAway(Alive(other) ? other.Owner : null);

    protected override void OnTriggerEntered(Collider other) => ThrowAway(Alive(other) ? other.Owner : null);

    private void ThrowAway(SceneObject? thing)
    {
        if (!Sticker.Matches(thing) && !Toy.Matches(thing)) return;
        Destroy(thing!);
        FindFirst<NamedSoundPlayer>()?.PlaySound(TrashSound);
    }
}
