namespace Game.Ads;

/// <summary>The ad policy the game talks to; the ad layer installs itself here.</summary>
public static class AdPolicy
{
    public static IAdPolicy Current { get; set; } = new LoggingAdPolicy();
}
