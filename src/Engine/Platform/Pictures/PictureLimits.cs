namespace Engine.Platform;

/// <summary>How much an untrusted picture may ask for before it is refused, undecoded.</summary>
public sealed record PictureLimits
{
    /// <summary>Icons: at most 4 MiB of file, 2048 × 2048 pixels a frame, 16 M pixels in all and 240 frames.</summary>
    public static PictureLimits Default { get; } = new();

    /// <summary>The largest encoded picture accepted, in bytes.</summary>
    public long MaxBytes { get; init; } = 4L * 1024 * 1024;
    /// <summary>The most pixels one frame may have (width × height).</summary>
    public long MaxPixels { get; init; } = 2048L * 2048;
    /// <summary>The most pixels all frames together may have.</summary>
    public long MaxTotalPixels { get; init; } = 16L * 1024 * 1024;
    /// <summary>The most frames an animation may have.</summary>
    public int MaxFrames { get; init; } = 240;

    /// <summary>Why a picture of this size may not be decoded, or null when it may.</summary>
    public string? Refuse(int width, int height, int frames)
    {
        if (width <= 0 || height <= 0) return $"picture has no size ({width} × {height})";
        long pixels = (long)width * height;
        if (pixels > MaxPixels) return $"picture is {width} × {height}, over the limit of {MaxPixels} pixels";
        if (frames > MaxFrames) return $"picture has {frames} frames, over the limit of {MaxFrames}";
        if (pixels * frames > MaxTotalPixels) return $"picture's {frames} frames of {width} × {height} are over the limit of {MaxTotalPixels} pixels";
        return null;
    }
}
