/*
 * Starts the game under a deliberately broken set-up and judges it from outside, by its exit code,
 * its printed output and the files it leaves. The two theories over Case records go through Run,
 * which stores known preferences, applies the damage and starts the game; afterwards the stored
 * value is read back. The other tests break the environment instead: home folder, time zone, sound
 * configuration, temporary folder or display. The display tests stand a local TCP listener in for
 * an X server, and one of them reads what the game sends to it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace App.Tests;

/// <summary>
/// Set-up problems of the machine met at start: each ends in one clear line (never a stack trace)
/// and the game either goes on or exits with code 1, and the values stored before survive.
/// </summary>
public sealed class StartupProblemTests : IDisposable
{
    /// <summary>
    /// AssertStoredValuesSurvived looks for exactly this 7 under Ints.keep, so the two must change
    /// together.
    /// </summary>
    private const string _stored = """{"Ints":{"keep":7}}""";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards, so
    /// no two cases share this object.
    /// </summary>
    private readonly AppProcess _app = new();

    /// <summary>One hostile machine: <see cref="Arrange"/> damages the data folder given; <see cref="Args"/> may name "{data}".</summary>
    public sealed record Case(string Name, Action<string> Arrange, string[] Args, int ExitCode, string Message)
    {
        /// <summary>
        /// Replaces the text a record generates from all its members, so the assertion messages
        /// that print a case show its name alone.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The expected exit codes differ by kind: 1 for a data folder that cannot be used, 2 for a
    /// --data-dir argument that is empty, and 0 where only the log file is blocked and the game
    /// goes on. Run replaces "{data}", so "{data}/file" becomes the path of the file that Arrange
    /// has just written.
    /// </summary>
    public static TheoryData<Case> AsAnyUser =>
    [
        new("the data folder is a file", data => File.WriteAllText(Path.Combine(data, "file"), "x"), ["--data-dir", "{data}/file"], 1, "is a file, not a folder"),
        new("the data folder's parent is a file", data => File.WriteAllText(Path.Combine(data, "file"), "x"), ["--data-dir", "{data}/file/sub"], 1, "cannot be written"),
        new("the data folder is empty", _ => { }, ["--data-dir", string.Empty], 2, "--data-dir needs a folder"),
        new("the log file is a folder", data => Directory.CreateDirectory(Path.Combine(data, "qingdeng.log")), ["--data-dir", "{data}"], 0, "is a folder: remove or rename it"),
    ];

    /// <summary>
    /// Both rows rest on the same read-only folder "ro": the first names it as the data folder, the
    /// second names a folder that would have to be created inside it.
    /// </summary>
    public static TheoryData<Case> AsOtherUser =>
    [
        new("the data folder is read-only", data => ReadOnly(data, "ro"), ["--data-dir", "{data}/ro"], 1, "cannot be written (permission denied)"),
        new("the data folder's parent is read-only", data => ReadOnly(data, "ro"), ["--data-dir", "{data}/ro/new"], 1, "cannot be written (permission denied)"),
    ];

    [Theory]
    [MemberData(nameof(AsAnyUser))]
    public void A_set_up_problem_ends_in_one_clear_line_and_loses_nothing(Case problem)
    {
        // The way of starting the game is passed as a delegate, so this theory and the permission
        // theory share the same seeding and argument handling.
        var (exitCode, output) = Run(problem, _app.Run);

        Assert.True(problem.ExitCode == exitCode, $"{problem}: exit code {exitCode}\n{output}");
        Assert.Contains(problem.Message, output, StringComparison.Ordinal);
        AssertNoStackTrace(output);
        AssertStoredValuesSurvived();
    }

    [Fact]
    public void Without_a_home_folder_the_game_asks_for_a_data_folder_and_writes_nothing_where_it_was_started()
    {
        // The run gets this empty folder as its starting place and no --data-dir, so anything the
        // game wrote relative to where it was started would show up in the final listing.
        var started = Directory.CreateDirectory(Path.Combine(_app.DataPath, "started here")).FullName;
        var environment = new Dictionary<string, string?> { ["HOME"] = Path.Combine(_app.DataPath, "no such home"), ["XDG_DATA_HOME"] = null };

        var (exitCode, output) = _app.RunWithIn(environment, started, "--headless", "--frames", "1");

        Assert.True(exitCode == 1, output);
        // Both phrases have to stand on the same line, and Assert.Single fails on a second such
        // line as well as on none.
        Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => line.Contains("no home folder", StringComparison.Ordinal) && line.Contains("--data-dir", StringComparison.Ordinal));
        Assert.Empty(Directory.EnumerateFileSystemEntries(started));
        AssertNoStackTrace(output);
    }

    [PermissionTheory]
    [MemberData(nameof(AsOtherUser))]
    public void A_permission_problem_ends_in_one_clear_line_and_loses_nothing(Case problem)
    {
        // The permissions set by ReadOnly are met by the user this run uses, while the seeding
        // before it and the check after it happen in the test's own process.
        var (exitCode, output) = Run(problem, _app.RunAsOtherUser);

        Assert.True(problem.ExitCode == exitCode, $"{problem}: exit code {exitCode}\n{output}");
        Assert.Contains(problem.Message, output, StringComparison.Ordinal);
        AssertNoStackTrace(output);
        AssertStoredValuesSurvived();
    }

    /// <summary>
    /// The wording of each case steers its set-up: "pipe" creates a named pipe, "sound" places it
    /// at .asoundrc, and a leading "TZ" sets the variable and selects headless mode. Rewording a
    /// case can therefore change what it tests. A null line means that no particular message is
    /// required.
    /// </summary>
    [Theory]
    [InlineData("TZ naming a device", "The time zone TZ=/dev/zero cannot be read ('/dev/zero' is a device, not a file): the system's time zone applies.")]
    [InlineData("TZ naming a pipe", "is a pipe or a socket, not a file): the system's time zone applies.")]
    [InlineData("a sound configuration that is a pipe", "No sound device (the sound configuration '{home}/.asoundrc' is a pipe or a socket, not a file): the game runs silently.")]
    [InlineData("no sound configuration at all", null)]
    public void A_setting_the_native_libraries_cannot_read_is_named_in_one_line_and_the_game_runs_on(string setting, string? line)
    {
        var home = Directory.CreateDirectory(Path.Combine(_app.DataPath, "home")).FullName;
        // For "no sound configuration at all" this path is worked out too, but nothing is created
        // there because the text lacks "pipe".
        var pipe = Path.Combine(home, setting.Contains("sound", StringComparison.Ordinal) ? ".asoundrc" : "zone");
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_CONFIG_HOME"] = null, ["ALSA_CONFIG_PATH"] = null };
        if (setting.Contains("pipe", StringComparison.Ordinal))
        {
            Fifo(pipe);
        }

        if (setting.StartsWith("TZ", StringComparison.Ordinal))
        {
            // The two cases also cover both spellings of a file name in TZ: the device is given as
            // a bare path, the pipe with the leading colon that POSIX sets aside for
            // system-defined values.
            environment["TZ"] = setting == "TZ naming a device" ? "/dev/zero" : ":" + pipe;
        }

        // The sound device opens with the window only.
        string[] mode = setting.StartsWith("TZ", StringComparison.Ordinal) ? ["--headless"] : [];
        var (exitCode, output) = _app.RunWith(environment, [.. mode, "--frames", "3", "--data-dir", Path.Combine(_app.DataPath, "data")]);

        Assert.True(exitCode == 0, output);
        if (line is not null)
        {
            Assert.Single(output.Split('\n'), l => l.Contains(line.Replace("{home}", home, StringComparison.Ordinal), StringComparison.Ordinal));
        }

        Assert.DoesNotContain("ALSA lib", output, StringComparison.Ordinal);
        // The expected sound message already uses up the one line allowed, so any further line
        // about sound, in any letter case, or with AUDIO in capitals, fails the test.
        Assert.True(output.Split('\n').Count(l => l.Contains("sound", StringComparison.OrdinalIgnoreCase) || l.Contains("AUDIO", StringComparison.Ordinal)) <= 1, output);
        AssertNoStackTrace(output);
    }

    [Theory]
    [InlineData("missing", "it does not exist")]
    [InlineData("a file", "it is a file, not a folder")]
    public void A_temporary_folder_that_cannot_be_used_is_named_in_one_line_and_the_game_runs_on(string kind, string reason)
    {
        // In the "missing" case nothing is created at this path, so TMPDIR names a folder that
        // does not exist.
        var temporary = Path.Combine(_app.DataPath, "tmp");
        if (kind == "a file")
        {
            File.WriteAllText(temporary, "x");
        }

        var (exitCode, output) = _app.RunWith(new Dictionary<string, string?> { ["TMPDIR"] = temporary }, "--headless", "--frames", "3", "--data-dir", Path.Combine(_app.DataPath, "data"));

        Assert.True(exitCode == 0, output);
        // The message is expected to show the folder with a slash at its end, although TMPDIR is
        // set without one.
        Assert.Single(output.Split('\n'), line => line.Contains($"The temporary folder '{temporary}/' (TMPDIR) cannot hold the game's temporary files: {reason}", StringComparison.Ordinal));
        AssertNoStackTrace(output);
    }

    [Theory]
    [InlineData("nobody listens", "Connection refused")]
    [InlineData("a server that never answers", "no answer within 3 s")]
    public void A_display_that_does_not_answer_is_named_instead_of_crashing_the_window_library(string display, string reason)
    {
        using var silent = SilentServer();
        var name = display == "nobody listens" ? ":97" : $"127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port - 6000}";

        var (exitCode, output) = _app.RunWith(new Dictionary<string, string?> { ["DISPLAY"] = name, ["WAYLAND_DISPLAY"] = null }, "--frames", "2", "--data-dir", _app.DataPath);

        Assert.True(exitCode == 1, output);
        Assert.Contains($"The display DISPLAY={name} does not answer ({reason})", output, StringComparison.Ordinal);
        // The reason has to reach the log file as well as the output; the log lies directly in the
        // folder given as --data-dir.
        Assert.Contains("does not answer", File.ReadAllText(Path.Combine(_app.DataPath, "qingdeng.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_session_with_only_a_Wayland_display_is_told_the_window_needs_an_X_display()
    {
        var (exitCode, output) = _app.RunWith(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = "wayland-0" }, "--frames", "2", "--data-dir", _app.DataPath);

        Assert.True(exitCode == 1, output);
        Assert.Contains("Only a Wayland display is set (WAYLAND_DISPLAY=wayland-0, no DISPLAY), and the window needs an X display", output, StringComparison.Ordinal);
        AssertNoStackTrace(output);
    }

    [Fact]
    public async Task The_display_is_asked_with_the_users_cookie_so_the_server_serves_it_as_a_client()
    {
        using var silent = SilentServer();
        var number = ((IPEndPoint)silent.LocalEndpoint).Port - 6000;
        // Eight bytes are a multiple of four, so the X request carries the cookie without padding.
        // The zero byte and the bytes above 0x7f would expose any handling of it as text.
        byte[] cookie = [0x5a, 0x01, 0xfe, 0x42, 0x13, 0x37, 0x00, 0x99];
        var authority = Path.Combine(_app.DataPath, "authority");
        // The record for display 7 comes first with another cookie, so taking the first record
        // instead of the matching one fails the test. The listener's display number is at least
        // 100 and cannot be 7 itself.
        File.WriteAllBytes(authority, [.. AuthorityRecord("7", [1, 2, 3]), .. AuthorityRecord(number.ToString(System.Globalization.CultureInfo.InvariantCulture), cookie)]);
        // The server side runs on its own task because RunWith yields an exit code, and so comes
        // back only after the game has ended.
        var asked = Task.Run(async () =>
        {
            using var client = await silent.AcceptSocketAsync();
            var request = new byte[64];
            var length = 0;
            // TCP may deliver the request in pieces, so reading goes on until 12 + 20 + 8 = 40
            // bytes are in, or until a read of 0 says the other side has closed.
            while (length < 12 + 20 + cookie.Length && await client.ReceiveAsync(request.AsMemory(length)) is > 0 and var read)
            {
                length += read;
            }

            return request[..length];
        });

        var (exitCode, output) = _app.RunWith(new Dictionary<string, string?> { ["DISPLAY"] = $"127.0.0.1:{number}", ["WAYLAND_DISPLAY"] = null, ["XAUTHORITY"] = authority }, "--frames", "2", "--data-dir", _app.DataPath);

        Assert.True(exitCode == 1, output);
        var request = await asked;
        // An X connection request opens with its byte order, 'l' for least significant byte first.
        // The header takes 12 bytes, the 18-character method name is padded to 20, and the cookie
        // therefore starts at 32. The last comparison runs to the end of what was read, so extra
        // bytes fail it too.
        Assert.Equal((byte)'l', request[0]);
        Assert.Equal("MIT-MAGIC-COOKIE-1", System.Text.Encoding.ASCII.GetString(request, 12, 18));
        Assert.Equal(cookie, request[32..]);
    }

    public void Dispose() => _app.Dispose();

    // One record of an X authority file: family (local), address, display number, method, data.
    private static byte[] AuthorityRecord(string display, byte[] cookie)
    {
        // Each field is a two-byte length, high byte first, followed by its bytes: display "100"
        // becomes 0, 3, '1', '0', '0'. The family ahead of the fields uses the same byte order, so
        // 1, 0 is 256.
        static byte[] Field(byte[] bytes) => [(byte)(bytes.Length >> 8), (byte)bytes.Length, .. bytes];
        return [1, 0, .. Field("host"u8.ToArray()), .. Field(System.Text.Encoding.ASCII.GetBytes(display)), .. Field("MIT-MAGIC-COOKIE-1"u8.ToArray()), .. Field(cookie)];
    }

    /// <summary>
    /// Stores the values first, so that they are there when Arrange does its damage, then starts
    /// the game headless for three frames with the case's arguments added.
    /// </summary>
    private (int ExitCode, string Output) Run(Case problem, Func<string[], (int, string)> run)
    {
        Seed(_app.DataPath, "preferences.json", _stored);
        problem.Arrange(_app.DataPath);
        return run(["--headless", "--frames", "3", .. problem.Args.Select(a => a.Replace("{data}", _app.DataPath, StringComparison.Ordinal))]);
    }

    // Takes connections (the backlog does) and never says a word, on a port an X display number can name.
    private static TcpListener SilentServer()
    {
        // The loop ends only by returning or throwing. A port that is taken moves it on to the
        // next one; at 6999 the filter no longer matches and the exception reaches the test. The
        // caller owns the listener and has to dispose it.
        for (var port = 6100; ; port++)
        {
            try
            {
                var listener = new TcpListener(IPAddress.Loopback, port);
                listener.Start();
                return listener;
            }
            catch (SocketException) when (port < 6999)
            {
            }
        }
    }

    /// <summary>
    /// Reads the file that Run seeded directly in the data path. A file that is missing, is not
    /// valid JSON or lacks the property throws, which fails the test just as a changed value does.
    /// </summary>
    private void AssertStoredValuesSurvived()
    {
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(_app.DataPath, "preferences.json")));
        Assert.Equal(7, saved.RootElement.GetProperty("Ints").GetProperty("keep").GetInt32());
    }

    /// <summary>
    /// Matches the shape of a .NET stack frame, an indented "at" with a name running straight into
    /// a bracket, as in "   at Game.Start(". The (?m) lets ^ match at each line rather than only at
    /// the start of the output.
    /// </summary>
    private static void AssertNoStackTrace(string output) =>
        Assert.DoesNotMatch(@"(?m)^\s+at \S+\(", output);

    /// <summary>
    /// No test opens the other end of the pipe, so a program that simply opened it for reading
    /// would block. The exit code is checked so that a pipe that was not made fails here and not as
    /// a puzzling result later.
    /// </summary>
    private static void Fifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    private static string Seed(string folder, string name, string content)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, content);
        return path;
    }

    /// <summary>
    /// The preferences have to be written before the mode is set, because the mode takes away the
    /// right to create files in the folder. Owner and others keep read and execute (octal 505), so
    /// the folder can still be entered and listed.
    /// </summary>
    private static void ReadOnly(string data, string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(data, name)).FullName;
        Seed(folder, "preferences.json", _stored);
        AppProcess.SetMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
    }
}
