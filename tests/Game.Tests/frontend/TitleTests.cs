/*
 * Tests the title screen: its picture and labels, the delayed hand-over to the story, clearing the
 * progress, and loading of the script table. Progress values and tables are put in place before
 * the title loads, because the screen is built from them. A start press sets the static
 * KiTitle.EndF and a countdown in T01; when that runs out the story loads at the row left in
 * Select.I. As EndF is static, a hand-over begun on one title carries on to the next.
 */
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Frontend;

public sealed class TitleTests : IDisposable
{
    private readonly FrontendHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(18, false)]
    [InlineData(19, true)]
    public void The_title_shows_her_once_the_diary_is_complete(int diary, bool withHer)
    {
        // 18 and 19 straddle the threshold: the diary is complete at 19, and one entry less still
        // shows the other picture.
        _host.Runtime.Progress.SetInt("DiaryInt", diary);
        _host.Load(SceneNames.KiTitle);

        Assert.Equal(withHer, _host.Runtime.Scenes.Find("KirihaOn") is not null);
        Assert.Equal(!withHer, _host.Runtime.Scenes.Find("KirihaOff") is not null);
        Assert.True(_host.Find("StartFade").ActiveSelf);
        Assert.Null(_host.Runtime.Scenes.Find("EndFade"));
    }

    [Fact]
    public void The_labels_come_from_the_table_with_the_fourth_repeating_the_third()
    {
        _host.Load(SceneNames.KiTitle);
        var title = _host.Find("KiTitle").GetComponent<KiTitle>()!;
        string[] labels = [title.Text01!.Value, title.Text02!.Value, title.Text03!.Value, title.Text04!.Value, title.Text05!.Value, title.Text06!.Value, title.Text07!.Value];
        // Labels one to four come from row 613 and five to seven from row 614; T613-3 appears
        // twice because the third and fourth share a cell.
        Assert.Equal(["T613-1", "T613-2", "T613-3", "T613-3", "T614-1", "T614-2", "T614-3"], labels);
        Assert.Equal("一个雨夜，一盏灯，十九页日记。", title.Text08!.Value);
        Assert.Equal("Ver 1.0", title.Text09!.Value);
    }

    [Theory]
    [InlineData("KiMainGo", 0, 0)]
    [InlineData("KiMainGo", 3, 58)]
    [InlineData("KiMainMemolyGo", 0, 449)]
    public void A_start_hands_over_to_the_story_after_one_second_and_a_second_press_does_not_restart_it(string button, int diary, int row)
    {
        // The diary count picks the starting row for KiMainGo, 0 giving row 0 and 3 giving row 58,
        // while KiMainMemolyGo starts at row 449.
        _host.Runtime.Progress.SetInt("DiaryInt", diary);
        _host.Load(SceneNames.KiTitle);
        Assert.NotNull(Sound.Instance);

        _host.Finger.Press(button);
        var pressedAt = _host.Runtime.Time.Time;
        _host.Run(0.5);
        Assert.True(_host.Find("EndFade").ActiveSelf);
        // Pressed halfway through the second. If this restarted the countdown, the story would
        // come after 1.5 seconds, well outside the two-frame tolerance below.
        _host.Finger.Press(button);
        _host.RunUntil(() => _host.Runtime.Scenes.ActiveScene.Name == SceneNames.KiMain, withinSeconds: 2, frame: HeadlessGame.Frame);

        Assert.InRange(_host.Runtime.Time.Time - pressedAt, 1 - (2 * HeadlessGame.Frame), 1 + (2 * HeadlessGame.Frame));
        Assert.Equal(row, Select.I);
        Assert.False(KiTitle.EndF);
        Assert.Null(Sound.Instance);
    }

    [Fact]
    public void An_interrupted_hand_over_resumes_at_once_on_the_next_title()
    {
        _host.Load(SceneNames.KiTitle);
        _host.Finger.Press("KiMainGo");
        _host.Run(0.5);
        _host.Finger.Press("TitleBackNoAds");
        _host.Settle();
        Assert.Equal(SceneNames.SelectGame, _host.Runtime.Scenes.ActiveScene.Name);
        // Leaving the title drops the scene but not the flag, and this is what makes the next
        // title resume without a press.
        Assert.True(KiTitle.EndF);

        _host.Finger.Press("Start");
        _host.Settle();
        Assert.Equal(SceneNames.KiTitle, _host.Runtime.Scenes.ActiveScene.Name);
        // The resumed hand-over takes its full second again: at 0.9 the title is still there,
        // fading out, and the last 0.1 brings the story.
        _host.Run(0.9);
        Assert.True(_host.Find("EndFade").ActiveSelf);
        _host.Run(0.1);
        Assert.Equal(SceneNames.KiMain, _host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_back_press_released_in_the_frame_the_hand_over_falls_due_loses_to_the_story()
    {
        _host.Load(SceneNames.KiTitle);
        _host.Finger.Press("KiMainGo");
        var title = _host.Find("KiTitle").GetComponent<KiTitle>()!;
        var back = Finger.PlaceOf(_host.Find("TitleBackNoAds"));
        var input = _host.Runtime.Input;
        input.PointerDown(back);
        // Stops with at most one frame left on the countdown, the back button still held, so the
        // next step sees both the release and the end of the countdown.
        _host.RunUntil(() => title.T01 <= HeadlessGame.Frame, withinSeconds: 2);

        // Both loads are asked for in one frame; the later, the hand-over's, is the one made.
        input.PointerUp(back);
        _host.Step();
        // A step of no length lets the requested load be carried out without adding time.
        _host.Step(0);

        Assert.Equal(SceneNames.KiMain, _host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Clearing_from_the_title_asks_first_and_then_resets_the_progress()
    {
        _host.Runtime.Progress.SetInt("DiaryInt", 19);
        _host.Load(SceneNames.KiTitle);
        _host.Finger.Press("ClearOpen");
        Assert.Equal("T614-2", _host.Find("Text06").GetComponent<Engine.UI.Text>()!.Value);
        _host.Finger.Press("ClearNo");
        Assert.Null(_host.Runtime.Scenes.Find("ClearQuestion"));
        Assert.Equal(19, _host.Runtime.Progress.GetInt("DiaryInt"));

        _host.Finger.Press("ClearOpen");
        _host.Finger.Press("ClearYes");
        Assert.Equal(0, _host.Runtime.Progress.GetInt("DiaryInt"));
        // The title is loaded again because its picture is chosen on load; with the count back at
        // 0 it must be KirihaOff.
        _host.Load(SceneNames.KiTitle);
        Assert.NotNull(_host.Runtime.Scenes.Find("KirihaOff"));
    }

    [Fact]
    public void Opening_the_settings_or_the_title_first_leaves_the_table_loaded_for_the_story()
    {
        foreach (var scene in new[] { SceneNames.Setting, SceneNames.KiTitle })
        {
            // The table is held in a static, so it is dropped before each load; otherwise the
            // second scene could pass on the table loaded by the first.
            KiMain.Es = null;
            _host.Load(scene);
            Assert.Equal("T628-4", KiMain.Row(628).Else4);
        }
    }

    [Fact]
    public void A_table_too_short_for_the_title_rows_leaves_the_labels_empty_and_logs_the_row()
    {
        // With 600 rows, row 613, the first the title needs, is out of range. The screen must
        // still load, with an empty label and the missing row in the log.
        _host.WriteTable(new ScriptFixture { Count = 600 });
        _host.Load(SceneNames.KiTitle);
        Assert.Equal(string.Empty, _host.Find("KiTitle").GetComponent<KiTitle>()!.Text01!.Value);
        Assert.Contains(_host.Lines, line => line.Contains("613", StringComparison.Ordinal));
    }
}
