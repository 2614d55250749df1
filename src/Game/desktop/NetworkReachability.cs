using System.Net.NetworkInformation;

namespace Game.Desktop;

/// <summary>
/// Whether the internet looks reachable: the operating system's quick answer that some network
/// other than the loopback is up. No request is sent.
/// </summary>
public static class NetworkReachability
{
    private static Func<bool>? _check;

    public static bool IsInternetReachable => (_check ?? NetworkInterface.GetIsNetworkAvailable)();

    /// <summary>Replaces the operating system's answer (null restores it); for tests and a forced offline mode.</summary>
    public static void Override(Func<bool>? check) => _check = check;
}
