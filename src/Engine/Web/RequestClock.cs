namespace Engine.Web;

/// <summary>
/// The deadline of one request, which always makes its own connection: connect time plus
/// request time while it connects, the request time alone from the moment its connection stands.
/// </summary>
internal sealed class RequestClock : IDisposable
{
    private readonly CancellationTokenSource _deadline = new();

    public RequestClock(WebLimits limits)
    {
        Limits = limits;
        _deadline.CancelAfter(limits.ConnectTimeout + limits.RequestTimeout);
    }

    public WebLimits Limits { get; }

    public CancellationToken Token => _deadline.Token;

    public bool ConnectTimedOut { get; set; }

    public void Connected() => Reset(Limits.RequestTimeout);

    // A connection may stand only after its request gave up (the pool keeps connecting).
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
