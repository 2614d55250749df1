/*
 * Saves and loads through the screens and keys a player uses, then checks the result both on
 * screen and in the files on disk. The constructor lays out a small story with a question in the
 * middle, so a test can save, read on along one branch and load back. StorySnapshot.Take gives the
 * live state to compare with the one stored in a slot. Tests that restart the host write the table
 * again before they load a scene.
 */
using Engine.Input;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>Saving and loading as a player does: the save screen, the menu, F5 and F9, and the title; with real files in the data folder.</summary>
public sealed class SaveTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = StoryFixture.WithFixedRows();

    public SaveTests()
    {
        _table[10] = Line("雨声之外，还有别的声音。");
        // Skip2 sends the two answers to different rows: the first to row 12, the second past it
        // to row 13.
        _table[11] = new Param { MainText = "开门吗？", Sentaku1 = "开", Sentaku2 = "不开", Else3 = "Skip2" };
        _table[12] = Line("门开了。");
        _table[13] = Line("门没有开。");
        _table[14] = Line("夜更深了。");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Every use opens a new store on the data folder, so the tests read what is in the files and
    /// not what the running game holds.
    /// </summary>
    private SaveStore Store => new(Path.Combine(_host.DataPath, SaveStore.FolderName), _host.Runtime.Log);

    [Fact]
    public void A_slot_saved_at_a_line_loads_the_same_state_and_line_after_reading_on_and_restarting()
    {
        _host.OpenStory(_table, 10);
        _host.Key(Key.S);
        _host.Finger.Press("SaveSlot01");
        Assert.Contains("已保存", _host.TextOf("SavesNote"));
        // Read before the story goes on, so the loaded state is compared with the one at the
        // moment of saving.
        var saved = Store.Read(1).Record!;
        _host.Key(Key.Escape);
        TurnPage();
        _host.Finger.Press("SentakuBTN22");
        Assert.Equal(13, Select.I);

        // The restart takes away the running game's state, so what is loaded afterwards has to
        // come from the file.
        _host.Restart();
        _host.WriteTable(_table);
        _host.Load(SceneNames.KiTitle);
        _host.Finger.Press("LoadSaves");
        Assert.Equal("雨声之外，还有别的声音。", _host.TextOf("SaveSlot01Caption"));
        _host.Finger.Press("SaveSlot01");
        _host.Settle();

        Assert.Equal(KiMain.SceneName, _host.Scene);
        Assert.Equal("雨声之外，还有别的声音。", _host.TextOf("MainText"));
        Assert.Equal(saved.State, StorySnapshot.Take(_host.Find("Mataro")));
        // The line and the question read after saving must be gone from the history as well.
        Assert.Equal(["|雨声之外，还有别的声音。"], History.Current.Entries.Select(e => $"{e.Speaker}|{e.Text}"));
    }

    // A third line would run into the slot's frame.
    [Fact]
    public void A_long_line_s_slot_shows_as_much_of_it_as_two_lines_of_its_caption_hold()
    {
        // The shipped fonts are needed because where the caption wraps depends on the real widths
        // of the characters.
        _host.WriteShippedAssets("fonts");
        _table[14] = Line("放学铃响过很久了。操场上只剩下积水，和一串被雨打散的脚印。");
        _host.OpenStory(_table, 14);
        _host.Key(Key.S);
        _host.Finger.Press("SaveSlot01");

        var caption = _host.Get<Engine.UI.WrappedText>("SaveSlot01Caption");
        Assert.Equal(2, caption.LineCount);
        Assert.StartsWith("放学铃响过很久了。操场上", caption.Value, StringComparison.Ordinal);
        // The caption is cut to fit, and the ellipsis marks that the line goes on.
        Assert.EndsWith("…", caption.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void A_question_saved_from_the_menu_asks_again_and_overwriting_a_slot_asks_first()
    {
        _host.OpenStory(_table, 10);
        TurnPage();
        _host.Finger.Press("MenuBTN");
        _host.Finger.Press("SettingSaves");
        _host.Finger.Press("SaveSlot02");
        // The first press fills an empty slot at once; the second finds it taken and must ask.
        _host.Finger.Press("SaveSlot02");
        Assert.True(_host.IsShown("SaveConfirmCanvas"));
        _host.Key(Key.Escape);
        Assert.False(_host.IsShown("SaveConfirmCanvas"));
        // The first Escape closed just the question; this one closes the save screen and returns
        // to the menu.
        _host.Key(Key.Escape);
        _host.Finger.Press("MenuBack");
        _host.Finger.Press("SentakuBTN21");
        Assert.Equal(12, Select.I);

        _host.Key(Key.S);
        _host.Finger.Press("SavesLoadTab");
        // Row 12 has been reached by now, so landing on row 11 shows that the slot was loaded and
        // the question asked again.
        _host.Finger.Press("SaveSlot02");
        _host.Settle();

        Assert.Equal(11, Select.I);
        Assert.True(_host.IsShown("SentakuObj"));
        Assert.Equal(("开门吗？", "开", "不开"), (_host.TextOf("SentakuText"), _host.TextOf("SentakuTxt21"), _host.TextOf("SentakuTxt22")));
    }

    [Fact]
    public void A_quick_save_in_a_room_mid_page_loads_the_walker_the_page_and_the_diary_stage_as_they_were()
    {
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 0);
        KiMain.Ido = 0;
        _host.OpenShippedStory(64);
        _host.Run(0.2);
        _host.Finger.HoldUntil("MigiBTN", () => _host.Find("Mataro").Transform.Position.X >= 0.4f);
        _host.RunUntil(() => _host.IsShown("TansakuGo"), "the examine button");
        // Opens the page that is still on screen when the quick save is made.
        _host.Finger.Press("TansakuGo");
        _host.RunUntil(() => _host.IsShown("PageObj"), "the first page");
        var page = _host.TextOf("Text");
        _host.Key(Key.F5);
        Assert.Equal("已快速存档。", _host.TextOf("SaveNoteText"));
        var saved = Store.Read(SaveStore.QuickSlot).Record!.State;
        // Reading on and taking the page moves the story to row 73, which gives the load something
        // to undo.
        _host.Finger.Press("PageObj");
        _host.Finger.Press("TansakuGo");
        _host.RunUntil(() => Select.I == 73, "the find");
        _host.Settle();

        _host.Key(Key.F9);
        _host.Run(0.2);

        Assert.Equal(64, Select.I);
        // HistoryCount is copied from the save first, so the comparison covers the rest of the
        // snapshot and not the length of the history.
        Assert.Equal(saved, StorySnapshot.Take(_host.Find("Mataro")) with { HistoryCount = saved.HistoryCount });
        Assert.Equal(0, _host.SavedProgress().GetInt(StoryProgress.DiaryInt));
        Assert.True(_host.IsShown("TextObj"));
        Assert.Equal(page, _host.TextOf("Text"));
    }

    [Fact]
    public void A_damaged_slot_falls_back_to_its_backup_then_says_so_and_loads_nothing_while_the_others_load()
    {
        _host.OpenStory(_table, 10);
        _host.Key(Key.S);
        _host.Finger.Press("SaveSlot01");
        _host.Finger.Press("SaveSlot03");
        _host.Key(Key.Escape);
        // Slots 1 and 3 both get cut-off JSON, but only slot 3 loses its backup too. Slot 1 was
        // saved just once, so a first save must already leave a backup behind.
        File.WriteAllText(Store.PathOf(1), "{\"State\": [");
        File.WriteAllText(Store.PathOf(3), "{\"State\": [");
        File.WriteAllText(Store.BackupPathOf(3), "not a save");
        TurnPage();

        _host.Key(Key.S);
        _host.Finger.Press("SavesLoadTab");
        Assert.Equal("存档已损坏", _host.TextOf("SaveSlot03Caption"));
        _host.Finger.Press("SaveSlot03");
        Assert.Contains("已损坏", _host.TextOf("SavesNote"));
        // The page was turned to row 11 before the attempt, and a slot that cannot be read must
        // leave the story there.
        Assert.Equal(11, Select.I);
        _host.Finger.Press("SaveSlot01");
        _host.Settle();

        Assert.Equal(10, Select.I);
        Assert.Contains(_host.Log, e => e.Message.Contains("its backup was read instead", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_whose_row_the_table_no_longer_holds_is_refused_with_one_line()
    {
        _host.OpenStory(_table, 12);
        _host.Key(Key.F5);
        // The row number still exists but its text has changed. The save keeps the line as well as
        // the number, which is how the mismatch is found.
        _table[12] = Line("门后面，什么也没有。");

        _host.Restart();
        _host.WriteTable(_table);
        // Starts at another row than the saved one, so a refused load shows as row 14 staying put.
        Select.I = 14;
        _host.Load(KiMain.SceneName);
        _host.Key(Key.F9);

        Assert.Equal(14, Select.I);
        Assert.Equal("这个存档停在第 12 行（“门开了。”），剧本里已没有这一行，无法读取。", _host.TextOf("SaveNoteText"));
    }

    [Fact]
    public void Deleting_the_progress_asks_whether_the_saves_go_too()
    {
        _host.OpenStory(_table, 10);
        // One quick save is made, so the question on the title screen must count 1.
        _host.Key(Key.F5);
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 5);
        _host.Load(SceneNames.KiTitle);

        _host.Finger.Press("ClearOpen");
        Assert.Equal("存档（1 个）也要一起删除吗？", _host.TextOf("ClearSavesLine"));
        // ClearYes deletes the progress alone: the quick save is still there, while the stored
        // diary count is back to 0.
        _host.Finger.Press("ClearYes");
        Assert.Equal("进度已删除，存档都还在。", _host.TextOf("TitleNoteText"));
        Assert.False(Store.Read(SaveStore.QuickSlot).IsEmpty);
        Assert.Equal(0, _host.SavedProgress().GetInt(StoryProgress.DiaryInt));

        _host.Finger.Press("ClearOpen");
        _host.Finger.Press("ClearAll");
        Assert.Equal("进度和存档都已删除。", _host.TextOf("TitleNoteText"));
        Assert.True(Store.Read(SaveStore.QuickSlot).IsEmpty);
        // The folder must be empty, so backup files have to go along with the slots.
        Assert.Empty(Directory.GetFiles(Store.Folder));
    }

    private static Param Line(string text) => new() { Else1 = "下文章", MainText = text };

    private void TurnPage()
    {
        var row = Select.I;
        // The number of presses a page needs is left open; the loop ends when the row changes, so
        // it must not be called on a question, which waits for an answer.
        while (Select.I == row)
        {
            _host.Key(Key.Enter);
        }
    }
}
