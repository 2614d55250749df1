namespace App.Tests;

/// <summary>
/// A user that file modes apply to, for the permission cases: root ignores read-only modes, so
/// tests running as root switch to "nobody" when they can.
/// </summary>
internal static class OtherUser
{
    private static readonly string[] _setpriv = ["/usr/bin/setpriv", "--reuid=nobody", "--regid=nogroup", "--clear-groups"];

    /// <summary>The command that runs a program as that user (empty: this user will do); null when there is none.</summary>
    public static IReadOnlyList<string>? Prefix { get; } = Find();

    public static string? SkipReason => Prefix is null
        ? "the tests run as root and cannot switch to another user (no setpriv or no user \"nobody\"), and root ignores file modes"
        : null;

    private static string[]? Find()
    {
        if (!Environment.IsPrivilegedProcess)
        {
            return [];
        }

        var nobody = File.Exists("/etc/passwd") && File.ReadLines("/etc/passwd").Any(line => line.StartsWith("nobody:", StringComparison.Ordinal));
        return nobody && File.Exists(_setpriv[0]) ? _setpriv : null;
    }
}
