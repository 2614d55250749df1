using System.Globalization;

namespace Game.Desktop;

/// <summary>The desktop's region plugin: the region of the user's locale ("CN" for zh_CN), unless the command line names one.</summary>
public static class AAKRegionDetection
{
    public static string AAKDeviceCurrentLocale() => GameRun.Current.Compliance.RegionOverride ?? RegionOf(CultureInfo.CurrentCulture);

    /// <summary>The two-letter region of a culture; empty for one without a region (the invariant culture, a bare language).</summary>
    public static string RegionOf(CultureInfo culture)
    {
        if (culture.IsNeutralCulture || culture.Name.Length == 0)
        {
            return string.Empty;
        }

        try
        {
            return new RegionInfo(culture.Name).TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return string.Empty;
        }
    }
}
