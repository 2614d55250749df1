/*
 * Drives the title screen's buttons, the story's back, menu and item buttons and the walk arrows
 * through a simulated host, then checks the row, the scene and the saved progress. A test fills in
 * the table and the progress first and only then opens the title or the story. Select.I,
 * KiMain.Ido and the arrow flags are static, so tests set what they depend on instead of trusting
 * a fresh start.
 */
using Engine.Input;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

public sealed class ControlsTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = StoryFixture.WithFixedRows();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Zero progress starts at row 0; 1 and 19 both lead to row 58, so how far the player got makes
    /// no difference.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 58)]
    [InlineData(19, 58)]
    public void Start_continues_at_row_58_with_any_progress_and_resets_the_entry_point(int diaryInt, int row)
    {
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, diaryInt);
        // Values that differ from the expected ones, so the checks below prove that the press
        // wrote them.
        KiMain.Ido = 2;
        Select.I = 300;
        OpenTitle();

        _host.Finger.Press("KiMainGo");

        Assert.Equal(row, Select.I);
        Assert.Equal(0, KiMain.Ido);
        Assert.True(KiTitle.EndF);
    }

    [Fact]
    public void Continue_after_leaving_a_room_by_a_find_shows_the_living_room_walker()
    {
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 4);
        // Row 58 is where the title sends a player with progress; giving it the living room puts
        // the walker on screen.
        _table[58] = new Param { Haikei = "リビング" };
        // The entry point a find left behind. Were it still in force after the press, the walker
        // might not be shown as expected.
        KiMain.Ido = 9;
        OpenTitle();

        _host.Finger.Press("KiMainGo");
        _host.RunUntil(() => _host.Scene == KiMain.SceneName, "the hand-over to the story");
        _host.Step(0);

        Assert.True(_host.IsShown("Mataro"));
        Assert.True(_host.IsShown("IdoObj"));
    }

    [Fact]
    public void The_memory_replay_starts_at_row_449_and_asks_for_an_interstitial()
    {
        KiMain.Ido = 3;
        OpenTitle();

        _host.Finger.Press("KiMainMemolyGo");

        Assert.Equal((449, 0, true), (Select.I, KiMain.Ido, KiTitle.EndF));
        // Exactly one interstitial is requested, and it is recorded with the row the replay starts
        // at.
        Assert.Equal([449], _host.Ads.InterstitialRows);
    }

    [Fact]
    public void Clear_resets_and_saves_the_progress_but_not_the_review_marker()
    {
        var progress = _host.Runtime.Progress;
        // Each value is moved off its default and saved, so the cleared result cannot come from
        // progress that was never stored.
        progress.SetInt(StoryProgress.DiaryInt, 12);
        progress.SetBool(StoryProgress.Diary6F, true);
        progress.SetBool(StoryProgress.Kaityu, true);
        progress.SetInt(StoryProgress.EndC, 3);
        progress.SetInt(StoryProgress.ReviewInt, 10);
        progress.Save();
        OpenTitle();

        _host.Finger.Press("ClearOpen");
        _host.Finger.Press("ClearYes");

        // Reads what was stored, not the live progress, so a clear that forgot to save would fail
        // here.
        var saved = _host.SavedProgress();
        Assert.Equal((0, false, false, 0, 10), (saved.GetInt(StoryProgress.DiaryInt), saved.GetBool(StoryProgress.Diary6F), saved.GetBool(StoryProgress.Kaityu), saved.GetInt(StoryProgress.EndC), saved.GetInt(StoryProgress.ReviewInt)));
    }

    [Fact]
    public void Back_goes_one_row_back_from_the_focus_and_Enter()
    {
        _table[4] = new Param { Else1 = "下文章", MainText = "门没有锁。" };
        _table[5] = new Param { Else1 = "下文章" };
        _host.OpenStory(_table, 5);
        Assert.True(_host.IsShown("BackBTN"));

        // The path depends on where the focus starts and how the controls are laid out; moving a
        // button can require a different sequence.
        foreach (var key in new[] { Key.Up, Key.Up, Key.Up, Key.Left, Key.Left })
        {
            _host.Key(key);
        }

        Assert.Equal("BackBTN", _host.Runtime.Input.Focused?.Name);
        _host.Key(Key.Enter);

        Assert.Equal(4, Select.I);
        Assert.Equal("门没有锁。", _host.TextOf("MainText"));
    }

    /// <summary>
    /// Row 0 has no row before it, and row 7 follows row 6, which the test leaves unfilled.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Back_is_not_offered_on_row_0_nor_onto_an_empty_gap_row(int row)
    {
        _table[row] = new Param { Else1 = "下文章", MainText = "……" };
        _host.OpenStory(_table, row);

        Assert.False(_host.IsShown("BackBTN"));
    }

    [Theory]
    [InlineData("MenuBTN", "Setting")]
    [InlineData("ItemBTN", "Item")]
    public void The_menu_and_item_buttons_open_their_screens(string button, string scene)
    {
        _host.OpenStory(_table, 3);

        _host.Finger.Press(button);
        _host.Settle();

        Assert.Equal(scene, _host.Scene);
        Assert.Equal(3, Select.I);
    }

    [Fact]
    public void Back_from_a_screen_presents_the_current_row_again_with_its_entry_effects()
    {
        // The sound and the text reveal are the entry effects: both must be running again after
        // the return, though the row number has not changed.
        _table[3] = new Param { Else1 = "下文章", SE = "door01", MainText = "门开了。" };
        _host.OpenStory(_table, 3);
        _host.Finger.Press("ItemBTN");
        _host.Settle();

        _host.Finger.Press("KiKiMainBTN");
        _host.Settle();

        Assert.Equal(KiMain.SceneName, _host.Scene);
        Assert.Equal(3, Select.I);
        Assert.True(_host.IsShown("door01"));
        Assert.True(_host.Get<TextFader>("MainText").Enabled);
    }

    [Fact]
    public void The_walk_arrows_raise_their_flags_while_held_and_right_wins()
    {
        _table[4] = new Param { Haikei = "リビング" };
        _host.OpenStory(_table, 4);
        _host.Step();

        // The flag is checked straight after the key, the walker's direction after a step. With
        // both arrows held it is 2; releasing the right one leaves the left flag up and turns it
        // to -2 without a new press.
        _host.KeyDown(Key.Left);
        Assert.True(PlayerController.HidariF);
        _host.KeyDown(Key.Right);
        _host.Step();
        Assert.Equal(2f, _host.Get<PlayerController>("Mataro").key);

        _host.KeyUp(Key.Right);
        Assert.False(PlayerController.MigiF);
        Assert.True(PlayerController.HidariF);
        _host.Step();
        Assert.Equal(-2f, _host.Get<PlayerController>("Mataro").key);
    }

    /// <summary>
    /// The table is written before the scene loads, so rows have to be set before this call.
    /// </summary>
    private void OpenTitle()
    {
        _host.WriteTable(_table);
        _host.Load(SceneNames.KiTitle);
    }
}
