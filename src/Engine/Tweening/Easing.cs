namespace Engine;

/// <summary>
/// Easing curves. The key/value tween facility names them "linear", "easeInQuad", "easeOutExpo", ...
/// (see <see cref="EasingCurves.Parse"/>); the duration-based facility uses the members directly.
/// </summary>
public enum Easing
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>
/// How a tween repeats. <see cref="Loop"/> restarts from the start value; <see cref="PingPong"/> goes back and forth.
/// <see cref="Restart"/> and <see cref="Yoyo"/> are the same two, under the names the duration-based facility uses.
/// </summary>
public enum LoopType
{
    None = 0,
    Loop = 1,
    PingPong = 2,
    Restart = Loop,
    Yoyo = PingPong,
}
