/*
 * Carries out ad commands that arrive as method names and reports the outcome as named messages.
 * The banner is created on first use and then only shown or hidden, while a full-screen ad is
 * built per request and only one may be up. ShowFullScreen pauses the game before building the ad,
 * and Closed, which the ad calls back, resumes it.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Framework.Bridge;
using Game.Framework.Events;

namespace Game.Desktop;

/// <summary>
/// The desktop's ad SDK: it takes the bridge's calls, draws the banner and the full-screen ads
/// in the game, and answers with the SDK's messages to the "TSADHostMgr" object by name. While
/// a full-screen ad is up the game is paused through the "TesseraAdMgr" object's entry points.
/// </summary>
public sealed class DesktopAdSdk(Runtime runtime) : IAdSdkBridge
{
    private AdBanner? _banner;
    private Component? _fullScreen;
    /// <summary>
    /// Interstitials and videos share this counter, so an interstitial with sibling 0 is followed
    /// by a video with sibling 1. It advances inside the show callback, so a refused request skips
    /// no title.
    /// </summary>
    private int _shown;
    private int _gravity = AdSdkProtocol.GravityBottom;

    public void Call(string method, params object[] args)
    {
        switch (method)
        {
            case "setBannerLayoutGravity":
                // The argument must be a boxed int, as unboxing any other number type throws. The
                // value is kept so that a banner created later starts with it.
                _gravity = (int)args[0];
                _banner?.SetGravity(_gravity);
                break;
            case "showBannerAd":
                Banner().GameObject.SetActive(true);
                Send("onBannerShowCallback");
                break;
            // Without a live banner the guard fails and the call falls to the default case: it is
            // logged and no close message is sent.
            case "hideBannerAd" when _banner is { IsDestroyed: false }:
                _banner.GameObject.SetActive(false);
                Send("onBannerCloseCallback");
                break;
            case "showInterstitialAd":
                ShowFullScreen(() => InterstitialAd.Show(runtime, CrossPromotion.Sibling(_shown++), Closed, () => Send("onADClickCallback")));
                break;
            case "showVideoAd":
                ShowFullScreen(() => RewardedCard.Show(runtime, CrossPromotion.Sibling(_shown++), Rewarded));
                break;
            default:
                FrameworkLog.Info($"[DesktopAdSdk]{method}");
                break;
        }
    }

    private AdBanner Banner()
    {
        if (_banner is not { IsDestroyed: false })
        {
            _banner = AdBanner.Create(runtime, CrossPromotion.Sibling(0));
            _banner.SetGravity(_gravity);
        }

        return _banner;
    }

    private void ShowFullScreen(Func<Component> show)
    {
        // Checked before the pause message, so a refused request leaves the running ad's pause and
        // resume paired.
        if (_fullScreen is { IsDestroyed: false })
        {
            Send("onShowFailedCallback", "an ad is already showing");
            return;
        }

        AdSdkProtocol.Send(runtime, AdSdkProtocol.ManagerObject, "SEND_GAME_PAUSE");
        _fullScreen = show();
        Send("onShowSuccessCallback");
    }

    /// <summary>
    /// Completion is reported before the close messages, so the receiver knows of the reward by the
    /// time the ad counts as closed.
    /// </summary>
    private void Rewarded()
    {
        Send("onADCompleteCallback");
        Closed();
    }

    private void Closed()
    {
        // Cleared before the messages go out, so a receiver that answers by requesting another ad
        // is not refused.
        _fullScreen = null;
        AdSdkProtocol.Send(runtime, AdSdkProtocol.ManagerObject, "SEND_GAME_LIVE");
        Send("onADCloseCallback");
    }

    private void Send(string message, string value = "") => AdSdkProtocol.Send(runtime, AdSdkProtocol.HostObject, message, value);
}
