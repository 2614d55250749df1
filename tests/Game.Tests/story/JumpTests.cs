/*
 * Checks where the story goes when a page is turned or a choice is answered. Each test writes rows
 * into a fixture table, opens the story at one fixed row, presses a control and reads the new row
 * from the static Select.I. Words() feeds both the page-turn theory and the count check, so it
 * must stay in step with JumpTable.
 */
using Engine.Input;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

public sealed class JumpTests : IDisposable
{
    /// <summary>
    /// Far enough in for the longest jump back to land inside the table: 300 - 246 = 54.
    /// </summary>
    private const int _row = 300;

    private static readonly string[] _interstitialWords = ["Back11", "Back31", "Back64", "Back94", "Back161", "Back205", "Back246"];

    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = StoryFixture.WithFixedRows();

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, int> Words()
    {
        var data = new TheoryData<string, int>();
        foreach (var n in new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 14, 18 })
        {
            data.Add($"Skip{n}", n);
        }

        foreach (var n in new[] { 8, 9, 10, 11, 16, 20, 23, 31, 44, 49, 63, 64, 70, 71, 78, 94, 103, 119, 144, 161, 172, 197, 203, 205, 211, 246 })
        {
            data.Add($"Back{n}", -n);
        }

        // Near misses and EndChoice step on one row at a plain page turn. The count check filters
        // on that 1, which no real jump word here has.
        foreach (var word in new[] { "Skip13", "Skip15", "Back12", "skip2", "Skip2 ", "Ｓkip2", "EndChoice" })
        {
            data.Add(word, 1);
        }

        return data;
    }

    [Fact]
    public void The_jump_table_has_its_39_words()
    {
        Assert.Equal(39, JumpTable.Count);
        Assert.Equal(39, Words().Count(w => (int)w[1] != 1));
    }

    [Theory]
    [MemberData(nameof(Words))]
    public void A_page_turn_applies_the_jump_word_and_asks_for_an_interstitial_after_the_move(string word, int change)
    {
        _table[_row] = new Param { Else1 = "下文章", Else3 = word };
        _host.OpenStory(_table, _row);
        // With the fader off, one tap turns the page instead of finishing the reveal.
        _host.Get<TextFader>("MainText").Enabled = false;

        _host.Finger.Press("MainTextTap");
        _host.Settle();

        Assert.Equal(_row + change, Select.I);
        // The row recorded is the one landed on: Back11 expects [289], Back8 an empty list.
        int[] expected = _interstitialWords.Contains(word) ? [_row + change] : [];
        Assert.Equal(expected, _host.Ads.InterstitialRows);
    }

    /// <summary>
    /// Answer 1 ignores the jump word; answer 2 follows it, or steps on when it is empty.
    /// </summary>
    [Theory]
    [InlineData(1, "Back8", 1)]
    [InlineData(2, "Back8", -8)]
    [InlineData(2, "", 1)]
    public void Two_answers_branch_between_the_next_row_and_the_jump_word(int answer, string word, int change)
    {
        _table[_row] = new Param { MainText = "去哪？", Sentaku1 = "楼上", Sentaku2 = "楼下", Else3 = word };
        _host.OpenStory(_table, _row);

        _host.Finger.Press($"SentakuBTN2{answer}");
        _host.Settle();

        Assert.Equal(_row + change, Select.I);
        Assert.Equal(0, _host.Runtime.Progress.GetInt(StoryProgress.EndC));
    }

    /// <summary>
    /// The exact caption goes to 332 despite Skip5; a trailing space reloads row 300 and shows the
    /// choice again. Both outcomes load the scene a second time.
    /// </summary>
    [Theory]
    [InlineData("抱紧桐学姐", 32)]
    [InlineData("抱紧桐学姐 ", 0)]
    [InlineData("逃走", 0)]
    public void The_third_answer_jumps_for_its_one_caption_or_asks_again(string caption, int change)
    {
        _table[_row] = new Param { MainText = "她在等你。", Sentaku1 = "a", Sentaku2 = "b", Sentaku3 = caption, Else3 = "Skip5" };
        _host.OpenStory(_table, _row);

        _host.Key(Key.Three);

        Assert.Equal(_row + change, Select.I);
        Assert.Equal(2, _host.Loads);
        Assert.Equal(change == 0, _host.IsShown("Sentaku3"));
    }

    /// <summary>
    /// EndChoice overrides the caption that otherwise jumps 32 rows, so answer 3 lands on 301 too.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_answer_of_the_final_choice_steps_on_and_is_remembered(int answer)
    {
        _table[_row] = new Param { MainText = "最后。", Sentaku1 = "a", Sentaku2 = "b", Sentaku3 = "抱紧桐学姐", Else3 = "EndChoice" };
        _table[_row + 1] = new Param { Else1 = "下文章", Serif = "きりは", Else3 = "ChoiceE" };
        _host.OpenStory(_table, _row);

        _host.Finger.Press($"SentakuBTN3{answer}");
        _host.Settle();

        Assert.Equal(_row + 1, Select.I);
        Assert.Equal(answer, _host.SavedProgress().GetInt(StoryProgress.EndC));
        Assert.Equal($"586.{answer}", _host.TextOf("MainText3"));
    }

    [Fact]
    public void A_one_answer_row_steps_on()
    {
        _table[_row] = new Param { MainText = "……", Sentaku1 = "继续" };
        _host.OpenStory(_table, _row);

        Assert.Equal("继续", _host.TextOf("SentakuTxt11"));
        _host.Key(Key.One);

        Assert.Equal(_row + 1, Select.I);
    }
}
