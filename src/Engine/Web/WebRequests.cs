using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Engine.Logging;

namespace Engine.Web;

/// <summary>
/// GET and form POST requests that run in the background; their completions are delivered
/// on the main thread at the start of a frame, so a request never blocks a frame. Every
/// request completes exactly once: with the answer, or with an error (status 0) when no
/// answer arrived in time. A redirect is followed only to an address a request may go to
/// (HTTPS, or plain HTTP to a loopback host), a few at most.
/// </summary>
public sealed class WebRequests : IDisposable
{
    private static readonly HttpRequestOptionsKey<RequestClock> _clockKey = new("Engine.Web.RequestClock");

    private const int _mostRedirects = 5;

    private readonly HttpClient _client = new(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false, ConnectCallback = Connect }) { Timeout = Timeout.InfiniteTimeSpan };
    private readonly ConcurrentQueue<(Action<WebResponse> Completed, WebResponse Response)> _completions = new();
    private readonly Log _log;
    private int _inFlight;

    internal WebRequests(Log log)
    {
        _log = log;
    }

    /// <summary>Requests sent and not yet delivered.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>
    /// The one time-out serves as both limits: 5 s allows 5 s to connect and 5 s more once
    /// connected, but up to 10 s on a reused connection, which skips Connect.
    /// </summary>
    public void Get(string url, TimeSpan timeout, Action<WebResponse> completed) => Get(url, new WebLimits(timeout, timeout), completed);

    public void Get(string url, WebLimits limits, Action<WebResponse> completed) =>
        Send(() => new HttpRequestMessage(HttpMethod.Get, url), limits, completed);

    public void PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, WebLimits limits, Action<WebResponse> completed)
    {
        var form = fields.ToArray();
        Send(() => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(form) }, limits, completed);
    }

    /// <summary>Whether a request, or a redirect, may go to <paramref name="address"/>: HTTPS, or plain HTTP where nothing leaves the machine.</summary>
    public static bool MayGoTo(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    /// <summary>
    /// Sends still pending are cancelled, which Fetch reports as Error because their own deadline
    /// has not passed.
    /// </summary>
    public void Dispose() => _client.Dispose();

    /// <summary>Runs the completions that arrived since the last frame; the runtime calls it at frame start.</summary>
    internal void DeliverCompletions()
    {
        while (_completions.TryDequeue(out var completion))
        {
            // Lowered before the callback, so a callback reading InFlight does not count its own
            // request.
            Interlocked.Decrement(ref _inFlight);
            try
            {
                completion.Completed(completion.Response);
            }
            catch (Exception exception)
            {
                _log.Exception(exception, "Web request completion");
            }
        }
    }

    /// <summary>
    /// The factory runs inside Fetch's try, so a malformed address becomes an Error response
    /// instead of throwing at the caller.
    /// </summary>
    private void Send(Func<HttpRequestMessage> request, WebLimits limits, Action<WebResponse> completed)
    {
        Interlocked.Increment(ref _inFlight);
        _ = Task.Run(async () =>
        {
            var response = await Fetch(request, limits).ConfigureAwait(false);
            _completions.Enqueue((completed, response));
        });
    }

    private async Task<WebResponse> Fetch(Func<HttpRequestMessage> request, WebLimits limits)
    {
        using var clock = new RequestClock(limits);
        try
        {
            using var answer = await SendFollowingRedirects(request, clock).ConfigureAwait(false);
            if (Redirect(answer) is { } refused)
            {
                return new WebResponse((int)answer.StatusCode, [], refused, WebOutcome.Error);
            }

            var body = await ReadBody(answer.Content, limits.MaxBodyBytes, clock.Token).ConfigureAwait(false);
            if (body is null)
            {
                return new WebResponse((int)answer.StatusCode, [], $"the answer is larger than {limits.MaxBodyBytes} bytes", WebOutcome.TooLarge);
            }

            var error = answer.IsSuccessStatusCode ? null : $"HTTP {(int)answer.StatusCode}";
            return new WebResponse((int)answer.StatusCode, body, error);
        }
        catch (Exception exception) when (clock.ConnectTimedOut)
        {
            return new WebResponse(0, [], $"no connection within {limits.ConnectTimeout.TotalSeconds:0.###} s ({exception.GetType().Name})", WebOutcome.ConnectionTimedOut);
        }
        catch (OperationCanceledException) when (clock.Token.IsCancellationRequested)
        {
            return new WebResponse(0, [], $"timed out after {limits.RequestTimeout.TotalSeconds:0.###} s", WebOutcome.RequestTimedOut);
        }
        catch (Exception exception)
        {
            // The caller learns of any failure through its completion, never through a lost request.
            return new WebResponse(0, [], exception.Message, WebOutcome.Error);
        }
    }

    // The answer at the end of the redirects that may be followed; one still redirecting is refused by Redirect.
    private async Task<HttpResponseMessage> SendFollowingRedirects(Func<HttpRequestMessage> request, RequestClock clock)
    {
        var message = request();
        for (var redirects = 0; ; redirects++)
        {
            // A connection kept alive from an earlier request would give this one the connect time to
            // spend on its answer as well: each request connects anew, so its time-outs hold.
            message.Headers.ConnectionClose = true;
            message.Options.Set(_clockKey, clock);
            HttpResponseMessage answer;
            try
            {
                answer = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, clock.Token).ConfigureAwait(false);
            }
            finally
            {
                message.Dispose();
            }

            if (redirects == _mostRedirects || RedirectTarget(answer) is not { } target || !MayGoTo(target))
            {
                return answer;
            }

            // As browsers do: 307 and 308 repeat the request, the others fetch the new address.
            var repeat = answer.StatusCode is HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;
            answer.Dispose();
            message = repeat ? request() : new HttpRequestMessage(HttpMethod.Get, target);
            message.RequestUri = target;
        }
    }

    private static Uri? RedirectTarget(HttpResponseMessage answer) =>
        (int)answer.StatusCode is >= 300 and < 400 && answer.Headers.Location is { } location
            ? new Uri(answer.RequestMessage!.RequestUri!, location)
            : null;

    // Why an answer that still redirects is not followed, or null for any other answer.
    private static string? Redirect(HttpResponseMessage answer) => RedirectTarget(answer) switch
    {
        null => null,
        { } target when !MayGoTo(target) => $"redirected to {LogText.Quoted(target.GetLeftPart(UriPartial.Path))}, where the game never goes (only https, or http on this machine)",
        _ => $"redirected more than {_mostRedirects} times",
    };

    /// <summary>The body, or null once it grows past <paramref name="limit"/> (the rest is never read).</summary>
    private static async Task<byte[]?> ReadBody(HttpContent content, int limit, CancellationToken token)
    {
        // An undeclared length is null and compares false, so the loop below has to count.
        if (content.Headers.ContentLength > limit)
        {
            return null;
        }

        using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[16384];
        int read;
        while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            // With a limit of 20000, a first read of 16384 fits and a further 5000 makes 21384,
            // giving null; exactly 20000 passes.
            if (body.Length + read > limit)
            {
                return null;
            }

            body.Write(buffer, 0, read);
        }

        return body.ToArray();
    }

    private static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken token)
    {
        context.InitialRequestMessage.Options.TryGetValue(_clockKey, out var clock);
        using var connecting = CancellationTokenSource.CreateLinkedTokenSource(token);
        connecting.CancelAfter(clock?.Limits.ConnectTimeout ?? Timeout.InfiniteTimeSpan);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, connecting.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested && clock is not null)
        {
            // The passed token is not cancelled here, so the connect limit ended the attempt.
            socket.Dispose();
            clock.ConnectTimedOut = true;
            throw;
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        // From here the deadline is the request time alone, counted from now.
        clock?.Connected();
        return new NetworkStream(socket, ownsSocket: true);
    }
}
