using System.Collections.Concurrent;
using System.Diagnostics;
using Desktop.Art;
using Raylib_cs;
using Log = Engine.Platform.Log;

namespace Desktop.Rendering;

/// <summary>
/// The textures of the art being drawn. Pixels are made on worker threads (<see cref="ArtSource"/>) and
/// uploaded on the main thread. Pictures up to <see cref="AtlasLimit"/> pixels share atlas pages; larger
/// ones and repeating ones get their own texture. Textures not drawn for a while are dropped.
/// Every call except the constructor must come from the thread that owns the window.
/// </summary>
public sealed partial class TextureStore : IDisposable
{
    public const int AtlasLimit = 256;
    // Pages are added as a scene needs them: a 512 one costs 1 MB whether half used or full, a 2048 one 16 MB.
    public const int AtlasSize = 512;
    public const int MaxAtlasPages = 64;
    /// <summary>Frames a texture may go undrawn before it is dropped.</summary>
    public const int KeepFrames = 600;
    /// <summary>
    /// Frames a size of a drawing may go undrawn once a later-drawn size of it is ready: the steps of a popup
    /// growing to its size, say. Long enough that a drawing pulsing between two sizes keeps both.
    /// </summary>
    public const int SupersededFrames = 240;
    /// <summary>Frames between new sizes of a drawing while another of its sizes can stand in.</summary>
    public const int FramesBetweenSizes = 6;
    /// <summary>
    /// Frames a drawing keeps asking for a size it passed on the way (one not in the art cache, so not made then)
    /// before that size is drawn after all: it has settled there.
    /// </summary>
    public const int SettleFrames = 12;
    /// <summary>Texture entries made at the start and kept for reuse.</summary>
    private const int SpareEntries = 64;
    /// <summary>Handles made ahead for drawings first drawn in the middle of a scene (a shower of coins).</summary>
    private const int SpareHandles = 32;
    /// <summary>Atlas pages made ahead, their textures still unmade (they cost no texture memory until used).</summary>
    private const int SparePages = 4;
    /// <summary>Pictures made at once, at most.</summary>
    private const int MaxArtWorkers = 4;

    private readonly ArtSource _art;
    private readonly Dictionary<string, ArtHandle> _byKey = new();
    private readonly ConcurrentQueue<(TextureEntry entry, PixelImage? pixels)> _done = new();
    private readonly List<AtlasPage> _pages = new(MaxAtlasPages);
    private readonly Stack<AtlasPage> _sparePages = new(SparePages);
    // Sized ahead, like the spare entries below, so the sizes a scene first draws mid-way cost no allocation.
    private readonly List<TextureEntry> _atlasEntries = new(256);
    private readonly List<TextureEntry> _ownEntries = new(64);
    private readonly Stack<TextureEntry> _spareEntries = new(SpareEntries);
    private readonly Stack<ArtHandle> _spareHandles = new(SpareHandles);
    private readonly Dictionary<object, (TextureRegion region, Texture2D texture, long lastUsed)> _raw = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _rawWarned = new();
    private readonly List<object> _staleRaw = new();
    private readonly ArtWorkers _workers;
    private int _pendingJobs;

    public long Frame { get; private set; }
    /// <summary>Goes up whenever the atlas pages are emptied: regions taken from them before are stale.</summary>
    public int AtlasGeneration { get; private set; }
    public int Uploads { get; private set; }
    public int AtlasPages => _pages.Count;
    public int OwnTextures => _ownEntries.Count;

    /// <summary>The pixels the store's textures hold, in bytes: atlas pages in use, own textures and pictures.</summary>
    public long TextureBytes
    {
        get
        {
            long bytes = 0;
            foreach (var p in _pages) if (p.Texture.Id != 0) bytes += 4L * p.Size * p.Size;
            foreach (var e in _ownEntries) if (e.Own is { } t) bytes += 4L * t.Width * t.Height;
            foreach (var (_, (_, t, _)) in _raw) bytes += 4L * t.Width * t.Height;
            return bytes;
        }
    }
    public ArtSource Art => _art;

    public TextureStore(ArtSource art)
    {
        _art = art;
        _workers = new ArtWorkers(ArtWorkers.ForThisMachine(MaxArtWorkers), Make);
        RefillSpares();
    }

    /// <summary>Makes entries, handles and atlas pages ahead again; the renderer calls it when a scene starts, a time for making things.</summary>
    public void RefillSpares()
    {
        // A drawing that keeps growing (the cotton candy's floss) takes a new entry every few frames until its room
        // for sizes is full; then its oldest size's entry is the next one's.
        while (_spareEntries.Count < SpareEntries) _spareEntries.Push(new TextureEntry());
        while (_spareHandles.Count < SpareHandles) _spareHandles.Push(new ArtHandle(this));
        while (_sparePages.Count < SparePages && _pages.Count + _sparePages.Count < MaxAtlasPages) _sparePages.Push(new AtlasPage(AtlasSize));
    }

    /// <summary>The drawing behind a sprite (sprites with the same drawing and colours share one).</summary>
    public ArtHandle Handle(Sprite sprite)
    {
        if (sprite.BackendCache is ArtHandle kept && ReferenceEquals(kept.Store, this)) return kept;
        var key = sprite.CacheKey;
        if (!_byKey.TryGetValue(key, out var h))
        {
            h = (_spareHandles.TryPop(out var spare) ? spare : new ArtHandle(this)).For(sprite);
            _byKey[key] = h;
        }
        sprite.BackendCache = h;
        return h;
    }

    public void BeginFrame() => Frame++;

    /// <summary>
    /// A texture to draw <paramref name="art"/> at <paramref name="width"/> × <paramref name="height"/> pixels
    /// (already stepped with <see cref="SizeSteps"/>). When that size is not ready its rendering is started
    /// and the nearest ready size is given meanwhile; false when no size of the drawing is ready yet.
    /// </summary>
    public bool TryPick(ArtHandle art, int width, int height, bool repeat, out TextureRegion region)
    {
        region = default;
        if (art.Sizes.TryGetValue((width, height, repeat), out var exact) && exact.Ready)
        {
            exact.LastUsed = Frame;
            region = exact.Region;
            return true;
        }
        TextureEntry? best = null;
        float bestScore = float.MaxValue;
        // The sizes themselves, not their Values view: that is an object made the first time it is asked for.
        foreach (var (_, e) in art.Sizes)
        {
            if (!e.Ready || e.Repeat != repeat) continue;
            // Larger is better than smaller; among larger the closest wins.
            float ratio = MathF.Max(e.Width / (float)width, e.Height / (float)height);
            float score = ratio >= 1 ? ratio - 1 : 10 + 1 / MathF.Max(ratio, 1e-3f);
            if (score < bestScore) { bestScore = score; best = e; }
        }
        bool closeEnough = best is not null && best.Width >= width && best.Height >= height && best.Width <= width * 1.5f && best.Height <= height * 1.5f;
        // A drawing that grows or shrinks on screen (a popup opening) asks for a new size every frame or two;
        // with a size to stand in, it gets a new one every few frames, and the size it settles at last.
        if (!closeEnough && (best is null || Frame - art.LastScheduled >= FramesBetweenSizes))
        {
            art.LastScheduled = Frame;
            Schedule(art, width, height, repeat, onTheWay: best is not null);
        }
        if (best is null) return false;
        best.LastUsed = Frame;
        region = best.Region;
        return true;
    }

    /// <summary>Makes the given sizes now (in parallel) and uploads them, for art that has nothing to show yet.</summary>
    public void LoadNow(HashSet<(ArtHandle art, int width, int height, bool repeat)> wanted)
    {
        foreach (var (art, w, h, r) in wanted) Schedule(art, w, h, r);
        long start = Stopwatch.GetTimestamp();
        while (Volatile.Read(ref _pendingJobs) > 0 && Stopwatch.GetElapsedTime(start).TotalSeconds < 30)
        {
            UploadDone(double.PositiveInfinity);
            if (Volatile.Read(ref _pendingJobs) > 0) Thread.Sleep(1);
        }
        UploadDone(double.PositiveInfinity);
    }

    /// <param name="onTheWay">
    /// Another size stands in meanwhile: the drawing is growing or shrinking through this one. Such a size is made
    /// only from the art cache; one that would have to be drawn is passed by, unless the drawing settles at it
    /// (asks for it again <see cref="SettleFrames"/> later). Which sizes a drawing passes through depends on the
    /// frame times, so drawing them would fill the cache with sizes the next start never asks for, and that start
    /// would draw (and load the SVG reader for) others again.
    /// </param>
    private void Schedule(ArtHandle art, int width, int height, bool repeat, bool onTheWay = false)
    {
        if (width <= 0 || height <= 0) return;
        if (!art.Sizes.TryGetValue((width, height, repeat), out var entry))
        {
            // A drawing that keeps changing size fills its room for sizes: the size it drew longest ago makes way,
            // rather than the room growing mid-scene.
            if (art.Sizes.Count == art.Sizes.Capacity) DropOldestSize(art);
            entry = _spareEntries.TryPop(out var spare) ? spare : new TextureEntry();
            entry.Art = art;
            entry.Width = width;
            entry.Height = height;
            entry.Repeat = repeat;
            entry.Ready = entry.Pending = entry.PassedBy = false;
            entry.Region = default;
            entry.Own = null;
            entry.LastUsed = Frame;
            art.Sizes[(width, height, repeat)] = entry;
        }
        if (entry.Ready || entry.Pending) return;
        if (entry.PassedBy && onTheWay && Frame - entry.LastUsed < SettleFrames) return;
        // Without a disk cache there is nothing to keep the same from run to run: every size is made.
        entry.OnTheWay = onTheWay && !entry.PassedBy && _art.HasDiskCache;
        entry.PassedBy = false;
        entry.Pending = true;
        Interlocked.Increment(ref _pendingJobs);
        _workers.Add(entry);
    }

    /// <summary>Lets go of the drawing's size drawn longest ago, if one is ready and was not drawn this frame.</summary>
    private void DropOldestSize(ArtHandle art)
    {
        TextureEntry? oldest = null;
        foreach (var (_, e) in art.Sizes)
            if ((e.Ready || e.PassedBy) && !e.Pending && e.LastUsed < Frame && (oldest is null || e.LastUsed < oldest.LastUsed)) oldest = e;
        if (oldest is null) return;
        // An atlas picture's room comes back when the pages are next emptied.
        RemoveSame(oldest.Own is null ? _atlasEntries : _ownEntries, oldest);
        LetGo(oldest);
    }

    /// <summary>
    /// An entry taken out of the store's lists leaves its drawing's sizes too: its own texture (if any) is unloaded
    /// and the entry kept for the next new size.
    /// </summary>
    private void LetGo(TextureEntry e)
    {
        if (e.Own is { } t) Raylib.UnloadTexture(t);
        e.Own = null;
        e.Ready = e.PassedBy = false;
        e.Art.Sizes.Remove((e.Width, e.Height, e.Repeat));
        Retire(e);
        LastChangeFrame = Frame;
    }

    /// <summary>Takes this very entry out (by reference: a list's own search makes its type's comparer the first time, mid-scene).</summary>
    private static void RemoveSame(List<TextureEntry> entries, TextureEntry entry)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
            if (ReferenceEquals(entries[i], entry))
            {
                entries.RemoveAt(i);
                return;
            }
    }

    /// <summary>Makes an entry's picture (on a worker thread) and queues it for upload.</summary>
    internal void Make(TextureEntry e)
    {
        PixelImage? pixels;
        try { pixels = e.OnTheWay ? _art.Cached(e.Art.Path, e.Art.Colors, e.Width, e.Height) : _art.Produce(e.Art.Path, e.Art.Colors, e.Width, e.Height, out _); }
        catch (Exception) { pixels = Placeholder.Create(e.Width, e.Height); }
        _done.Enqueue((e, pixels));
        Interlocked.Decrement(ref _pendingJobs);
    }

    /// <summary>An entry taken out of its drawing's sizes is kept for the next new size.</summary>
    private void Retire(TextureEntry e)
    {
        e.Art = null!;
        if (_spareEntries.Count < SpareEntries) _spareEntries.Push(e);
    }

    /// <summary>Uploads finished pictures for up to <paramref name="budgetMs"/> milliseconds, logs art warnings and drops stale textures.</summary>
    public void Pump(double budgetMs)
    {
        UploadDone(budgetMs);
        while (_art.Warnings.TryDequeue(out var w)) Log.Warning(w);
        if (Frame % 120 == 0) DropUnused(KeepFrames, SupersededFrames);
    }

    /// <summary>The frame of the last upload or drop: memory was taken or let go then.</summary>
    public long LastChangeFrame { get; private set; }

    private void UploadDone(double budgetMs)
    {
        if (_done.IsEmpty) return;
        long start = Stopwatch.GetTimestamp();
        while (_done.TryDequeue(out var job))
        {
            Upload(job.entry, job.pixels);
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds > budgetMs) break;
        }
    }

    private void Upload(TextureEntry e, PixelImage? pixels)
    {
        e.Pending = false;
        if (e.Art is null || !ReferenceEquals(e.Art.Sizes.GetValueOrDefault((e.Width, e.Height, e.Repeat)), e)) return;
        if (pixels is null)
        {
            // A size on the way that the art cache did not have: passed by, its time noted.
            e.PassedBy = true;
            e.LastUsed = Frame;
            return;
        }
        Uploads++;
        LastChangeFrame = Frame;
        if (!e.Repeat && pixels.Width <= AtlasLimit && pixels.Height <= AtlasLimit && AddToAtlas(pixels, out var region))
        {
            e.Region = region;
            e.Own = null;
            _atlasEntries.Add(e);
        }
        else
        {
            var tex = UploadTexture(pixels, e.Repeat);
            e.Own = tex;
            e.Region = new TextureRegion(tex.Id, 0, 0, 1, 1, pixels.Width, pixels.Height);
            _ownEntries.Add(e);
        }
        e.Ready = true;
    }

    private bool AddToAtlas(PixelImage pixels, out TextureRegion region)
    {
        foreach (var page in _pages)
            if (page.TryAdd(pixels, out region)) return true;
        if (_pages.Count >= MaxAtlasPages)
        {
            EmptyAtlas();
            return _pages[0].TryAdd(pixels, out region);
        }
        var fresh = _sparePages.TryPop(out var spare) ? spare : new AtlasPage(AtlasSize);
        _pages.Add(fresh);
        return fresh.TryAdd(pixels, out region);
    }

    /// <summary>
    /// Empties every atlas page (keeping the textures, so regions handed out this frame still name a live
    /// texture); their pictures are made again when next drawn.
    /// </summary>
    private void EmptyAtlas()
    {
        foreach (var e in _atlasEntries)
        {
            e.Ready = false;
            e.Art.Sizes.Remove((e.Width, e.Height, e.Repeat));
            Retire(e);
        }
        _atlasEntries.Clear();
        foreach (var p in _pages) p.Clear();
        AtlasGeneration++;
    }

    /// <summary>
    /// Drops own textures (and raw pictures) not drawn in the last <paramref name="frames"/> frames, and own
    /// textures not drawn in the last <paramref name="supersededFrames"/> when a size of the same drawing was
    /// drawn after them.
    /// </summary>
    public void DropUnused(long frames, long supersededFrames = long.MaxValue)
    {
        for (int i = _ownEntries.Count - 1; i >= 0; i--)
        {
            var e = _ownEntries[i];
            long idle = Frame - e.LastUsed;
            if (idle < frames && !(idle >= supersededFrames && Superseded(e))) continue;
            _ownEntries.RemoveAt(i);
            LetGo(e);
        }
        _staleRaw.Clear();
        foreach (var (key, entry) in _raw)
            if (Frame - entry.lastUsed >= frames) _staleRaw.Add(key);
        foreach (var key in _staleRaw)
        {
            Raylib.UnloadTexture(_raw[key].texture);
            _raw.Remove(key);
            LastChangeFrame = Frame;
        }
    }

    /// <summary>
    /// Drops the own textures (the big pictures) of every drawing not in <paramref name="keep"/> and not drawn this
    /// frame: when a scene starts, those of the scene before, which nothing of the new one draws.
    /// </summary>
    public void DropOwnTexturesExcept(IReadOnlySet<ArtHandle> keep)
    {
        for (int i = _ownEntries.Count - 1; i >= 0; i--)
        {
            var e = _ownEntries[i];
            if (e.LastUsed >= Frame || keep.Contains(e.Art)) continue;
            _ownEntries.RemoveAt(i);
            LetGo(e);
        }
    }

    internal static bool Superseded(TextureEntry e)
    {
        foreach (var (_, other) in e.Art.Sizes)
            if (!ReferenceEquals(other, e) && other.Ready && other.Repeat == e.Repeat && other.LastUsed > e.LastUsed) return true;
        return false;
    }

    /// <summary>
    /// The texture of a raw picture (pixels, a file path or encoded bytes), decoded on first use; a placeholder when
    /// it cannot be read.
    /// </summary>
    public TextureRegion Raw(object source)
    {
        if (_raw.TryGetValue(source, out var hit))
        {
            _raw[source] = (hit.region, hit.texture, Frame);
            return hit.region;
        }
        PixelImage? pixels = source as PixelImage;
        string name = source as string ?? "picture bytes";
        if (pixels is null)
        {
            try
            {
                var bytes = source as byte[] ?? File.ReadAllBytes((string)source);
                pixels = PixelImage.Decode(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidCastException) { }
        }
        if (pixels is null)
        {
            if (_rawWarned.Add(name)) Log.Warning($"Picture '{name}' could not be read; drawing a placeholder.");
            pixels = Placeholder.Create(64, 64);
        }
        var tex = UploadTexture(pixels, repeat: false);
        var region = new TextureRegion(tex.Id, 0, 0, 1, 1, pixels.Width, pixels.Height);
        _raw[source] = (region, tex, Frame);
        return region;
    }

    internal static unsafe Texture2D UploadTexture(PixelImage pixels, bool repeat)
    {
        Texture2D tex;
        fixed (byte* p = pixels.Rgba)
        {
            var image = new Raylib_cs.Image { Data = p, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return tex;
    }

    public void Dispose()
    {
        EmptyAtlas();
        foreach (var p in _pages) p.Dispose();
        _pages.Clear();
        DropUnused(long.MinValue / 2);
        foreach (var e in _ownEntries) if (e.Own is { } t) Raylib.UnloadTexture(t);
        _ownEntries.Clear();
    }
}
