/*
 * Gates advertising behind two flags, one set by Init and one mirroring the stored removal
 * preference, and passes what gets through to the platform's banner, interstitial and reward
 * plugins. Init comes first: it reads the preference and, unless ads are removed, requests the
 * configuration, a banner and an interstitial. The configuration's answer arrives in Apply, which
 * stores the interstitial interval in the preferences, where CheckInterstitialTime reads it on
 * each call. Shown interstitials and videos are reported to the tracker from the plugins'
 * callbacks.
 */
using System.Collections;
using System.Globalization;
using Engine.Hosting;
using Engine.Routines;
using Game.Framework.Bridge;
using Game.Framework.Events;
using Game.Framework.Prefs;
using Game.Framework.Startup;
using Game.Framework.Trackers;

namespace Game.Ads;

/// <summary>
/// The game's one contact for advertising: whether ads show at all, the banner, interstitials
/// no more often than the interval (from the publisher's service), and rewarded videos.
/// </summary>
public sealed class GameAdManager : SingletonMono<GameAdManager>
{
    public const string RemoveKey = "ts_ad_remove";
    public const string IntervalKey = "inst_interval";
    public const int DefaultInterval = 60;
    public const int BannerWidth = 320;
    public const int BannerHeight = 50;

    /// <summary>
    /// Stays false when Init finds ads removed, so after SetAdRemove(false) Init has to run again
    /// before RequestAds or ShowInterstitial does anything.
    /// </summary>
    private bool _isInit;
    /// <summary>
    /// In-memory copy of the RemoveKey preference (1 means removed); false until Init, IsAdRemoved
    /// or SetAdRemove sets it.
    /// </summary>
    private bool _isAdRemoved;
    /// <summary>
    /// UnscaledTime at which CheckInterstitialTime last returned true. It starts at 0, so the first
    /// interstitial also waits until UnscaledTime exceeds the interval.
    /// </summary>
    private float _timeLock;

    /// <summary>The interstitial count the service last sent.</summary>
    public int InstCounter { get; private set; } = 5;

    /// <summary>The service's flag, kept as it came.</summary>
    public bool Fcm { get; private set; } = true;

    private static TesseraAdMgr Platform => TesseraAdMgr.Instance;

    public void Init()
    {
        _isAdRemoved = XVaultPrefs.GetInt(RemoveKey, 0) == 1;
        if (_isAdRemoved)
        {
            return;
        }

        FrameworkLog.Info("GameAdManager init");
        _isInit = true;
        Platform.Init();
        RequestAds();
    }

    public void RequestAds()
    {
        if (!_isInit)
        {
            FrameworkLog.Error("GameAdManager is not init, return");
            return;
        }

        if (_isAdRemoved)
        {
            return;
        }

        FetchAdConfig();
        FrameworkLog.Info("GameAdManager RequestAds");
        var banner = Platform.GetBannerPlugin();
        // The layout is set before the request, so the banner is asked for with its place and size
        // already given.
        banner.SetBannerLayout(TesseraAdBannerGravity.BOTTOM, BannerWidth, BannerHeight);
        banner.RequestBanner();
        Platform.GetInstPlugin().RequestInterstitial();
    }

    public void FetchAdConfig()
    {
        var channel = TesseraTrackerMgr.Instance.GetChannelID();
        var bundle = GameConsts.BUNDLE_ID;
        LumoraAdAdc.FetchLumoraAdcInfo(bundle, channel, info => Apply(info, bundle, channel), message => FrameworkLog.Error($"[FetchAdConfig] ERROR {message}"));
    }

    public void ShowBanner()
    {
        if (_isAdRemoved)
        {
            return;
        }

        FrameworkLog.Info("[GameAdManager]Show Banner ad");
        Platform.GetBannerPlugin().ShowBanner();
    }

    /// <summary>
    /// Works without looking at the removal flag, so a banner still on screen can be taken down
    /// after SetAdRemove(true), which hides nothing itself.
    /// </summary>
    public void RemoveBanner()
    {
        FrameworkLog.Info("[GameAdManager]Remove Banner ad");
        Platform.GetBannerPlugin().HideBanner();
    }

    public void HideBannerForSeconds(int seconds)
    {
        if (_isAdRemoved)
        {
            return;
        }

        FrameworkLog.Info("Hide Banner ad");
        StartRoutine(HideBannerFor(seconds));
    }

    /// <summary>True, and the clock restarts, when more than the interval has passed since the last interstitial let through.</summary>
    public bool CheckInterstitialTime()
    {
        var interval = XVaultPrefs.GetInt(IntervalKey, DefaultInterval);
        var now = Runtime.Time.UnscaledTime;
        // Strictly more than the interval: with 60 and a last pass at 100, a call at 160 is
        // refused and one at 160.5 passes, moving the next pass beyond 220.5.
        if (interval < now - _timeLock)
        {
            _timeLock = now;
            return true;
        }

        return false;
    }

    public void ShowInterstitial()
    {
        if (!CheckInterstitialTime())
        {
            return;
        }

        if (!_isInit)
        {
            FrameworkLog.Info("GameAdManager is not init, return");
            return;
        }

        if (_isAdRemoved)
        {
            return;
        }

        FrameworkLog.Info("Show Interstitial ad");
        Platform.GetInstPlugin().ShowInterstitial(() => RecordAdEvent(ADAnalyticsType.INST), null);
    }

    public void ShowVideo(Action? tempSuccessAction, Action? failAction)
    {
        if (_isAdRemoved)
        {
            // The phone turned back to portrait here; the desktop window has no orientation.
            FrameworkLog.Info("video ad is removed, pass");
            // A player without ads gets the reward at once, with no video and no tracker event.
            tempSuccessAction?.Invoke();
            return;
        }

        FrameworkLog.Info("Show video ad");
        var reward = Platform.GetRewardPlugin();
        if (reward.IsVideoAdAvaliable())
        {
            reward.ShowRewardAd(
                () =>
                {
                    RecordAdEvent(ADAnalyticsType.VIDEO);
                    tempSuccessAction?.Invoke();
                },
                failAction);
            return;
        }

        TSCoreUtils.ShowAlertDialog("网络错误", "暂时无法显示广告，请稍后重试");
        // Asks for a video for a later try; this call still ends in failAction.
        reward.RequestReward();
        failAction?.Invoke();
    }

    public bool IsVideoAdAvaliable() => Platform.GetRewardPlugin().IsVideoAdAvaliable();

    public bool IsAdRemoved()
    {
        // Reads the preference again and refreshes the cached flag, which the other methods test.
        _isAdRemoved = XVaultPrefs.GetInt(RemoveKey, 0) == 1;
        return _isAdRemoved;
    }

    public void SetAdRemove(bool removed)
    {
        XVaultPrefs.SetInt(RemoveKey, removed ? 1 : 0);
        XVaultPrefs.Save();
        _isAdRemoved = removed;
    }

    public void ReportCustomEvent(string eventId, IReadOnlyDictionary<string, string>? valueMap) =>
        Platform.GetRewardPlugin().ReportCustomEvent(eventId, valueMap);

    private static void RecordAdEvent(ADAnalyticsType type) => TesseraTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(type, true);

    /// <summary>
    /// Accepts only digits with an optional leading sign: "90" gives 90, while "1.5", " 90", an
    /// empty text or an overflowing number gives 0, which Apply treats as no value.
    /// </summary>
    private static int ParseCount(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private void Apply(WebAdInfo? info, string bundle, string channel)
    {
        if (info is null)
        {
            return;
        }

        var count = ParseCount(info.CfgShowRate);
        var interval = ParseCount(info.InstInterval);
        Fcm = info.Fcm;
        // Zero or negative leaves the earlier count in place, and likewise the interval below; Fcm
        // is overwritten by each answer.
        if (count > 0)
        {
            FrameworkLog.Info($"[FetchAdConfig] fetch adc info, inst count :{count}, inst interval :{interval}, bundleID:{bundle}, channelID:{channel}");
            InstCounter = count;
        }

        if (interval > 0)
        {
            XVaultPrefs.SetInt(IntervalKey, interval);
        }
    }

    private IEnumerator HideBannerFor(int seconds)
    {
        yield return null;
        Platform.GetBannerPlugin().HideBanner();
        // Waits one second longer than asked: 5 keeps the banner hidden for 6 seconds.
        yield return new WaitForSeconds(seconds + 1f);
        Platform.GetBannerPlugin().ShowBanner();
    }
}
