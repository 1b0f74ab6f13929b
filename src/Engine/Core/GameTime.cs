namespace Engine;

/// <summary>
/// The world's clocks, in seconds. Scaled time advances by the real delta times the time scale;
/// real (unscaled) time always advances. Times are kept as doubles so that long sessions and
/// fixed steps add up exactly enough for waits.
/// </summary>
public sealed class FrameClock
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float Delta { get; private set; }
    /// <summary>Real seconds of the current frame.</summary>
    public float RealDelta { get; private set; }
    public double SecondsPrecise { get; private set; }
    public double RealSecondsPrecise { get; private set; }
    /// <summary>Scaled seconds since start.</summary>
    public float Seconds => (float)SecondsPrecise;
    /// <summary>Real seconds since start.</summary>
    public float RealSeconds => (float)RealSecondsPrecise;
    public float SinceStartup => (float)RealSecondsPrecise;
    /// <summary>Frames begun since start.</summary>
    public int FrameCount { get; private set; }
    /// <summary>Seconds of one physics step (the frame delta is used when smaller).</summary>
    public float FixedDelta { get; set; } = 0.02f;

    /// <summary>Multiplier of scaled time; 0 pauses scaled time only. Negative values are taken as 0.</summary>
    public float Scale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    internal void Advance(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        FrameCount++;
        RealDelta = realDelta;
        Delta = realDelta * _timeScale;
        RealSecondsPrecise += realDelta;
        SecondsPrecise += Delta;
    }
}

/// <summary>The current world's clocks, for game code.</summary>
public static class GameTime
{
    private static FrameClock S => World.Current.Clock;
    public static float Delta => S.Delta;
    public static float RealDelta => S.RealDelta;
    public static float Seconds => S.Seconds;
    public static double SecondsPrecise => S.SecondsPrecise;
    public static float RealSeconds => S.RealSeconds;
    public static float SinceStartup => S.SinceStartup;
    public static int FrameCount => S.FrameCount;
    public static float FixedDelta { get => S.FixedDelta; set => S.FixedDelta = value; }
    public static float Scale { get => S.Scale; set => S.Scale = value; }
}
