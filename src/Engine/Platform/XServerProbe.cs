using System.Globalization;
using System.Net.Sockets;

namespace Engine.Platform;

/// <summary>
/// Asks the X server named by a DISPLAY value whether it answers, before the window library
/// tries: that library crashes the process when the server is missing or silent.
/// </summary>
internal static class XServerProbe
{
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(3);

    // A connection set-up with no authorisation: any reply (even a refusal) shows a live server.
    private static readonly byte[] _setupRequest = [(byte)'l', 0, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>Null when the server answered, otherwise why not.</summary>
    public static string? Problem(string display)
    {
        if (!TryParse(display, out var host, out var number))
        {
            return "it is not of the form [host]:number";
        }

        string? problem = null;
        foreach (var endPoint in EndPoints(host, number))
        {
            problem = Ask(endPoint);
            if (problem is null)
            {
                return null;
            }
        }

        return problem;
    }

    private static bool TryParse(string display, out string host, out int number)
    {
        var colon = display.LastIndexOf(':');
        host = colon > 0 ? display[..colon] : string.Empty;
        var rest = colon >= 0 ? display[(colon + 1)..] : string.Empty;
        var dot = rest.IndexOf('.');
        return int.TryParse(dot >= 0 ? rest[..dot] : rest, NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }

    private static IEnumerable<(Func<Socket> Create, System.Net.EndPoint Address)> EndPoints(string host, int number)
    {
        if (host.Length == 0 || host == "unix")
        {
            var socket = $"/tmp/.X11-unix/X{number}";
            yield return (UnixSocket, new UnixDomainSocketEndPoint(socket));
            yield return (UnixSocket, new UnixDomainSocketEndPoint("\0" + socket));
        }

        if (host != "unix")
        {
            yield return (TcpSocket, new System.Net.DnsEndPoint(host.Length == 0 ? "localhost" : host, 6000 + number));
        }
    }

    private static Socket UnixSocket() => new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

    private static Socket TcpSocket() => new(SocketType.Stream, ProtocolType.Tcp);

    private static string? Ask((Func<Socket> Create, System.Net.EndPoint Address) endPoint)
    {
        try
        {
            using var socket = endPoint.Create();
            using var timeout = new CancellationTokenSource(_patience);
            socket.ConnectAsync(endPoint.Address, timeout.Token).AsTask().GetAwaiter().GetResult();
            socket.Send(_setupRequest);
            var reply = new byte[1];
            var received = socket.ReceiveAsync(reply, SocketFlags.None, timeout.Token).AsTask().GetAwaiter().GetResult();
            return received == 1 ? null : "the server closed the connection without a word";
        }
        catch (OperationCanceledException)
        {
            return $"no answer within {_patience.TotalSeconds:F0} s";
        }
        catch (SocketException exception)
        {
            return exception.Message;
        }
    }
}
