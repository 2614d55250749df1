using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Game.Ads;

/// <summary>The ad-information record of the publisher's service; members the answer leaves out keep these defaults.</summary>
public sealed class WebAdInfo
{
    private static readonly JsonSerializerOptions _json = new() { PropertyNameCaseInsensitive = true, TypeInfoResolver = AdsJson.Default };

    public List<AdItem> Items { get; set; } = [];

    public string Layout { get; set; } = "layout_normal";

    [JsonPropertyName("cfg_show_rate")]
    public string CfgShowRate { get; set; } = "0";

    [JsonPropertyName("inst_interval")]
    public string InstInterval { get; set; } = "0";

    [JsonPropertyName("fcm")]
    public bool Fcm { get; set; } = true;

    /// <summary>The record of a JSON object (byte-order marks trimmed); a text that is no such object throws <see cref="JsonException"/>.</summary>
    public static WebAdInfo Read(string text) =>
        JsonSerializer.Deserialize(text.Trim('\uFEFF'), (JsonTypeInfo<WebAdInfo>)_json.GetTypeInfo(typeof(WebAdInfo))) ?? throw new JsonException("the answer is null");
}
