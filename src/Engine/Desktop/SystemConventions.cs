namespace Engine.Desktop;

/// <summary>
/// What each desktop system expects of an application, chosen here and nowhere else: the folder
/// that keeps a user's data and the one for caches, the program that opens links and mail, the
/// notification service the game may call (where there is none it can call safely, the game shows
/// its own toast) and the programs that take the clipboard.
/// </summary>
public sealed class SystemConventions(DesktopSystem system, Func<string, string?> environment, Func<Environment.SpecialFolder, string> knownFolder)
{
    private static readonly string[][] _linuxClipboard = [["wl-copy"], ["xclip", "-selection", "clipboard"], ["xsel", "--clipboard", "--input"]];

    /// <summary>The conventions of the system this process runs on.</summary>
    public static SystemConventions Current { get; } = new(
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath);

    public DesktopSystem System => system;

    /// <summary>
    /// Where a user's files of <paramref name="application"/> live: the roaming application-data
    /// folder on Windows, Application Support on macOS, XDG's data home on Linux. Null when the
    /// system names no home folder for the user, rather than a folder below wherever the game was started.
    /// </summary>
    public string? DataFolder(string application) => system switch
    {
        DesktopSystem.Windows => Below(Absolute(knownFolder(Environment.SpecialFolder.ApplicationData)), application),
        DesktopSystem.MacOS => Below(Home(), "Library", "Application Support", application),
        _ => Absolute(environment("XDG_DATA_HOME")) is { } xdg ? Path.Combine(xdg, application) : Below(Home(), ".local", "share", application),
    };

    /// <summary>Where <paramref name="application"/> keeps what it can make again: on Windows the local application-data folder, since a cache must not roam with the user; elsewhere its data folder.</summary>
    public string? CacheFolder(string application) => system == DesktopSystem.Windows
        ? Below(Absolute(knownFolder(Environment.SpecialFolder.LocalApplicationData)), application)
        : DataFolder(application);

    /// <summary>The program that opens a web or mail address given as its one argument.</summary>
    public string LinkOpener => system switch
    {
        DesktopSystem.Windows => "explorer",
        DesktopSystem.MacOS => "open",
        _ => "xdg-open",
    };

    /// <summary>The program that shows a system notification (title and message after "--"); null where the game shows its own toast instead.</summary>
    public string? NotificationProgram => system == DesktopSystem.Linux ? "notify-send" : null;

    /// <summary>The programs that take text for the clipboard on their input, in the order to try them, each with its arguments.</summary>
    public IReadOnlyList<string[]> ClipboardTools => system switch
    {
        DesktopSystem.Windows => [["clip.exe"]],
        DesktopSystem.MacOS => [["pbcopy"]],
        _ => _linuxClipboard,
    };

    private string? Home()
    {
        var home = Absolute(environment("HOME")) ?? Absolute(knownFolder(Environment.SpecialFolder.UserProfile));
        return home is not null && Directory.Exists(home) ? home : null;
    }

    private static string? Absolute(string? folder) => folder is { Length: > 0 } && Path.IsPathRooted(folder) ? folder : null;

    private static string? Below(string? root, params string[] parts) => root is null ? null : Path.Combine([root, .. parts]);
}
