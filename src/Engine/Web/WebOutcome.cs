namespace Engine.Web;

/// <summary>How a web request ended.</summary>
public enum WebOutcome
{
    /// <summary>An answer arrived (any status).</summary>
    Finished,

    /// <summary>The request failed before an answer: refused, reset, unknown host and the like.</summary>
    Error,

    /// <summary>No connection to the server within the connect time-out.</summary>
    ConnectionTimedOut,

    /// <summary>Connected, but the answer did not arrive within the request time-out.</summary>
    RequestTimedOut,

    /// <summary>The answer's body was larger than the request allowed; it was not read on.</summary>
    TooLarge,
}
