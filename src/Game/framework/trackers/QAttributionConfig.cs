/*
 * Loads its resource while being constructed; text without braces leaves the key empty instead of
 * failing.
 */
using Game.Framework.Bridge;

namespace Game.Framework.Trackers;

/// <summary>The attribution key packaged as "iOSConfig/AttribConf".</summary>
public sealed class QAttributionConfig
{
    public const string ResourceName = "iOSConfig/AttribConf";

    public QConfigFile Config { get; } = QConfigFile.Load(TSCoreUtils.ReadTextFileFromAssets(ResourceName));
}
