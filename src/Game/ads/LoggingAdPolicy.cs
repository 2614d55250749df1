namespace Game.Ads;

/// <summary>Until an ad layer is installed, requests are only written to the log.</summary>
public sealed class LoggingAdPolicy : IAdPolicy
{
    public void Init() => Log("[GameAdManager]Init");

    public void ShowBanner() => Log("[GameAdManager]Show Banner ad");

    public void ShowInterstitial() => Log("[GameAdManager]Show Interstitial ad");

    private static void Log(string line)
    {
        if (GameRuntime.IsSet)
        {
            GameRuntime.Current.Log.Info(line);
        }
    }
}
