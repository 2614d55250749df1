/*
 * Checks that the application's data folder follows XDG_DATA_HOME when that holds an absolute
 * path, and otherwise falls back to .local/share in the user's home.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/srv/xdg", "/srv/xdg/Qingdeng")]
    [InlineData("relative/xdg", null)]
    [InlineData("", null)]
    public void On_linux_the_data_folder_is_below_an_absolute_xdg_data_home_or_else_below_local_share(string xdg, string? expected)
    {
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected ?? Path.Combine(home, ".local", "share", "Qingdeng"), DataFolder.ForApplication("Qingdeng"));
        }
        finally
        {
            // The variable belongs to the whole process, so the previous value is restored even
            // when the assertion fails.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }
}
