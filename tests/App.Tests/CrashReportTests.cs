/*
 * Makes the running game fail through a .NET startup hook and checks how the failure is reported.
 * The hook is given the path of the game's log through the environment, and the game is started
 * without a frame limit. The console must show one short line, while the log must hold the full
 * exception with its stack.
 */
namespace App.Tests;

/// <summary>A failure nothing in the game catches, on a thread of the running game (a startup hook throws it).</summary>
public sealed class CrashReportTests : IDisposable
{
    private readonly AppProcess _app = new();

    [Fact]
    public void A_failure_nothing_caught_ends_the_game_with_code_1_one_console_line_and_the_whole_exception_in_the_log()
    {
        var logFile = Path.Combine(_app.DataPath, "qingdeng.log");
        // The runtime loads the assembly named in DOTNET_STARTUP_HOOKS and runs its hook before
        // the game's own Main.
        var environment = new Dictionary<string, string?>
        {
            ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location,
            [StartupHook.LogFileVariable] = logFile,
        };

        var (exitCode, output) = _app.RunWith(environment, "--headless", "--data-dir", _app.DataPath);

        Assert.True(exitCode == 1, output);
        var reported = $"The game stopped on an unexpected error: InvalidOperationException: {StartupHook.Failure} (the log file has the details)";
        // Exactly one line may match, so a failure reported twice fails here.
        Assert.Single(output.Split('\n'), line => line.Contains(reported, StringComparison.Ordinal));
        Assert.DoesNotContain("Unhandled exception", output, StringComparison.Ordinal);
        Assert.DoesNotContain(" at StartupHook.", output, StringComparison.Ordinal);
        var log = File.ReadAllText(logFile);
        Assert.Contains($"The game stopped on an unexpected error: System.InvalidOperationException: {StartupHook.Failure}", log, StringComparison.Ordinal);
        Assert.Contains(" at StartupHook.FailOnceLogged(", log, StringComparison.Ordinal);
    }

    public void Dispose() => _app.Dispose();
}
