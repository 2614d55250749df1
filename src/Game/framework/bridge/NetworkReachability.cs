namespace Game.Framework.Bridge;

/// <summary>
/// Whether the internet looks reachable: the operating system's quick answer that some network
/// other than the loopback is up, unless the run replaced it. No request is sent.
/// </summary>
public static class NetworkReachability
{
    public static bool IsInternetReachable => GameRun.Current.Services.Reachability();

    /// <summary>Replaces the run's answer; for tests and a forced offline mode.</summary>
    public static void Override(Func<bool> check) => GameRun.Current.Services.Reachability = check;
}
