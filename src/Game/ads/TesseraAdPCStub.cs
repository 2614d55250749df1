/*
 * Lets the game run without an ad SDK. TesseraAdMgr picks it when the configuration is missing or
 * names another platform, and callers get their success callback before the show call returns.
 */
using Game.Framework.Events;

namespace Game.Ads;

/// <summary>Stands in where no ad SDK is configured: shows nothing and reports every show as a success at once.</summary>
public sealed class TesseraAdPCStub : TesseraAdTemplate
{
    public override void Init() => FrameworkLog.Warning("[TesseraAdPCStub::Init] Init TesseraAdPCStub");

    public override void SetBannerListener(ITesseraAdBannerListener? adBannerListener)
    {
    }

    public override void SetBannerLayout(int gravity, int width, int height)
    {
    }

    public override void RequestBanner()
    {
    }

    public override void RequestInterstitial()
    {
    }

    public override void RequestReward()
    {
    }

    /// <summary>
    /// Sends GameAdManager.ShowVideo on to ShowRewardAd rather than to its network alert.
    /// </summary>
    public override bool IsVideoAdAvaliable() => true;

    public override void ShowRewardAd(Action? successCallback, Action? failCallback) => successCallback?.Invoke();

    public override void ShowBanner()
    {
    }

    public override void HideBanner()
    {
    }

    /// <summary>
    /// GameAdManager therefore still records an interstitial event.
    /// </summary>
    public override void ShowInterstitial(Action? successCallback, Action? failCallback) => successCallback?.Invoke();
}
