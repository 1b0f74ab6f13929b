namespace Game.Activities.Chocolate;

/// <summary>Mirrors its object's sprite left to right and back, every 0.3 s, for as long as the object is active.</summary>
public sealed class LeftRightFlip : GameComponent
{
    public const float HalfPeriod = 0.3f;

    protected override void OnStarted() => StartSequence(Flip());

    private IEnumerator<Wait> Flip()
    {
        var sprite = GetComponent<SpriteDrawer>();
        if (Alive(sprite)) sprite.FlipX = true;
        yield return Wait.Seconds(HalfPeriod);
        if (Alive(sprite)) sprite.FlipX = false;
        yield return Wait.Seconds(HalfPeriod);
        StartSequence(Flip());
    }
}
