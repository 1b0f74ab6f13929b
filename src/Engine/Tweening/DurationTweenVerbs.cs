namespace Engine;

/// <summary>The duration-based tween facility: defaults and killing by target. Tweens start from <see cref="DurationTweenVerbs"/>.</summary>
public static class DurationTweens
{
    /// <summary>Easing of a new tween of this facility.</summary>
    public const Easing DefaultEase = Easing.OutQuad;

    /// <summary>
    /// Kills the tweens of <paramref name="target"/> (the transform or image they were started on, or an object:
    /// every such tween on its components). Returns how many were killed.
    /// </summary>
    public static int Stop(object target, bool complete = false) => World.Current.Tweens.KillTweeners(target, complete);

    /// <summary>Kills every tween of this facility.</summary>
    public static int StopAll(bool complete = false) => World.Current.Tweens.KillTweeners(null, complete);
}

/// <summary>Starts tweens of the duration-based facility on transforms and images.</summary>
public static class DurationTweenVerbs
{
    /// <summary>Moves to a world position over <paramref name="duration"/> seconds.</summary>
    public static DurationTween TweenPositionTo(this Transform t, Vector3 to, float duration) => DurationTween.Vector(t, DurationTween.Kind.Move, to, duration);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static DurationTween TweenLocalPositionTo(this Transform t, Vector3 to, float duration) => DurationTween.Vector(t, DurationTween.Kind.LocalMove, to, duration);

    /// <summary>Scales the local scale.</summary>
    public static DurationTween TweenScaleTo(this Transform t, Vector3 to, float duration) => DurationTween.Vector(t, DurationTween.Kind.Scale, to, duration);

    public static DurationTween TweenScaleTo(this Transform t, float to, float duration) => t.TweenScaleTo(new Vector3(to, to, to), duration);

    /// <summary>Hops <paramref name="numJumps"/> times, each a parabola <paramref name="jumpPower"/> units high, to a world position.</summary>
    public static DurationTween TweenJumpTo(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration)
        => DurationTween.Jump(t, false, end, jumpPower, numJumps, duration);

    /// <summary>Like <see cref="TweenJumpTo"/> in the parent's space.</summary>
    public static DurationTween TweenLocalJumpTo(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration)
        => DurationTween.Jump(t, true, end, jumpPower, numJumps, duration);

    /// <summary>Tweens the image's fill amount (0..1).</summary>
    public static DurationTween TweenFillTo(this ScreenImage image, float to, float duration) => DurationTween.Fill(image, to, duration);
}
