namespace Game.Promo;

/// <summary>The cache files of one descriptor-driven panel.</summary>
public interface IPromotionCacheOwner
{
    static abstract PromotionCacheFiles Files { get; }
}

/// <summary>The path operations of a panel's cache, built without arguments (the data folder is the platform's).</summary>
public abstract class PromotionCachePaths<T> where T : IPromotionCacheOwner
{
    public static string DescriptorPath() => T.Files.DescriptorPath(Device.DataFolder);

    public static bool HasDescriptor() => File.Exists(DescriptorPath());

    public static string IconPath(int index) => T.Files.IconPath(index, Device.DataFolder);
}

public sealed class PromotionWindowCache : PromotionCachePaths<PromotionWindowCache>, IPromotionCacheOwner
{
    public const string DescriptorFileName = "Pexlar_SelfCrossPromo.json";
    public static PromotionCacheFiles Files { get; } = new(DescriptorFileName, "SelfCrossPromo_", ".png");
}

public sealed class NativeTileCache : PromotionCachePaths<NativeTileCache>, IPromotionCacheOwner
{
    public const string DescriptorFileName = "Pexlar_NativeAds.json";
    public static PromotionCacheFiles Files { get; } = new(DescriptorFileName, "NativeAds_", ".png");
}
