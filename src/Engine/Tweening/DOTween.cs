namespace Engine;

/// <summary>The duration-based tween facility: defaults and killing by target. Tweens start from <see cref="TweenShortcuts"/>.</summary>
public static class DOTween
{
    /// <summary>Easing of a new tween of this facility.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>
    /// Kills the tweens of <paramref name="target"/> (the transform or image they were started on, or an object:
    /// every such tween on its components). Returns how many were killed.
    /// </summary>
    public static int Kill(object target, bool complete = false) => World.Current.Tweens.KillTweeners(target, complete);

    /// <summary>Kills every tween of this facility.</summary>
    public static int KillAll(bool complete = false) => World.Current.Tweens.KillTweeners(null, complete);
}

/// <summary>Starts tweens of the duration-based facility on transforms and images.</summary>
public static class TweenShortcuts
{
    /// <summary>Moves to a world position over <paramref name="duration"/> seconds.</summary>
    public static Tweener DOMove(this Transform t, Vector3 to, float duration) => Tweener.Vector(t, Tweener.Kind.Move, to, duration);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Tweener DOLocalMove(this Transform t, Vector3 to, float duration) => Tweener.Vector(t, Tweener.Kind.LocalMove, to, duration);

    /// <summary>Scales the local scale.</summary>
    public static Tweener DOScale(this Transform t, Vector3 to, float duration) => Tweener.Vector(t, Tweener.Kind.Scale, to, duration);

    public static Tweener DOScale(this Transform t, float to, float duration) => t.DOScale(new Vector3(to, to, to), duration);

    /// <summary>Hops <paramref name="numJumps"/> times, each a parabola <paramref name="jumpPower"/> units high, to a world position.</summary>
    public static Tweener DOJump(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration)
        => Tweener.Jump(t, false, end, jumpPower, numJumps, duration);

    /// <summary>Like <see cref="DOJump"/> in the parent's space.</summary>
    public static Tweener DOLocalJump(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration)
        => Tweener.Jump(t, true, end, jumpPower, numJumps, duration);

    /// <summary>Tweens the image's fill amount (0..1).</summary>
    public static Tweener DOFillAmount(this Image image, float to, float duration) => Tweener.Fill(image, to, duration);
}
