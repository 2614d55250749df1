namespace Game.Framework.Trackers;

/// <summary>A tracker's packaged identifiers; members the file lacks stay empty.</summary>
public sealed class QConfigFile
{
    public string AnalyticsAppID { get; set; } = string.Empty;

    public string AnalyticsChannelID { get; set; } = string.Empty;

    public string AnalyticsApiKey { get; set; } = string.Empty;

    /// <summary>
    /// Text with braces is parsed (a parse failure reaches the caller); anything else, such as
    /// a missing file's empty text, gives an empty configuration.
    /// </summary>
    public static QConfigFile Load(string text)
    {
        if (text.Contains('{', StringComparison.Ordinal) && text.Contains('}', StringComparison.Ordinal))
        {
            Events.FrameworkLog.Info("Load QConfigFile... ok");
            return Bridge.FrameworkUtils.JsonDeserialize(text, TrackerJson.Default.QConfigFile) ?? new QConfigFile();
        }

        Events.FrameworkLog.Info("Load QConfigFile... failed");
        return new QConfigFile();
    }
}
