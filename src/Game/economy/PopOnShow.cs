namespace Game.Economy;

/// <summary>Pops its object in each time it is shown: from nothing to a little over its size and back, 0.3 s.</summary>
public sealed class PopOnShow : GameComponent
{
    private Vector3 rest;
    private bool known;

    protected override void OnEnabled()
    {
        if (!known) { rest = Transform.LocalScale; known = true; }
        Transform.LocalScale = rest;
        Tweens.ScaleFrom(Owner, new TweenArgs { To = Vector3.Zero, Time = 0.3f, Ease = Easing.OutBack });
    }
}
