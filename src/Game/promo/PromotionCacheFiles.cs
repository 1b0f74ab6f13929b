
namespace Game.Promo;

/// <summary>
/// One promotion cache in the data folder: its descriptor file and its icon files, named by the item's
/// position alone (nothing a descriptor says ever becomes part of a path). Writes are atomic, and all the
/// promotions' caches together stay within <see cref="MaxCacheBytes"/>: to make room for a file, the oldest icons
/// (of any promotion) are deleted, and an icon deleted so is not fetched again until the next run.
/// </summary>
public sealed class PromotionCacheFiles
{
    /// <summary>All the promotions' cache files together, descriptors and icons.</summary>
    public const long MaxCacheBytes = 32L * 1024 * 1024;
    /// <summary>A cached descriptor larger than this is not read.</summary>
    public const long MaxDescriptorBytes = CrossPromotionDescriptor.MaxChars * 4L;

    /// <summary>Icons deleted in this run to make room.</summary>
    private static readonly HashSet<string> Evicted = new();

    public PromotionCacheFiles(string descriptorName, string iconPrefix, string iconExtension)
    {
        DescriptorName = descriptorName;
        IconPrefix = iconPrefix;
        IconExtension = iconExtension;
    }

    public string DescriptorName { get; }
    public string IconPrefix { get; }
    public string IconExtension { get; }

    public string DescriptorPath(string folder) => Path.Combine(folder, DescriptorName);

    public string IconPath(int index, string folder) => Path.Combine(folder, IconPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + IconExtension);

    /// <summary>Whether <paramref name="fileName"/> is one of this cache's icons.</summary>
    public bool IsIcon(string fileName) =>
        fileName.Length > IconPrefix.Length + IconExtension.Length && fileName.StartsWith(IconPrefix, StringComparison.Ordinal)
        && fileName.EndsWith(IconExtension, StringComparison.Ordinal)
        && fileName.AsSpan(IconPrefix.Length, fileName.Length - IconPrefix.Length - IconExtension.Length).IndexOfAnyExceptInRange('0', '9') < 0;

    /// <summary>The caches of every promotion, which share the data folder and its limit.</summary>
    public static PromotionCacheFiles[] All => [GifPromotionCache.Files, PromotionWindowCache.Files, NativeTileCache.Files, MoreAppsPageCache.Files];

    /// <summary>Whether an icon must be fetched: it is not in the cache, and was not deleted in this run to make room.</summary>
    public static bool IsMissing(string path) => !File.Exists(path) && !Evicted.Contains(Path.GetFullPath(path));

    /// <summary>The cached descriptor's text, or null when there is none (or it cannot be read).</summary>
    public static string? ReadText(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return null;
            if (info.Length > MaxDescriptorBytes)
            {
                Log.Warning($"Promotion: cached descriptor '{path}' is {info.Length} bytes; not read.");
                return null;
            }
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GeneralServices.ReportException(e.Message, "PromoCacheFiles.ReadText");
            return null;
        }
    }

    /// <summary>Replaces a cache file atomically, first making room for it; false (logged) when it cannot be written.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            DataFiles.DeleteStaleTemps(path);
            MakeRoom(path, bytes.Length);
            DataFiles.Replace(path, bytes);
            Evicted.Remove(Path.GetFullPath(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Promotion: could not write '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Deletes the oldest icons of the promotions' caches beside <paramref name="path"/> until they, with
    /// <paramref name="incoming"/> bytes in place of <paramref name="path"/>, fit in <see cref="MaxCacheBytes"/>.
    /// Descriptors stay (they are small, and without one the icons mean nothing).
    /// </summary>
    private static void MakeRoom(string path, long incoming)
    {
        var folder = new DirectoryInfo(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (!folder.Exists) return;
        string name = Path.GetFileName(path);
        var caches = All;
        var icons = new List<FileInfo>();
        long total = incoming;
        foreach (var file in folder.EnumerateFiles())
        {
            if (file.Name == name) continue;
            bool icon = caches.Any(c => c.IsIcon(file.Name));
            if (!icon && !caches.Any(c => c.DescriptorName == file.Name)) continue;
            total += file.Length;
            if (icon) icons.Add(file);
        }
        if (total <= MaxCacheBytes) return;
        long freed = 0;
        int deleted = 0;
        foreach (var icon in icons.OrderBy(f => f.LastWriteTimeUtc).ThenBy(f => f.Name, StringComparer.Ordinal))
        {
            if (total - freed <= MaxCacheBytes) break;
            long length = icon.Length;
            try { icon.Delete(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
            Evicted.Add(icon.FullName);
            PromotionPictures.Forget(icon.FullName);
            freed += length;
            deleted++;
        }
        Log.Info($"Promotion: the cache would be over {MaxCacheBytes} bytes with '{name}': deleted the {deleted} oldest icons ({freed} bytes)");
    }

    internal static void ResetStatics() => Evicted.Clear();

    /// <summary>Deletes a cache file when it is there.</summary>
    public static void Delete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Promotion: could not delete '{path}': {e.Message}");
        }
    }
}
