/*
 * Gives trackers a common set of calls with empty default bodies, so a subclass overrides just
 * those it reports and callers can invoke any of them on any tracker. The channel identifier is
 * the one call with a default answer.
 */
namespace Game.Framework.Trackers;

/// <summary>A tracker add-on: every record call does nothing unless the add-on replaces it.</summary>
public abstract class TesseraTrackerTemplate
{
    /// <summary>
    /// Also the analytics tracker's answer until its Init has loaded a configuration.
    /// </summary>
    public const string DefaultChannelId = "lumora8";

    public virtual void Init()
    {
    }

    public virtual string GetChannelID() => DefaultChannelId;

    public virtual void SetChargeRecordEnabled(bool value)
    {
    }

    public virtual void RecordUser()
    {
    }

    public virtual void RecordServer(string serverName)
    {
    }

    public virtual void OnRecordPurchaseRequest(string orderId, string productId, float price, string currencyType, string paymentMethod)
    {
    }

    /// <summary>
    /// The orderId should match the earlier request's, because the analytics tracker pairs the two
    /// calls by it.
    /// </summary>
    public virtual void OnRecordPurchaseSuccess(string orderId, string productId, float price, string currencyType, string paymentMethod)
    {
    }

    public virtual void OnRecordPurchaseFail(string orderId, string productId)
    {
    }

    public virtual void OnRecordPurchaseSuccessOnly(string orderId, string productId, float price, string currencyType, string paymentMethod)
    {
    }

    public virtual void OnRecordAdEvent(ADAnalyticsType adType, bool isSuccess)
    {
    }

    public virtual void OnRecordEvent(string EventName)
    {
    }
}
