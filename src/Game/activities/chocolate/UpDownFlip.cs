namespace Game.Activities.Chocolate;

/// <summary>Mirrors its object's sprite top to bottom and back, every 0.3 s, for as long as the object is active.</summary>
public sealed class UpDownFlip : GameComponent
{
    protected override void OnStarted() => StartSequence(Flip());

    private IEnumerator<Wait> Flip()
    {
        var sprite = GetComponent<SpriteDrawer>();
        if (Alive(sprite)) sprite.FlipY = true;
        yield return Wait.Seconds(LeftRightFlip.HalfPeriod);
        if (Alive(sprite)) sprite.FlipY = false;
        yield return Wait.Seconds(LeftRightFlip.HalfPeriod);
        StartSequence(Flip());
    }
}
