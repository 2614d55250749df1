/*
 * Checks the ad configuration's interval, the timing of interstitials and the banner's hiding
 * against a real loopback server. Launch starts a game on a profile's address, puts a
 * RecordingBridge in AdSdkBridge.Current and then calls Init, so what the ad layer asks of the SDK
 * ends up in a list the test can read. The configuration arrives in real time, so tests that need
 * it wait for its log line first, while game time moves only through Run and Step.
 * AdPolicy.Current and AdSdkBridge.Current are static and are set again for each game.
 */
using DevServer;
using Game.Ads;
using Game.Framework.Prefs;
using Game.Framework.Trackers;

namespace Game.Tests.Ads;

public sealed class AdPolicyTests(AdsServer server) : IClassFixture<AdsServer>
{
    /// <summary>
    /// The number is what the preferences give after the answer. Where the profile's own value is
    /// not taken, the read yields 60.
    /// </summary>
    public static TheoryData<AdsProfile, int> Intervals => new()
    {
        { AdsProfile.Default, 90 },
        { AdsProfile.Interval120, 120 },
        { AdsProfile.Interval0, 60 },
        { AdsProfile.IntervalEmpty, 60 },
        { AdsProfile.IntervalNegative, 60 },
        { AdsProfile.IntervalText, 60 },
        { AdsProfile.TrailingSemicolon, 90 },
    };

    /// <summary>
    /// Logged searches for the text anywhere in a line, so an entry may be just the start of a
    /// longer message.
    /// </summary>
    public static TheoryData<AdsProfile, string> Refusals => new()
    {
        { AdsProfile.SquareBracket, "[FetchAdConfig] ERROR not a valid json" },
        { AdsProfile.Malformed, "[FetchAdConfig] ERROR not a valid json: " },
        { AdsProfile.Huge, "[FetchAdConfig] ERROR not a valid json" },
        { AdsProfile.Error, "[FetchAdConfig] ERROR Request Finished Successfully, but the server sent an error. Status Code: 500" },
        { AdsProfile.Slow, "[FetchAdConfig] ERROR Processing the request Timed Out!" },
    };

    [Theory]
    [MemberData(nameof(Intervals))]
    public void The_service_sets_the_interval_only_with_a_whole_number_above_zero(AdsProfile profile, int interval)
    {
        using var game = Launch(profile);

        game.WaitFor(() => game.Logged("[FetchAdConfig] fetch adc info"), "the ad configuration arrived");

        Assert.Equal(interval, XVaultPrefs.GetInt(GameAdManager.IntervalKey, GameAdManager.DefaultInterval));
        // The log carries the number as it was parsed, not the one in force: IntervalNegative logs
        // -30 and the unreadable ones log 0, while the preferences above still give 60.
        Assert.Contains($"[FetchAdConfig] fetch adc info, inst count :3, inst interval :{(profile switch { AdsProfile.Interval0 or AdsProfile.IntervalEmpty or AdsProfile.IntervalText => 0, AdsProfile.IntervalNegative => -30, _ => interval })}, bundleID:com.qingdeng.yedeng, channelID:{TesseraTrackerMgr.Instance.GetChannelID()}", string.Join("\n", game.Log.Select(l => l.Message)), StringComparison.Ordinal);
        Assert.Equal(3, GameAdManager.Instance.InstCounter);
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void An_answer_the_game_cannot_use_is_logged_and_the_interval_stays(AdsProfile profile, string logged)
    {
        using var game = Launch(profile);

        // Waiting only for the common prefix lets a wrong error fail at the next assert with the
        // whole log, instead of running into the timeout.
        game.WaitFor(() => game.Logged("[FetchAdConfig] ERROR"), "the ad configuration failed");

        Assert.True(game.Logged(logged), string.Join("\n", game.Log.Select(l => l.Message)));
        Assert.Equal(60, XVaultPrefs.GetInt(GameAdManager.IntervalKey, GameAdManager.DefaultInterval));
        Assert.Equal(5, GameAdManager.Instance.InstCounter);
    }

    [Fact]
    public void A_server_that_is_down_is_an_error_and_the_game_plays_on_with_the_default()
    {
        // The explicit address takes the place of the profile's, so the shared server is not asked
        // at all.
        using var game = Launch(AdsProfile.Default, new Uri("http://127.0.0.1:9/"));

        game.WaitFor(() => game.Logged("[FetchAdConfig] ERROR"), "the ad configuration failed");

        Assert.True(game.Logged("Request Finished with Error! "));
        Assert.Equal(60, XVaultPrefs.GetInt(GameAdManager.IntervalKey, GameAdManager.DefaultInterval));
    }

    /// <summary>
    /// Interval0 leaves 60 seconds in force. After a showing at 61, asking at 120 is 59 seconds on
    /// and refused, and 121.25 is 60.25 on and passes. In the second row 121 is exactly 60 on and
    /// still refused, so the limit is strict. A refused request does not restart the wait.
    /// </summary>
    [Theory]
    [InlineData(AdsProfile.Interval0, new[] { 30.0, 61, 120, 121.25 }, new[] { false, true, false, true })]
    [InlineData(AdsProfile.Interval0, new[] { 61.0, 121, 121.25 }, new[] { true, false, true })]
    [InlineData(AdsProfile.Interval120, new[] { 61.0, 121, 240, 241.25 }, new[] { false, true, false, true })]
    public void An_interstitial_is_let_through_once_more_than_the_interval_has_passed_since_the_last(AdsProfile profile, double[] askedAt, bool[] shown)
    {
        using var game = Launch(profile, bridge: out var bridge);
        game.WaitFor(() => game.Logged("[FetchAdConfig] fetch adc info"), "the ad configuration arrived");

        var results = new List<bool>();
        foreach (var at in askedAt)
        {
            // The times are absolute and Run takes a duration, so the time already played is
            // subtracted.
            game.Run(at - game.Runtime.Time.UnscaledTimeAsDouble, 0.25);
            var before = bridge.Calls.Count(c => c == "showInterstitialAd");
            AdPolicy.Current.ShowInterstitial();
            results.Add(bridge.Calls.Count(c => c == "showInterstitialAd") > before);
        }

        Assert.Equal(shown, results);
    }

    [Fact]
    public void With_ads_removed_at_launch_nothing_is_set_up_and_a_later_interstitial_is_not_init()
    {
        // Launch would call Init at once, but the removal flag has to be in the preferences before
        // that.
        using var game = new AdsGame(server.With(AdsProfile.Default));
        var bridge = new RecordingBridge();
        AdSdkBridge.Current = bridge;
        XVaultPrefs.SetInt(GameAdManager.RemoveKey, 1);

        AdPolicy.Current.Init();
        // Running past the 60 second interval rules it out as the reason for the refusal.
        game.Run(61, 0.25);
        AdPolicy.Current.ShowInterstitial();
        AdPolicy.Current.ShowBanner();

        Assert.Empty(bridge.Calls);
        Assert.Null(game.Runtime.Scenes.Find(TesseraAdMgr.ObjectName));
        Assert.True(game.Logged("GameAdManager is not init, return"));
        Assert.False(GameAdManager.Instance.CheckInterstitialTime());
    }

    [Fact]
    public void Hiding_the_banner_for_some_seconds_hides_it_a_frame_later_and_shows_it_a_second_after_they_passed()
    {
        using var game = Launch(AdsProfile.Default, out var bridge);
        AdPolicy.Current.ShowBanner();
        // Drops the calls from Init and ShowBanner, so the lists below hold only what the hiding
        // causes.
        bridge.Calls.Clear();

        GameAdManager.Instance.HideBannerForSeconds(3);
        game.Step(0.1);
        Assert.Equal(["hideBannerAd"], bridge.Calls);
        // This reaches 3.9 seconds, still hidden. The next run reaches 4.2, so the banner returns
        // around 3 + 1 seconds.
        game.Run(3.8, 0.1);
        Assert.Equal(["hideBannerAd"], bridge.Calls);
        game.Run(0.3, 0.1);
        Assert.Equal(["hideBannerAd", "showBannerAd"], bridge.Calls);

        GameAdManager.Instance.RemoveBanner();
        Assert.Equal("hideBannerAd", bridge.Calls[^1]);
    }

    private AdsGame Launch(AdsProfile profile, Uri? services = null) => Launch(profile, out _, services);

    /// <summary>
    /// The game must exist first, because its start replaces AdPolicy.Current, and the bridge must
    /// be in place before Init so that no call is missed. The caller disposes the game.
    /// </summary>
    private AdsGame Launch(AdsProfile profile, out RecordingBridge bridge, Uri? services = null)
    {
        var game = new AdsGame(services ?? server.With(profile));
        bridge = new RecordingBridge();
        AdSdkBridge.Current = bridge;
        AdPolicy.Current.Init();
        return game;
    }
}
