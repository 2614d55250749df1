using System.Net.NetworkInformation;
using Engine.Core;
using Game.Ads;
using Game.Compliance.Core;
using Game.Desktop;
using Game.Framework.Bridge;
using Game.Framework.Trackers;

namespace Game;

/// <summary>
/// The services of one run behind the game's static slots (AdPolicy.Current, TSCoreUtils.Native,
/// …): the desktop's unless the host or a test installs others. Those made from the runtime
/// are made on first use.
/// </summary>
public sealed class GameServices
{
    private readonly Runtime _runtime;
    private IAnalyticsSdk? _analytics;
    private DesktopServices? _desktop;
    private PublisherHosts? _publisherHosts;
    private LinksConfig? _links;
    private IAdSdkBridge? _adSdk;

    internal GameServices(Runtime runtime) => _runtime = runtime;

    public IAdPolicy AdPolicy { get; set; } = new GameAdPolicy();

    public IHouseAdView HouseAdView { get; set; } = new WebviewHouseAdView();

    public IAntiAddictionKit AntiAddictionKit { get; set; } = new ComplianceKit();

    /// <summary>The platform the bridge asks.</summary>
    public INativeCore Native { get; set; } = new DesktopNativeCore();

    /// <summary>The analytics SDK the tracker reports to: the file in the run's data folder.</summary>
    public IAnalyticsSdk Analytics
    {
        get => _analytics ??= AnalyticsFile.For(_runtime);
        set => _analytics = value;
    }

    /// <summary>The desktop's link opener and notifications.</summary>
    public DesktopServices Desktop
    {
        get => _desktop ??= DesktopServices.Create(_runtime);
        set => _desktop = value;
    }

    /// <summary>Where the publisher's services answer: the packaged hosts unless the host points the run elsewhere.</summary>
    public PublisherHosts PublisherHosts
    {
        get => _publisherHosts ??= PublisherHosts.Load(_runtime.Assets);
        set => _publisherHosts = value;
    }

    /// <summary>The packaged outside addresses of the hub and menu buttons.</summary>
    public LinksConfig Links => _links ??= LinksConfig.Load(_runtime.Assets, _runtime.Log);

    /// <summary>The platform's region plugin the compliance kit asks.</summary>
    public Func<string> RegionPlugin { get; set; } = AAKRegionDetection.AAKDeviceCurrentLocale;

    /// <summary>The ad SDK's platform side: the desktop's own banner and full-screen ads.</summary>
    public IAdSdkBridge AdSdk
    {
        get => _adSdk ??= new DesktopAdSdk(_runtime);
        set => _adSdk = value;
    }

    /// <summary>Whether the internet looks reachable: the operating system's quick answer unless replaced.</summary>
    public Func<bool> Reachability { get; set; } = NetworkInterface.GetIsNetworkAvailable;
}
