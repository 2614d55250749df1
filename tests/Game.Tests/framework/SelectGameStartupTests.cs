/*
 * Loads the select hub in a GameHost and follows the start-up sequence from kit to house ads. The
 * kit and the house-ad view are replaced by recorders that share one call list, while ad inits and
 * banners are counted by the host's own ads.
 */
using Game.Ads;
using Game.Compliance.Core;
using Game.Framework.Bridge;
using Game.Framework.Prefs;
using Game.Framework.Startup;
using Game.Tests.Support;

namespace Game.Tests.Framework;

/// <summary>The start-up as the game has it: in the select hub's real layout.</summary>
public sealed class SelectGameStartupTests : IDisposable
{
    private readonly List<string> _calls = [];
    private readonly GameHost _host = new();

    public SelectGameStartupTests()
    {
        // The replacements have to be in place before the first scene load, which sets off the
        // sequence that calls them.
        AntiAddictionKit.Implementation = new FakeKit(_calls);
        HouseAdView.Current = new RecordingAds(_calls, () => _host.Runtime.Time.Time);
        NetworkReachability.Override(() => true);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_select_hub_starts_the_framework_and_runs_the_whole_sequence_once_across_scene_loads()
    {
        XVaultPrefs.SetInt(LumoraRec.StartTimesKey, 2);

        _host.Load(SceneNames.First);
        _host.RunUntil(() => _calls.Contains("house ads"), withinSeconds: 10);

        // A second start-up sequence would have ended well within this time.
        _host.Load(SceneNames.First);
        _host.Run(8.2);

        var rec = Assert.Single(_host.Runtime.Scenes.FindObjectsOfType<LumoraRec>());
        Assert.Equal(LumoraRecLayout.ObjectName, rec.Name);
        // Living in the persistent scene is what lets the one LumoraRec outlast the second load.
        Assert.Same(_host.Runtime.Scenes.PersistentScene, rec.GameObject.Scene);
        Assert.Equal((1, 1), (_host.Ads.Inits, _host.Ads.Banners));
        Assert.Equal(["kit init " + GameConsts.BUNDLE_ID, "login", "house ads"], _calls);
        // From 2 to 3: two scene loads count as one start.
        Assert.Equal(3, XVaultPrefs.GetInt(LumoraRec.StartTimesKey));
    }
}
