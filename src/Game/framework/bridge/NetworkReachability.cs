namespace Game.Framework.Bridge;

/// <summary>
/// Whether the internet looks reachable: the operating system's quick answer that some network
/// other than the loopback is up, unless the run replaced it. No request is sent.
/// </summary>
public static class NetworkReachability
{
    /// <summary>The run's answer to whether the internet looks reachable.</summary>
    public delegate bool Check();

    public static bool IsInternetReachable => GameRun.Current.Service<Check>()();

    /// <summary>Replaces the run's answer; for tests and a forced offline mode.</summary>
    public static void Override(Func<bool> check) => GameRun.Current.Keep<Check>(new(check));
}
