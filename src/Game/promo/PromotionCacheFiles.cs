
namespace Game.Promo;

/// <summary>
/// One promotion cache in the data folder: its descriptor file and its icon files, named by the item's
/// position alone (nothing a descriptor says ever becomes part of a path). Writes are atomic.
/// </summary>
public sealed class PromotionCacheFiles
{
    /// <summary>A cached descriptor larger than this is not read.</summary>
    public const long MaxDescriptorBytes = CrossPromotionDescriptor.MaxChars * 4L;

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

    /// <summary>Replaces a cache file atomically; false (logged) when it cannot be written.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            DataFiles.DeleteStaleTemps(path);
            DataFiles.Replace(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Promotion: could not write '{path}': {e.Message}");
            return false;
        }
    }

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
