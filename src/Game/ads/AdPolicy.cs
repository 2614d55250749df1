namespace Game.Ads;

/// <summary>The ad policy the game talks to; tests install a recorder here.</summary>
public static class AdPolicy
{
    public static IAdPolicy Current { get => GameRun.Current.Service<IAdPolicy>(); set => GameRun.Current.Keep(value); }
}
