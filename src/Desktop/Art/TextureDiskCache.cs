using System.IO.Hashing;
using System.Text;

namespace Desktop.Art;

/// <summary>
/// Rendered art kept as PNG files between runs, named by a hash of the SVG bytes, the colour swaps and
/// the pixel size, so a changed drawing or colour never reads an old picture. Failures to read or
/// write are not errors: the art is rendered again.
/// </summary>
public sealed class TextureDiskCache
{
    /// <summary>Bump when rendering changes in a way that makes old files wrong.</summary>
    private const string Version = "2";

    public string Directory { get; }

    public TextureDiskCache(string directory) => Directory = directory;

    /// <summary>The default folder: $XDG_CACHE_HOME/sweet-kitchen/textures, else the platform's user cache folder.</summary>
    public static string DefaultDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        string root;
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) root = xdg;
        else if (OperatingSystem.IsWindows()) root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        else if (OperatingSystem.IsMacOS()) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Caches");
        else root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "sweet-kitchen", "textures");
    }

    /// <summary>The file name stem for this drawing, colouring and size.</summary>
    public static string Key(ReadOnlySpan<byte> svgBytes, IReadOnlyDictionary<string, string> colors, int width, int height)
        => Key(Drawing(svgBytes), colors, width, height);

    /// <summary>What tells one drawing's bytes from another's (kept instead of the bytes).</summary>
    /// <remarks>
    /// A fast non-cryptographic hash: the names only tell the game's own files apart, and a cryptographic one
    /// would load the system's TLS library into every run just for this.
    /// </remarks>
    public static UInt128 Drawing(ReadOnlySpan<byte> svgBytes) => XxHash128.HashToUInt128(svgBytes);

    /// <summary>The file name stem for the drawing of <see cref="Drawing"/>, colouring and size.</summary>
    public static string Key(UInt128 drawing, IReadOnlyDictionary<string, string> colors, int width, int height)
    {
        var hash = new XxHash128();
        hash.Append(Encoding.UTF8.GetBytes($"v{Version}|{width}x{height}|"));
        foreach (var (k, v) in colors.OrderBy(kv => kv.Key, StringComparer.OrdinalIgnoreCase))
            hash.Append(Encoding.UTF8.GetBytes(k.ToUpperInvariant() + "=" + v + ";"));
        Span<byte> d = stackalloc byte[16];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt128LittleEndian(d, drawing);
        hash.Append(d);
        return Convert.ToHexStringLower(hash.GetCurrentHash());
    }

    public string PathFor(string key) => Path.Combine(Directory, key + ".png");

    /// <summary>The cached picture, or null when there is none or it cannot be read.</summary>
    public PixelImage? TryLoad(string key, int width, int height)
    {
        var file = PathFor(key);
        try
        {
            if (!File.Exists(file)) return null;
            var image = PixelImage.Decode(File.ReadAllBytes(file));
            return image is not null && image.Width == width && image.Height == height ? image : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes the picture (to a temporary file, then moved into place); false when it could not.</summary>
    public bool Save(string key, PixelImage image)
    {
        var file = PathFor(key);
        var tmp = file + "." + Environment.CurrentManagedThreadId + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            File.WriteAllBytes(tmp, image.EncodePng());
            File.Move(tmp, file, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(tmp); } catch (Exception) { /* best effort */ }
            return false;
        }
    }
}
