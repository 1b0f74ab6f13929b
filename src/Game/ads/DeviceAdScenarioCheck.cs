namespace Game.Ads;

/// <summary>
/// Sorts the device by operating-system level and model name for numbered ad scenarios. Nothing calls the
/// check at present; it is kept for scenarios that need it.
/// </summary>
public sealed class DeviceAdScenarioCheck : GameComponent
{
    public const int FallbackLevel = 29;

    public static DeviceAdScenarioCheck? Current => GameParts.Find<DeviceAdScenarioCheck>();

    /// <summary>Model names (any case) that count as a match when contained in the device's model name.</summary>
    public string[] MatchingModelNames { get; set; } = Array.Empty<string>();
    /// <summary>The device's model name; on the desktop, the machine's name.</summary>
    public string DeviceModel { get; set; } = Environment.MachineName;
    /// <summary>Where the level is read from: the first three characters after the first "-".</summary>
    public string OperatingSystemDescription { get; set; } = Device.OperatingSystem;

    protected override void OnCreated() => GameParts.Replace(this);

    public bool CheckChinaMobile(int AdsScnario)
    {
        _ = RemoteAdSettings.GetBool("ExcludeAll", false);
        var model = DeviceModel.ToLowerInvariant();
        bool name = MatchingModelNames.Any(d => model.Contains(d.ToLowerInvariant(), StringComparison.Ordinal));
        int level = GetOperatingSystemLevel();
        bool api27 = level == 27, api26or27 = level is 26 or 27;
        AdSession.Current.IsChinaMobile = AdsScnario switch
        {
            1 or 8 => api27 && name,
            2 or 3 or 6 or 7 => api27,
            4 or 5 => name,
            10 or 12 => api26or27 && name,
            11 => api26or27,
            _ => false,
        };
        return AdSession.Current.IsChinaMobile;
    }

    public int GetOperatingSystemLevel()
    {
        try
        {
            int dash = OperatingSystemDescription.IndexOf('-');
            if (dash < 0) throw new FormatException("no \"-\" in \"" + OperatingSystemDescription + "\"");
            return int.Parse(OperatingSystemDescription.Substring(dash + 1, 3).Trim(), System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e)
        {
            Log.Info("Could not find SDK Level with error : " + e.Message);
            return FallbackLevel;
        }
    }
}
