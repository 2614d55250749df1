/*
 * Plays rows forward, steps back through them and checks that each step restores what the row had:
 * the stored answer, the music, the history, the diary stage and the walker's place. Select.I
 * tells the current row, and SavedProgress tells what has been stored. TurnPage moves on to the
 * next row, while single keys, button presses and wheel turns exercise the rollback itself. The
 * short tests use rows written into the fixture table; the walk through the room uses the shipped
 * script.
 */
using Engine.Input;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>Rollback with Backspace or its button, and rolling forward with Enter or the wheel, as a player does.</summary>
public sealed class RollbackTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = StoryFixture.WithFixedRows();

    public void Dispose() => _host.Dispose();

    private InputSystem Input => _host.Runtime.Input;

    [Fact]
    public void Rollback_crosses_a_final_choice_with_its_stored_answer_and_a_new_answer_drops_what_was_read_after_it()
    {
        _table[10] = Line("楼下很冷。");
        _table[11] = new Param { MainText = "你选哪个？", Sentaku1 = "她", Sentaku2 = "我", Sentaku3 = "谁也不", Else3 = "EndChoice" };
        _table[12] = Line("于是，故事结束了。");
        _table[13] = Line("雨停了。");
        _host.OpenStory(_table, 10);
        TurnPage();
        // The button is the second of three answers. The row is marked EndChoice, so the answer is
        // stored in EndC as 2.
        _host.Finger.Press("SentakuBTN32");
        TurnPage();
        Assert.Equal((13, 2), (Select.I, _host.SavedProgress().GetInt("EndC")));

        // The key goes from row 13 to 12 and the button from 12 to 11, so both ways back are
        // covered.
        _host.Key(Key.Backspace);
        _host.Finger.Press("RollbackBTN");

        Assert.Equal(11, Select.I);
        Assert.True(_host.IsShown("SentakuObj"));
        // Back at the question the answer must be unset again, and the history must end with the
        // question itself.
        Assert.Equal(0, _host.SavedProgress().GetInt("EndC"));
        Assert.Equal(["|楼下很冷。", "|你选哪个？"], HistoryLines());

        _host.Finger.Press("SentakuBTN33");
        Assert.Equal((12, 3), (Select.I, _host.SavedProgress().GetInt("EndC")));
        TurnPage();
        _host.Key(Key.Backspace);
        _host.Key(Key.Backspace);
        _host.Key(Key.Backspace);
        Assert.Equal(10, Select.I);
        // The story was opened at row 10, so there is nothing before it and a further press must
        // leave the row alone.
        _host.Key(Key.Backspace);
        Assert.Equal(10, Select.I);
    }

    [Fact]
    public void Rolling_forward_replays_the_rows_read_with_their_music_and_asks_for_no_ad()
    {
        _table[10] = new Param { Else1 = "下文章", MainText = "钟声响了。", BGM = "mati" };
        _table[11] = Line("钟还在响。");
        _table[12] = new Param { Else1 = "下文章", MainText = "钟停了。", BFade = "M", Else3 = "Back11" };
        _table[1] = Line("又回到这里。");
        _host.WriteSilentWav("sound/mati.qoa");
        _host.OpenStory(_table, 10);
        TurnPage();
        TurnPage();
        TurnPage();
        // Back11 on row 12 leads to row 1 and shows one ad, and BFade has ended the music.
        Assert.Equal((1, 1), (Select.I, _host.Ads.Interstitials));
        Assert.Null(Sound.Instance);

        _host.Key(Key.Backspace);
        _host.Key(Key.Backspace);
        Assert.Equal(11, Select.I);
        // Row 11 has no cue of its own: the music playing there came from row 10 and has to be
        // brought back.
        Assert.Equal("mati", Sound.Instance?.Transform.Parent?.GameObject.Name);

        TurnPage();
        Assert.Equal(12, Select.I);
        Input.Wheel(-1);
        _host.Settle();
        Assert.Equal(1, Select.I);
        // Replaying the jump from row 12 to 1 must not count a second ad.
        Assert.Equal(1, _host.Ads.Interstitials);
        Assert.Null(Sound.Instance);

        // Row 1 is the last one read, so a further turn of the wheel neither moves on nor opens
        // the history.
        Input.Wheel(-1);
        _host.Settle();
        Assert.Equal(1, Select.I);
        Assert.False(_host.IsShown("HistoryCanvas"));
    }

    [Fact]
    public void Rollback_through_a_room_brings_back_the_diary_stage_and_the_walker_at_his_entry()
    {
        _host.Runtime.Progress.SetInt("DiaryInt", 0);
        KiMain.Ido = 0;
        _host.OpenShippedStory(64);
        _host.RunUntil(() => _host.IsShown("MigiBTN"), "the walking controls");
        _host.Run(0.1);
        // His place on entry is kept for the exact comparison after the rollback, by which time he
        // has walked to at least 0.4.
        var entry = WalkerX;
        _host.Finger.HoldUntil("MigiBTN", () => WalkerX >= 0.4f);
        _host.RunUntil(() => _host.IsShown("TansakuGo"), "the examine button");
        _host.Finger.Press("TansakuGo");
        _host.RunUntil(() => _host.IsShown("PageObj"), "the next page");
        _host.Finger.Press("PageObj");
        _host.RunUntil(() => _host.IsShown("TansakuGo"), "the page offered");
        _host.Finger.Press("TansakuGo");
        _host.RunUntil(() => Select.I == 73, "the find");
        _host.Settle();
        Assert.Equal(1, _host.SavedProgress().GetInt("DiaryInt"));

        _host.Key(Key.Backspace);
        _host.Run(0.2);

        Assert.Equal(64, Select.I);
        Assert.Equal(0, _host.SavedProgress().GetInt("DiaryInt"));
        Assert.True(_host.IsShown("IdoObj"));
        Assert.Equal(entry, WalkerX);
        Assert.Equal(1, KiMain.PageInt);
    }

    private float WalkerX => _host.Find("Mataro").Transform.Position.X;

    private static Param Line(string text) => new() { Else1 = "下文章", MainText = text };

    private void TurnPage()
    {
        var row = Select.I;
        // Repeats Enter until the row changes, however many presses that takes. Use it only on a
        // row that leads on without an answer, or the loop does not end.
        while (Select.I == row)
        {
            _host.Key(Key.Enter);
        }
    }

    private List<string> HistoryLines() => [.. History.Current.Entries.Select(e => $"{e.Speaker}|{e.Text}")];
}
