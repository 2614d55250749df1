namespace Game.Ads;

/// <summary>Ad requests only written to the log: for runs that follow the story alone, where an ad would wait for a close nobody presses.</summary>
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
