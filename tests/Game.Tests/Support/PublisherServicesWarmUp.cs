using DevServer;

namespace Game.Tests.Support;

/// <summary>
/// Waits until the publisher's services on loopback answer and have drawn the covers they serve.
/// The game gives its requests a few seconds; starting the services and drawing the covers the
/// first time belong to the test's set-up, and under load they alone can take that long.
/// </summary>
internal static class PublisherServicesWarmUp
{
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(60);

    public static void Await(Uri services)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = services, Timeout = _patience };
        Get(client, string.Empty);
        for (var sibling = 0; sibling < AdsCatalogue.SiblingIds.Count; sibling++)
        {
            Get(client, $"ads/pictures/cover-{sibling}.png");
        }
    }

    private static void Get(HttpClient client, string path)
    {
        using var response = client.GetAsync(path).GetAwaiter().GetResult();
        response.EnsureSuccessStatusCode();
    }
}
