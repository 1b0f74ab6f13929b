namespace Engine;

public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Began,
    /// <summary>Held and moved since the last frame.</summary>
    Moved,
    /// <summary>Held without moving since the last frame.</summary>
    Stationary,
    /// <summary>Lifted this frame.</summary>
    Ended,
    Canceled,
}

/// <summary>One finger on the screen; the pointer shows as finger 0. Positions are design pixels, origin bottom-left, y up.</summary>
public readonly struct Touch
{
    public int FingerId { get; init; }
    public Vector2 Position { get; init; }
    /// <summary>Movement since the last frame, pixels.</summary>
    public Vector2 Delta { get; init; }
    public TouchPhase Phase { get; init; }
    public int TapCount { get; init; }
}
