/*
 * Lets the tracker report to whichever analytics SDK the run holds, without depending on a
 * concrete one.
 */
namespace Game.Framework.Trackers;

/// <summary>What the analytics tracker asks of the analytics SDK.</summary>
public interface IAnalyticsSdk
{
    void EnableExceptionReporting();

    void Start(string appId, string channelId);

    void RegisterAccount(string accountId, int accountType, string accountName);

    /// <summary>
    /// Label and parameters are each optional; null means none.
    /// </summary>
    void RecordEvent(string eventName, string? label, IReadOnlyDictionary<string, object>? parameters);

    void PlaceOrder(AnalyticsOrder order, string accountId);

    void PayOrder(AnalyticsOrder order, string accountId, string paymentMethod);
}
