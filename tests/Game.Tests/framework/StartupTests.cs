using Engine.Scenes;
using Game.Ads;
using Game.Compliance.Core;
using Game.Framework.Bridge;
using Game.Framework.Prefs;
using Game.Framework.Startup;

namespace Game.Tests.Framework;

public sealed class StartupTests : IDisposable
{
    private const string _first = "First";

    private readonly List<string> _calls = [];
    private readonly FrameworkGame _game;
    private readonly RecordingAds _ads;

    public StartupTests()
    {
        var scenes = new SceneRegistry();
        // The first scene holds the start-up object; the other two are empty, so loading them is a
        // plain scene change.
        scenes.Register(_first, b => LumoraRecLayout.AddTo(b));
        scenes.Register("Other", _ => { });
        scenes.Register(Game.SceneNames.KiMain, _ => { });
        _game = new FrameworkGame(scenes: scenes);
        _game.WriteAsset("GameConf.json", """{"BundleId":"com.test.game"}""");
        _game.WriteAsset("ANConf.json", """{"AnalyticsAppID":"app","AnalyticsChannelID":"chan"}""");
        // The clock is passed as a delegate and read at each banner call, so the recorded time is
        // the game time of that call rather than of this constructor.
        _ads = new RecordingAds(_calls, () => _game.Runtime.Time.Time);
        AdPolicy.Current = _ads;
        HouseAdView.Current = _ads;
        AntiAddictionKit.Implementation = new FakeKit(_calls);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Stored count, count expected after one login, and what is shown. House ads come from the
    /// third start on, except that the sixth and seventh bring the rating prompt instead. The last
    /// row holds the ceiling: 100 stored stays 100.
    /// </summary>
    public static TheoryData<int, int, string[]> Counts => new()
    {
        { 0, 1, [] },
        { 1, 2, [] },
        { 2, 3, ["house ads"] },
        { 3, 4, ["house ads"] },
        { 4, 5, ["house ads"] },
        { 5, 6, ["rating"] },
        { 6, 7, ["rating"] },
        { 7, 8, ["house ads"] },
        { 99, 100, ["house ads"] },
        { 100, 100, ["house ads"] },
    };

    /// <summary>
    /// At half speed the steps reach 5.9, 6.05, 7.95 and 8.1 scaled seconds. The kit must therefore
    /// start between 5.9 and 6.05 and the banner between 7.95 and 8.1; timers running on unscaled
    /// time would fire during the first step.
    /// </summary>
    [Fact]
    public void The_first_scene_brings_up_the_framework_then_the_ad_policy_then_the_timed_calls_in_scaled_time()
    {
        _game.Runtime.Time.TimeScale = 0.5f;
        Launch();

        var rec = LumoraRec.Instance!;
        // Living in the persistent scene is what lets the object outlast the scene that created
        // it.
        Assert.Same(_game.Runtime.Scenes.PersistentScene, rec.GameObject.Scene);
        Assert.Equal(["ad init"], _calls);
        Assert.NotNull(_game.Runtime.Scenes.Find("TesseraTrackerMgr"));
        Assert.NotNull(_game.Runtime.Scenes.Find("[Singleton]TSAppState"));
        Assert.NotNull(_game.Runtime.Scenes.Find("[Singleton]XVaultPrefsAppListener"));
        Assert.True(_game.Logged("Load QConfigFile... ok"));

        _game.Step(11.8);
        Assert.Equal(["ad init"], _calls);
        _game.Step(0.3);
        Assert.Equal(["ad init", "kit init com.test.game", "login"], _calls);
        _game.Step(3.8);
        Assert.Equal(3, _calls.Count);
        _game.Step(0.3);
        Assert.Equal("banner at 8.0", _calls[3]);
    }

    /// <summary>
    /// The first scene's layout would add a second start-up object on reload. The first one must be
    /// the survivor, and the ad policy must not be initialised again.
    /// </summary>
    [Fact]
    public void Reloading_the_first_scene_keeps_the_one_start_up_object()
    {
        Launch();
        var first = LumoraRec.Instance;

        _game.Runtime.Scenes.LoadSceneNow("Other");
        _game.Runtime.Scenes.LoadSceneNow(_first);
        _game.Step(0.1);

        Assert.Same(first, Assert.Single(_game.Runtime.Scenes.FindObjectsOfType<LumoraRec>()));
        Assert.Equal(["ad init"], _calls);
    }

    /// <summary>
    /// No scene is launched here, so the getter itself has to write the log line. The missing space
    /// is part of the expected text.
    /// </summary>
    [Fact]
    public void Instance_without_a_start_up_object_logs_that_it_is_nothing()
    {
        Assert.Null(LumoraRec.Instance);
        Assert.True(_game.Logged("LumoraRecis nothing"));
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_login_success_counts_the_start_and_shows_house_ads_or_the_rating_prompt(int stored, int next, string[] shown)
    {
        SeedCount(stored);

        Launch();
        // Runs past the login and the banner at 8 seconds, then one break moment more, so a prompt
        // that waits for a break has time to appear.
        _game.Step(8.1 + LumoraRec.BreakMoment);

        Assert.Equal(next, XVaultPrefs.GetInt(LumoraRec.StartTimesKey));
        // The static counter is not capped as the stored one is: with 100 stored it reads 101
        // while the preference stays 100.
        Assert.Equal(stored + 1, LumoraRec.app_start_times);
        Assert.True(_game.Logged("app start times" + next));
        Assert.Equal(shown.Contains("house ads"), _calls.Contains("house ads"));
        Assert.Equal(shown.Contains("rating"), _game.Logged("[TesseraAppRate]ShowRateApp"));
        // Opens a second game on the same root and reads the count again, so the value has to
        // survive a reload of the preferences.
        using var reloaded = new FrameworkGame(_game.Root);
        Assert.Equal(next, XVaultPrefs.GetInt(LumoraRec.StartTimesKey));
    }

    /// <summary>
    /// Two stored starts make this the third, which would show house ads. Thirty seconds in the
    /// story scene hold them back although the count has already moved to 3; leaving the scene lets
    /// them through within two break moments.
    /// </summary>
    [Fact]
    public void A_player_who_started_the_story_is_not_shown_the_house_ads_until_a_moment_after_he_leaves_it()
    {
        SeedCount(2);
        Launch();
        _game.Runtime.Scenes.LoadSceneNow(Game.SceneNames.KiMain);

        _game.Step(30);
        Assert.DoesNotContain("house ads", _calls);
        Assert.Equal(3, XVaultPrefs.GetInt(LumoraRec.StartTimesKey));

        _game.Runtime.Scenes.LoadSceneNow("Other");
        _game.RunUntil(() => _calls.Contains("house ads"), withinSeconds: 2 * LumoraRec.BreakMoment);
    }

    [Fact]
    public void The_house_ads_are_asked_for_this_application_channel_and_platform()
    {
        SeedCount(2);

        Launch();
        _game.RunUntil(() => _ads.HouseAds.Count > 0, withinSeconds: 10);

        var (package, channel, platform) = Assert.Single(_ads.HouseAds);
        // The package comes from BundleId in GameConf.json and the channel from AnalyticsChannelID
        // in ANConf.json, both written by the constructor.
        Assert.Equal(("com.test.game", "chan"), (package, channel));
        Assert.NotEmpty(platform);
    }

    [Fact]
    public void Without_the_compliance_kit_in_the_configuration_there_is_no_login_and_no_count_but_the_banner()
    {
        // Takes the place of the constructor's GameConf.json, so it has to be written before
        // Launch.
        _game.WriteAsset("GameConf.json", """{"ShowFcm":false}""");
        SeedCount(2);

        Launch();
        _game.Step(8.1);

        Assert.Equal(["ad init", "banner at 8.0"], _calls);
        Assert.Equal(2, XVaultPrefs.GetInt(LumoraRec.StartTimesKey));
    }

    [Fact]
    public void With_house_ads_off_the_count_still_advances_and_nothing_is_shown()
    {
        _game.WriteAsset("GameConf.json", """{"ShowLumoraAd":false}""");
        SeedCount(2);

        Launch();
        _game.Step(8.1);

        // A count of 2 would otherwise bring house ads, so their absence comes from the setting,
        // while the count still goes to 3.
        Assert.DoesNotContain("house ads", _calls);
        Assert.Equal(3, XVaultPrefs.GetInt(LumoraRec.StartTimesKey));
    }

    [Theory]
    [InlineData("login refused")]
    [InlineData("offline")]
    public void Without_a_login_success_or_internet_the_count_stays(string situation)
    {
        if (situation == "login refused")
        {
            AntiAddictionKit.Implementation = new FakeKit(_calls, letsPlay: false);
        }
        else
        {
            NetworkReachability.Override(() => false);
        }

        SeedCount(4);

        Launch();
        _game.Step(8.1);

        Assert.Equal(4, XVaultPrefs.GetInt(LumoraRec.StartTimesKey));
        Assert.DoesNotContain("house ads", _calls);
        // The logged text means "login failed". It must appear for the refusal and must be absent
        // offline, which tells the two situations apart.
        Assert.Equal(situation == "login refused", _game.Logged("登陆失败"));
    }

    [Fact]
    public void The_refocus_handler_logs_once_on_the_second_return()
    {
        Launch();

        // Three rounds against one expected line: later returns must not log again.
        for (var i = 0; i < 3; i++)
        {
            _game.Runtime.NotifyMinimised();
            _game.Runtime.NotifyRestored();
        }

        Assert.Equal(1, _game.Count("OnGameRefocused"));
    }

    [Fact]
    public void The_kit_asking_to_quit_closes_the_game()
    {
        var kit = new FakeKit(_calls);
        AntiAddictionKit.Implementation = kit;
        Launch();
        // The callback is null until the game has initialised the kit, so time has to run before
        // the test can play the kit's part.
        _game.RunUntil(() => kit.Callback is not null, withinSeconds: 10);

        kit.Callback!.onQuitGameProcess();

        Assert.True(_game.Runtime.QuitRequested);
    }

    /// <summary>
    /// Call it after seeding the count and replacing files or the kit, since start-up reads them
    /// from here on.
    /// </summary>
    private void Launch() => _game.Runtime.Scenes.LoadSceneNow(_first);

    private static void SeedCount(int stored) => XVaultPrefs.SetInt(LumoraRec.StartTimesKey, stored);
}
