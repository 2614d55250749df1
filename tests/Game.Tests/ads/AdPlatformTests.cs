/*
 * Checks which component the ad manager uses for each ad kind and what the SDK wrapper passes to
 * its bridge. Each test first opens an AdsGame on the shared server and then works through the
 * static Instance properties. Where outgoing calls matter, a RecordingBridge is installed as
 * AdSdkBridge.Current beforehand and its recorded strings are compared. Answers from the SDK are
 * imitated with OnNativeMessage.
 */
using Game.Ads;

namespace Game.Tests.Ads;

public sealed class AdPlatformTests(AdsServer server) : IClassFixture<AdsServer>
{
    [Fact]
    public void Each_ad_kind_gets_the_component_its_configuration_names_all_on_the_one_manager_object()
    {
        using var game = new AdsGame(server.With(DevServer.AdsProfile.Default));
        // Banner and video name the same platform and the interstitial names NONE, so one setup
        // shows both outcomes: a single SDK component shared by two kinds, and the stub for the
        // third. The file has to be there before Init.
        game.WriteAsset(ScriptableTSADConfig.AssetName, """{"AndroidBannerPlatform":"TSADSDK","AndroidInstPlatform":"NONE","AndroidVideoPlatform":"TSADSDK"}""");

        TesseraAdMgr.Instance.Init();

        var manager = TesseraAdMgr.Instance;
        Assert.Equal(TesseraAdMgr.ObjectName, manager.Name);
        Assert.IsType<TesseraTSADSDKAndroid>(manager.GetBannerPlugin());
        Assert.IsType<TesseraAdPCStub>(manager.GetInstPlugin());
        Assert.Same(manager.GetBannerPlugin(), manager.GetRewardPlugin());
        Assert.All([manager.GetBannerPlugin(), manager.GetInstPlugin()], c => Assert.Same(manager.GameObject, c.GameObject));
        Assert.Equal("desktop-banner", TesseraAdMgr.GetConfig()!.GetAdConfigureID("TSAD.BANNER"));
        // An unknown id gives null and does not throw.
        Assert.Null(TesseraAdMgr.GetConfig()!.GetAdConfigureID("tsad.nothing"));
    }

    [Fact]
    public void Without_a_configuration_every_kind_is_the_stub_and_every_show_succeeds_at_once()
    {
        using var game = new AdsGame(server.With(DevServer.AdsProfile.Default), ScriptableTSADConfig.AssetName);
        var bridge = new RecordingBridge();
        AdSdkBridge.Current = bridge;
        var succeeded = 0;

        TesseraAdMgr.Instance.Init();
        TesseraAdMgr.Instance.GetInstPlugin().ShowInterstitial(() => succeeded++, null);
        GameAdManager.Instance.ShowVideo(() => succeeded++, null);

        // No frame is stepped after the two show calls, so both successes must have been reported
        // within the calls themselves. The empty bridge shows that the stub answered without
        // reaching the SDK.
        Assert.Equal(2, succeeded);
        Assert.Empty(bridge.Calls);
        Assert.True(game.Logged("Ad config ScriptableTSADConfig not found"));
        Assert.True(game.Logged("[TesseraAdPCStub::Init] Init TesseraAdPCStub"));
    }

    /// <summary>
    /// A gravity of 0 is sent as 87, just like BOTTOM.
    /// </summary>
    [Theory]
    [InlineData(TesseraAdBannerGravity.BOTTOM, 87)]
    [InlineData(TesseraAdBannerGravity.TOP, 48)]
    [InlineData(0, 87)]
    public void A_banner_layout_reaches_the_sdk_as_its_gravity_alone(int gravity, int sent)
    {
        using var game = new AdsGame(server.With(DevServer.AdsProfile.Default));
        var bridge = new RecordingBridge();
        AdSdkBridge.Current = bridge;

        TesseraAdMgr.Instance.GetBannerPlugin().SetBannerLayout(gravity, 320, 50);

        // The width 320 and height 50 appear nowhere in the recorded call.
        Assert.Equal([$"setBannerLayoutGravity {sent}"], bridge.Calls);
    }

    [Fact]
    public void A_close_runs_the_latest_show_requests_success_and_a_failure_without_callback_is_a_notice()
    {
        using var game = new AdsGame(server.With(DevServer.AdsProfile.Default));
        AdSdkBridge.Current = new RecordingBridge();
        var ran = new List<string>();
        var sdk = TSADSDK.Instance;

        sdk.ShowInterstitialAd(() => ran.Add("first"), () => ran.Add("first failed"));
        // Requested before the first ad has closed, so it replaces both callbacks of the first
        // request, and its null takes the place of "first failed".
        sdk.ShowVideoAd(() => ran.Add("second"), null);
        sdk.OnNativeMessage("onADCloseCallback", string.Empty);
        // The failure callback is now the null of the second request, so the message is only
        // logged and "first failed" must not run.
        sdk.OnNativeMessage("onShowFailedCallback", string.Empty);

        Assert.Equal(["second"], ran);
        Assert.True(game.Logged("onShowFailedCallback - failAction is null"));
        Assert.Same(sdk, TSADSDK.Instance);
        // Repeated use of Instance must leave just one object of this name in the persistent
        // scene.
        Assert.Single(game.Runtime.Scenes.PersistentScene.Objects, o => o.Name == TSADSDK.ObjectName);
    }

    [Fact]
    public void A_custom_event_goes_over_as_compact_json_or_as_empty_text_without_a_map()
    {
        using var game = new AdsGame(server.With(DevServer.AdsProfile.Default));
        var bridge = new RecordingBridge();
        AdSdkBridge.Current = bridge;

        TSADSDK.Instance.ReportCustomEvent("InterstitialEntryAdScenario", null);
        TSADSDK.Instance.ReportCustomEvent("InterstitialEntryAdScenario", new Dictionary<string, string> { ["ScenesID"] = "KiMain" });

        // Without a map the text after the comma and space is empty, not "null" or "{}"; with one,
        // the JSON has no spaces.
        Assert.Equal(["reportCustomEvent InterstitialEntryAdScenario, ", """reportCustomEvent InterstitialEntryAdScenario, {"ScenesID":"KiMain"}"""], bridge.Calls);
    }
}
