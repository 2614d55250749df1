using System.Collections.Concurrent;
using Engine.Logging;

namespace Engine.Web;

/// <summary>
/// GET and form POST requests that run in the background; their completions are delivered
/// on the main thread at the start of a frame, so a request never blocks a frame. Every
/// request completes exactly once: with the answer, or with an error (status 0) when no
/// answer arrived in time.
/// </summary>
public sealed class WebRequests : IDisposable
{
    private readonly HttpClient _client = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = Timeout.InfiniteTimeSpan };
    private readonly ConcurrentQueue<(Action<WebResponse> Completed, WebResponse Response)> _completions = new();
    private readonly Log _log;
    private int _inFlight;

    internal WebRequests(Log log)
    {
        _log = log;
    }

    /// <summary>Requests sent and not yet delivered.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    public void Get(string url, TimeSpan timeout, Action<WebResponse> completed) =>
        Send(() => new HttpRequestMessage(HttpMethod.Get, url), timeout, completed);

    public void PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, TimeSpan timeout, Action<WebResponse> completed)
    {
        var form = fields.ToArray();
        Send(() => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(form) }, timeout, completed);
    }

    public void Dispose() => _client.Dispose();

    /// <summary>Runs the completions that arrived since the last frame; the runtime calls it at frame start.</summary>
    internal void DeliverCompletions()
    {
        while (_completions.TryDequeue(out var completion))
        {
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

    private void Send(Func<HttpRequestMessage> request, TimeSpan timeout, Action<WebResponse> completed)
    {
        Interlocked.Increment(ref _inFlight);
        _ = Task.Run(async () =>
        {
            var response = await Fetch(request, timeout).ConfigureAwait(false);
            _completions.Enqueue((completed, response));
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
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return new WebResponse(0, [], $"timed out after {timeout.TotalSeconds:0.###} s");
        }
        catch (Exception exception)
        {
            // The caller learns of any failure through its completion, never through a lost request.
            return new WebResponse(0, [], exception.Message);
        }
    }
}
