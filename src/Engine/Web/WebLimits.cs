namespace Engine.Web;

/// <summary>
/// What a request may take: the time to connect, the time for the answer once connected
/// (each request makes its own connection), and the largest body read.
/// </summary>
public sealed record WebLimits(TimeSpan ConnectTimeout, TimeSpan RequestTimeout, int MaxBodyBytes = int.MaxValue);
