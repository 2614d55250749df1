/*
 * Opens the game in a real window and judges it by what it leaves behind: screenshots, output, log
 * and preferences. The simpler tests run the game to its end and then read the picture. Those that
 * need a user start it on a background task, find its window with WaitForWindow, send keys or
 * sizes through xdotool, and follow progress by polling the log. Such a test must do its work
 * before the game's fixed number of frames runs out, so the waiting helpers watch the run as well.
 * The data folder is unique to a test and also identifies its window.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace App.Tests;

/// <summary>The real window under the display (Xvfb in CI). These fail, not skip, when no window can be opened.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly AppProcess _app = new();

    [Theory]
    [InlineData("the first scene")]
    [InlineData("the story", "--row", "12")]
    [InlineData("her portrait", "--row", "20")]
    [InlineData("the face at the corridor's window", "--row", "205")]
    public void The_window_draws_a_scene_and_saves_a_screenshot_that_is_not_blank(string scene, params string[] opening)
    {
        // The test does not create the "shots" folder, so the game has to make it before it can
        // save.
        var shot = Path.Combine(_app.DataPath, "shots", "last.png");

        var (exitCode, output) = _app.Run([.. opening, "--frames", "30", "--screenshot", shot, "--data-dir", _app.DataPath]);

        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{output}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}:\n{output}");
        var (size, colours) = Screenshot.Read(shot);
        Assert.Equal((540, 960), size);
        Assert.True(colours >= 32, $"the screenshot of {scene} has only {colours} distinct colours");
    }

    [Fact]
    public void A_room_is_drawn_as_a_picture_with_its_lamplight_not_as_a_flat_fill()
    {
        var shot = Path.Combine(_app.DataPath, "room.png");

        // Pictures rasterise off the main thread: the shot is taken well after the last one arrived.
        var (exitCode, output) = _app.Run("--row", "59", "--frames", "240", "--screenshot", shot, "--data-dir", _app.DataPath);

        Assert.True(exitCode == 0, output);
        // Without this line the shot could show a room whose pictures had not all arrived, and the
        // counts below would mean little.
        Assert.Contains("with every picture drawn", output);
        using var image = SKBitmap.Decode(shot);
        var tones = new HashSet<int>();
        var warm = 0;

        // Between the top bar and the walking controls, where only the room and the walker are.
        for (var y = image.Height / 8; y < image.Height * 3 / 4; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                var pixel = image.GetPixel(x, y);
                // Drops the low three bits of each channel and packs the remaining five into one
                // number, so that nearly equal colours count as one tone. Red 200, green 150, blue
                // 100 become 25, 18 and 12, which pack to 26188.
                tones.Add((pixel.Red / 8 << 10) | (pixel.Green / 8 << 5) | (pixel.Blue / 8));
                // A pixel is warm when its red exceeds its blue by more than 24: 200 against 100
                // counts, 120 against 100 does not. The bytes are widened to int, so the sum
                // cannot wrap.
                warm += pixel.Red > pixel.Blue + 24 ? 1 : 0;
            }
        }

        Assert.True(tones.Count >= 60, $"the room shows only {tones.Count} tones");
        Assert.True(warm >= 200, $"only {warm} sampled pixels of the room are lamplit");
    }

    [Fact]
    public void In_mainland_china_the_registration_dialog_is_drawn_over_the_hub_after_six_seconds()
    {
        var shot = Path.Combine(_app.DataPath, "kit.png");

        var (exitCode, output) = _app.Run("--region", "CN", "--frames", "900", "--screenshot", shot, "--data-dir", _app.DataPath);

        Assert.True(exitCode == 0, output);
        Assert.Contains("AnitiAddictionCore:注册实名认证", output);
        using var image = SKBitmap.Decode(shot);
        // Positions are given on a canvas 640 wide, and the width alone sets the scale for both
        // axes. At 540 pixels wide it is 0.84375, so (320, 828) is read at pixel (270, 698).
        var scale = image.Width / 640f;
        SKColor At(float x, float y) => image.GetPixel((int)(x * scale), (int)(y * scale));

        // The card below its text, and its confirm button, at their places on the design canvas.
        var card = At(320, 828);
        var confirm = At(450, 781);
        Assert.True(card is { Red: > 230, Green: > 230, Blue: > 230 }, $"the dialog's card is {card}");
        Assert.True(confirm.Green > confirm.Red + 40, $"the confirm button is {confirm}");
    }

    [Fact]
    public void The_window_size_is_remembered_between_runs()
    {
        // Both numbers differ from the default 540 × 960, so a game that ignored the stored size
        // would be noticed.
        File.WriteAllText(Path.Combine(_app.DataPath, "preferences.json"), """{"Ints":{"window.width":600,"window.height":800}}""");
        var shot = Path.Combine(_app.DataPath, "sized.png");

        var (exitCode, output) = _app.Run("--frames", "2", "--screenshot", shot, "--data-dir", _app.DataPath);

        Assert.True(exitCode == 0, output);
        using var image = SKBitmap.Decode(shot);
        Assert.Equal((600, 800), (image.Width, image.Height));
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_app.DataPath, "preferences.json")));
        // The stored width must also outlive the run, or only the next start would get the
        // remembered size.
        Assert.Equal(600, saved.RootElement.GetProperty("Ints").GetProperty("window.width").GetInt32());
    }

    [Theory]
    [InlineData(100000, 100000)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(50, 50)]
    public void A_remembered_window_size_that_cannot_be_shown_opens_the_default_and_keeps_the_other_values(int width, int height)
    {
        // With three dollar signs only triple braces insert a value, so the single braces of the
        // JSON stay as they are.
        File.WriteAllText(Path.Combine(_app.DataPath, "preferences.json"), $$$"""{"Ints":{"window.width":{{{width}}},"window.height":{{{height}}},"keep":7}}""");
        var shot = Path.Combine(_app.DataPath, "default.png");

        var (exitCode, output) = _app.Run("--frames", "2", "--screenshot", shot, "--data-dir", _app.DataPath);

        Assert.True(exitCode == 0, output);
        Assert.Contains($"The remembered window size {width} × {height}", output, StringComparison.Ordinal);
        using var image = SKBitmap.Decode(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_app.DataPath, "preferences.json")));
        // Rejecting the size must not cost the player the rest of the file.
        Assert.Equal(7, saved.RootElement.GetProperty("Ints").GetProperty("keep").GetInt32());
    }

    [Fact]
    public void A_screenshot_into_a_folder_that_cannot_be_made_is_reported_and_the_game_exits_cleanly()
    {
        // A file stands where the screenshot's folder would have to be, so creating the folder
        // fails whatever the user's rights are.
        File.WriteAllText(Path.Combine(_app.DataPath, "file"), "x");
        var shot = Path.Combine(_app.DataPath, "file", "shot.png");

        var (exitCode, output) = _app.Run("--frames", "2", "--screenshot", shot, "--data-dir", _app.DataPath);

        Assert.True(exitCode == 0, output);
        Assert.Contains($"Screenshot could not be written to {shot}", output, StringComparison.Ordinal);
        Assert.DoesNotMatch(@"(?m)^\s+at \S+\(", output);
    }

    [Fact]
    public async Task F12_saves_a_named_screenshot_and_leaves_nothing_in_the_working_folder()
    {
        var workingFolder = Directory.CreateDirectory(Path.Combine(_app.DataPath, "cwd")).FullName;

        // Run blocks until the game exits, so it goes to another thread while this one presses the
        // key.
        var run = Task.Run(() => _app.RunIn(workingFolder, "--frames", "600", "--data-dir", _app.DataPath));
        var window = WaitForWindow(_app.DataPath);

        // Held as a hand holds it: a press and release inside one frame is not seen.
        await Task.Delay(1500);
        Xdotool("keydown", "--window", window, "F12");
        await Task.Delay(200);
        Xdotool("keyup", "--window", window, "F12");
        var (exitCode, output) = await run;

        Assert.True(exitCode == 0, output);
        // The game picks the file's name and place, so the test learns the path from the output
        // and later deletes the file itself.
        var saved = Regex.Match(output, "Screenshot saved to (.+\\.png)");
        Assert.True(saved.Success, $"F12 saved no screenshot:\n{output}");
        Assert.True(File.Exists(saved.Groups[1].Value), saved.Groups[1].Value);
        File.Delete(saved.Groups[1].Value);
        Assert.Empty(Directory.GetFiles(workingFolder));
    }

    [Fact]
    public async Task A_page_turn_between_two_rows_of_one_room_makes_no_picture()
    {
        var log = Path.Combine(_app.DataPath, "qingdeng.log");
        var run = Task.Run(() => _app.Run("--row", "6", "--frames", "600", "--data-dir", _app.DataPath));
        var window = WaitForWindow(_app.DataPath);
        // Pictures still arriving from the first row would otherwise be counted as made by the
        // page turn.
        await WaitForLine(log, "First frame with every picture drawn", run);

        // The first press finishes the letters; a second one turns the page.
        while (!Logged(log).Contains("[KiMain] Row 7", StringComparison.Ordinal))
        {
            // Hold fails once the game has ended, which also keeps this loop from running forever.
            await Hold(window, "space", run);
        }

        var (exitCode, output) = await run;

        Assert.True(exitCode == 0, output);
        // A line matches either as a row change or as a finished picture. For a picture, group 2
        // is the name, group 3 the size and group 4 how it was asked for; for a row change these
        // three stay empty.
        var pictures = new Regex(@"(\[KiMain\] Row \d+)|Picture '(.+)' ready at (\d+ × \d+) \((.+)\)");
        var lines = Logged(log).Split('\n').Select(line => pictures.Match(line)).Where(match => match.Success).ToList();
        // The match holds the full row number, so the comparison for equality does not take Row 70
        // for Row 7.
        var turn = lines.FindIndex(line => line.Value == "[KiMain] Row 7");
        // Name and size together identify a picture, since the same art at another size has to be
        // made anew.
        var before = lines[..turn].Where(line => line.Groups[2].Success).Select(line => (line.Groups[2].Value, line.Groups[3].Value)).ToHashSet();
        // Guards the loop below: if no room picture had been logged before the turn, finding none
        // repeated would prove nothing.
        Assert.Contains(before, picture => picture.Item1.StartsWith("art/rooms/", StringComparison.Ordinal));

        // After the turn only pictures asked for ahead may arrive, and none made before.
        foreach (var line in lines[turn..].Where(line => line.Groups[2].Success))
        {
            Assert.EndsWith("asked ahead", line.Groups[4].Value, StringComparison.Ordinal);
            Assert.DoesNotContain((line.Groups[2].Value, line.Groups[3].Value), before);
        }
    }

    [Fact]
    public async Task A_resized_window_makes_its_pictures_again_once_at_the_settled_size_not_at_every_step_of_the_drag()
    {
        var log = Path.Combine(_app.DataPath, "qingdeng.log");
        var run = Task.Run(() => _app.Run("--frames", "600", "--data-dir", _app.DataPath));
        var window = WaitForWindow(_app.DataPath);
        await WaitForLine(log, "First frame with every picture drawn", run);
        // The log's length in characters marks this moment: text before it belongs to the first
        // size, text after it to the resize.
        var drawnBefore = Logged(log).Length;

        // A drag: many sizes a frame or two apart, ending at 720 × 1280.
        for (var step = 1; step <= 12; step++)
        {
            // Each step adds 15 to the width and 26 to the height, so the twelfth asks for 720 ×
            // 1272.
            Xdotool("windowsize", window, (540 + (step * 15)).ToString(CultureInfo.InvariantCulture), (960 + (step * 26)).ToString(CultureInfo.InvariantCulture));
            await Task.Delay(40);
        }

        var hub = new Regex(@"Picture '(art/hub/.+)' ready at (\d+ × \d+)");
        while (!hub.IsMatch(Logged(log)[drawnBefore..]))
        {
            Assert.False(run.IsCompleted, "the hub's pictures were not made again after the resize");
            await Task.Delay(50);
        }

        // Waiting for the game to end, not just for the first new picture, lets any surplus ones
        // appear in the log too.
        var (exitCode, output) = await run;

        Assert.True(exitCode == 0, output);
        // ToDictionary throws on a repeated key, so each hub picture must have been made only once
        // before the drag. The later ones go into a list, which keeps repeats and so makes the
        // comparison of names fail.
        var before = hub.Matches(Logged(log)[..drawnBefore]).ToDictionary(match => match.Groups[1].Value, match => match.Groups[2].Value);
        var after = hub.Matches(Logged(log)[drawnBefore..]).Select(match => (match.Groups[1].Value, match.Groups[2].Value)).ToList();

        // Each hub picture once more, at the new size: not once for every size the drag passed through.
        Assert.Equal(before.Keys.Order(), after.Select(picture => picture.Item1).Order());
        Assert.All(after, picture => Assert.NotEqual(before[picture.Item1], picture.Item2));
    }

    [Fact]
    public async Task A_key_pressed_and_released_within_one_long_frame_still_turns_the_page()
    {
        var log = Path.Combine(_app.DataPath, "qingdeng.log");
        var run = Task.Run(() => _app.Run("--row", "6", "--frames", "600", "--data-dir", _app.DataPath));
        var window = WaitForWindow(_app.DataPath);
        // Signals go to a process, not a window, so the process number is asked from the window.
        var game = Xdotool("getwindowpid", window).Output.Trim();
        await WaitForLine(log, "First frame with every picture drawn", run);

        // A stalled frame: the press and its release wait for the game together, and one poll reads both.
        for (var taps = 0; taps < 2; taps++)
        {
            // STOP freezes the process while the X server goes on queueing its events; after CONT
            // the press and the release are both waiting. The first tap completes the text and the
            // second turns the page.
            Signal("STOP", game);
            Xdotool("keydown", "--window", window, "space");
            Xdotool("keyup", "--window", window, "space");
            Signal("CONT", game);
            await Task.Delay(300);
        }

        await WaitForLine(log, "[KiMain] Row 7", run);
        var (exitCode, output) = await run;
        Assert.True(exitCode == 0, output);
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The game still has the log open for writing, so the reader must allow that with
    /// FileShare.ReadWrite. The text is a snapshot and may stop in the middle of a line.
    /// </summary>
    private static string Logged(string log)
    {
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    private static async Task WaitForLine(string log, string line, Task running)
    {
        // The file is looked for first because the game may not have created its log yet, and
        // opening a missing file would throw.
        while (!File.Exists(log) || !Logged(log).Contains(line, StringComparison.Ordinal))
        {
            Assert.False(running.IsCompleted, $"the game ended before logging '{line}'");
            await Task.Delay(50);
        }
    }

    // Held as a hand holds it: a press and release inside one frame is not seen.
    private static async Task Hold(string window, string key, Task running)
    {
        Assert.False(running.IsCompleted, $"the game ended before {key} took effect");
        Xdotool("keydown", "--window", window, key);
        await Task.Delay(150);
        Xdotool("keyup", "--window", window, key);
        // The pause after the release keeps the key up for a while, so that the next Hold counts
        // as a new press.
        await Task.Delay(150);
    }

    // Other tests open game windows on the same display at the same time: take the one started with this test's data folder.
    private static string WaitForWindow(string dataPath)
    {
        // Eighty tries with 100 ms between them give the 8 s of the message, plus the time xdotool
        // itself takes.
        for (var tries = 0; tries < 80; tries++)
        {
            var (exitCode, output) = Xdotool("search", "--name", "^Qingdeng$");
            // xdotool prints one window id per line and fails when it finds none; a failed search
            // just leads to the next try.
            var window = exitCode == 0 ? output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault(id => StartedWith(id, dataPath)) : null;
            if (window is not null)
            {
                return window;
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException("The game's window did not appear within 8 s.");
    }

    private static bool StartedWith(string window, string dataPath)
    {
        var (exitCode, pid) = Xdotool("getwindowpid", window);
        var commandLine = Path.Combine("/proc", pid.Trim(), "cmdline");
        // Linux separates the arguments in cmdline with zero characters, so splitting there lets
        // the folder match only as a whole argument. The exit code is tested first: a failed
        // lookup can leave the number empty, and the path would then be /proc/cmdline, the
        // kernel's own.
        return exitCode == 0 && File.Exists(commandLine) && File.ReadAllText(commandLine).Split('\0').Contains(dataPath);
    }

    private static void Signal(string signal, string pid)
    {
        using var kill = Process.Start("kill", ["-" + signal, pid]);
        kill.WaitForExit();
    }

    private static (int ExitCode, string Output) Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool could not be started (apt-get install xdotool).");
        // The output is read to its end before waiting, because a process blocked on a full pipe
        // would never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
