using System.Text.Json;
using Game.Framework.Bridge;

namespace Game.Framework.Startup;

/// <summary>The application's identity as the publisher's services know it.</summary>
public static class GameConsts
{
    /// <summary>Used when the packaged configuration does not name the application.</summary>
    public const string DefaultBundleId = "com.qingdeng.yedeng";

    /// <summary>
    /// The application's package identifier, read once a run. The desktop has no package manager to
    /// ask, so the identifier is packaged with the game configuration as "BundleId".
    /// </summary>
    public static string BUNDLE_ID => GameRun.Current.Framework.BundleId ??= ReadBundleId();

    private static string ReadBundleId()
    {
        var text = TSCoreUtils.ReadTextFileFromAssets(TSCoreUtils.GameConfFileName).Trim('\uFEFF');
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("BundleId", out var id)
                && id.ValueKind == JsonValueKind.String
                && id.GetString() is { Length: > 0 } value)
            {
                return value;
            }
        }
        catch (JsonException)
        {
        }

        return DefaultBundleId;
    }
}
