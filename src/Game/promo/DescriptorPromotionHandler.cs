
namespace Game.Promo;

/// <summary>
/// The common life cycle of the descriptor-driven panels (the promotion window, the native tile and the
/// more-apps page): start from the panel's own cache, look once per run for a newer descriptor, fetch the
/// missing icons, then show. A descriptor replaces the cached one only when its version is greater; then
/// the icons of the games that fell off its end are deleted and every icon is fetched again.
/// </summary>
public abstract class DescriptorPromotionHandler : GameComponent
{
    public const string VersionKey = CrossPromotionDescriptor.VersionKey, AppListKey = CrossPromotionDescriptor.AppListKey,
        IosSuffix = CrossPromotionDescriptor.IosSuffix, AndroidSuffix = CrossPromotionDescriptor.AndroidSuffix;

    /// <summary>Splash mode: fetch icons but show nothing.</summary>
    public bool SplashMode { get; set; }
    private bool logDecisions;
    /// <summary>The descriptor address, taken from the ad configuration when the handler starts.</summary>
    private string descriptorUrl = "";
    public CrossPromotionDescriptor? Descriptor { get; set; }

    /// <summary>"SelfCrossPromo: ", "NativeAds: " or "MoreAppsPage: ".</summary>
    protected abstract string Prefix { get; }
    protected abstract PromotionCacheFiles Files { get; }
    /// <summary>The class's own "a descriptor download was started in this run".</summary>
    protected abstract bool UpdatesChecked { get; set; }
    protected abstract string ConfiguredAddress(AdConfiguration ads);
    /// <summary>The icon pass: fetch, then show (unless in splash mode).</summary>
    protected abstract IEnumerator<Wait> IconPass(bool forceReplace);

    /// <summary>Only the more-apps page keeps the running game in its list.</summary>
    protected virtual bool KeepOwnEntry => false;
    /// <summary>Whether the panel needs the remote "showAds" (or the testing switch).</summary>
    protected virtual bool NeedsShowAds => true;
    /// <summary>Whether downloads first ask the platform for a network.</summary>
    protected virtual bool AsksReachability => true;

    protected string Folder => Device.DataFolder;
    protected string DescriptorPath => Files.DescriptorPath(Folder);
    protected string IconPath(int index) => Files.IconPath(index, Folder);

    protected override void OnStarted()
    {
        BeforeStart();
        if (NeedsShowAds && !PromotionLinks.PanelsAllowed) return;
        descriptorUrl = AdConfiguration.Current is { } ads ? ConfiguredAddress(ads) : "";
        if (File.Exists(DescriptorPath))
        {
            Descriptor = Parse(PromotionCacheFiles.ReadText(DescriptorPath));
            StartSequence(IconPass(false));
        }
        else if (!AsksReachability || PromotionLinks.Reachable) CheckForUpdates();
        if (logDecisions) Log.Info(Prefix + "data path: " + DescriptorPath);
    }

    /// <summary>What a panel does first, before the "showAds" gate.</summary>
    protected virtual void BeforeStart() { }

    protected void CheckForUpdates()
    {
        UpdatesChecked = true;
        StartSequence(DownloadDescriptor());
    }

    private IEnumerator<Wait> DownloadDescriptor()
    {
        if (AsksReachability && !PromotionLinks.Reachable) yield break;
        var request = Services.Current.Web.GetText(descriptorUrl, GifCrossPromotion.DescriptorDownloadOptions);
        yield return Wait.Until(() => request.IsDone);
        if (request.Error is not null)
        {
            Log.Warning(DownloadErrorLine(request.Error));
            yield break;
        }
        if (logDecisions) Log.Info(Prefix + "Descriptor downloaded");
        yield return Wait.Run(DescriptorUpdate(request.Text ?? ""));
    }

    protected virtual string DownloadErrorLine(string error) => Prefix + error;

    protected virtual string ParseErrorLine(string error) => Prefix + "Json parse error" + error;

    /// <summary>Whether a descriptor file on disk counts (the more-apps page in splash mode always loads afresh).</summary>
    protected virtual bool HasCachedDescriptor => File.Exists(DescriptorPath);

    private IEnumerator<Wait> DescriptorUpdate(string text)
    {
        var fresh = Parse(text);
        if (fresh is null)
        {
            Log.Warning(Prefix + "Error parsing downloaded descriptor file");
            yield break;
        }
        bool force;
        if (HasCachedDescriptor)
        {
            if (Descriptor is not null && Descriptor.Version >= fresh.Version)
            {
                if (logDecisions) Log.Info(Prefix + "Downloaded version is not new.");
                yield break;
            }
            for (int i = fresh.AppsCount; i < (Descriptor?.AppsCount ?? 0); i++) PromotionCacheFiles.Delete(IconPath(i));
            force = true;
        }
        else
        {
            if (logDecisions) Log.Info(Prefix + "First time file load");
            force = false;
        }
        PromotionCacheFiles.Write(DescriptorPath, System.Text.Encoding.UTF8.GetBytes(text));
        Descriptor = fresh;
        yield return Wait.Run(IconPass(force));
    }

    private CrossPromotionDescriptor? Parse(string? text)
    {
        var parsed = CrossPromotionDescriptor.Parse<CrossPromotionDescriptor>(text, PromotionLinks.OwnId, KeepOwnEntry, out var error);
        if (parsed is null) Log.Warning(ParseErrorLine(error ?? ""));
        return parsed;
    }

    /// <summary>Logs and answers whether there is a descriptor to work from.</summary>
    protected bool HasDescriptor()
    {
        if (Descriptor is not null) return true;
        Log.Warning(Prefix + "desciptor is NULL");
        return false;
    }

    /// <summary>Whether icon <paramref name="index"/> must be fetched in this pass (not one deleted in this run to make room).</summary>
    protected bool NeedsIcon(int index, bool forceReplace) => forceReplace || PromotionCacheFiles.IsMissing(IconPath(index));

    /// <summary>Fetches one icon into the cache; <paramref name="outcome"/> tells whether it arrived.</summary>
    protected IEnumerator<Wait> DownloadIcon(int index, IconDownload outcome)
    {
        var item = Descriptor!.Items[index];
        if ((AsksReachability && !PromotionLinks.Reachable) || string.IsNullOrEmpty(item.IconUrl)) yield break;
        if (logDecisions) Log.Info("Path is " + item.IconUrl);
        yield return Wait.Run(outcome.Run(item.IconUrl, IconPath(index), asJpeg: false, Prefix));
        if (!outcome.Succeeded) Log.Warning(Prefix + "Failded to load image");
    }

    /// <summary>Fetches every icon that is missing (every one when forced), one after another.</summary>
    protected IEnumerator<Wait> FetchIcons(bool forceReplace)
    {
        var items = Descriptor!.Items;
        for (int i = 0; i < items.Count; i++)
            if (NeedsIcon(i, forceReplace)) yield return Wait.Run(DownloadIcon(i, new IconDownload()));
    }

    /// <summary>Step 7 of a pass: the first pass from the cache looks for a newer descriptor once per run.</summary>
    protected void CheckAfterPass(bool forceReplace)
    {
        if (!forceReplace && !UpdatesChecked) CheckForUpdates();
    }
}
