namespace Game.Ads;

/// <summary>The ad policy the game talks to; the ad layer installs itself here.</summary>
public static class AdPolicy
{
    public static IAdPolicy Current { get => GameRun.Current.Services.AdPolicy; set => GameRun.Current.Services.AdPolicy = value; }
}
