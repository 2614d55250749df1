/*
 * Forwards game events to the SDK through a handle fetched on first use. Init has to come first:
 * it loads the packaged identifiers, starts the SDK and registers the account that later order
 * calls carry. A purchase takes two calls joined by order id: the request builds and caches an
 * order, and the success looks it up, reports it as paid and blanks the entry. The charge-record
 * switch gates the purchase calls only.
 */
using Game.Framework.Bridge;
using Game.Framework.Events;

namespace Game.Framework.Trackers;

/// <summary>Reports the start, the anonymous device account, ad events, named events and orders to the analytics SDK.</summary>
public sealed class TesseraTrackerAnalytics : TesseraTrackerTemplate
{
    /// <summary>
    /// Keyed by order id. A null value marks an order already paid, so a repeated success sends
    /// nothing to the SDK until a new request refills that id.
    /// </summary>
    private readonly Dictionary<string, AnalyticsOrder?> _orderCache = [];
    private bool _mBInitialized;
    private bool _enableChargeRecord = true;
    private QAnalyticsConfig? _mConfig;
    /// <summary>
    /// Stays "0" until RecordUser runs, and orders carry whatever value it holds at the time.
    /// </summary>
    private string _userId = "0";
    private IAnalyticsSdk? _sdk;

    private IAnalyticsSdk Sdk => _sdk ??= AnalyticsSdk.Current;

    public override void Init()
    {
        if (_mBInitialized)
        {
            return;
        }

        _mBInitialized = true;
        _mConfig = new QAnalyticsConfig();
        Sdk.EnableExceptionReporting();
        Sdk.Start(_mConfig.Config.AnalyticsAppID, _mConfig.Config.AnalyticsChannelID);
        RecordUser();
        RecordServer(_mConfig.Config.AnalyticsChannelID);
    }

    /// <summary>
    /// Before Init there is no configuration, so the template's default is answered; afterwards the
    /// packaged value is, even an empty one.
    /// </summary>
    public override string GetChannelID() => _mConfig?.Config.AnalyticsChannelID ?? DefaultChannelId;

    public override void SetChargeRecordEnabled(bool value) => _enableChargeRecord = value;

    public override void RecordUser()
    {
        _userId = "android" + TSCoreUtils.GetDeviceCRC();
        Sdk.RegisterAccount(_userId, 0, "anonymous");
    }

    public override void OnRecordAdEvent(ADAnalyticsType adType, bool isSuccess)
    {
        // A failed VIDEO changes the parameter name and still sends 1, while BANNER and INST keep
        // the success name and send 0. Other types get an empty label, which stops the send below.
        var (label, parameter, value) = adType switch
        {
            ADAnalyticsType.BANNER => ("banner", "ad_banner_show_success", isSuccess ? 1 : 0),
            ADAnalyticsType.INST => ("inst", "ad_inst_show_success", isSuccess ? 1 : 0),
            ADAnalyticsType.VIDEO => ("video", isSuccess ? "ad_video_show_success" : "ad_video_show_fail", 1),
            _ => (string.Empty, string.Empty, 0),
        };
        if (label.Length > 0)
        {
            Sdk.RecordEvent("adevent", label, new Dictionary<string, object> { [parameter] = value });
        }
    }

    public override void OnRecordEvent(string EventName) => Sdk.RecordEvent(EventName, null, null);

    public override void OnRecordPurchaseRequest(string orderId, string productId, float price, string currencyType, string paymentMethod)
    {
        if (!_enableChargeRecord)
        {
            return;
        }

        // The order carries whole cents, not the float: 6.99 becomes 699.
        var amount = PriceBand.ToCents(price);
        var order = new AnalyticsOrder(orderId, amount, currencyType, [new AnalyticsOrderItem(productId, "iap", productId, amount, 1)]);
        _orderCache[orderId] = order;
        Sdk.PlaceOrder(order, _userId);
        FrameworkLog.Warning($"[TesseraTrackerAnalytics]OnRecordPurchaseRequest {orderId}");
    }

    public override void OnRecordPurchaseSuccess(string orderId, string productId, float price, string currencyType, string paymentMethod)
    {
        if (!_enableChargeRecord)
        {
            return;
        }

        // An id that was never requested, or was requested while recording was off, is not in the
        // cache, so just the log line is written.
        if (_orderCache.TryGetValue(orderId, out var order))
        {
            if (order is not null)
            {
                // The band comes from the price passed here (30.00 becomes 3000 cents, band
                // "30~50"), while PayOrder sends the order cached at request time.
                Sdk.RecordEvent("iapevent", productId, new Dictionary<string, object>
                {
                    ["价格(元)"] = PriceBand.Of(PriceBand.ToCents(price)),
                    ["货币单位"] = currencyType,
                    ["支付方式"] = paymentMethod,
                });
                Sdk.PayOrder(order, _userId, paymentMethod);
            }

            _orderCache[orderId] = null;
        }

        FrameworkLog.Warning($"[TesseraTrackerAnalytics]OnRecordPurchaseSuccess {orderId}");
    }

    public override void OnRecordPurchaseFail(string orderId, string productId)
    {
        if (_enableChargeRecord)
        {
            FrameworkLog.Warning($"[TesseraTrackerAnalytics]OnRecordPurchaseFail {orderId}");
        }
    }

    public override void OnRecordPurchaseSuccessOnly(string orderId, string productId, float price, string currencyType, string paymentMethod)
    {
        if (_enableChargeRecord)
        {
            FrameworkLog.Warning($"[TesseraTrackerAnalytics]OnRecordPurchaseSuccessOnly {orderId}");
        }
    }
}
