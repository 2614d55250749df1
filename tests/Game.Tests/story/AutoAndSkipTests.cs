/*
 * Plays the story scene through a GameHost on a table whose rows 10 to 29 hold one and the same
 * line, and watches when auto and skip turn the page. Select.I is the row being shown; the tests
 * press keys or buttons, let game time pass, and then compare that row, the AutoOn or SkipOn flag
 * and the mark on screen. Skip depends on which rows were seen before, so those tests first read
 * the rows by tapping in ReadUpTo and then open the story again at row 10.
 */
using Engine.Input;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>Auto mode and skip on the story scene, started and stopped as a player does.</summary>
public sealed class AutoAndSkipTests : IDisposable
{
    private const string _line = "雨声里，她把灯又拧亮了一点。";

    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = StoryFixture.WithFixedRows();

    public AutoAndSkipTests()
    {
        // The same text on each row gives the same auto delay, so a test changes only the row
        // whose behaviour it is about.
        for (var row = 10; row < 30; row++)
        {
            _table[row] = new Param { Else1 = "下文章", Serif = "きりは", MainText = _line };
        }
    }

    public void Dispose() => _host.Dispose();

    private InputSystem Input => _host.Runtime.Input;

    [Fact]
    public void Auto_presses_the_text_box_a_while_after_each_reveal_ends_longer_for_a_longer_line_as_the_setting_scales_it()
    {
        // Two letters against fourteen, under the same setting: by the formula below the second
        // wait is shorter by 2 × 12 × SecondsPerLetter.
        _table[11] = new Param { Else1 = "真ん中文章", MainText = "短。" };
        PlayerSettings.Current.Set(PlayerSettings.AutoDelay, 2);
        // The setting scales the base and the letters' share alike. Length counts punctuation too,
        // 14 for this line, so the wait is 2 × (base + 14 × per letter).
        var expected = 2 * (AutoAdvanceDelay.BaseSeconds + (AutoAdvanceDelay.SecondsPerLetter * _line.Length));
        _host.OpenStory(_table, 10);
        _host.Key(Key.Q);
        Assert.True(_host.IsShown("AutoMark"));

        var reveal = _host.Get<TextFader>("MainText");
        _host.RunUntil(() => !reveal.Enabled, "the first line revealed");
        // The clock is read only once the reveal has ended, so the time spent typing the line is
        // not part of the measured wait.
        var longWait = _host.Runtime.Time.Time;
        _host.RunUntil(() => Select.I == 11, "auto on to the second row");
        longWait = _host.Runtime.Time.Time - longWait;
        // The page may turn up to 0.1 s late, as time moves in steps, but not early.
        Assert.InRange(longWait, expected, expected + 0.1);

        _host.Step(0);
        // Row 11 asks for the centred box, so its reveal runs on another fader than the first
        // line's.
        var centre = _host.Get<TextFader>("CenterText");
        _host.RunUntil(() => !centre.Enabled, "the second line revealed");
        var shortWait = _host.Runtime.Time.Time;
        _host.RunUntil(() => Select.I == 12, "auto on to the third row");
        shortWait = _host.Runtime.Time.Time - shortWait;
        Assert.True(shortWait < longWait, $"a two-letter line waits {shortWait} s, a long one {longWait} s");
        _host.Step(0);
        _host.Step();
        Assert.True(_host.IsShown("AutoMark"), "auto goes on over the rows");
    }

    // Each way auto ends, from auto running on row 10; row 11 is what the story meets next.
    [Theory]
    [InlineData("a key", null)]
    [InlineData("a click on the text box", null)]
    [InlineData("the wheel", null)]
    [InlineData("the auto button again", null)]
    [InlineData("the menu", null)]
    [InlineData("reaching", "a choice")]
    [InlineData("reaching", "the exploration mode")]
    public void Auto_stops(string how, string? next)
    {
        // Row 11 is replaced only when the story itself is to stop auto; with null it stays an
        // ordinary line that auto could pass.
        _table[11] = next switch
        {
            "a choice" => new Param { MainText = "去哪？", Sentaku1 = "楼上", Sentaku2 = "楼下" },
            "the exploration mode" => new Param { Haikei = "リビング", Else3 = "移動" },
            _ => _table[11],
        };
        _host.OpenStory(_table, 10);
        _host.Key(Key.Q);

        switch (how)
        {
            case "a key":
                _host.Key(Key.Z);
                break;
            case "a click on the text box":
                _host.Finger.Press("MainTextTap");
                break;
            case "the wheel":
                Input.Wheel(-1);
                _host.Step();
                break;
            case "the auto button again":
                _host.Finger.Press("AutoBTN");
                break;
            case "the menu":
                _host.Finger.Press("MenuBTN");
                Assert.Equal("Setting", _host.Scene);
                // Coming back from the settings builds the story scene again, and auto must still
                // be off then.
                _host.Load(KiMain.SceneName);
                break;
            case "reaching":
                _host.RunUntil(() => Select.I == 11, "auto on to the next row");
                _host.Step(0);
                break;
        }

        // The row is read after the stopping action, so a tap or key that itself turns a page does
        // not count as auto going on.
        var row = Select.I;
        // The whole delay for a line of this length and three seconds more: auto still running
        // would have turned the page by then.
        _host.Run(AutoAdvanceDelay.For(_line.Length) + 3);
        Assert.Equal(row, Select.I);
        Assert.False(GameRun.Current.Story.AutoOn);
        Assert.False(_host.IsShown("AutoMark"));
    }

    [Fact]
    public void Ctrl_held_passes_rows_seen_in_an_earlier_run_at_once_a_timed_one_too_and_stops_at_the_first_unseen_row()
    {
        _table[12] = new Param { Else1 = "下文章", ManageScene = "Wait", MainText = "……" };
        _table[13] = new Param { Else1 = "日記文章", MainText = "四月七日　雨" };
        // Rows 10 to 14 are now seen, among them the timed row 12 and the diary row 13; the
        // restart then leaves skip only what was saved of them.
        ReadUpTo(14);
        _host.Restart();
        _host.OpenStory(_table, 10);

        _host.KeyDown(Key.Control);
        var took = _host.RunUntil(() => Select.I == 15, 5);
        _host.Step(0);
        _host.Step();

        // Half a second is well under the timed row's own wait, so the limit fails if skip sits
        // that wait out.
        Assert.True(took < 0.5, $"five seen rows, one of them a three-second wait, took {took} s");
        Assert.True(_host.Get<TextFader>("MainText").Enabled, "the unseen row's reveal is left to run");
        Assert.False(_host.IsShown("SkipMark"));
        // Ctrl is still down here: holding it must not carry the story past the unseen row once
        // skip has stopped.
        _host.Run(3);
        Assert.Equal(15, Select.I);
        _host.KeyUp(Key.Control);
    }

    // Tab toggles skip; each way it ends, from skipping rows 10 and on that were all seen before.
    [Theory]
    [InlineData("Tab again", 14, null)]
    [InlineData("the first unseen row", 13, 14)]
    [InlineData("a choice", 12, 12)]
    [InlineData("the exploration mode", 12, 12)]
    public void Skip_toggled_by_tab_stops_at(string where, int seenUpTo, int? stopsAt)
    {
        // For the choice and the exploration row, reading ends as soon as row 12 is shown. The row
        // counts as seen but was not answered or left, and skip must halt on it all the same.
        _table[12] = where switch
        {
            "a choice" => new Param { MainText = "去哪？", Sentaku1 = "楼上", Sentaku2 = "楼下" },
            "the exploration mode" => new Param { Haikei = "リビング", Else3 = "移動" },
            _ => _table[12],
        };
        ReadUpTo(seenUpTo);
        _host.OpenStory(_table, 10);

        _host.Key(Key.Tab);
        if (where == "Tab again")
        {
            _host.Key(Key.Tab);
            _host.Step(0);
        }

        // How many rows go by between the two Tab presses is not fixed, so that case takes the row
        // it finds and checks only that it stays.
        var stoppedAt = stopsAt ?? Select.I;
        _host.Run(2);
        Assert.Equal(stoppedAt, Select.I);
        Assert.False(GameRun.Current.Story.SkipOn);
        Assert.False(_host.IsShown("SkipMark"));
    }

    [Fact]
    public void Skip_pressed_on_a_line_not_read_before_says_why_it_stops_and_the_note_goes_away()
    {
        // Nothing was read beforehand, so row 10 is itself unseen and skip has to end where it was
        // started.
        _host.OpenStory(_table, 10);

        _host.Finger.Press("SkipBTN");
        _host.Step();

        Assert.True(_host.IsShown("SkipStopped"));
        Assert.False(GameRun.Current.Story.SkipOn);
        _host.Run(AutoAndSkip.SkipStoppedSeconds + 0.1);
        Assert.False(_host.IsShown("SkipStopped"));
        Assert.Equal(10, Select.I);
    }

    [Fact]
    public void Seen_rows_are_kept_when_the_progress_is_deleted()
    {
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 3);
        ReadUpTo(14);
        _host.Load(SceneNames.KiTitle);
        _host.Finger.Press("ClearOpen");
        _host.Finger.Press("ClearYes");
        // Proves that the deletion really happened; without it the seen rows could survive simply
        // because nothing was cleared.
        Assert.Equal(0, _host.SavedProgress().GetInt(StoryProgress.DiaryInt));
        _host.Restart();
        _host.OpenStory(_table, 10);

        _host.Key(Key.Tab);
        _host.RunUntil(() => Select.I == 15, "skipped to the first unseen row");
        _host.Run(1);

        Assert.Equal(15, Select.I);
    }

    [Fact]
    public void Seen_rows_that_cannot_be_read_start_empty_and_are_logged()
    {
        // The exclamation mark lies outside the base64 alphabet, so decoding fails. With no row
        // counted as seen, Tab cannot leave row 10.
        _host.Runtime.Preferences.SetString(SeenRows.Key, "not base64 at all!");
        _host.OpenStory(_table, 10);

        _host.Key(Key.Tab);
        _host.Run(1);

        Assert.Equal(10, Select.I);
        Assert.Contains(_host.Log, entry => entry.Message.Contains("[SeenRows]", StringComparison.Ordinal));
    }

    // Reads the story from row 10 by tapping, as a first reading does, until row `last` is shown.
    private void ReadUpTo(int last)
    {
        _host.OpenStory(_table, 10);
        // Goes by the row shown and not by a count of taps. The loop ends only at the wanted row,
        // so each row before it must go on by a tap or by itself in time, as a timed row does in
        // the last branch.
        while (Select.I < last)
        {
            if (_host.IsShown("MainTextTap"))
            {
                _host.Finger.Press("MainTextTap");
            }
            else if (_host.IsShown("DailyTextTap"))
            {
                _host.Finger.Press("DailyTextTap");
            }
            else
            {
                _host.Step();
            }
        }

        _host.Step(0);
    }
}
