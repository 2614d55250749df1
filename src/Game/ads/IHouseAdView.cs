namespace Game.Ads;

/// <summary>The publisher's house-ad dialog as the start-up opens it.</summary>
public interface IHouseAdView
{
    void ShowWebviewInformation(string packageName, string channelName, string platform, Action onClose);
}
