namespace Pexlar.SelfCrossPromo;

/// <summary>The cache files of one descriptor-driven panel.</summary>
public interface IPromoFiles
{
    static abstract PromoCacheFiles Files { get; }
}

/// <summary>The path operations of a panel's cache, built without arguments (the data folder is the platform's).</summary>
public abstract class PromoUtils<T> where T : IPromoFiles
{
    public static string GetSettingsFilePath() => T.Files.SettingsPath(Device.DataFolder);

    public static bool ConfigFileExists() => File.Exists(GetSettingsFilePath());

    public static string GetImagePath(int index) => T.Files.IconPath(index, Device.DataFolder);

    /// <summary>Starts reading a cached picture (decoded in the background); no file gives none.</summary>
    public static PictureLoad LoadPNG(string filePath) => PromoPictures.Load(filePath);

    /// <summary>The picture of item <paramref name="index"/>'s icon; a missing icon file gives none.</summary>
    public static PictureLoad GetSprite(int index) => LoadPNG(GetImagePath(index));
}

public sealed class SelfCrossPromoUtils : PromoUtils<SelfCrossPromoUtils>, IPromoFiles
{
    public const string MORE_APPS_FILENAME = "Pexlar_SelfCrossPromo.json";
    public static PromoCacheFiles Files { get; } = new(MORE_APPS_FILENAME, "SelfCrossPromo_", ".png");
}

public sealed class NativeAdsUtils : PromoUtils<NativeAdsUtils>, IPromoFiles
{
    public const string MORE_APPS_FILENAME = "Pexlar_NativeAds.json";
    public static PromoCacheFiles Files { get; } = new(MORE_APPS_FILENAME, "NativeAds_", ".png");
}
