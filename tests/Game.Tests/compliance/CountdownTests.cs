/*
 * Checks the countdown that ends a minor's play at nine, by moving a scripted clock through the
 * evening in short frames. The constructor starts the kit and sets a teenage user, so no login is
 * needed. Start puts the clock and the countdown at the same moment, and Run lets time pass. What
 * the countdown did is then read from CountTimeService, the dialog, the label and the log, from
 * which Pops takes the seconds named by each tip.
 */
using Engine.Input;
using Engine.UI;
using Game.Compliance.Core;
using Game.Compliance.Countdown;
using Game.Compliance.Rules;
using Game.Compliance.Ui;
using Game.Frontend;
using Game.Tests.Support;

namespace Game.Tests.Compliance;

public sealed class CountdownTests : IDisposable
{
    // A tick a second: frames of a quarter second, as the real-time timer needs.
    private const double _frame = 0.25;
    /// <summary>
    /// Pops finds the tips by this prefix and parses what follows it, so it must match the logged
    /// text to the last space.
    /// </summary>
    private const string _tipLog = "[AntiAddictionKit]showCountTimePop seconds = ";

    private readonly KitGame _kit = new();

    public CountdownTests()
    {
        _kit.InitKit();
        AntiAddictionCore.getInstance().resetUserInfo(new string('a', 32), AntiAddictionKit.USER_TYPE_TEEN, 12);
    }

    public void Dispose() => _kit.Dispose();

    private static CountTimeService Countdown => CountTimeService.Instance;

    /// <summary>
    /// The window includes 21:00:00 itself, which adds one millisecond: 20:55:00 leaves 5 × 60,000
    /// + 1 = 300,001, 21:00:00 leaves 1, and one second later or a second before eight leaves 0.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 0, 3_600_001)]
    [InlineData(20, 55, 0, 300_001)]
    [InlineData(21, 0, 0, 1)]
    [InlineData(21, 0, 1, 0)]
    [InlineData(19, 59, 59, 0)]
    public void The_window_runs_from_eight_to_nine_local_time(int hour, int minute, int second, long left) =>
        Assert.Equal(left, CountTimeService.TimeLeftInWindow(KitClock.Seconds(new DateTime(2026, 12, 25, hour, minute, second))));

    [Fact]
    public void At_eight_the_tip_pops_at_the_start_at_ten_minutes_and_at_one_minute_then_play_ends()
    {
        Start(20, 0, 0);
        Assert.Equal(3_600_001, Countdown.timeLeftMilliseconds);
        Assert.Equal([3600], Pops());

        // After 3,003 seconds some 597 are left, so the ten-minute tip has just popped, within a
        // tick or two of 600.
        _kit.Run((50 * 60) + 3, _frame);
        Assert.Equal(2, Pops().Count);
        Assert.InRange(Pops()[1], 598, 600);

        // Now 3,543 seconds have passed and about 57 are left, just beyond the one-minute tip.
        _kit.Run(9 * 60, _frame);
        Assert.Equal(3, Pops().Count);
        Assert.InRange(Pops()[2], 58, 60);
        Assert.Null(LimitTipDialog.Current);

        // This carries the total to 3,605 seconds, past the hour. The end brings the dialog but no
        // fourth tip.
        _kit.Run(62, _frame);
        Assert.Equal((e_DialogType.TIME_LIMIT, 1), (LimitTipDialog.Current!.dialogType, LimitTipDialog.Current.restrictType));
        var config = CommonConfig.getInstance();
        Assert.Equal(config.mentionMessage + config.strictLimitMessage + "\n" + CommonConfig.PlayWindowLine, LimitTipDialog.Current.tv_content.Value);
        Assert.Equal(e_TimerStatus.Stop, Countdown.timerStatus);
        Assert.Equal(3, Pops().Count);
    }

    [Fact]
    public void At_five_to_nine_the_first_tick_already_pops_the_tip_again()
    {
        // With 300,001 ms left the ten-minute mark is already behind, so the first tick pops a tip
        // on top of the one from the start.
        Start(20, 55, 0);

        _kit.Run(1.25, _frame);

        Assert.Equal(2, Pops().Count);
        Assert.True(Countdown.countPop10m);
    }

    // The device clock stands still but for one millisecond, so the third tick finds exactly 600 000 ms left.
    [Fact]
    public void The_ten_minute_tip_pops_on_the_tick_that_finds_exactly_ten_minutes_left()
    {
        var device = 0.0;
        _kit.Clock.Follow(() => device);
        Start(20, 50, 0);
        _kit.Run(1.25, _frame);
        // The start left 600,001 ms. The second tick takes this millisecond off only at its end,
        // so it pops nothing; the third finds 600,000 and does.
        device = 0.001;
        _kit.Run(1, _frame);
        Assert.Equal([600], Pops());

        _kit.Run(1, _frame);

        Assert.Equal([600, 600], Pops());
        Assert.True(Countdown.countPop10m);
    }

    // A tick counts the time since the last one at its end, so the 1 ms is found gone on the second tick.
    [Fact]
    public void At_nine_exactly_the_countdown_starts_and_ends_on_its_second_tick()
    {
        // One millisecond is left at nine exactly, enough to start the timer where a second later
        // would be refused.
        Start(21, 0, 0);
        Assert.Equal(e_TimerStatus.Start, Countdown.timerStatus);
        _kit.Run(1.25, _frame);
        Assert.Null(LimitTipDialog.Current);

        _kit.Run(1, _frame);

        Assert.Equal(e_DialogType.TIME_LIMIT, LimitTipDialog.Current!.dialogType);
        Assert.Equal(e_TimerStatus.Stop, Countdown.timerStatus);
    }

    [Fact]
    public void Before_eight_play_is_denied_at_once_without_a_timer()
    {
        Start(19, 59, 59);

        Assert.Equal(e_DialogType.TIME_LIMIT, LimitTipDialog.Current!.dialogType);
        Assert.Equal(e_TimerStatus.Stop, Countdown.timerStatus);
        // Being refused must not even create the timer's object.
        Assert.Null(_kit.Runtime.Scenes.Find(TimerManager.ObjectName));
    }

    [Fact]
    public void Ten_minutes_in_the_background_count_and_the_tip_shows_the_time_left()
    {
        Start(20, 30, 0);
        _kit.Run(2, _frame);

        _kit.Runtime.NotifyMinimised();
        Assert.Equal(e_TimerStatus.Paused, Countdown.timerStatus);
        // Ten minutes in frames of a third of a second, with the countdown paused; the restore
        // below has to make up for the time.
        _kit.Run(600, 1.0 / 3);
        _kit.Runtime.NotifyRestored();

        Assert.Equal(e_TimerStatus.Start, Countdown.timerStatus);
        // Two seconds of play and 600 in the background give about 602,000 ms counted. That leaves
        // about 1,198 of the 1,800 seconds, which the tip rounds up to 20 minutes.
        Assert.InRange(Countdown.timeTicks, 601_000, 602_500);
        Assert.InRange(Pops()[^1], 1197, 1200);
        Assert.Contains("还剩余20分钟", KitGame.KitRoot.m_PopCountTimeTipView.m_title.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void The_label_shows_only_in_the_last_ten_minutes_and_only_in_play()
    {
        // The label appears only in play, so without this the later checks would find it hidden.
        AntiAddictionPlatform.SetLoginComplete(true);
        Start(20, 49, 0);
        var label = KitGame.KitRoot.m_LabelCountDown;

        // At 20:49:30 there are still ten and a half minutes left, so the label is not even
        // updated.
        _kit.Run(30, _frame);
        Assert.False(label.GameObject.ActiveSelf);
        Assert.False(_kit.Logged("updateCountDownTips:"));

        // At 20:50:05 some 595 seconds are left. The label rounds down to 9 minutes, unlike the
        // tip, which rounds up.
        _kit.Run(35, _frame);
        Assert.True(label.GameObject.ActiveSelf);
        Assert.Equal("距防沉迷下线还剩:9分钟", label.Value);

        // About 115 seconds are left, and the label has changed to seconds; the pattern takes 100
        // to 119.
        _kit.Run(8 * 60, _frame);
        Assert.Matches("^距防沉迷下线还剩:1[01][0-9]秒$", label.Value);
    }

    [Fact]
    public void The_end_of_play_over_the_story_takes_no_key_in_its_first_second()
    {
        Select.I = 6;
        _kit.Load(SceneNames.KiMain);
        AntiAddictionPlatform.SetLoginComplete(true);
        Start(20, 59, 58);
        _kit.RunUntil(() => LimitTipDialog.Current is not null, withinSeconds: 5, _frame);

        // Enter and Space pressed on through the story reach neither the dialog's lone 退出游戏 nor the story behind it.
        _kit.Key(Key.Enter);
        _kit.Key(Key.Space);
        // The row is still 6, so the story did not move on behind the dialog.
        Assert.Equal((0, 6), (_kit.QuitRequests, Select.I));

        // Once the hold is over the same key works, which shows that the keys were only held back
        // for a time.
        _kit.Run(LimitTipDialog.KeysHeldSeconds, _frame);
        _kit.Key(Key.Enter);
        Assert.Equal(1, _kit.QuitRequests);
    }

    [Theory]
    [InlineData(SceneNames.SelectGame, 0)]
    [InlineData(SceneNames.KiTitle, 0)]
    [InlineData(SceneNames.KiMain, 6)]
    [InlineData(SceneNames.Setting, 0)]
    [InlineData(SceneNames.Item, 0)]
    public void The_label_covers_no_button_of_the_screen_it_is_shown_over(string scene, int row)
    {
        Select.I = row;
        _kit.Load(scene);
        _kit.Run(0.5, HeadlessGame.Frame);
        // The label is put up directly, with no countdown running.
        AAKRoot.updateCountDownTips(300);
        var label = KitGame.KitRoot.m_LabelCountDown.GetComponent<UiRect>()!.CanvasRect;

        // A tap anywhere on the story (its whole-screen button) is not a control the label could hide.
        var covered = _kit.Runtime.Scenes.ActiveScene.Objects
            .Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() is not null && o.GetComponent<UiRect>() is { } rect && rect.CanvasRect.Width < Canvas.DesignWidth && rect.CanvasRect.IntersectsWith(label))
            .Select(o => $"{o.Name} {o.GetComponent<UiRect>()!.CanvasRect}");
        // Entries carry the control's name and rectangle, so a failure tells what the label
        // covers.
        Assert.Empty(covered);
    }

    /// <summary>
    /// Above 120 seconds the label shows whole minutes, rounded down, so 121 reads as 2 minutes;
    /// from 120 on it shows seconds.
    /// </summary>
    [Theory]
    [InlineData(121, "距防沉迷下线还剩:2分钟")]
    [InlineData(120, "距防沉迷下线还剩:120秒")]
    [InlineData(1, "距防沉迷下线还剩:1秒")]
    public void The_label_counts_seconds_in_the_last_two_minutes(int seconds, string text)
    {
        AAKRoot.updateCountDownTips(seconds);

        Assert.Equal(text, KitGame.KitRoot.m_LabelCountDown.Value);
    }

    [Fact]
    public void The_tip_rounds_minutes_up_and_names_the_limit_in_the_last_minute()
    {
        var config = CommonConfig.getInstance();

        // 61 seconds round up to 2 minutes and 600 are exactly 10. At 60 the text changes to the
        // limit message, and for account type 0 it asks for registration whatever time is left.
        Assert.Contains("还剩余2分钟", AntiAddictionPlatform.TipText(2, 61), StringComparison.Ordinal);
        Assert.Contains("还剩余10分钟", AntiAddictionPlatform.TipText(2, 600), StringComparison.Ordinal);
        Assert.Equal(config.strictLimitMessage, AntiAddictionPlatform.TipText(2, 60));
        Assert.Equal("您尚未登记实名认证信息，需要登记实名信息后才可进行游戏。", AntiAddictionPlatform.TipText(0, 600));
    }

    [Fact]
    public void Without_popup_tips_the_tip_text_changes_but_it_never_fades_in()
    {
        Start(20, 30, 0);
        var tip = KitGame.KitRoot.m_PopCountTimeTipView;

        _kit.Run(1, _frame);

        Assert.StartsWith("温馨提醒 : ", tip.m_title.Value, StringComparison.Ordinal);
        // The popup tips are off here, so the text is set while the view stays transparent; the
        // second half turns them on and expects the fade.
        Assert.Equal(0f, tip.m_CanvasGroup.Alpha);

        CommonConfig.getInstance().enablePopupTips = true;
        AntiAddictionPlatform.showCountTimePop(600);
        _kit.Run(0.5, _frame);
        Assert.Equal(1f, tip.m_CanvasGroup.Alpha);
        // Eleven seconds after the tip was asked for, it has gone by itself.
        _kit.Run(10.5, _frame);
        Assert.False(tip.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The clock and the time handed to the countdown must agree, or the countdown would take the
    /// difference for time played.
    /// </summary>
    private void Start(int hour, int minute, int second)
    {
        var local = new DateTime(2026, 12, 25, hour, minute, second);
        _kit.Clock.SetLocal(local);
        Countdown.start(KitClock.Seconds(local));
    }

    /// <summary>
    /// Lists the tips in the order they were logged. A line whose rest is not a whole number makes
    /// the parse throw.
    /// </summary>
    private List<int> Pops() =>
        _kit.Lines.Where(l => l.Message.StartsWith(_tipLog, StringComparison.Ordinal)).Select(l => int.Parse(l.Message[_tipLog.Length..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
}
