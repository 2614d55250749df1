/*
 * Keeps requesting an ad apart from showing it; a rewarded show reports through two optional
 * callbacks, and the gravity takes a TesseraAdBannerGravity code.
 */
namespace Game.Ads;

/// <summary>What an ad component offers the ad policy.</summary>
public interface ITesseraAdTemplate
{
    void Init();

    void SetBannerListener(ITesseraAdBannerListener? adBannerListener);

    void SetBannerLayout(int gravity, int width, int height);

    void RequestBanner();

    void RequestInterstitial();

    void RequestReward();

    bool IsVideoAdAvaliable();

    void ShowRewardAd(Action? successCallback, Action? failCallback);

    void ShowBanner();

    void HideBanner();
}
