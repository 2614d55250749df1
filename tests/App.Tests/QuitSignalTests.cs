using System.Diagnostics;
using System.Text;

namespace App.Tests;

/// <summary>The game in its window, ended by a signal as a desktop session or a terminal ends it.</summary>
public sealed class QuitSignalTests : IDisposable
{
    /// <summary>
    /// Applies separately to the wait for readiness and to the wait for the exit, so one case can
    /// take up to twice this long.
    /// </summary>
    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(60);

    private readonly AppProcess _app = new();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData("TERM", "First frame presented")]
    [InlineData("INT", "First frame presented")]
    [InlineData("TERM", "Start-up: the log opened")] // before the window, the runtime or the first scene
    public async Task A_signal_quits_through_the_quit_notifications_saving_the_stores_and_leaving_no_temporary_folder(string signal, string sentAfter)
    {
        // The game gets a temporary folder of its own through TMPDIR, so whatever is left there at
        // the end can only come from this run.
        var temporary = Directory.CreateDirectory(Path.Combine(_app.DataPath, "tmp")).FullName;
        var data = Directory.CreateDirectory(Path.Combine(_app.DataPath, "data")).FullName;
        var log = Path.Combine(data, "qingdeng.log");
        var (game, output) = StartGame(data, ("TMPDIR", temporary), "--debug-log");
        using (game)
        {
            await RunToExit(game, output, async () =>
            {
                // The existence check comes first because opening a log that is not there yet
                // would throw.
                await WaitFor(() => File.Exists(log) && Logged(log).Contains(sentAfter, StringComparison.Ordinal), game, output);
                Run("kill", "-s", signal, Id(game));
            });
        }

        Assert.Contains($"SIG{signal} received: the game quits", Logged(log), StringComparison.Ordinal);

        // The window keeps its size in the preferences only as it closes, after the quit notifications.
        using var preferences = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "preferences.json")));
        Assert.True(preferences.RootElement.GetProperty("Ints").TryGetProperty("window.width", out _), preferences.RootElement.ToString());
        Assert.True(File.Exists(Path.Combine(data, "xvaultprefs.sav")));
        Assert.Empty(Directory.EnumerateFileSystemEntries(temporary));
    }

    [Fact]
    public async Task The_next_start_removes_the_temporary_folder_of_a_killed_run_and_never_that_of_a_live_one()
    {
        var temporary = Directory.CreateDirectory(Path.Combine(_app.DataPath, "tmp")).FullName;
        var foreign = Directory.CreateDirectory(Path.Combine(temporary, "qingdeng-run-without-a-lock")).FullName;
        var (live, liveOutput) = StartGame(Folder("live"), ("TMPDIR", temporary));
        using (live)
        {
            var liveFolder = await RunFolderOf(live, liveOutput, temporary, []);
            var (killed, killedOutput) = StartGame(Folder("killed"), ("TMPDIR", temporary));
            using (killed)
            {
                var killedFolder = await RunFolderOf(killed, killedOutput, temporary, [liveFolder]);
                Run("kill", "-s", "KILL", Id(killed));
                await killed.WaitForExitAsync();

                var (exitCode, output) = _app.RunWith(new Dictionary<string, string?> { ["TMPDIR"] = temporary }, "--headless", "--frames", "2", "--data-dir", Folder("next"));

                Assert.True(exitCode == 0, output);
                Assert.Contains($"Removed '{killedFolder}': a run that was killed left it", output, StringComparison.Ordinal);
                Assert.False(Directory.Exists(killedFolder));
                Assert.True(Directory.Exists(liveFolder) && Directory.Exists(foreign));
            }

            await RunToExit(live, liveOutput, () =>
            {
                Run("kill", "-s", "TERM", Id(live));
                return Task.CompletedTask;
            });
            Assert.False(Directory.Exists(liveFolder));
        }
    }

    [Fact]
    public async Task A_signal_stops_the_playthrough_and_leaves_no_data_folder_behind()
    {
        var temporary = Directory.CreateDirectory(Path.Combine(_app.DataPath, "tmp")).FullName;
        var (playthrough, output) = StartGame(Folder("data"), ("TMPDIR", temporary), "--playthrough");
        using (playthrough)
        {
            await WaitFor(() => Directory.EnumerateDirectories(temporary, "playthrough-*", SearchOption.AllDirectories).Any(), playthrough, output);
            Run("kill", "-s", "TERM", Id(playthrough));
            using var exited = new CancellationTokenSource(_timeout);
            await playthrough.WaitForExitAsync(exited.Token);
            Assert.True(playthrough.ExitCode == 1, output.ToString());
        }

        Assert.Contains("The playthrough was stopped before its end.", output.ToString(), StringComparison.Ordinal);
        Assert.Empty(Directory.EnumerateFileSystemEntries(temporary));
    }

    [Fact]
    public async Task A_window_made_fullscreen_by_F11_opens_fullscreen_in_the_next_run()
    {
        var data = Directory.CreateDirectory(Path.Combine(_app.DataPath, "data")).FullName;
        var log = Path.Combine(data, "qingdeng.log");
        // Declared before the game starts and released at the end of the method, so the display
        // outlives the game that draws on it.
        using var display = new PrivateDisplay();
        var (game, output) = StartGame(data, ("DISPLAY", display.Name));
        using (game)
        {
            await RunToExit(game, output, async () =>
            {
                await WaitFor(() => File.Exists(log) && Logged(log).Contains("First frame presented", StringComparison.Ordinal), game, output);
                // The search prints one window number per line, and the first is used.
                var window = Xdotool(display, "search", "--pid", Id(game)).Trim().Split('\n')[0];
                Xdotool(display, "keydown", "--window", window, "F11");
                // Holds the key down for 200 ms, so that press and release do not arrive together.
                await Task.Delay(200);
                Xdotool(display, "keyup", "--window", window, "F11");
                Run("kill", "-s", "TERM", Id(game));
            });
        }

        using var preferences = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "preferences.json")));
        // The signal follows the key release, so the preference read here is the one saved by a
        // run that quit normally.
        Assert.Equal(1, preferences.RootElement.GetProperty("Ints").GetProperty("settings.fullscreen").GetInt32());
    }

    // A shell without job control starts its background commands with SIGINT ignored, and an ignored
    // signal stays ignored across exec: give the game the default handling a terminal would.
    private static (Process Game, StringBuilder Output) StartGame(string data, (string Name, string Value)? environment, params string[] args)
    {
        // env replaces itself with the command it is given, so the process id stays the same and a
        // signal sent to it reaches the game's dotnet process directly.
        var start = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (environment is { } variable)
        {
            start.Environment[variable.Name] = variable.Value;
        }

        foreach (var arg in new[] { "--default-signal=INT,TERM", "dotnet", AppProcess.AppAssembly, "--data-dir", data }.Concat(args))
        {
            start.ArgumentList.Add(arg);
        }

        var game = Process.Start(start)!;
        var output = new StringBuilder();
        game.OutputDataReceived += (_, line) => output.AppendLine(line.Data);
        game.ErrorDataReceived += (_, line) => output.AppendLine(line.Data);
        // Both streams are read in the background while the game runs. A redirected pipe that
        // nobody reads fills up, and the game would then block on its next write.
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return (game, output);
    }

    // Does what ends the game, then waits for it to exit; a game still running after that is killed.
    private static async Task RunToExit(Process game, StringBuilder output, Func<Task> end)
    {
        // If the ending step throws or the exit takes longer than the timeout, the exception
        // passes on after the finally block has killed the game and its children. The exit code is
        // checked only when the game ended by itself.
        try
        {
            await end();
            using var exited = new CancellationTokenSource(_timeout);
            await game.WaitForExitAsync(exited.Token);
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }

        Assert.True(game.ExitCode == 0, $"the game exited with {game.ExitCode}:\n{output}");
    }

    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(_app.DataPath, name)).FullName;

    // The run folder a started game made in the temporary folder, once it drew its first frame.
    private static async Task<string> RunFolderOf(Process game, StringBuilder output, string temporary, string[] others)
    {
        string[] made = [];
        await WaitFor(() => (made = [.. Directory.EnumerateDirectories(temporary, "qingdeng-run-*").Where(f => !others.Contains(f) && File.Exists(Path.Combine(f, "owner.lock")))]).Length == 1 && output.ToString().Contains("First frame presented", StringComparison.Ordinal), game, output);
        return made[0];
    }

    private static string Id(Process process) => process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Sets DISPLAY for this one command, so xdotool reaches the private display while the test
    /// process keeps its own setting.
    /// </summary>
    private static string Xdotool(PrivateDisplay display, params string[] args) => Run(new ProcessStartInfo("xdotool", args) { Environment = { ["DISPLAY"] = display.Name } });

    private static string Run(string program, params string[] args) => Run(new ProcessStartInfo(program, args));

    private static string Run(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        // Reads to the end before waiting, as a program with much to print could otherwise stall
        // on a full pipe and never exit.
        var printed = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return printed;
    }

    private static string Logged(string log)
    {
        // The game still has the log open for writing, so the reader must share write access;
        // asking for less could make the open fail.
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    private static async Task WaitFor(Func<bool> holds, Process game, StringBuilder output)
    {
        var waited = Stopwatch.StartNew();
        while (!holds())
        {
            // Checked on each round, so a game that dies during start-up fails at once with its
            // output instead of using up the whole timeout.
            Assert.False(game.HasExited, $"the game ended before the signal was sent:\n{output}");
            Assert.True(waited.Elapsed < _timeout, $"the game was not ready for the signal within {_timeout.TotalSeconds} s:\n{output}");
            await Task.Delay(50);
        }
    }
}
