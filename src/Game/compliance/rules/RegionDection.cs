namespace Game.Compliance.Rules;

/// <summary>Asks the platform's region plugin which region the player is in.</summary>
public static class RegionDection
{
    public const string ChinaRegion = "CN";

    /// <summary>The platform's region plugin: the region of the player, in any letter case.</summary>
    public delegate string Plugin();

    public static string GetCurrentLocale() => GameRun.Current.Service<Plugin>()();
}
