/*
 * Rocks its object with one endless tween, so no per-frame code is needed.
 */
namespace Game.Effects;

/// <summary>Rocks between −3° and +3°, 0.7 s each way.</summary>
public sealed class GentleRockingEffect : GameComponent
{
    protected override void OnStarted()
    {
        // Comes before the tween so an unturned object swings 6° per pass, from −3° to 3°.
        Transform.Rotate(new Vector3(0, 0, -3));
        Tweens.RotateTo(Owner, new TweenArgs { Z = 3f, Time = 0.7f, Ease = Easing.Linear, Loop = LoopType.PingPong });
    }
}
