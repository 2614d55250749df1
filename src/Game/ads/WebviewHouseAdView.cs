namespace Game.Ads;

/// <summary>The house-ad view the start-up opens: the publisher's dialog.</summary>
public sealed class WebviewHouseAdView : IHouseAdView
{
    public void ShowWebviewInformation(string packageName, string channelName, string platform, Action onClose) =>
        SimpleWebview.ShowWebviewInformation(packageName, channelName, platform, onClose);
}
