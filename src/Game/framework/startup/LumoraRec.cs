using System.Collections;
using Engine.Hosting;
using Engine.Routines;
using Engine.UI;
using Game.Ads;
using Game.Compliance.Core;
using Game.Compliance.Net;
using Game.Framework.Bridge;
using Game.Framework.Events;
using Game.Framework.Prefs;
using Game.Framework.Trackers;

namespace Game.Framework.Startup;

/// <summary>
/// The framework's start-up object in the first scene: it brings up the framework's services,
/// shows the banner after 8 s, starts the compliance kit after 6 s and, once the player may
/// play, counts the launch and shows the house ads (at the player's first natural break) or
/// the rating prompt.
/// </summary>
public sealed class LumoraRec : Behaviour, IAntiAddictionCallback
{
    public const string StartTimesKey = "APPSTART_TIMES";
    public const string RefocusedName = "LumoraRec->OnGameRefocused";
    public const float BannerDelay = 8f;
    public const float FcmDelay = 6f;
    public const int MaxStartTimes = 100;

    /// <summary>Seconds a natural break lasts before the house-ad dialog comes up in it.</summary>
    public const float BreakMoment = 1f;

    private readonly List<Canvas> _canvases = [];
    private bool _isShownAd;
    private int _count;

    /// <summary>The start count of the last start-count run.</summary>
    public static int app_start_times { get => State.AppStartTimes; private set => State.AppStartTimes = value; }

    public static LumoraRec? Instance
    {
        get
        {
            var run = GameRun.Current;
            var rec = run.Find<LumoraRec>();
            if (rec is null || rec.IsDestroyed)
            {
                rec = GameRuntime.Current.Scenes.FindObjectOfType<LumoraRec>();
                run.Keep(rec);
                if (rec is null)
                {
                    FrameworkLog.Error(nameof(LumoraRec) + "is nothing");
                }
            }

            return rec;
        }
    }

    private static FrameworkState State => GameRun.Current.Framework;

    public static void ShowLumoraAd()
    {
        if (!TSCoreUtils.GetGameConf().ShowLumoraAd)
        {
            return;
        }

        HouseAdView.Current.ShowWebviewInformation(GameConsts.BUNDLE_ID, TesseraTrackerMgr.Instance.GetChannelID(), AppPlatform.RuntimePlatformCode, static () => { });
    }

    public void fcm()
    {
        // With this switch off there is no login, so the launch is neither counted nor followed by
        // house ads or the rating prompt from here.
        if (!TSCoreUtils.GetGameConf().ShowFcm)
        {
            return;
        }

        AntiAddictionKit.init(GameConsts.BUNDLE_ID, this);
        Login();
    }

    /// <summary>
    /// The first callback handles success and starts the counting routine; the second only logs
    /// that the login failed. Each successful call starts the routine again and so adds another
    /// count.
    /// </summary>
    public void Login() =>
        AntiAddictionKit.login(new SrvLoginListener(_ => StartRoutine(TryRateStars()), _ => FrameworkLog.Warning("登陆失败")));

    public void ShowBanner() => AdPolicy.Current.ShowBanner();

    /// <summary>Counts this launch (at most 100) and shows the house ads from the third on, the rating prompt at the sixth and seventh.</summary>
    public IEnumerator TryRateStars()
    {
        if (!NetworkReachability.IsInternetReachable)
        {
            yield break;
        }

        yield return new WaitForSeconds(2f);
        var n = XVaultPrefs.GetInt(StartTimesKey, 0) + 1;
        app_start_times = n;
        if (n >= 3)
        {
            if (n is 6 or 7)
            {
                TesseraAppRate.ShowRateApp();
            }
            else
            {
                StartRoutine(ShowLumoraAdAtABreak());
            }
        }

        n = Math.Min(n, MaxStartTimes);
        XVaultPrefs.SetInt(StartTimesKey, n);
        XVaultPrefs.Save();
        FrameworkLog.Info("app start times" + n);
    }

    // The dialog waits for a natural break: the player out of the story (on the hub, the title,
    // the settings or the items) with none of the screen's own dialogs or panels open, for a
    // moment on end. The moment lets a press that closes a panel to load a save, or that starts
    // the story, take the player into the story before the dialog could come up over it.
    private IEnumerator ShowLumoraAdAtABreak()
    {
        var calm = 0f;
        while (calm < BreakMoment)
        {
            yield return null;
            calm = IsNaturalBreak() ? calm + Runtime.Time.UnscaledDeltaTime : 0;
        }

        ShowLumoraAd();
    }

    private bool IsNaturalBreak()
    {
        var scene = Runtime.Scenes.ActiveScene.Name;
        var story = GameRun.Current.Story;
        return scene != SceneNames.KiMain && !story.EndF && !(scene == SceneNames.Item && story.ItemInt != 0) && !IsModalShown();
    }

    // The save screen, the gallery, the key list, a question, the history and the kit's and the
    // ads' own dialogs each take all input while they show.
    private bool IsModalShown()
    {
        UiTree.CollectCanvases(Runtime.Scenes, _canvases);
        return _canvases.Exists(canvas => canvas.Modal);
    }

    public void OnGameRefocused()
    {
        _count++;
        // The first call only counts. The second logs and sets the flag, after which further calls
        // just raise the count.
        if (_count > 1 && !_isShownAd)
        {
            FrameworkLog.Info("OnGameRefocused");
            _isShownAd = true;
        }
    }

    public void DeleteAllRealName() => AntiAddictionKit.DeleteData();

    public void onAntiAddictionResult(int resultCode, string msg)
    {
    }

    public void onQuitGameProcess() => TSCoreUtils.ExecApplicationQuit();

    protected override void Awake()
    {
        // A second copy finds the first one cached and removes its own object. Returning here
        // keeps it from initialising the services again or scheduling a second banner and login.
        if (Instance != this)
        {
            Runtime.Scenes.Destroy(GameObject);
            return;
        }

        Runtime.Scenes.DontDestroyOnLoad(GameObject);
        TesseraSystem.InitAllSystem();
        // TryRateStars reads and writes the preferences later, so they are initialised before fcm
        // is scheduled.
        XVaultPrefs.Init();
        TesseraAppRate.Init();
        TSAppState.Instance.Initialize();
        TSAppState.BindEvent_OnGameIsFocused(OnGameRefocused, RefocusedName);
        Invoke(ShowBanner, BannerDelay);
        AdPolicy.Current.Init();
        // Scheduled last but due first, two seconds ahead of the banner.
        Invoke(fcm, FcmDelay);
    }
}
