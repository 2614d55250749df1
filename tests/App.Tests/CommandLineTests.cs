namespace App.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly AppProcess _app = new();

    [Fact]
    public void A_headless_run_steps_its_frames_and_exits_cleanly_with_a_log_in_the_data_folder()
    {
        var (exitCode, output) = _app.Run("--headless", "--frames", "10", "--data-dir", _app.DataPath);

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(Path.Combine(_app.DataPath, "qingdeng.log")));
    }

    [Theory]
    [InlineData("--bogus", "Unknown option '--bogus'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "--frames takes a whole number above 0")]
    [InlineData("--frames ten", "--frames takes a whole number above 0")]
    [InlineData("--screenshot x.png", "--screenshot needs --frames")]
    [InlineData("--headless --frames 2 --screenshot x.png", "cannot be combined with --headless")]
    public void Bad_options_exit_with_code_2_and_say_what_is_wrong(string args, string message)
    {
        var (exitCode, output) = _app.Run(args.Split(' '));

        Assert.Equal(2, exitCode);
        Assert.Contains(message, output, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var (exitCode, output) = _app.Run("--help");

        Assert.Equal(0, exitCode);
        Assert.All(["--headless", "--frames N", "--screenshot FILE", "--data-dir DIR"], option => Assert.Contains(option, output, StringComparison.Ordinal));
    }

    public void Dispose() => _app.Dispose();
}
