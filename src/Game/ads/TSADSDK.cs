/*
 * Carries ad requests to the SDK over a bridge and turns the SDK's messages back into callbacks.
 * Requests leave through Bridge as a method name with arguments; answers come in through
 * OnNativeMessage, which picks the handler by name. Interstitial and video ads share one pair of
 * callbacks, while banner events go to a separate listener. The object outlives scene changes and
 * is forgotten by the run when destroyed.
 */
using System.Text.Json;
using Engine.Hosting;
using Game.Framework.Bridge;
using Game.Framework.Events;

namespace Game.Ads;

/// <summary>
/// The game's end of the ad SDK's bridge: it calls the SDK by method name and receives the
/// SDK's events as messages to its object, "TSADHostMgr". Only the callbacks of the latest
/// show request are kept; a close or a failure runs whichever are stored then.
/// </summary>
public sealed class TSADSDK : Behaviour, ITSADSDKCallback, INativeMessageReceiver
{
    public const string ObjectName = AdSdkProtocol.HostObject;

    private Action? _successAction;
    private Action? _failAction;
    private ITSADSDKBannerCallback? _bannerListener;

    /// <summary>
    /// The kept instance is accepted only while it is not destroyed. The object must carry this
    /// exact name, because the SDK addresses its messages to it.
    /// </summary>
    public static TSADSDK Instance =>
        GameRun.Current.Single(static () => GameRuntime.Current.CreateObject(ObjectName).AddComponent<TSADSDK>(), static kept => !kept.IsDestroyed);

    public void Initialize() => Bridge("initialize");

    /// <summary>
    /// A null map is sent as an empty string, while an empty map is sent as the JSON text "{}".
    /// </summary>
    public void ReportCustomEvent(string eventId, IReadOnlyDictionary<string, string>? map) =>
        Bridge("reportCustomEvent", eventId, map is null ? string.Empty : JsonSerializer.Serialize(map, AdsJson.Default.IReadOnlyDictionaryStringString));

    /// <summary>
    /// Both callbacks are stored before the bridge call, so an answer that arrives during the call
    /// already finds the new pair.
    /// </summary>
    public void ShowInterstitialAd(Action? success, Action? fail)
    {
        (_successAction, _failAction) = (success, fail);
        Bridge("showInterstitialAd");
    }

    /// <summary>
    /// Overwrites the pair an interstitial request may have left: after an interstitial and then a
    /// video request, any close or failure reaches the video's callbacks.
    /// </summary>
    public void ShowVideoAd(Action? success, Action? fail)
    {
        (_successAction, _failAction) = (success, fail);
        Bridge("showVideoAd");
    }

    public void SetBannerLayoutGravity(int gravity) => Bridge("setBannerLayoutGravity", gravity);

    public void ShowBannerAd() => Bridge("showBannerAd");

    public void HideBannerAd() => Bridge("hideBannerAd");

    /// <summary>
    /// Holds one listener at a time; passing null makes later banner events pass without effect.
    /// </summary>
    public void SetBannerListener(ITSADSDKBannerCallback? listener) => _bannerListener = listener;

    /// <summary>A message from the SDK, addressed by method name as the SDK sends it.</summary>
    public void OnNativeMessage(string method, string value)
    {
        // The nameof cases tie the SDK's message names to the methods below, so renaming such a
        // method would stop its message from being recognised.
        switch (method)
        {
            case nameof(onShowSuccessCallback): onShowSuccessCallback(value); break;
            case nameof(onShowFailedCallback): onShowFailedCallback(value); break;
            case nameof(onADCompleteCallback): onADCompleteCallback(value); break;
            case nameof(onADClickCallback): onADClickCallback(value); break;
            case nameof(onADCloseCallback): onADCloseCallback(value); break;
            // Accepted without action, which keeps it out of the unknown-message warning.
            case "onBannerLoadedCallback": break;
            case "onBannerShowCallback": _bannerListener?.onBannerShow(value); break;
            case "onBannerCloseCallback": _bannerListener?.onBannerClose(value); break;
            case "onBannerErrorCallback": _bannerListener?.onBannerError(value); break;
            default: FrameworkLog.Warning($"[TSADSDK]unknown message {method}"); break;
        }
    }

    public void onShowSuccessCallback(string message)
    {
    }

    public void onShowFailedCallback(string message)
    {
        FrameworkLog.Info("onShowFailedCallback");
        if (_failAction is null)
        {
            FrameworkLog.Info("onShowFailedCallback - failAction is null");
            return;
        }

        _failAction();
    }

    public void onADCompleteCallback(string message) => FrameworkLog.Info("onADCompleteCallback");

    public void onADClickCallback(string message) => FrameworkLog.Info("onADClickCallback");

    /// <summary>
    /// The success callback runs here, when the ad closes, and not on the show-success or complete
    /// messages.
    /// </summary>
    public void onADCloseCallback(string message)
    {
        FrameworkLog.Info("onADCloseCallback");
        _successAction?.Invoke();
    }

    protected override void Awake() => Runtime.Scenes.DontDestroyOnLoad(GameObject);

    protected override void OnDestroy() => GameRun.Current.Forget(this);

    private static void Bridge(string method, params object[] args) => AdSdkBridge.Current.Call(method, args);
}
