namespace Engine.Web;

/// <summary>
/// The deadline of one request: the request time, from the start on a connection kept alive
/// from an earlier request; connect time plus request time once it has to connect, and the
/// request time alone from the moment its new connection stands.
/// </summary>
internal sealed class RequestClock : IDisposable
{
    private readonly CancellationTokenSource _deadline = new();

    public RequestClock(WebLimits limits)
    {
        Limits = limits;
        _deadline.CancelAfter(limits.RequestTimeout);
    }

    public void Connecting() => Reset(Limits.ConnectTimeout + Limits.RequestTimeout);

    public WebLimits Limits { get; }

    public CancellationToken Token => _deadline.Token;

    public bool ConnectTimedOut { get; set; }

    public void Connected() => Reset(Limits.RequestTimeout);

    // A connection may start or stand only after its request gave up (the pool keeps connecting).
    private void Reset(TimeSpan fromNow)
    {
        try
        {
            if (!_deadline.IsCancellationRequested)
            {
                _deadline.CancelAfter(fromNow);
            }
        }
        catch (ObjectDisposedException)
        {
        }
    }

    public void Dispose() => _deadline.Dispose();
}
