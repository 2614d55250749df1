namespace Game.Compliance.Rules;

/// <summary>Asks the platform's region plugin which region the player is in.</summary>
public static class RegionDection
{
    public const string ChinaRegion = "CN";

    public static string GetCurrentLocale() => GameRun.Current.Services.RegionPlugin();
}
