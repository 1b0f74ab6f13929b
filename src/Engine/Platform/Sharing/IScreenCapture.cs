namespace Engine.Platform;

/// <summary>A picture of the game as drawn: its size in pixels and its PNG bytes.</summary>
public sealed record CapturedFrame(int Width, int Height, byte[] Png);

/// <summary>Pictures of the game's own frame (read back from what was drawn, without the window's bars).</summary>
public interface IScreenCapture
{
    /// <summary>
    /// Asks for a picture of the next frame drawn. <paramref name="done"/> is called on the main thread, once,
    /// with the picture, or with null when there is nothing to read (no window).
    /// </summary>
    void Request(Action<CapturedFrame?> done);
}

/// <summary>Without a window there is no frame: every request is answered null at once.</summary>
public sealed class NoScreenCapture : IScreenCapture
{
    public void Request(Action<CapturedFrame?> done) => done(null);
}
