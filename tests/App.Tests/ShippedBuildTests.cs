namespace App.Tests;

/// <summary>
/// The build ./run ships, compiled ahead of time, in the real window: what the tests of the plain
/// build cannot see, such as code the compiler trimmed away, JSON described at build time, the
/// services hosted natively and the script table read by the native parser.
/// </summary>
public sealed class ShippedBuildTests : IDisposable
{
    private readonly AppProcess _app = new() { Shipped = true };

    [Theory]
    [InlineData("the hub, with the ad information from the services", "[FetchAdConfig] fetch adc info", "--frames", "120")]
    [InlineData("the compliance kit's registration over the hub", "AnitiAddictionCore:注册实名认证", "--region", "CN", "--frames", "900")]
    [InlineData("her portrait in the courtyard", "[KiMain] Row 20", "--row", "20", "--frames", "120")]
    [InlineData("a full-screen picture", "[KiMain] Row 205", "--row", "205", "--frames", "120")]
    public void The_shipped_game_draws_its_scenes_without_an_error(string scene, string logged, params string[] opening)
    {
        var shot = Path.Combine(_app.DataPath, "shot.png");

        var (exitCode, output) = _app.Run([.. opening, "--screenshot", shot, "--data-dir", _app.DataPath]);

        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{output}");
        Assert.Contains(logged, output);
        Assert.DoesNotContain("[error]", output);
        var (size, colours) = Screenshot.Read(shot);
        Assert.Equal((540, 960), size);
        Assert.True(colours >= 32, $"the screenshot of {scene} has only {colours} distinct colours");
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void The_shipped_game_reads_and_checks_the_whole_script_table_in_each_language(string language)
    {
        var (exitCode, output) = _app.Run("--check-script", "--language", language);

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("[error]", output);
    }

    public void Dispose() => _app.Dispose();
}
