/*
 * Checks what moves the story from one row to the next: a tap on a text box, a key press, or the
 * timer of a timed row. Each test writes rows into the script table, opens the story at one of
 * them, then lets game time run and presses controls through the host. The outcome is read from
 * the static Select.I, the row now shown, and from Loads, which is 1 after opening and goes up
 * with a page turn. Rows are written before OpenStory, so the scene starts from them.
 */
using Engine.Input;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

public sealed class AdvanceTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = StoryFixture.WithFixedRows();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_first_tap_during_the_reveal_completes_the_text_and_the_second_turns_the_page()
    {
        _table[10] = new Param { Else1 = "下文章", MainText = "她的房间里，灯一直亮着。" };
        _host.OpenStory(_table, 10);
        _host.Run(0.3);
        var fader = _host.Get<TextFader>("MainText");
        Assert.True(fader.Enabled);

        // The line has 12 letters at 0.1 s each, so after 0.3 s the reveal is still running and
        // this tap has something to finish.
        _host.Finger.Press("MainTextTap");
        _host.Settle();
        Assert.False(fader.Enabled);
        Assert.Equal(10, Select.I);

        _host.Finger.Press("MainTextTap");
        _host.Settle();
        Assert.Equal(11, Select.I);
        // One load for opening at row 10 and one for the turn to row 11; the tap that only
        // finished the reveal loaded nothing.
        Assert.Equal(2, _host.Loads);
    }

    [Fact]
    public void A_tap_on_the_centred_box_finishes_its_own_reveal_first_and_a_diary_page_turns_at_once()
    {
        _table[10] = new Param { Else1 = "真ん中文章", MainText = "雨一直没有停。走廊尽头的那扇门，半开着。" };
        _table[11] = new Param { Else1 = "日記文章", MainText = "四月七日　雨" };
        _host.OpenStory(_table, 10);
        _host.Run(0.3);
        var reveal = _host.Get<TextFader>("CenterText");
        Assert.True(reveal.Enabled);

        _host.Finger.Press("CenterTextTap");
        _host.Settle();
        Assert.False(reveal.Enabled);
        Assert.Equal(10, Select.I);

        _host.Finger.Press("CenterTextTap");
        _host.Settle();
        Assert.Equal(11, Select.I);

        // A single tap goes from row 11 to row 12 here, where the centred box needed two.
        _host.Finger.Press("DailyTextTap");
        _host.Settle();
        Assert.Equal(12, Select.I);
    }

    [Fact]
    public void The_next_indicator_follows_the_reveal_within_a_tenth_of_a_second()
    {
        _table[10] = new Param { Else1 = "下文章", MainText = "四个字啊" };
        _host.OpenStory(_table, 10);
        // Stops halfway through the 0.4 s reveal. The later runs reach 0.45 s, just past its end,
        // and 0.55 s, just past the latest poll at 0.5 s.
        _host.Run(0.2);
        Assert.False(_host.IsShown("NextObj"));

        // Four letters of 0.1 s each; the poll that sees the end comes at most 0.1 s later.
        _host.Run(0.25);
        Assert.False(_host.Get<TextFader>("MainText").Enabled);
        _host.Run(0.1);
        Assert.True(_host.IsShown("NextObj"));
    }

    [Theory]
    [InlineData("Wait", 3.0)]
    [InlineData("WaitS", 3.0)]
    [InlineData("CGS", 3.0)]
    [InlineData("EndGame", 3.0)]
    [InlineData("E", 2.0)]
    public void A_timed_row_turns_the_page_on_its_own_and_cannot_be_tapped(string word, double seconds)
    {
        _table[20] = new Param { Else1 = "下文章", ManageScene = word, MainText = "……" };
        _host.OpenStory(_table, 20);

        Assert.False(_host.IsShown("MainTextTap"));
        // A key press must not turn a timed page either; the row is checked again just before its
        // time is up.
        _host.Key(Key.Space);
        // Holds the timer to a narrow window: a 3.0 s row must still be shown at 2.9 s and be gone
        // after 3.05 s.
        _host.Run(seconds - 0.1);
        Assert.Equal(20, Select.I);
        _host.Run(0.15);
        _host.Settle();
        Assert.Equal(21, Select.I);
    }

    [Fact]
    public void A_diary_page_is_tapped_on_like_any_text()
    {
        _table[40] = new Param { Else1 = "日記文章", MainText = "四月七日　雨" };
        _host.OpenStory(_table, 40);

        // The tap finishes the bottom reveal first if that is still running, then turns the page.
        for (var tap = 0; tap < 2 && Select.I == 40; tap++)
        {
            // The loop looks at the row before each tap, so a first tap that already turned the
            // page is not followed by a second one on row 41.
            _host.Finger.Press("DailyTextTap");
            _host.Settle();
        }

        Assert.Equal(41, Select.I);
    }

    [Fact]
    public void A_timed_diary_page_cannot_be_tapped()
    {
        _table[40] = new Param { Else1 = "日記文章", ManageScene = "CGS", MainText = "四月七日　雨" };
        _host.OpenStory(_table, 40);
        _host.Step();

        Assert.False(_host.IsShown("DailyTextTap"));
    }

    [Fact]
    public void An_ending_row_asks_for_an_interstitial_in_every_frame()
    {
        _table[30] = new Param { Else1 = "真ん中文章", ManageScene = "EndGame", MainText = "完" };
        _host.OpenStory(_table, 30);
        // The number of requests depends on the frame length, so the 0.1 s frame and the exact
        // count of 11 below belong together: changing one means changing the other.
        _host.Run(1, frame: 0.1);

        Assert.Equal(11, _host.Ads.Interstitials);
        Assert.False(_host.Get<TextFader>("CenterText").Enabled);
    }

    [Fact]
    public void Untimed_rows_wait_for_a_tap()
    {
        _table[10] = new Param { Else1 = "真ん中文章", ManageScene = "S", MainText = "夜" };
        _host.OpenStory(_table, 10);
        // Ten seconds is well over the longest timed wait tested here, 3 s, so a row that wrongly
        // got a timer would have turned by now.
        _host.Run(10, frame: 0.1);

        Assert.Equal(10, Select.I);
        Assert.Equal(1, _host.Loads);
    }

    /// <summary>
    /// Row 1 leaves by its own 2 s timer and row 2 by key presses. The flags are static and so
    /// outlast the scene load, which is why the way a page is turned decides whether they are
    /// cleared.
    /// </summary>
    [Fact]
    public void A_tap_clears_the_portrait_fade_flags_and_a_timer_does_not()
    {
        _table[1] = new Param { Else1 = "下文章", KFade = "S", ManageScene = "E" };
        _table[2] = new Param { Else1 = "下文章", KFade = "E" };
        _host.OpenStory(_table, 1);
        _host.RunUntil(() => _host.Loads == 2, "the timer turned the page");
        _host.Settle();
        Assert.Equal(2, Select.I);
        Assert.True(KFadeT.FadeOutF && KFadeT.FadeInF);

        // Two presses move the story only one row, from 2 to 3, as one of them goes to finishing
        // the reveal.
        _host.Key(Key.Enter);
        _host.Key(Key.Enter);
        Assert.Equal(3, Select.I);
        Assert.False(KFadeT.FadeOutF || KFadeT.FadeInF);
    }

    /// <summary>
    /// Skip13 has the form of a jump, yet the story must go to row 41 and not to 40 + 13 = 53.
    /// </summary>
    [Theory]
    [InlineData("移動")]
    [InlineData("ChoiceE")]
    [InlineData("Skip13")]
    public void A_page_turn_on_a_word_that_is_no_jump_steps_one_row(string word)
    {
        _table[40] = new Param { Else1 = "下文章", Else3 = word };
        _host.OpenStory(_table, 40);
        // Ending the reveal by hand lets the single tap below turn the page instead of finishing
        // the text.
        _host.Get<TextFader>("MainText").Enabled = false;

        _host.Finger.Press("MainTextTap");
        _host.Settle();

        Assert.Equal(41, Select.I);
    }

    [Fact]
    public void A_jump_past_the_end_of_the_table_lands_on_the_error_panel()
    {
        // The table then holds rows 0 to 49, and Skip18 from row 45 aims at 45 + 18 = 63. Select.I
        // still takes that value; the panel and the log entry report that no such row exists.
        _table.Count = 50;
        _table[45] = new Param { Else1 = "下文章", Else3 = "Skip18" };
        _host.OpenStory(_table, 45);
        _host.Get<TextFader>("MainText").Enabled = false;

        _host.Finger.Press("MainTextTap");
        _host.Settle();

        Assert.Equal(63, Select.I);
        Assert.True(_host.IsShown("ErrorObj"));
        Assert.Contains(_host.Log, e => e.Message.Contains("Row 63") && e.Message.Contains("50 rows"));
    }
}
