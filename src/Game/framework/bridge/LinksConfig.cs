using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Assets;

namespace Game.Framework.Bridge;

/// <summary>The outside addresses of the hub and menu buttons, from the packaged links file.</summary>
public sealed class LinksConfig
{
    public const string AssetPath = "config/Links.json";

    private static readonly JsonSerializerOptions _json = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

    /// <summary>The store's web details page; a store identifier follows it.</summary>
    public string StoreDetailsPage { get; init; } = string.Empty;

    public string PrivacyPolicy { get; init; } = string.Empty;

    public string AuthorPage { get; init; } = string.Empty;

    public string MusicCredits { get; init; } = string.Empty;

    public string SupportMail { get; init; } = string.Empty;

    /// <summary>The store identifiers of the collection's other nine titles, in slot order.</summary>
    [JsonPropertyName("siblings")]
    public IReadOnlyList<string> SiblingIds { get; init; } = [];

    /// <summary>The store page of an application; the store's review page has no desktop form.</summary>
    public string StorePage(string applicationId) => StoreDetailsPage + Uri.EscapeDataString(applicationId);

    public const int SiblingCount = 9;

    /// <summary>The current run's links, read on first use.</summary>
    public static LinksConfig Current => GameRun.Current.Services.Links;

    public static LinksConfig Load(AssetLibrary assets)
    {
        var links = JsonSerializer.Deserialize<LinksConfig>(assets.ReadAllText(AssetPath), _json)
            ?? throw new InvalidDataException($"'{AssetPath}' holds no links object.");
        return links.SiblingIds.Count == SiblingCount
            ? links
            : throw new InvalidDataException($"'{AssetPath}' lists {links.SiblingIds.Count} sibling titles; the hub has buttons for {SiblingCount}.");
    }
}
