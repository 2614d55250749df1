using DevServer;
using Game.Tests.Support;

namespace Game.Tests.Ads;

/// <summary>The publisher's services on a free loopback port, shared by one test class, answering before its first test.</summary>
public sealed class AdsServer : IDisposable
{
    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("qd-ads-");
    private readonly LoopbackServer _server;

    public AdsServer()
    {
        _server = LoopbackServer.Start(_dataFolder.FullName, exception => throw exception);
        PublisherServicesWarmUp.Await(_server.BaseAddress);
    }

    /// <summary>The base address that makes the ad service answer with <paramref name="profile"/>.</summary>
    public Uri With(AdsProfile profile) =>
        profile == AdsProfile.Default ? _server.BaseAddress : new Uri(_server.BaseAddress, $"profile/{profile}/");

    public void Dispose()
    {
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _dataFolder.Delete(recursive: true);
    }
}
