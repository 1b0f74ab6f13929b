using Engine.Platform;

namespace Desktop.Platform;

/// <summary>
/// Pictures of the game's frame for the game: a request waits for the next frame drawn, then the host reads the
/// finished picture back from its render target (<see cref="Screenshot.Capture"/>) and answers on its thread.
/// </summary>
public sealed class WindowCapture : IScreenCapture
{
    private readonly List<Action<CapturedFrame?>> _waiting = new();

    public void Request(Action<CapturedFrame?> done) => _waiting.Add(done);

    /// <summary>Answers the requests made so far; called by the host after each frame is drawn.</summary>
    internal void FrameDrawn()
    {
        if (_waiting.Count == 0) return;
        var image = Screenshot.Capture();
        var frame = image is null ? null : new CapturedFrame(image.Width, image.Height, image.EncodePng());
        var answer = _waiting.ToArray();
        _waiting.Clear();
        foreach (var done in answer)
        {
            try { done(frame); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
