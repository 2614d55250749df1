using System.Text.Json;
using Engine.Assets;
using Engine.Logging;

namespace Game.Framework.Bridge;

/// <summary>
/// The outside addresses of the hub and menu buttons, from the packaged links file. A malformed
/// entry is named once when the file is read and left empty, so its button opens nothing and
/// no click fails.
/// </summary>
public sealed class LinksConfig
{
    public const string AssetPath = "config/Links.json";
    public const int SiblingCount = 9;

    private static readonly JsonDocumentOptions _json = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The store's web details page; a store identifier follows it.</summary>
    public string StoreDetailsPage { get; private init; } = string.Empty;

    public string PrivacyPolicy { get; private init; } = string.Empty;

    public string AuthorPage { get; private init; } = string.Empty;

    public string MusicCredits { get; private init; } = string.Empty;

    /// <summary>A plain mail address, or empty: the mail link puts its own subject and body after it.</summary>
    public string SupportMail { get; private init; } = string.Empty;

    /// <summary>The store identifiers of the collection's other nine titles, in slot order (empty where the file has none).</summary>
    public IReadOnlyList<string> SiblingIds { get; private init; } = new string[SiblingCount];

    /// <summary>The current run's links, read on first use.</summary>
    public static LinksConfig Current => GameRun.Current.Service<LinksConfig>();

    /// <summary>The store page of an application; the store's review page has no desktop form.</summary>
    public string StorePage(string applicationId) =>
        StoreDetailsPage.Length == 0 || applicationId.Length == 0 ? string.Empty : StoreDetailsPage + Uri.EscapeDataString(applicationId);

    public static LinksConfig Load(AssetLibrary assets, Log log)
    {
        if (assets.TryReadText(AssetPath) is not { } text)
        {
            return new LinksConfig();
        }

        try
        {
            using var document = JsonDocument.Parse(text, _json);
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? Read(new LinkEntries(document.RootElement, log))
                : Refused(log, "it holds no object");
        }
        catch (JsonException exception)
        {
            return Refused(log, $"it is not JSON ({exception.Message})");
        }
    }

    private static LinksConfig Read(LinkEntries entries) => new()
    {
        StoreDetailsPage = entries.Text("storeDetailsPage"),
        PrivacyPolicy = entries.Text("privacyPolicy"),
        AuthorPage = entries.Text("authorPage"),
        MusicCredits = entries.Text("musicCredits"),
        SupportMail = entries.MailAddress("supportMail"),
        SiblingIds = entries.Texts("siblings", SiblingCount),
    };

    private static LinksConfig Refused(Log log, string reason)
    {
        log.Error($"'{AssetPath}' cannot be used: {reason}; the link buttons open nothing.");
        return new LinksConfig();
    }
}
