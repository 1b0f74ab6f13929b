// The type names follow the game's own naming, some all lower case.
#pragma warning disable CS8981

namespace Game.Effects;

// Hint and feedback effects that start one endless tween on their own object when the scene starts.
// All work in world space without delay unless noted.

/// <summary>Breathes along x: scale x to 0.98 at speed 0.1, linear, ping-pong.</summary>
public sealed class ArrowBreatheEffect : GameComponent
{
    protected override void OnStarted()
        => Tweens.ScaleTo(Owner, new TweenArgs { X = 0.98f, Speed = 0.1f, Ease = Easing.Linear, Loop = LoopType.PingPong });
}

/// <summary>Wobbles a button: turned to +5°, then rocks to −5° and back at 45°/s.</summary>
public sealed class ButtonWobbleEffect : GameComponent
{
    protected override void OnStarted()
    {
        Transform.Rotate(new Vector3(0, 0, 5));
        Tweens.RotateTo(Owner, new TweenArgs { Z = -5f, Speed = 45f, Ease = Easing.Linear, Loop = LoopType.PingPong });
    }
}

/// <summary>Sways a crane between −3° and +3°, 1 s each way.</summary>
public sealed class CraneSwayEffect : GameComponent
{
    protected override void OnStarted()
    {
        Transform.Rotate(new Vector3(0, 0, -3));
        Tweens.RotateTo(Owner, new TweenArgs { Z = 3f, Time = 1f, Ease = Easing.Linear, Loop = LoopType.PingPong });
    }
}

/// <summary>Rocks between −5° and +5°, 0.7 s each way (the big level-complete coins use it).</summary>
public sealed class RockingEffect : GameComponent
{
    protected override void OnStarted()
    {
        Transform.Rotate(new Vector3(0, 0, -5));
        Tweens.RotateTo(Owner, new TweenArgs { Z = 5f, Time = 0.7f, Ease = Easing.Linear, Loop = LoopType.PingPong });
    }
}

/// <summary>Rocks between −3° and +3°, 0.7 s each way.</summary>
public sealed class GentleRockingEffect : GameComponent
{
    protected override void OnStarted()
    {
        Transform.Rotate(new Vector3(0, 0, -3));
        Tweens.RotateTo(Owner, new TweenArgs { Z = 3f, Time = 0.7f, Ease = Easing.Linear, Loop = LoopType.PingPong });
    }
}

/// <summary>Base of the arrows that bob 0.2 units from where they stand at start and back, 0.5 s each way, easeOutSine.</summary>
public abstract class BobEffect : GameComponent
{
    /// <summary>The far point of the bob, from the position at start.</summary>
    private protected abstract Vector3 Target(Vector3 start);

    protected override void OnStarted()
        => Tweens.MoveTo(Owner, new TweenArgs { To = Target(Transform.Position), Time = 0.5f, Ease = Easing.OutSine, Loop = LoopType.PingPong });
}

/// <summary>Bobs down by 0.2 (and to z −1).</summary>
public sealed class DownArrowEffect : BobEffect
{
    private protected override Vector3 Target(Vector3 p) => new(p.X, p.Y - 0.2f, -1f);
}

/// <summary>Bobs right by 0.2 (and to z −1): an arrow pointing left at its target.</summary>
public sealed class LeftArrowEffect : BobEffect
{
    private protected override Vector3 Target(Vector3 p) => new(p.X + 0.2f, p.Y, -1f);
}

/// <summary>Bobs left by 0.2 (and to z −1).</summary>
public sealed class RightArrowEffect : BobEffect
{
    private protected override Vector3 Target(Vector3 p) => new(p.X - 0.2f, p.Y, -1f);
}

/// <summary>Bobs down and left by 0.2 (and to z 0).</summary>
public sealed class DownLeftArrowEffect : BobEffect
{
    private protected override Vector3 Target(Vector3 p) => new(p.X - 0.2f, p.Y - 0.2f, 0f);
}

/// <summary>Pulses a button up to 1.1, 0.5 s, easeOutElastic, ping-pong.</summary>
public sealed class ButtonPulseEffect : GameComponent
{
    protected override void OnStarted()
        => Tweens.ScaleTo(Owner, new TweenArgs { X = 1.1f, Y = 1.1f, Time = 0.5f, Ease = Easing.OutElastic, Loop = LoopType.PingPong });
}

/// <summary>Beats a heart down to 0.8, 0.5 s, easeOutElastic, ping-pong.</summary>
public sealed class HeartbeatEffect : GameComponent
{
    protected override void OnStarted()
        => Tweens.ScaleTo(Owner, new TweenArgs { X = 0.8f, Y = 0.8f, Time = 0.5f, Ease = Easing.OutElastic, Loop = LoopType.PingPong });
}

/// <summary>Bounces a soap bubble to full size once, 1 s, easeOutBounce.</summary>
public sealed class SoapBubbleEffect : GameComponent
{
    protected override void OnStarted()
        => Tweens.ScaleTo(Owner, new TweenArgs { X = 1f, Y = 1f, Time = 1f, Ease = Easing.OutBounce });
}

/// <summary>
/// Jelly wobble: squashes to (0.9, 1) in 0.3 s, ping-pong; the end of the first squash calls <see cref="Stretch"/>,
/// whose stretch to (1, 0.9), 0.8 s, ping-pong, replaces it for good. The call is made when the effect is created,
/// so that an effect switched on later (the big level-complete coins carry one) makes nothing new.
/// </summary>
public sealed class JellyEffect : GameComponent
{
    private Action? stretch;

    protected override void OnCreated() => stretch = Stretch;

    protected override void OnStarted()
        => Tweens.ScaleTo(Owner, new TweenArgs { X = 0.9f, Y = 1f, Time = 0.3f, Ease = Easing.OutElastic, Loop = LoopType.PingPong, ThenDo = stretch });

    public void Stretch()
        => Tweens.ScaleTo(Owner, new TweenArgs { X = 1f, Y = 0.9f, Time = 0.8f, Ease = Easing.OutElastic, Loop = LoopType.PingPong });
}

/// <summary>Like <see cref="JellyEffect"/>, with a random delay in [0.2, 1] s so that shop items do not wobble in step.</summary>
public sealed class ShopItemEffect : GameComponent
{
    private Action? stretch;

    protected override void OnCreated() => stretch = Stretch;

    protected override void OnStarted()
        => Tweens.ScaleTo(Owner, new TweenArgs { X = 0.9f, Y = 1f, Time = 0.3f, Delay = GameRandom.Range(0.2f, 1f), Ease = Easing.OutElastic, Loop = LoopType.PingPong, ThenDo = stretch });

    public void Stretch()
        => Tweens.ScaleTo(Owner, new TweenArgs { X = 1f, Y = 0.9f, Time = 1f, Delay = GameRandom.Range(0.2f, 1f), Ease = Easing.OutElastic, Loop = LoopType.PingPong });
}
