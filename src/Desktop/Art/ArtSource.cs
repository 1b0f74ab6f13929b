using System.Collections.Concurrent;
using System.Text;

namespace Desktop.Art;

/// <summary>
/// Makes the pixels of a sprite at a size: from the disk cache when it has them, else by rendering
/// the SVG (with its colour swaps) and storing the result (written in the background). Missing or broken art gives a placeholder
/// and one warning per file. Safe to call from worker threads; warnings wait in <see cref="Warnings"/>
/// for the main thread to log.
/// </summary>
public sealed class ArtSource
{
    private readonly TextureDiskCache? _disk;
    private readonly Func<string, string> _resolve;
    // What tells each drawing's file from another's, not its bytes: those are read again only to render it.
    private readonly ConcurrentDictionary<string, UInt128?> _drawings = new();
    private readonly ConcurrentDictionary<string, bool> _warned = new();

    /// <summary>Warnings not yet logged.</summary>
    public ConcurrentQueue<string> Warnings { get; } = new();

    /// <summary>How many pictures were rendered from SVG (not read from the disk cache).</summary>
    public int Rendered => _rendered;
    private int _rendered;

    /// <param name="disk">The disk cache, or null for none.</param>
    /// <param name="resolve">Sprite path to SVG file; by default <see cref="Assets.SvgPath"/>.</param>
    public ArtSource(TextureDiskCache? disk, Func<string, string>? resolve = null)
    {
        _disk = disk;
        _resolve = resolve ?? Assets.SvgPath;
    }

    /// <summary>The pixels of the drawing at <paramref name="path"/>; <paramref name="ok"/> is false for a placeholder.</summary>
    public PixelImage Produce(string path, IReadOnlyDictionary<string, string> colors, int width, int height, out bool ok)
    {
        ok = false;
        var drawing = DrawingOf(path);
        if (drawing is null) return Missing(path, width, height);
        string? key = _disk is null ? null : TextureDiskCache.Key(drawing.Value, colors, width, height);
        if (key is not null && _disk!.TryLoad(key, width, height) is { } cached)
        {
            ok = true;
            return cached;
        }
        var bytes = ReadFile(path);
        if (bytes is null) return Missing(path, width, height);
        PixelImage image;
        try
        {
            var text = SvgColors.Substitute(Encoding.UTF8.GetString(bytes), colors);
            image = SvgRasterizer.Render(text, width, height);
        }
        // The SVG reader throws many kinds of exceptions for bad files; none of them may stop the game.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Warn(path, $"Art '{path}' could not be drawn ({e.Message}); drawing a placeholder.");
            return Placeholder.Create(width, height);
        }
        Interlocked.Increment(ref _rendered);
        if (key is not null) SaveLater(key, image);
        ok = true;
        return image;
    }

    // Pictures are written to the disk cache one after another, off the thread that made them: encoding a big
    // one takes longer than drawing it, and the picture is wanted on screen first.
    private readonly object _savingLock = new();
    private Task _saving = Task.CompletedTask;

    private void SaveLater(string key, PixelImage image)
    {
        var disk = _disk!;
        lock (_savingLock) _saving = _saving.ContinueWith(_ => disk.Save(key, image), TaskScheduler.Default);
    }

    /// <summary>Waits up to <paramref name="limit"/> for the pictures still being written to the disk cache; false when they are not all written.</summary>
    public bool WaitForSaves(TimeSpan limit)
    {
        Task saving;
        lock (_savingLock) saving = _saving;
        // A write that failed in a way of its own is no more an error than one that could not be made.
        try { return saving.Wait(limit); }
        catch (AggregateException) { return true; }
    }

    /// <summary>True when pictures are kept on disk between runs.</summary>
    public bool HasDiskCache => _disk is not null;

    /// <summary>The drawing's pixels from the disk cache, or null when it has none (nothing is rendered).</summary>
    public PixelImage? Cached(string path, IReadOnlyDictionary<string, string> colors, int width, int height)
    {
        if (_disk is null) return null;
        var drawing = DrawingOf(path);
        return drawing is null ? null : _disk.TryLoad(TextureDiskCache.Key(drawing.Value, colors, width, height), width, height);
    }

    /// <summary>Forgets the files read so far (they changed on disk).</summary>
    public void ForgetFiles() => _drawings.Clear();

    /// <summary>What tells the drawing's file from another's, read once; null when the file cannot be read.</summary>
    private UInt128? DrawingOf(string path) => _drawings.GetOrAdd(path, p => ReadFile(p) is { } b ? TextureDiskCache.Drawing(b) : null);

    private PixelImage Missing(string path, int width, int height)
    {
        Warn(path, $"Art '{path}' is missing ({_resolve(path)}); drawing a placeholder.");
        return Placeholder.Create(width, height);
    }

    private byte[]? ReadFile(string path)
    {
        try { return File.ReadAllBytes(_resolve(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return null; }
    }

    private void Warn(string path, string message)
    {
        if (_warned.TryAdd(path, true)) Warnings.Enqueue(message);
    }
}
