using DevServer;

namespace App;

/// <summary>The publisher's services this process runs for itself, or none when another server answers.</summary>
internal sealed class OwnServices(LoopbackServer? server) : IDisposable
{
    public LoopbackServer? Server { get; } = server;

    public void Dispose() => Server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
