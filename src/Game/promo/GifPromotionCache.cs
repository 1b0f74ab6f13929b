namespace Game.Promo;

/// <summary>The animated-banner promotion's cache files in the data folder.</summary>
public static class GifPromotionCache
{
    public const string DescriptorFileName = "Pexlar_GifData.json";
    public const string IconPrefix = "StaticAds_", IconExtension = ".jpg";
    public const string GifPrefix = "NativeGifAds_", GifExtension = ".mp4";

    public static readonly PromotionCacheFiles Files = new(DescriptorFileName, IconPrefix, IconExtension);
    private static readonly PromotionCacheFiles Gifs = new(DescriptorFileName, GifPrefix, GifExtension);

    public static string DescriptorPath(string persistancePath) => Files.DescriptorPath(persistancePath);

    public static bool HasDescriptor(string persistancePath) => File.Exists(DescriptorPath(persistancePath));

    /// <summary>The icon of item <paramref name="index"/> (re-encoded as JPEG when it is a still picture).</summary>
    public static string IconPath(int index, string persistancePath) => Files.IconPath(index, persistancePath);

    /// <summary>Only ever tested for: nothing writes it.</summary>
    public static string GifPath(int index, string persistancePath) => Gifs.IconPath(index, persistancePath);
}
