namespace Game.Compliance.Net;

/// <summary>The compliance server's answer to a payment check.</summary>
public sealed class PayLimitResponseData
{
    public int restrictType { get; set; }

    public int getRestrictType() => restrictType;
}
