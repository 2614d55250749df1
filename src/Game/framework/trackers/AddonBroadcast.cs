/*
 * Lets callers treat several trackers as one, since the group is itself a tracker template. Each
 * override wraps its arguments in a lambda and hands it to Each, which calls the add-ons one after
 * another; only GetChannelID differs, as it must return a single value. Registering does not
 * initialise an add-on, so add-ons should be registered before Init is called.
 */
namespace Game.Framework.Trackers;

/// <summary>Holds the registered add-ons and passes every record call to each of them, in registration order.</summary>
public sealed class AddonBroadcast : TesseraTrackerTemplate
{
    private readonly List<TesseraTrackerTemplate> _addons = [];

    /// <summary>
    /// A live view of the list, not a copy: later registrations show up in it.
    /// </summary>
    public IReadOnlyList<TesseraTrackerTemplate> addons => _addons;

    /// <summary>Adds a T unless one of exactly that type is registered already.</summary>
    public void RegisterAddon<T>()
        where T : TesseraTrackerTemplate, new()
    {
        // Compares exact types, so a subclass of a registered add-on still counts as new.
        if (!_addons.Exists(a => a.GetType() == typeof(T)))
        {
            _addons.Add(new T());
        }
    }

    public override void Init() => Each(a => a.Init());

    /// <summary>
    /// The add-on registered first decides the channel, so registration order matters here; the
    /// default applies only while the list is empty.
    /// </summary>
    public override string GetChannelID() => _addons.Count > 0 ? _addons[0].GetChannelID() : DefaultChannelId;

    public override void SetChargeRecordEnabled(bool value) => Each(a => a.SetChargeRecordEnabled(value));

    public override void RecordUser() => Each(a => a.RecordUser());

    public override void RecordServer(string serverName) => Each(a => a.RecordServer(serverName));

    public override void OnRecordPurchaseRequest(string orderId, string productId, float price, string currencyType, string paymentMethod) =>
        Each(a => a.OnRecordPurchaseRequest(orderId, productId, price, currencyType, paymentMethod));

    public override void OnRecordPurchaseSuccess(string orderId, string productId, float price, string currencyType, string paymentMethod) =>
        Each(a => a.OnRecordPurchaseSuccess(orderId, productId, price, currencyType, paymentMethod));

    public override void OnRecordPurchaseFail(string orderId, string productId) => Each(a => a.OnRecordPurchaseFail(orderId, productId));

    public override void OnRecordPurchaseSuccessOnly(string orderId, string productId, float price, string currencyType, string paymentMethod) =>
        Each(a => a.OnRecordPurchaseSuccessOnly(orderId, productId, price, currencyType, paymentMethod));

    public override void OnRecordAdEvent(ADAnalyticsType adType, bool isSuccess) => Each(a => a.OnRecordAdEvent(adType, isSuccess));

    public override void OnRecordEvent(string EventName) => Each(a => a.OnRecordEvent(EventName));

    private void Each(Action<TesseraTrackerTemplate> call)
    {
        // An exception from one add-on ends the loop and reaches the caller, so those after it
        // miss the call. Registering an add-on from inside a call changes the list and makes the
        // enumeration throw.
        foreach (var addon in _addons)
        {
            call(addon);
        }
    }
}
