using Game.Framework.Events;

namespace Game.Framework.Trackers;

/// <summary>
/// The attribution tracker. Nothing uses it: this game's tracker manager registers only the
/// analytics tracker, and the desktop has no attribution SDK, so what it would send is only logged.
/// </summary>
public sealed class TesseraTrackerAttribution : TesseraTrackerTemplate
{
    public const string RefocusedName = "Attribution->OnGameRefocused";

    private string _apiKey = "attribution-key-not-set";

    public override void Init()
    {
        _apiKey = new QAttributionConfig().Config.AnalyticsApiKey;
        TSAppState.BindEvent_OnGameIsFocused(OnGameRefocused, RefocusedName);
        FrameworkLog.Info(_apiKey.Length > 0 ? "[Attribution]connect" : "[Attribution]connect without an api key");
    }

    public override string GetChannelID() => "googleplay";

    public override void OnRecordEvent(string EventName) => FrameworkLog.Info($"[Attribution]event {EventName}");

    public override void OnRecordPurchaseSuccess(string orderId, string productId, float price, string currencyType, string paymentMethod) =>
        FrameworkLog.Info($"[Attribution]transaction {orderId}");

    private static void OnGameRefocused()
    {
    }
}
