namespace Game.Effects;

/// <summary>A slow spin: a 5° nudge, then clockwise to −15000° at 20°/s (about 12.5 minutes).</summary>
public sealed class SlowSpin : GameComponent
{
    protected override void OnStarted()
    {
        Transform.Rotate(new Vector3(0, 0, 5));
        Tweens.RotateTo(Owner, new TweenArgs { Z = -15000f, Speed = 20f, Ease = Easing.Linear });
    }
}
