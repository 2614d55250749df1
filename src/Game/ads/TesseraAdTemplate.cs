/*
 * Declares what game code may ask of an ad component, kept apart as requests and shows for banner,
 * interstitial and rewarded video, so callers need not know which ad SDK answers.
 */
using Engine.Core;

namespace Game.Ads;

/// <summary>An ad component: serves one or more of the three ad kinds.</summary>
public abstract class TesseraAdTemplate : Component, ITesseraAdTemplate
{
    public abstract void Init();

    public abstract void SetBannerListener(ITesseraAdBannerListener? adBannerListener);

    public abstract void SetBannerLayout(int gravity, int width, int height);

    public abstract void RequestBanner();

    public abstract void RequestInterstitial();

    public abstract void RequestReward();

    public abstract bool IsVideoAdAvaliable();

    public abstract void ShowRewardAd(Action? successCallback, Action? failCallback);

    public abstract void ShowBanner();

    public abstract void HideBanner();

    public abstract void ShowInterstitial(Action? successCallback, Action? failCallback);

    /// <summary>
    /// Does nothing by default, so a subclass without event reporting need not override it.
    /// </summary>
    public virtual void ReportCustomEvent(string eventId, IReadOnlyDictionary<string, string>? valueMap)
    {
    }
}
