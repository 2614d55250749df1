using System.Buffers.Binary;
using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Engine.Platform;

/// <summary>
/// Asks the X server named by a DISPLAY value whether it answers, before the window library
/// tries: that library crashes the process when the server is missing or silent.
/// </summary>
internal static class XServerProbe
{
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(3);

    /// <summary>
    /// The open connection when the server answered, otherwise why not. Close the connection once
    /// the window is open: a server whose last client leaves resets itself, and the window's own
    /// connection would wait for that.
    /// </summary>
    public static (string? Problem, Socket? Connection) Ask(string display)
    {
        if (!TryParse(display, out var host, out var number))
        {
            return ("it is not of the form [host]:number", null);
        }

        var setup = SetupRequest(XAuthority.Cookie(number));
        string? problem = null;
        foreach (var endPoint in EndPoints(host, number))
        {
            (problem, var connection) = Ask(endPoint, setup);
            if (problem is null)
            {
                return (null, connection);
            }
        }

        return (problem, null);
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

    // Any reply, even a refusal, shows a live server. The user's cookie goes with the request: a
    // server that refuses a client takes tens of milliseconds before it serves the next one.
    private static byte[] SetupRequest(byte[]? cookie)
    {
        var method = cookie is null ? [] : Encoding.ASCII.GetBytes(XAuthority.CookieMethod);
        var data = cookie ?? [];
        var request = new byte[12 + Padded(method.Length) + Padded(data.Length)];
        request[0] = (byte)'l';
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), 11);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(6), (ushort)method.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(8), (ushort)data.Length);
        method.CopyTo(request, 12);
        data.CopyTo(request, 12 + Padded(method.Length));
        return request;
    }

    private static int Padded(int length) => (length + 3) & ~3;

    // Blocking calls with a receive timeout: one question needs no socket engine.
    private static (string? Problem, Socket? Connection) Ask((Func<Socket> Create, System.Net.EndPoint Address) endPoint, byte[] setup)
    {
        var socket = endPoint.Create();
        try
        {
            Connect(socket, endPoint.Address);
            socket.ReceiveTimeout = (int)_patience.TotalMilliseconds;
            socket.Send(setup);
            if (socket.Receive(new byte[1]) == 1)
            {
                return (null, socket);
            }

            socket.Dispose();
            return ("the server closed the connection without a word", null);
        }
        catch (SocketException exception)
        {
            socket.Dispose();
            return (exception.SocketErrorCode is SocketError.TimedOut or SocketError.WouldBlock ? $"no answer within {_patience.TotalSeconds:F0} s" : exception.Message, null);
        }
    }

    // A local socket connects or fails at once; a remote host may not answer at all, so its
    // connection is given the same patience as the answer.
    private static void Connect(Socket socket, System.Net.EndPoint address)
    {
        if (socket.AddressFamily == AddressFamily.Unix)
        {
            socket.Connect(address);
            return;
        }

        using var timeout = new CancellationTokenSource(_patience);
        try
        {
            socket.ConnectAsync(address, timeout.Token).AsTask().GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            throw new SocketException((int)SocketError.TimedOut);
        }
    }
}
