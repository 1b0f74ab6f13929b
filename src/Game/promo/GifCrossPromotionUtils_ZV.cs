namespace Pexlar.SelfCrossPromo;

/// <summary>The animated-banner promotion's cache files in the data folder.</summary>
public static class GifCrossPromotionUtils_ZV
{
    public const string MORE_APPS_FILENAME = "Pexlar_GifData.json";
    public const string IconPrefix = "StaticAds_", IconExtension = ".jpg";
    public const string GifPrefix = "NativeGifAds_", GifExtension = ".mp4";

    public static readonly PromoCacheFiles Files = new(MORE_APPS_FILENAME, IconPrefix, IconExtension);
    private static readonly PromoCacheFiles Gifs = new(MORE_APPS_FILENAME, GifPrefix, GifExtension);

    public static string GetSettingsFilePath(string persistancePath) => Files.SettingsPath(persistancePath);

    public static bool ConfigFileExists(string persistancePath) => File.Exists(GetSettingsFilePath(persistancePath));

    /// <summary>The icon of item <paramref name="index"/> (re-encoded as JPEG when it is a still picture).</summary>
    public static string GetImagePath(int index, string persistancePath) => Files.IconPath(index, persistancePath);

    /// <summary>Only ever tested for: nothing writes it.</summary>
    public static string GetGifImagePath(int index, string persistancePath) => Gifs.IconPath(index, persistancePath);
}
