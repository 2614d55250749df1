using Game.Ads;

namespace Game.Tests.Framework;

/// <summary>Ad policy and house-ad view that note each call with the game time it came at.</summary>
internal sealed class RecordingAds(List<string> calls, Func<float> time) : IAdPolicy, IHouseAdView
{
    public List<(string Package, string Channel, string Platform)> HouseAds { get; } = [];

    public void Init() => calls.Add("ad init");

    public void ShowBanner() => calls.Add($"banner at {time():0.0}");

    public void ShowInterstitial() => calls.Add("interstitial");

    public void ShowWebviewInformation(string packageName, string channelName, string platform, Action onClose)
    {
        calls.Add("house ads");
        HouseAds.Add((packageName, channelName, platform));
    }
}
