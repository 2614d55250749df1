using System.Net.NetworkInformation;
using Engine.Hosting;
using Game.Ads;
using Game.Compliance.Core;
using Game.Compliance.Rules;
using Game.Desktop;
using Game.Framework.Assets;
using Game.Framework.Bridge;
using Game.Framework.Trackers;
using Game.Frontend;
using Game.Languages;

namespace Game.Composition;

/// <summary>
/// Wires one run of the game together: the archive its runtime reads, the desktop's services
/// behind the game's static slots (AdPolicy.Current, TSCoreUtils.Native, …) and the player's
/// settings, loaded and applied, with the language a first start shows (the source's unless the
/// host chose another). The host or a test may install others after. Those made from the runtime
/// are made on first use.
/// </summary>
public static class GameComposition
{
    public static GameRun NewRun(Runtime runtime, Language? firstStart = null)
    {
        var run = new GameRun(runtime);
        if (runtime.Assets.Source is ArchiveAssetSource packed)
        {
            run.Keep(packed.Archive);
        }

        run.Keep<IAdPolicy>(new GameAdPolicy());
        run.Keep<IHouseAdView>(new WebviewHouseAdView());
        run.Keep<IAntiAddictionKit>(new ComplianceKit());
        run.Keep<INativeCore>(new DesktopNativeCore());
        run.MakeOnFirstUse<IAnalyticsSdk>(() => AnalyticsFile.For(runtime));
        run.MakeOnFirstUse(() => DesktopServices.Create(runtime));
        run.MakeOnFirstUse(() => PublisherHosts.Load(runtime.Assets));
        run.MakeOnFirstUse(() => LinksConfig.Load(runtime.Assets, runtime.Log));
        run.Keep<RegionDection.Plugin>(AAKRegionDetection.AAKDeviceCurrentLocale);
        run.MakeOnFirstUse<IAdSdkBridge>(() => new DesktopAdSdk(runtime));
        run.Keep<NetworkReachability.Check>(NetworkInterface.GetIsNetworkAvailable);
        run.MakeOnFirstUse<ISpeechService>(() => new SystemSpeech(SpeechCommand.ForThisSystem(), runtime.Log));
        run.Keep(new PlayerSettings(runtime));
        run.Keep(new Translations(runtime, firstStart ?? Language.Chinese));
        return run;
    }
}
