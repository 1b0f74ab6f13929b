namespace Engine;

/// <summary>
/// The world's clocks, in seconds. Scaled time advances by the real delta times the time scale;
/// real (unscaled) time always advances. Times are kept as doubles so that long sessions and
/// fixed steps add up exactly enough for waits.
/// </summary>
public sealed class TimeState
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float deltaTime { get; private set; }
    /// <summary>Real seconds of the current frame.</summary>
    public float unscaledDeltaTime { get; private set; }
    public double timeAsDouble { get; private set; }
    public double unscaledTimeAsDouble { get; private set; }
    /// <summary>Scaled seconds since start.</summary>
    public float time => (float)timeAsDouble;
    /// <summary>Real seconds since start.</summary>
    public float unscaledTime => (float)unscaledTimeAsDouble;
    public float realtimeSinceStartup => (float)unscaledTimeAsDouble;
    /// <summary>Frames begun since start.</summary>
    public int frameCount { get; private set; }
    /// <summary>Seconds of one physics step (the frame delta is used when smaller).</summary>
    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Multiplier of scaled time; 0 pauses scaled time only. Negative values are taken as 0.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    internal void Advance(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        frameCount++;
        unscaledDeltaTime = realDelta;
        deltaTime = realDelta * _timeScale;
        unscaledTimeAsDouble += realDelta;
        timeAsDouble += deltaTime;
    }
}

/// <summary>The current world's clocks, for game code.</summary>
public static class Time
{
    private static TimeState S => World.Current.Time;
    public static float deltaTime => S.deltaTime;
    public static float unscaledDeltaTime => S.unscaledDeltaTime;
    public static float time => S.time;
    public static double timeAsDouble => S.timeAsDouble;
    public static float unscaledTime => S.unscaledTime;
    public static float realtimeSinceStartup => S.realtimeSinceStartup;
    public static int frameCount => S.frameCount;
    public static float fixedDeltaTime { get => S.fixedDeltaTime; set => S.fixedDeltaTime = value; }
    public static float timeScale { get => S.timeScale; set => S.timeScale = value; }
}
