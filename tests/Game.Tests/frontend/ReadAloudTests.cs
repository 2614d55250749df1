/*
 * Checks reading aloud from both ends: the command line built for each system's speech program,
 * and the texts the game hands to its ISpeechService. A test puts its own service into the run
 * with GameRun.Current.Keep, turns the ReadAloud setting on and then plays by keys. HeardSpeech
 * records the texts, while SystemSpeech is run against a missing program, small shell scripts or a
 * real speech dispatcher. Outcomes of real processes arrive in their own time, so those tests poll
 * with WaitFor.
 */
using Engine.Input;
using Engine.Logging;
using Game.Desktop;
using Game.Framework.Bridge;
using Game.Frontend;
using Game.Story;
using Game.Tests.Story;
using Game.Tests.Support;

namespace Game.Tests.Frontend;

/// <summary>Reading aloud: what the system's speech is asked with, what the game hands it, and a service that is missing, fails or hangs.</summary>
public sealed class ReadAloudTests : IDisposable
{
    private readonly GameHost _host = new();
    /// <summary>
    /// Each test has its own folder for scripts and service files, removed in Dispose.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("qingdeng-speech-").FullName;

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    // Texts a shell or an option parser would take for something else.
    public static TheoryData<string> Texts => new()
    {
        "他说：“走吧。”",
        "-r 100 别走",
        "--help",
        "\"双引号\" '单引号' $(rm -rf ~) `id` ; | & > x",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_text_is_one_argument_after_the_options_or_goes_on_standard_input_never_through_a_shell(string text)
    {
        var linux = SpeechCommand.SpeechDispatcher.StartInfo(text);
        Assert.Equal(("spd-say", false), (linux.FileName, linux.UseShellExecute));
        // The "--" ends the options, so a line such as "-r 100 别走" is spoken and not parsed as a
        // speech rate.
        Assert.Equal(["--application-name", "Qingdeng", "--priority", "text", "--", text], linux.ArgumentList);

        // These two programs take the text on standard input, so no argument may contain any copy
        // of it.
        foreach (var other in new[] { SpeechCommand.MacSay, SpeechCommand.WindowsSpeech })
        {
            var start = other.StartInfo(text);
            Assert.False(start.UseShellExecute);
            Assert.True(start.RedirectStandardInput);
            Assert.DoesNotContain(start.ArgumentList, argument => argument.Contains(text, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void No_service_says_so_in_one_line_and_the_screen_notes_it_beside_the_switch()
    {
        var log = new List<LogEntry>();
        _host.Runtime.Log.Written += log.Add;
        // Nothing creates this file in the new folder, so starting it fails just as it would
        // without the program installed.
        var speech = new SystemSpeech(SpeechCommand.SpeechDispatcher with { Program = Path.Combine(_folder, "spd-say") }, _host.Runtime.Log);
        GameRun.Current.Keep<ISpeechService>(speech);
        PlayerSettings.Current.Toggle(PlayerSettings.ReadAloud);

        // Two lines are said so that the single log entry below proves the notice is not repeated
        // for each one.
        speech.Say("第一句。");
        speech.Say("第二句。");

        Assert.Single(log, entry => entry.Message.StartsWith("[Speech] Reading aloud is off: no speech service was found", StringComparison.Ordinal));
        _host.WriteTable(StoryFixture.WithFixedRows());
        _host.Load(SceneNames.Setting);
        Assert.Equal("系统没有可用的朗读服务", _host.TextOf("ReadAloudNote"));
    }

    [Fact]
    public void A_service_that_fails_says_what_it_said_and_one_that_hangs_is_ended_without_the_game_waiting()
    {
        var log = new List<LogEntry>();
        // Entries may be written from another thread while the test polls, so the list is locked
        // here and in Logged.
        _host.Runtime.Log.Written += entry => { lock (log) { log.Add(entry); } };
        var failing = new SystemSpeech(SpeechCommand.SpeechDispatcher with { Program = Script("failing", "echo 'Failed to connect to Speech Dispatcher' >&2; exit 1") }, _host.Runtime.Log);
        // With exec, sleep takes the place of the shell, so ending the process ends the sleep
        // itself and leaves no child behind. The last argument limits the wait to one second.
        var hanging = new SystemSpeech(SpeechCommand.SpeechDispatcher with { Program = Script("hanging", "exec sleep 600") }, _host.Runtime.Log, TimeSpan.FromSeconds(1));

        failing.Say("这一句读不出来。");
        hanging.Say("这一句永远读不完。");
        WaitFor(() => failing.Problem is not null && Logged(log, "had not finished"));

        Assert.Contains("Failed to connect to Speech Dispatcher", failing.Problem, StringComparison.Ordinal);
        // Running out of time is logged but does not count as a problem with the service, unlike
        // the failing exit above.
        Assert.Null(hanging.Problem);
    }

    [Fact]
    public void With_reading_aloud_on_the_story_hands_over_each_shown_line_with_its_speaker_and_the_focused_button()
    {
        var heard = new HeardSpeech();
        GameRun.Current.Keep<ISpeechService>(heard);
        var table = StoryFixture.WithFixedRows();
        table[10] = new Param { Else1 = "下文章", Serif = "きりは", MainText = "灯还亮着。" };
        table[11] = new Param { Else1 = "下文章", MainText = "雨停了。" };
        _host.OpenStory(table, 10);
        // Row 10 is shown while the setting is off, so nothing may be handed over yet.
        Assert.Empty(heard.Texts);

        PlayerSettings.Current.Toggle(PlayerSettings.ReadAloud);
        // Two Enters bring the story from row 10 to row 11. The first text heard is row 11's, so
        // turning the setting on does not read row 10 late.
        _host.Key(Key.Enter);
        _host.Key(Key.Enter);
        foreach (var key in new[] { Key.Up, Key.Up, Key.Up, Key.Left, Key.Left })
        {
            _host.Key(key);
        }

        Assert.Equal("雨停了。", heard.Texts[0]);
        Assert.Equal("BackBTN", _host.Runtime.Input.Focused?.Name);
        Assert.Equal("返回", heard.Texts[^1]);
        _host.Key(Key.Backspace);
        // Going back reads row 10 again, now with its speaker: きりは is spoken as 桐羽, followed by a
        // full-width colon. Row 11 has no Serif and therefore had no prefix.
        Assert.Equal("桐羽：灯还亮着。", heard.Texts[^1]);
    }

    // An arrow has no caption and a switch's says only 开 or 关: each names its row and the value, on the
    // focus and after a press; the arrow keys alone reach every row, down the column of arrows and on to the switches.
    [Fact]
    public void On_the_settings_screen_a_row_s_switch_and_arrows_are_read_with_the_row_s_name_and_value()
    {
        var heard = new HeardSpeech();
        GameRun.Current.Keep<ISpeechService>(heard);
        PlayerSettings.Current.Toggle(PlayerSettings.ReadAloud);
        _host.WriteTable(StoryFixture.WithFixedRows());
        _host.Load(SceneNames.Setting);

        // Tab gives the first focus, Down walks to the left arrows, and Right crosses to the
        // column that holds TextSizeUp.
        _host.Key(Key.Tab);
        FocusByKeys("TextSpeedDown", Key.Down);
        _host.Key(Key.Right);
        FocusByKeys("TextSizeUp", Key.Down);
        Assert.Equal("文字大小：标准", heard.Texts[^1]);
        _host.Key(Key.Enter);
        Assert.Equal("文字大小：大", heard.Texts[^1]);
        FocusByKeys("HighContrast", Key.Down);
        Assert.Equal("高对比度：关", heard.Texts[^1]);
        _host.Key(Key.Enter);
        Assert.Equal("高对比度：开", heard.Texts[^1]);
    }

    // The real service: the line shown reaches it through the game's own spd-say call and is queued
    // for reading (its log says so), and spd-say reports no problem.
    [SpeechDispatcherFact]
    public void A_shown_line_reaches_the_system_s_speech_service_and_is_queued_for_reading()
    {
        using var service = new SpeechDispatcherService(_folder);
        var speech = new SystemSpeech(service.Command, _host.Runtime.Log);
        GameRun.Current.Keep<ISpeechService>(speech);
        PlayerSettings.Current.Toggle(PlayerSettings.ReadAloud);
        var table = StoryFixture.WithFixedRows();
        table[10] = new Param { Else1 = "下文章", Serif = "きりは", MainText = "灯还亮着，“别走”。" };

        _host.OpenStory(table, 10);

        // The service queues the line in its own process, so its log has to be polled before the
        // absence of a problem means anything.
        WaitFor(() => service.Log.Contains("Queueing message |桐羽：灯还亮着，“别走”。|", StringComparison.Ordinal));
        Assert.Null(speech.Problem);
    }

    private void FocusByKeys(string button, Key key)
    {
        // Presses nothing if the button already has the focus. The limit of 30 presses turns an
        // unreachable button into a failure instead of an endless loop.
        for (var presses = 0; _host.Runtime.Input.Focused?.Name != button; presses++)
        {
            Assert.True(presses < 30, $"the focus never came to {button}: {_host.Runtime.Input.Focused?.Name}");
            _host.Key(key);
        }
    }

    private static bool Logged(List<LogEntry> log, string part)
    {
        lock (log)
        {
            return log.Any(entry => entry.Message.Contains(part, StringComparison.Ordinal));
        }
    }

    private static void WaitFor(Func<bool> state)
    {
        // The deadline uses the real clock because stepping the game does not move an outside
        // process along.
        var until = DateTime.UtcNow + HeadlessGame.RealTimePatience;
        while (!state())
        {
            Assert.True(DateTime.UtcNow < until, "the speech service's outcome never came");
            Thread.Sleep(20);
        }
    }

    // A stand-in for the service's program: a shell script of the test's own.
    private string Script(string name, string body)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        // A new file is not executable on Unix, so the mode must be set before the script can
        // start. SetUnixFileMode is not supported on Windows, hence the check.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        return path;
    }

    /// <summary>
    /// Keeps the texts in the order they were said, so the last element is the latest, and reports
    /// no problem so that the game sees a working service.
    /// </summary>
    private sealed class HeardSpeech : ISpeechService
    {
        public List<string> Texts { get; } = [];

        public string? Problem => null;

        public void Say(string text) => Texts.Add(text);
    }
}
