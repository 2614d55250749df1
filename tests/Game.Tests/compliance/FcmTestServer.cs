using DevServer;
using Game.Tests.Support;
using Microsoft.AspNetCore.Builder;

namespace Game.Tests.Compliance;

/// <summary>The publisher's services on a free loopback port, with the compliance server's token file in a folder of the test's.</summary>
internal sealed class FcmTestServer : IDisposable
{
    private readonly WebApplication _app;

    public FcmTestServer(string tokenFile)
    {
        TokenFile = tokenFile;
        _app = PublisherServices.Build(["--urls=http://127.0.0.1:0", "--Fcm:TokenFile=" + tokenFile, "--Logging:LogLevel:Default=Warning"]);
        _app.StartAsync().GetAwaiter().GetResult();
        Address = new Uri(_app.Urls.First());
        PublisherServicesWarmUp.Await(Address);
    }

    public string TokenFile { get; }

    public Uri Address { get; }

    public FcmServer Fcm => FcmEndpoints.ServerOf(_app);

    public void Dispose() => _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
