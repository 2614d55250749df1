/*
 * Checks which data folder, cache folder and notification program SystemConventions gives for
 * Linux, macOS and Windows. The system, the environment lookup and the known-folder lookup are all
 * passed in, so each system's rules can be tested on any machine. The Conventions helper builds
 * these lookups from a home and an XDG value, and the tests compare the resulting paths or expect
 * null.
 */
using Engine.Desktop;

namespace Engine.Tests.Desktop;

/// <summary>Each system's folders, as that system names them for a user whose home is a real folder.</summary>
public sealed class SystemConventionsTests : IDisposable
{
    /// <summary>
    /// The two paths differ so that a mix-up shows: on Windows the data folder is expected below
    /// Roaming and the cache folder below Local.
    /// </summary>
    private const string _roaming = "/profile/AppData/Roaming";
    private const string _local = "/profile/AppData/Local";

    private readonly TempFolder _home = new();

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Each row gives the system, XDG_DATA_HOME, the data folder and the cache folder. An absolute
    /// XDG value replaces the home-based path, while a relative one is ignored: "relative/xdg"
    /// gives the same result as no value at all.
    /// </summary>
    public static TheoryData<DesktopSystem, string?, string, string> Folders => new()
    {
        { DesktopSystem.Linux, null, "{home}/.local/share/Qingdeng", "{home}/.local/share/Qingdeng" },
        { DesktopSystem.Linux, "/srv/xdg", "/srv/xdg/Qingdeng", "/srv/xdg/Qingdeng" },
        { DesktopSystem.Linux, "relative/xdg", "{home}/.local/share/Qingdeng", "{home}/.local/share/Qingdeng" },
        { DesktopSystem.MacOS, null, "{home}/Library/Application Support/Qingdeng", "{home}/Library/Application Support/Qingdeng" },
        { DesktopSystem.Windows, null, _roaming + "/Qingdeng", _local + "/Qingdeng" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_data_and_cache_folders_are_where_the_system_keeps_an_application_s(DesktopSystem system, string? xdg, string data, string cache)
    {
        var conventions = Conventions(system, _home.Path, xdg);

        Assert.Equal(data.Replace("{home}", _home.Path, StringComparison.Ordinal), conventions.DataFolder("Qingdeng"));
        Assert.Equal(cache.Replace("{home}", _home.Path, StringComparison.Ordinal), conventions.CacheFolder("Qingdeng"));
    }

    /// <summary>
    /// The homes cover unset, empty, relative and absolute but absent. The helper still answers for
    /// the two application data folders here, so a null result also shows that they are not used as
    /// a fallback for a missing home.
    /// </summary>
    [Theory]
    [InlineData(DesktopSystem.Linux, null)]
    [InlineData(DesktopSystem.Linux, "")]
    [InlineData(DesktopSystem.Linux, "relative/home")]
    [InlineData(DesktopSystem.Linux, "/no/such/home")]
    [InlineData(DesktopSystem.MacOS, null)]
    public void Without_a_home_folder_there_is_no_data_folder_rather_than_one_below_the_current_folder(DesktopSystem system, string? home)
    {
        var conventions = Conventions(system, home, xdg: null);

        Assert.Null(conventions.DataFolder("Qingdeng"));
        Assert.Null(conventions.CacheFolder("Qingdeng"));
    }

    [Fact]
    public void Without_an_application_data_folder_windows_has_no_data_folder()
    {
        // Built directly because the Conventions helper always answers for the two application
        // data folders; here each known folder comes back as an empty string, which has to lead to
        // null and not to a path made of the application name alone.
        var conventions = new SystemConventions(DesktopSystem.Windows, _ => null, _ => string.Empty);

        Assert.Null(conventions.DataFolder("Qingdeng"));
        Assert.Null(conventions.CacheFolder("Qingdeng"));
    }

    [Fact]
    public void Only_linux_has_a_notification_service_the_game_calls()
    {
        Assert.Equal("notify-send", Conventions(DesktopSystem.Linux, _home.Path, null).NotificationProgram);
        Assert.Null(Conventions(DesktopSystem.Windows, _home.Path, null).NotificationProgram);
        Assert.Null(Conventions(DesktopSystem.MacOS, _home.Path, null).NotificationProgram);
    }

    // The known folders answer as each system's do; the home is only in HOME, as on Linux and macOS.
    private static SystemConventions Conventions(DesktopSystem system, string? home, string? xdg) => new(
        system,
        name => name switch { "HOME" => home, "XDG_DATA_HOME" => xdg, _ => null },
        folder => folder switch
        {
            Environment.SpecialFolder.ApplicationData => _roaming,
            Environment.SpecialFolder.LocalApplicationData => _local,
            _ => string.Empty,
        });
}
