using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Game.Framework.Bridge;
using Game.Framework.Events;

namespace Game.Ads;

/// <summary>The packaged ad configuration: which component serves each ad kind, and the ad identifiers.</summary>
public sealed class ScriptableTSADConfig
{
    public const string AssetName = "TSAdConfigData.json";
    public const string IdentifierTableName = "AndroidConfig/TSADLocalData.json";

    private static readonly JsonSerializerOptions _json = new() { Converters = { new JsonStringEnumConverter<E_AndroidAdPlatform>() }, TypeInfoResolver = AdsJson.Default };

    public E_AndroidAdPlatform AndroidBannerPlatform { get; init; } = E_AndroidAdPlatform.TSADSDK;

    public E_AndroidAdPlatform AndroidInstPlatform { get; init; } = E_AndroidAdPlatform.TSADSDK;

    public E_AndroidAdPlatform AndroidVideoPlatform { get; init; } = E_AndroidAdPlatform.TSADSDK;

    [JsonIgnore]
    public Dictionary<string, string> AdConfigureIDs { get; private set; } = [];

    /// <summary>The packaged configuration, or null when the game has none.</summary>
    public static ScriptableTSADConfig? Load()
    {
        if (GameRuntime.Current.Assets.TryReadText(AssetName) is not { } text)
        {
            return null;
        }

        var config = JsonSerializer.Deserialize(text.Trim('\uFEFF'), (JsonTypeInfo<ScriptableTSADConfig>)_json.GetTypeInfo(typeof(ScriptableTSADConfig)))
            ?? throw new InvalidDataException($"'{AssetName}' holds no configuration object.");
        config.LoadConfigureJson();
        return config;
    }

    /// <summary>Reads the identifier table; a missing table leaves it empty, an unreadable one as it was.</summary>
    public void LoadConfigureJson()
    {
        if (GameRuntime.Current.Assets.TryReadText(IdentifierTableName) is not { } text)
        {
            return;
        }

        try
        {
            AdConfigureIDs = FrameworkUtils.JsonDeserialize(text, FrameworkJson.Default.DictionaryStringString) ?? AdConfigureIDs;
        }
        catch (JsonException exception)
        {
            FrameworkLog.Error(exception.Message);
        }
    }

    /// <summary>The identifier of the first key equal to <paramref name="key"/> ignoring case, in table order.</summary>
    public string? GetAdConfigureID(string key) =>
        AdConfigureIDs.FirstOrDefault(pair => string.Equals(pair.Key, key, StringComparison.OrdinalIgnoreCase)).Value;
}
