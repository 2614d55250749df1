using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine.Assets;

namespace Game.Framework.Bridge;

/// <summary>
/// Where the publisher's services answer: the one place a service's base address is read.
/// The packaged hosts apply unless the host points the run elsewhere (its own server, --services).
/// </summary>
public sealed class PublisherHosts
{
    public const string AssetPath = "config/Services.json";

    private static readonly JsonSerializerOptions _json = new() { PropertyNameCaseInsensitive = true, TypeInfoResolver = FrameworkJson.Default };

    private PublisherHosts(Uri publisherSite, Uri complianceServer)
    {
        PublisherSite = publisherSite;
        ComplianceServer = complianceServer;
    }

    /// <summary>The publisher's web site: ad information and house ads.</summary>
    public Uri PublisherSite { get; }

    /// <summary>The play-time compliance server.</summary>
    public Uri ComplianceServer { get; }

    /// <summary>Both services on one server (ours on loopback, or the one --services names).</summary>
    public static PublisherHosts AllAt(Uri server) => new(server, server);

    /// <summary>The hosts of the current run: those the host set, otherwise the packaged ones.</summary>
    public static PublisherHosts Current { get => GameRun.Current.Service<PublisherHosts>(); set => GameRun.Current.Keep(value); }

    public static PublisherHosts Load(AssetLibrary assets)
    {
        var file = JsonSerializer.Deserialize(assets.ReadAllText(AssetPath), (JsonTypeInfo<PackagedHosts>)_json.GetTypeInfo(typeof(PackagedHosts)))
            ?? throw new InvalidDataException($"'{AssetPath}' holds no hosts object.");
        return new PublisherHosts(ParseBase(file.PublisherSite), ParseBase(file.ComplianceServer));
    }

    /// <summary>
    /// A base address as the services need it: absolute, HTTPS (plain HTTP only on a loopback
    /// host, where nothing travels over a network), ending in "/" so that paths add below it.
    /// </summary>
    public static Uri ParseBase(string? text)
    {
        var absolute = Uri.TryCreate(text, UriKind.Absolute, out var uri);
        if (!absolute || uri!.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            throw new FormatException($"'{(absolute && uri!.UserInfo.Length > 0 ? Shown(uri) : text)}' is not an absolute address without query.");
        }

        var secure = uri.Scheme == Uri.UriSchemeHttps;
        if (!secure && !(uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
        {
            throw new FormatException($"'{(uri.UserInfo.Length > 0 ? Shown(uri) : text)}' must use https (plain http only for a loopback host).");
        }

        return uri.AbsolutePath.EndsWith('/') ? uri : new Uri(uri.AbsoluteUri + "/");
    }

    /// <summary>An address as a log line or a message may show it: a user name and password in it are left out.</summary>
    public static string Shown(Uri address) =>
        address.UserInfo.Length == 0 ? address.ToString() : address.GetComponents(UriComponents.AbsoluteUri & ~UriComponents.UserInfo, UriFormat.UriEscaped);

    /// <summary>An endpoint below the web site, such as "ads/".</summary>
    public Uri OnPublisherSite(string path) => new(PublisherSite, path);

    /// <summary>An endpoint below the compliance server, such as "api/fcm/".</summary>
    public Uri OnComplianceServer(string path) => new(ComplianceServer, path);

    internal sealed record PackagedHosts(string? PublisherSite, string? ComplianceServer);
}
