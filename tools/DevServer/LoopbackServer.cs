using System.Net;
using System.Net.Sockets;

namespace DevServer;

/// <summary>
/// The publisher's services inside the calling process, on a free loopback port. The port is
/// bound before <see cref="Start"/> returns, so requests sent at once wait in the socket's queue
/// while the web application starts in the background; nobody waits for it.
/// </summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    private readonly Socket _socket;
    private readonly Task<WebApplication?> _running;

    /// <summary>The compliance server's tokens, in the folder given to <see cref="Start"/>.</summary>
    public const string TokenFileName = "fcm-tokens.json";

    private LoopbackServer(Socket socket, string dataFolder, Action<Exception> failed)
    {
        _socket = socket;
        BaseAddress = new Uri($"http://127.0.0.1:{((IPEndPoint)socket.LocalEndPoint!).Port}/");
        _running = Task.Run(async () =>
        {
            try
            {
                var app = PublisherServices.Build(["--Fcm:TokenFile=" + Path.Combine(dataFolder, TokenFileName)], socket);
                await app.StartAsync().ConfigureAwait(false);
                return app;
            }
            catch (Exception exception)
            {
                failed(exception);
                return null;
            }
        });
    }

    public Uri BaseAddress { get; }

    /// <summary>
    /// Starts the services with what they keep in <paramref name="dataFolder"/> (the calling game's,
    /// so that each data folder has its own players); <paramref name="failed"/> hears why they could
    /// not start (requests then time out).
    /// </summary>
    public static LoopbackServer Start(string dataFolder, Action<Exception> failed)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.Listen(64);
        return new LoopbackServer(socket, dataFolder, failed);
    }

    public async ValueTask DisposeAsync()
    {
        if (await _running.ConfigureAwait(false) is { } app)
        {
            await app.DisposeAsync().ConfigureAwait(false);
        }

        _socket.Dispose();
    }
}
