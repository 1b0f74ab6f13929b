namespace Game.Economy;

/// <summary>Pops its object in each time it is shown: from nothing to a little over its size and back, 0.3 s.</summary>
public sealed class PopOnShow : GameComponent
{
    private Vector3 _rest;
    private bool _known;

    protected override void OnEnabled()
    {
        if (!_known) { _rest = Transform.LocalScale; _known = true; }
        Transform.LocalScale = _rest;
        Tweens.ScaleFrom(Owner, new TweenArgs { To = Vector3.Zero, Time = 0.3f, Ease = Easing.OutBack });
    }
}
