/*
 * Reads and parses its packaged file once, during construction, so a parse failure surfaces from
 * the constructor.
 */
using Game.Framework.Bridge;

namespace Game.Framework.Trackers;

/// <summary>The analytics identifiers packaged as "ANConf.json".</summary>
public sealed class QAnalyticsConfig
{
    public const string FileName = "ANConf.json";

    public QConfigFile Config { get; } = QConfigFile.Load(TSCoreUtils.ReadTextFileFromAssets(FileName));
}
