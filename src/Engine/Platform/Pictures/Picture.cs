namespace Engine;

/// <summary>One frame of a decoded picture: its pixels (RGBA, 8 bits each, premultiplied alpha, rows top to bottom) and how long it shows.</summary>
public sealed class PictureFrame
{
    public PictureFrame(byte[] rgba, float seconds)
    {
        Rgba = rgba;
        Seconds = seconds;
    }

    public byte[] Rgba { get; }
    /// <summary>How long the frame stays on screen, in seconds (0 for a still picture).</summary>
    public float Seconds { get; }
}

/// <summary>
/// A decoded picture (a downloaded icon, say): its size in pixels and its frames. A still picture has one
/// frame; an animated one loops through its frames, each for its own time.
/// </summary>
public sealed class Picture
{
    public Picture(int width, int height, IReadOnlyList<PictureFrame> frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (frames.Count == 0) throw new ArgumentException("A picture has at least one frame.", nameof(frames));
        foreach (var f in frames)
            if (f.Rgba.Length != width * height * 4) throw new ArgumentException("A frame's pixels do not match the picture's size.", nameof(frames));
        Width = width;
        Height = height;
        Frames = frames;
        foreach (var f in frames) Duration += f.Seconds;
    }

    public int Width { get; }
    public int Height { get; }
    public IReadOnlyList<PictureFrame> Frames { get; }
    /// <summary>Seconds of one loop through the frames.</summary>
    public float Duration { get; }
    public bool IsAnimated => Frames.Count > 1 && Duration > 0;

    /// <summary>The index of the frame shown <paramref name="seconds"/> after the picture started (it loops).</summary>
    public int FrameAt(float seconds)
    {
        if (!IsAnimated) return 0;
        float t = seconds % Duration;
        if (t < 0) t += Duration;
        for (int i = 0; i < Frames.Count; i++)
        {
            t -= Frames[i].Seconds;
            if (t < 0) return i;
        }
        return Frames.Count - 1;
    }
}
