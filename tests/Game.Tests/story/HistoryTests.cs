/*
 * Drives the history panel through a hosted game with taps, wheel notches, drags and keys, then
 * compares what it draws with the rows that were read. Tests write their rows into `_table`,
 * directly or through `ReadUpTo`, before the story opens on them, and step the host after raw
 * wheel and pointer input so the panel has handled it before they look. `Drawn` turns the visible
 * slots into "speaker|text" strings, so its last element is the entry at the bottom, the one by
 * which scrolling is measured.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>The history panel, opened, scrolled and closed as a player does, read as it is drawn.</summary>
public sealed class HistoryTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = StoryFixture.WithFixedRows();

    public void Dispose() => _host.Dispose();

    private InputSystem Input => _host.Runtime.Input;

    [Fact]
    public void The_history_lists_what_was_shown_after_a_jump_a_choice_and_a_visit_to_the_menu_newest_at_the_bottom()
    {
        // Skip2 leads from row 10 to row 12 (10 + 2), so row 11 is never shown and must be missing
        // from the list. On row 12 the second option with Skip3 leads to row 15 (12 + 3).
        _table[10] = new Param { Else1 = "下文章", Serif = "きりは", MainText = "灯还亮着。", Else3 = "Skip2" };
        _table[11] = new Param { Else1 = "下文章", MainText = "跳过的一行。" };
        _table[12] = new Param { MainText = "去哪？", Sentaku1 = "楼上", Sentaku2 = "楼下", Else3 = "Skip3" };
        _table[15] = new Param { Else1 = "真ん中文章", MainText = "楼下很冷。" };
        _host.OpenStory(_table, 10);
        Tap("MainTextTap");
        _host.Finger.Press("SentakuBTN22");
        Assert.Equal(15, Select.I);
        _host.Finger.Press("MenuBTN");
        _host.Finger.Press("MenuBack");

        _host.Finger.Press("HistoryBTN");

        // A choice is an entry of its own, without a speaker. Coming back from the menu shows row
        // 15 again but must not list it twice.
        Assert.Equal(["桐羽|灯还亮着。", "|去哪？", "|选择：楼下", "|楼下很冷。"], Drawn());
    }

    [Fact]
    public void The_after_story_keeps_a_history_of_its_own_and_the_main_story_shows_none_of_its_lines()
    {
        _table[20] = new Param { Else1 = "下文章", MainText = "雨还在下。" };
        _table[21] = new Param { Else1 = "下文章", MainText = "钟响了。" };
        _table[KiBTN.MemoryRow] = new Param { Else1 = "下文章", MainText = "很久以后。" };
        _host.OpenStory(_table, 20);
        Tap("MainTextTap");

        // The scene starts at the row held in `Select.I`, so the row is set before the load.
        Select.I = KiBTN.MemoryRow;
        _host.Load(SceneNames.KiMain);
        _host.Finger.Press("HistoryBTN");
        Assert.Equal(["|很久以后。"], Drawn());
        _host.Finger.Press("HistoryCloseBTN");

        // Row 21 was already read, so entering it a second time must neither repeat its line nor
        // drop row 20 from the list.
        Select.I = 21;
        _host.Load(SceneNames.KiMain);
        _host.Finger.Press("HistoryBTN");
        Assert.Equal(["|雨还在下。", "|钟响了。"], Drawn());
    }

    [Fact]
    public void The_wheel_opens_scrolls_and_closes_it_past_the_newest_entry()
    {
        // Rows 10 to 40 give 31 entries, more than the panel draws at once, which is why row 10
        // must be absent below.
        var newest = ReadUpTo(40);
        // The first notch only opens the panel; the newest entry is still at the bottom.
        Input.Wheel(1);
        _host.Step();
        var shown = Drawn();
        Assert.Equal($"|第{newest}行。", shown[^1]);
        Assert.DoesNotContain("|第10行。", shown);

        // Two more notches up move the bottom entry from row 40 to row 38, one entry a notch.
        Input.Wheel(1);
        _host.Step();
        Input.Wheel(1);
        _host.Step();
        Assert.Equal($"|第{newest - 2}行。", Drawn()[^1]);

        for (var notch = 0; notch < 2; notch++)
        {
            Input.Wheel(-1);
            _host.Step();
        }

        Assert.Equal($"|第{newest}行。", Drawn()[^1]);
        // With the newest entry back at the bottom there is nothing further down to scroll to, so
        // this notch closes the panel.
        Input.Wheel(-1);
        _host.Step();
        Assert.False(_host.IsShown("HistoryCanvas"));
    }

    [Fact]
    public void A_notch_past_the_oldest_entry_keeps_it_at_the_bottom_and_the_next_notch_down_shows_the_one_after()
    {
        // Four entries, rows 10 to 13: one notch opens the panel and the next three move the
        // bottom from 13 to 10.
        ReadUpTo(13);
        Input.Wheel(1);
        _host.Step();
        for (var notch = 0; notch < 3; notch++)
        {
            Input.Wheel(1);
            _host.Step();
        }

        Assert.Equal(["|第10行。"], Drawn());

        Input.Wheel(1);
        _host.Step();
        Assert.Equal(["|第10行。"], Drawn());

        // Shows that the extra notch was dropped and not stored up: had it counted, this notch
        // would only cancel it and row 10 would still stand alone.
        Input.Wheel(-1);
        _host.Step();
        Assert.Equal(["|第10行。", "|第11行。"], Drawn());
    }

    [Fact]
    public void A_dialog_shown_over_the_open_history_keeps_the_wheel_from_it()
    {
        var newest = ReadUpTo(40);
        Input.Wheel(1);
        _host.Step();
        Game.Desktop.NativeAlertDialog.Show(_host.Runtime, "提示", "网络不可用。");
        _host.Step();

        // Without the dialog this notch would bring row 39 to the bottom.
        Input.Wheel(1);
        _host.Step();

        Assert.Equal($"|第{newest}行。", Drawn()[^1]);
    }

    [Fact]
    public void Dragging_and_the_keys_scroll_it()
    {
        var newest = ReadUpTo(30);
        _host.Key(Key.PageUp);
        var inside = Finger.PlaceOf(_host.Find("HistoryArea"));

        // The drag moves three `DragStep`s in positive Y, one entry for each, so the bottom goes
        // from row 30 to row 27. Pressing and releasing inside the area must not count as the
        // outside click that closes the panel.
        Input.PointerDown(inside);
        _host.Step();
        Input.PointerMove(inside + new Vector2(0, HistoryPanel.DragStep * 3));
        _host.Step();
        Input.PointerUp(inside + new Vector2(0, HistoryPanel.DragStep * 3));
        _host.Step();
        Assert.Equal($"|第{newest - 3}行。", Drawn()[^1]);
        Assert.True(_host.IsShown("HistoryCanvas"), "a drag inside is no click outside");

        // One entry a key, counted from where the drag left it: Down goes from row 27 to 28, then
        // two Ups go to 26.
        _host.Key(Key.Down);
        Assert.Equal($"|第{newest - 2}行。", Drawn()[^1]);
        _host.Key(Key.Up);
        _host.Key(Key.Up);
        Assert.Equal($"|第{newest - 4}行。", Drawn()[^1]);
    }

    [Fact]
    public void The_wheel_opens_nothing_under_the_key_list()
    {
        ReadUpTo(12);
        _host.Key(Key.F1);
        Assert.True(_host.IsShown("KeyHelp"));

        Input.Wheel(1);
        _host.Step();

        Assert.False(_host.IsShown("HistoryCanvas"));
        // The second F1 puts the key list away. The same notch then opens the history, which
        // proves that the list was what held it back.
        _host.Key(Key.F1);
        Input.Wheel(1);
        _host.Step();
        Assert.True(_host.IsShown("HistoryCanvas"));
    }

    // Whatever closes it, nothing behind it took the input while it was open.
    [Theory]
    [InlineData("Esc")]
    [InlineData("a click outside")]
    [InlineData("its close button")]
    public void It_closes_and_the_story_behind_it_takes_no_input_meanwhile(string how)
    {
        ReadUpTo(12);
        _host.Key(Key.PageUp);
        // Space and a press inside the area would each turn the page if they reached the story;
        // the row is checked only at the end, after the closing input too.
        _host.Key(Key.Space);
        _host.Finger.PressAt(Finger.PlaceOf(_host.Find("HistoryArea")));
        Assert.True(_host.IsShown("HistoryCanvas"));

        switch (how)
        {
            case "Esc":
                _host.Key(Key.Escape);
                break;
            case "a click outside":
                _host.Finger.PressAt(new Vector2(320, 1100));
                break;
            case "its close button":
                _host.Finger.Press("HistoryCloseBTN");
                break;
        }

        Assert.False(_host.IsShown("HistoryCanvas"));
        Assert.Equal(KiMain.SceneName, _host.Scene);
        Assert.Equal(12, Select.I);
    }

    // Reads rows 10 on, one line each, by tapping, until row `last` is shown; returns it.
    private int ReadUpTo(int last)
    {
        // Writes one row beyond `last`, so a page turn that slips through to the story has a line
        // to land on and is seen as a changed `Select.I`.
        for (var row = 10; row <= last + 1; row++)
        {
            _table[row] = new Param { Else1 = "下文章", MainText = $"第{row}行。" };
        }

        _host.OpenStory(_table, 10);
        while (Select.I < last)
        {
            Tap("MainTextTap");
        }

        return last;
    }

    private void Tap(string tap)
    {
        // One press need not turn the page, so it presses until the row changes. Call it only on a
        // row this button can leave, because nothing else ends the loop.
        var row = Select.I;
        while (Select.I == row)
        {
            _host.Finger.Press(tap);
        }
    }

    // The entries the panel draws, top to bottom, as "speaker|text".
    private List<string> Drawn() =>
        [.. Enumerable.Range(0, 24)
            .Where(slot => _host.IsShown($"HistoryLine{slot}"))
            .OrderBy(slot => _host.Find($"HistoryLine{slot}").GetComponent<UiRect>()!.CanvasRect.Y)
            .Select(slot => (_host.IsShown($"HistoryName{slot}") ? _host.TextOf($"HistoryName{slot}") : string.Empty) + "|" + _host.TextOf($"HistoryLine{slot}"))];
}
