namespace Engine.Web;

/// <summary>The outcome of a web request. <see cref="StatusCode"/> is 0 when no answer arrived (network error, time-out).</summary>
public sealed record WebResponse(int StatusCode, byte[] Body, string? Error, WebOutcome Outcome = WebOutcome.Finished)
{
    public bool IsSuccess => Error is null && StatusCode is >= 200 and < 300;

    public string Text => System.Text.Encoding.UTF8.GetString(Body);
}
