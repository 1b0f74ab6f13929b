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

    /// <summary>
    /// The size the picture is drawn at, in pixels: it is decoded no wider than <see cref="DrawnWidth"/> and no taller
    /// than <see cref="DrawnHeight"/> (0: as the file says). The limits above still apply to the file's own size.
    /// </summary>
    public int DrawnWidth { get; init; }
    /// <inheritdoc cref="DrawnWidth"/>
    public int DrawnHeight { get; init; }
    /// <summary>
    /// The most bytes the decoded frames may take together (0: no limit beyond the pixel limits). An animation over it
    /// keeps frames spread evenly through it, each shown as long as the frames it stands for.
    /// </summary>
    public long MaxDecodedBytes { get; init; }

    /// <summary>The size a picture of <paramref name="width"/> × <paramref name="height"/> is decoded at: its drawn size, never larger than its own.</summary>
    public (int Width, int Height) DecodedSize(int width, int height) =>
        (DrawnWidth > 0 ? Math.Min(width, DrawnWidth) : width, DrawnHeight > 0 ? Math.Min(height, DrawnHeight) : height);

    /// <summary>How many of an animation's <paramref name="frames"/>, decoded at <paramref name="width"/> × <paramref name="height"/>, fit in <see cref="MaxDecodedBytes"/> (at least one).</summary>
    public int FramesKept(int width, int height, int frames)
    {
        if (MaxDecodedBytes <= 0 || frames <= 1) return frames;
        long frameBytes = Math.Max(1L, (long)width * height * 4);
        return (int)Math.Clamp(MaxDecodedBytes / frameBytes, 1, frames);
    }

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
