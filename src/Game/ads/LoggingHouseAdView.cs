namespace Game.Ads;

/// <summary>Until the house-ad view is installed, the request is only written to the log.</summary>
public sealed class LoggingHouseAdView : IHouseAdView
{
    public void ShowWebviewInformation(string packageName, string channelName, string platform, Action onClose)
    {
        if (GameRuntime.IsSet)
        {
            GameRuntime.Current.Log.Info($"[SimpleWebview]ShowWebviewInformation {packageName} {channelName} {platform}");
        }

        onClose();
    }
}
