using Game.Framework.Bridge;
using Game.Framework.Startup;

namespace Game.Ads;

/// <summary>Forwards every ad call to the framework's own ad SDK; the SDK loads its ads itself, so requests do nothing.</summary>
public sealed class TesseraTSADSDKAndroid : TesseraAdTemplate, INativeMessageReceiver
{
    private bool _initialized;

    public override void Init()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        TSADSDK.Instance.Initialize();
    }

    public override void SetBannerListener(ITesseraAdBannerListener? adBannerListener)
    {
    }

    public override void SetBannerLayout(int gravity, int width, int height) =>
        TSADSDK.Instance.SetBannerLayoutGravity(gravity == TesseraAdBannerGravity.TOP ? TesseraAdBannerGravity.TOP : TesseraAdBannerGravity.BOTTOM);

    public override void RequestBanner()
    {
    }

    public override void RequestInterstitial()
    {
    }

    public override void RequestReward()
    {
    }

    public override bool IsVideoAdAvaliable() => true;

    public override void ShowRewardAd(Action? successCallback, Action? failCallback) => TSADSDK.Instance.ShowVideoAd(successCallback, failCallback);

    public override void ShowBanner() => TSADSDK.Instance.ShowBannerAd();

    public override void HideBanner() => TSADSDK.Instance.HideBannerAd();

    public override void ShowInterstitial(Action? successCallback, Action? failCallback) => TSADSDK.Instance.ShowInterstitialAd(successCallback, failCallback);

    public override void ReportCustomEvent(string eventId, IReadOnlyDictionary<string, string>? valueMap) => TSADSDK.Instance.ReportCustomEvent(eventId, valueMap);

    public void OnNativeMessage(string method, string value)
    {
        if (method == nameof(SEND_GAME_PAUSE))
        {
            SEND_GAME_PAUSE();
        }
        else if (method == nameof(SEND_GAME_LIVE))
        {
            SEND_GAME_LIVE();
        }
    }

    /// <summary>The SDK's message while an ad covers the game: the game pauses.</summary>
    public void SEND_GAME_PAUSE() => TesseraSystem.SetGamePauseActive(true);

    /// <summary>The SDK's message once the ad is gone: the game goes on.</summary>
    public void SEND_GAME_LIVE() => TesseraSystem.SetGamePauseActive(false);
}
