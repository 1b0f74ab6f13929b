namespace Game.Promo;

/// <summary>
/// The cached icons as pictures, decoded in the background at the size their view draws them and kept (by file
/// and size, while the file is unchanged) so that showing the same icon again costs nothing.
/// All the promotions' decoded icons together stay within <see cref="MaxDecodedBytes"/>: an icon counts while a
/// live view shows it, and kept icons no view shows are dropped, least recently asked for first, to make room.
/// <see cref="MaxDecoding"/> decodes run at once, each counted at the most it may take until it is done; the others
/// wait their turn, or for room. A view shows the last icon asked for it: the load sets its picture when it is done.
/// </summary>
public static class PromotionPictures
{
    /// <summary>All the promotions' decoded icons together, shown or kept, with the decodes under way.</summary>
    public const long MaxDecodedBytes = 24L * 1024 * 1024;
    /// <summary>The most one icon may take: an animation larger than this at its drawn size keeps fewer frames.</summary>
    public const long MaxPictureBytes = 4L * 1024 * 1024;
    public const int MaxDecoding = 2;
    /// <summary>The drawn size of a load without a view.</summary>
    public const int DefaultDrawnSize = 256;

    private static readonly List<Entry> Entries = new();
    private static readonly List<Entry> Waiting = new();
    private static int decoding;
    private static long uses;
    private static bool toldFull;

    /// <summary>What the decoded icons take now, those being decoded counted at their most.</summary>
    public static long DecodedBytes
    {
        get
        {
            long total = (long)decoding * MaxPictureBytes;
            foreach (var e in Entries) if (e.Picture is not null) total += e.Bytes;
            return total;
        }
    }

    /// <summary>How many icon files were asked of the decoder in this run.</summary>
    public static int Decodes { get; private set; }

    /// <summary>
    /// Starts loading the picture of <paramref name="path"/> for <paramref name="view"/> (at its size), replacing what was
    /// asked for the view before; a missing or unreadable file gives none.
    /// </summary>
    public static PictureLoad Load(string path, ScreenPicture? view)
    {
        FileInfo info;
        try { info = new FileInfo(path); }
        catch (Exception e) when (e is ArgumentException or PathTooLongException) { return PictureLoad.Done(null); }
        if (!info.Exists) return PictureLoad.Done(null);
        if (view is not null) Cancel(view);
        // Views gone with their scene are let go, so that what is kept holds on to no old scene.
        foreach (var e in Entries) e.Views.RemoveAll(static v => v.IsDestroyed);
        var (width, height) = DrawnSize(view);
        var entry = Entries.Find(e => e.Path == path && e.Width == width && e.Height == height && e.Written == info.LastWriteTimeUtc && e.Length == info.Length);
        if (entry is null)
        {
            entry = new Entry(path, width, height, info.LastWriteTimeUtc, info.Length);
            Entries.Add(entry);
            Waiting.Add(entry);
        }
        entry.LastUse = ++uses;
        if (view is null) entry.ViewlessLoads++;
        else if (!entry.Views.Contains(view)) entry.Views.Add(view);
        if (entry.Picture is not null && view is not null) view.Picture = entry.Picture;
        var load = new PictureLoad(entry, view);
        Pump();
        return load;
    }

    /// <summary>Stops what is under way for <paramref name="view"/>: a load not yet done will not set its picture.</summary>
    public static void Cancel(ScreenPicture view)
    {
        for (int i = Entries.Count - 1; i >= 0; i--)
        {
            var e = Entries[i];
            if (e.IsDone || !e.Views.Remove(view) || e.Views.Count > 0 || e.ViewlessLoads > 0 || !Waiting.Remove(e)) continue;
            Entries.RemoveAt(i);
        }
    }

    /// <summary>Drops what is kept of <paramref name="path"/> (its file changed); an icon on show still counts until its view lets it go.</summary>
    public static void Forget(string path)
    {
        foreach (var e in Entries)
            if (e.Path == path) e.Written = DateTime.MinValue;
        Entries.RemoveAll(e => e.Path == path && e.Picture is not null && !IsHeld(e));
    }

    /// <summary>The size a view draws at, in pixels, made smaller (keeping its shape) when a still picture of it would be over <see cref="MaxPictureBytes"/>.</summary>
    private static (int, int) DrawnSize(ScreenPicture? view)
    {
        double w = view is null ? DefaultDrawnSize : Math.Max(1, Math.Ceiling(view.Size.X));
        double h = view is null ? DefaultDrawnSize : Math.Max(1, Math.Ceiling(view.Size.Y));
        double over = w * h * 4 / MaxPictureBytes;
        if (over > 1) (w, h) = (Math.Floor(w / Math.Sqrt(over)), Math.Floor(h / Math.Sqrt(over)));
        return ((int)Math.Max(1, w), (int)Math.Max(1, h));
    }

    /// <summary>Finishes the decodes that are done and starts waiting ones while there is a turn and room.</summary>
    internal static void Pump()
    {
        for (int i = Entries.Count - 1; i >= 0; i--)
        {
            var e = Entries[i];
            if (e.Request is not { IsDone: true } request) continue;
            decoding--;
            e.Request = null;
            e.IsDone = true;
            if (request.Picture is { } picture)
            {
                e.Picture = picture;
                foreach (var f in picture.Frames) e.Bytes += f.Rgba.Length;
                foreach (var view in e.Views)
                    if (!view.IsDestroyed) view.Picture = picture;
            }
            else
            {
                Log.Warning($"Promotion: cached icon '{e.Path}' could not be shown: {request.Error}");
                Entries.RemoveAt(i);
            }
        }
        while (Waiting.Count > 0 && decoding < MaxDecoding)
        {
            if (!MakeRoom(MaxPictureBytes))
            {
                if (!toldFull) Log.Warning($"Promotion: the icons on show take {DecodedBytes} bytes; the next waits for room");
                toldFull = true;
                return;
            }
            toldFull = false;
            var e = Waiting[0];
            Waiting.RemoveAt(0);
            var limits = PictureLimits.Default with { DrawnWidth = e.Width, DrawnHeight = e.Height, MaxDecodedBytes = MaxPictureBytes };
            e.Request = Services.Current.Pictures.DecodeFile(e.Path, limits);
            decoding++;
            Decodes++;
        }
    }

    /// <summary>Drops kept icons no view shows, least recently asked for first, until <paramref name="bytes"/> more fit.</summary>
    private static bool MakeRoom(long bytes)
    {
        long used = DecodedBytes;
        while (used + bytes > MaxDecodedBytes)
        {
            Entry? oldest = null;
            foreach (var e in Entries)
                if (e.Picture is not null && (oldest is null || e.LastUse < oldest.LastUse) && !IsHeld(e)) oldest = e;
            if (oldest is null) return false;
            Entries.Remove(oldest);
            used -= oldest.Bytes;
        }
        return true;
    }

    /// <summary>Whether a live view still shows the entry's picture (views that moved on are forgotten).</summary>
    private static bool IsHeld(Entry e)
    {
        e.Views.RemoveAll(v => v.IsDestroyed || v.Picture != e.Picture);
        return e.Views.Count > 0;
    }

    internal static void ResetStatics()
    {
        Entries.Clear();
        Waiting.Clear();
        decoding = 0;
        uses = 0;
        toldFull = false;
        Decodes = 0;
    }

    /// <summary>One icon file at one drawn size: waiting, being decoded, or decoded (then kept until room is needed).</summary>
    internal sealed class Entry
    {
        public Entry(string path, int width, int height, DateTime written, long length) =>
            (Path, Width, Height, Written, Length) = (path, width, height, written, length);

        public string Path { get; }
        public int Width { get; }
        public int Height { get; }
        public DateTime Written { get; set; }
        public long Length { get; }
        public long LastUse { get; set; }
        /// <summary>The views that asked for it, and (once decoded) may show it.</summary>
        public List<ScreenPicture> Views { get; } = new(1);
        /// <summary>Loads without a view that wait for it.</summary>
        public int ViewlessLoads { get; set; }
        public PictureRequest? Request { get; set; }
        public bool IsDone { get; set; }
        public Picture? Picture { get; set; }
        public long Bytes { get; set; }
    }
}

/// <summary>A picture being loaded; poll <see cref="IsDone"/>, then read <see cref="Picture"/> (null for none).</summary>
public sealed class PictureLoad
{
    private readonly PromotionPictures.Entry? entry;
    private readonly ScreenPicture? view;
    private bool done;

    internal PictureLoad(PromotionPictures.Entry? entry, ScreenPicture? view)
    {
        this.entry = entry;
        this.view = view;
    }

    internal static PictureLoad Done(Picture? picture) => new(null, null) { done = true, Picture = picture };

    public Picture? Picture { get; private set; }

    public bool IsDone
    {
        get
        {
            if (done) return true;
            if (entry is null) return false;
            if (!entry.IsDone) PromotionPictures.Pump();
            // A load cancelled before it was decoded, or whose file could not be shown, ends with no picture.
            if (!entry.IsDone && (view is null || entry.Views.Contains(view))) return false;
            done = true;
            Picture = entry.Picture;
            return true;
        }
    }

    /// <summary>Gives up the picture: not yet decoded, it will not be set on the view.</summary>
    public void Cancel()
    {
        if (view is not null && !done) PromotionPictures.Cancel(view);
        done = true;
    }
}
