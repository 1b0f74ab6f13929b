namespace Game.Effects;

/// <summary>A move with a call when it arrives.</summary>
public sealed class MoveThenCall : GameComponent
{
    /// <summary>Moves <paramref name="gameobjectname"/> to world (X, Y); when it arrives, <paramref name="arrived"/> is called.</summary>
    public void Move(SceneObject gameobjectname, float X, float Y, float time, float delaytime, Easing easingEffect, Action arrived)
        => Tweens.MoveTo(gameobjectname, new TweenArgs { X = X, Y = Y, Time = time, Delay = delaytime, Ease = easingEffect, ThenDo = arrived });
}
