using Engine.Platform;

namespace Engine.Testing.Fakes;

/// <summary>
/// A frame reader for headless runs: answers every request at once with a plain PNG of
/// <see cref="Width"/> × <see cref="Height"/> (the design size unless set), or null when <see cref="Available"/> is false.
/// </summary>
public sealed class FakeScreenCapture : IScreenCapture
{
    public int Width { get; set; } = 1920;
    public int Height { get; set; } = 1080;
    public bool Available { get; set; } = true;

    /// <summary>How many pictures were asked for.</summary>
    public int Requests { get; private set; }

    public void Request(Action<CapturedFrame?> done)
    {
        Requests++;
        done(Available ? new CapturedFrame(Width, Height, PlainPng.Write(Width, Height, 0xFF, 0xF4, 0xE0)) : null);
    }
}
