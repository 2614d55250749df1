using System.Collections.Concurrent;

namespace Engine.Web;

/// <summary>
/// GET and form POST requests that run in the background; their completions are delivered
/// on the main thread at the start of a frame, so a request never blocks a frame.
/// </summary>
public sealed class WebRequests : IDisposable
{
    private readonly HttpClient _client = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = Timeout.InfiniteTimeSpan };
    private readonly ConcurrentQueue<Action> _completions = new();
    private int _inFlight;

    /// <summary>Requests sent and not yet delivered.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    public void Get(string url, TimeSpan timeout, Action<WebResponse> completed) =>
        Send(() => new HttpRequestMessage(HttpMethod.Get, url), timeout, completed);

    public void PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, TimeSpan timeout, Action<WebResponse> completed)
    {
        var form = fields.ToArray();
        Send(() => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(form) }, timeout, completed);
    }

    /// <summary>Runs the completions that arrived since the last frame; called by the runtime at frame start.</summary>
    public void DeliverCompletions()
    {
        while (_completions.TryDequeue(out var completion))
        {
            Interlocked.Decrement(ref _inFlight);
            completion();
        }
    }

    public void Dispose() => _client.Dispose();

    private void Send(Func<HttpRequestMessage> request, TimeSpan timeout, Action<WebResponse> completed)
    {
        Interlocked.Increment(ref _inFlight);
        _ = Task.Run(async () =>
        {
            var response = await Fetch(request, timeout).ConfigureAwait(false);
            _completions.Enqueue(() => completed(response));
        });
    }

    private async Task<WebResponse> Fetch(Func<HttpRequestMessage> request, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var message = request();
            using var answer = await _client.SendAsync(message, cancel.Token).ConfigureAwait(false);
            var body = await answer.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
            var error = answer.IsSuccessStatusCode ? null : $"HTTP {(int)answer.StatusCode}";
            return new WebResponse((int)answer.StatusCode, body, error);
        }
        catch (OperationCanceledException)
        {
            return new WebResponse(0, [], $"timed out after {timeout.TotalSeconds:0.###} s");
        }
        catch (Exception exception) when (exception is HttpRequestException or InvalidOperationException or UriFormatException)
        {
            return new WebResponse(0, [], exception.Message);
        }
    }
}
