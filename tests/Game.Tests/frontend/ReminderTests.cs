/*
 * Registers the hub's reminder by loading the first scene, then moves the host's wall clock by
 * hand and checks when and where the notice appears. A due reminder goes to the system's notifier
 * where there is one and to the in-game banner otherwise. The due time is kept in the preferences,
 * so it outlasts the restarts the tests make.
 */
using Engine.Desktop;
using Game.Desktop;
using Game.Frontend;

namespace Game.Tests.Frontend;

public sealed class ReminderTests : IDisposable
{
    private readonly FrontendHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_reminder_is_registered_once_and_shown_once_a_day_later()
    {
        _host.Load(SceneNames.First);
        _host.Wall.Now += TimeSpan.FromSeconds(1000);
        _host.Restart();
        _host.Load(SceneNames.First);

        // With the 1000 seconds before the restart this makes 86399, one second short of a day.
        // The next second must bring the notice, so the second load may not have put off the due
        // time.
        _host.Wall.Now += TimeSpan.FromSeconds(85399);
        _host.Step(0);
        Assert.Empty(_host.SystemNotices);

        _host.Wall.Now += TimeSpan.FromSeconds(1);
        _host.Step(0);
        // A further step at the same time checks that the notice, once shown, is not sent again.
        _host.Step(0);
        var notice = Assert.Single(_host.SystemNotices);
        Assert.Equal("notify-send", notice.FileName);
        Assert.False(notice.UseShellExecute);
        // The "--" keeps notify-send from reading a title or message as an option.
        Assert.Equal(["--", Select.ReminderTitle, Select.ReminderMessage], notice.ArgumentList);
        Assert.Equal(("ヨルノアカリ", "今、他の女と会ってるの？"), (Select.ReminderTitle, Select.ReminderMessage));

        _host.Restart();
        _host.Load(SceneNames.First);
        // Three more days pass after another load, so a reminder registered a second time would
        // show up here.
        _host.Wall.Now += TimeSpan.FromDays(3);
        _host.Step(0);
        Assert.Single(_host.SystemNotices);
        Assert.Empty(_host.InGameNotices);
    }

    [Fact]
    public void Without_system_notifications_a_reminder_due_while_closed_shows_in_game_at_the_next_start()
    {
        _host.HasSystemNotifications = false;
        _host.Load(SceneNames.First);
        _host.Restart();
        _host.Wall.Now += TimeSpan.FromDays(2);

        // The due time passed after the restart with no step since, so the notice must come from
        // loading the scene. Nothing may be left pending afterwards.
        _host.Load(SceneNames.First);
        Assert.Equal([(Select.ReminderTitle, Select.ReminderMessage)], _host.InGameNotices);
        Assert.False(_host.Desktop.Notifications.HasPending);
    }

    [Theory]
    [InlineData(DesktopSystem.Windows)]
    [InlineData(DesktopSystem.MacOS)]
    public void Where_the_system_has_no_notification_service_to_call_the_reminder_shows_in_game(DesktopSystem system)
    {
        // The system is set before the restart so that the new run chooses its way of notifying by
        // it.
        _host.System = system;
        _host.Restart();
        _host.Load(SceneNames.First);
        _host.Wall.Now += TimeSpan.FromDays(2);
        _host.Step(0);

        Assert.Empty(_host.SystemNotices);
        Assert.Equal([(Select.ReminderTitle, Select.ReminderMessage)], _host.InGameNotices);
    }

    [Fact]
    public void A_remembered_due_time_that_is_not_a_time_drops_the_reminder_and_says_so()
    {
        _host.Load(SceneNames.First);
        // The load has already registered a valid due time. This overwrites it and saves, so the
        // restarted run meets text it cannot read as a time.
        _host.Runtime.Preferences.SetString(LocalNotifications.DueKey, "tomorrow");
        _host.Runtime.Preferences.Save();
        _host.Restart();

        Assert.False(_host.Desktop.Notifications.HasPending);
        Assert.Contains(_host.Lines, line => line.Contains("'tomorrow'", StringComparison.Ordinal) && line.Contains(LocalNotifications.DueKey, StringComparison.Ordinal));
    }

    [Fact]
    public void The_in_game_notice_shows_title_and_message_over_every_scene_for_a_while()
    {
        _host.Load(SceneNames.First);
        NotificationBanner.Show(_host.Runtime, "ヨルノアカリ", "今、他の女と会ってるの？");
        // The scene is changed while the banner is up, so finding it afterwards shows that it does
        // not belong to the scene it was shown in.
        _host.Load(SceneNames.Setting);

        var texts = new List<Engine.UI.Text>();
        _host.Find("NotificationBanner").GetComponentsInChildren(texts);
        Assert.Equal(["ヨルノアカリ", "今、他の女と会ってるの？"], texts.Select(t => t.Value));

        // The extra 0.2 seconds carry the run safely past the moment the banner goes.
        _host.Run(NotificationBanner.Seconds + 0.2);
        Assert.Null(_host.Runtime.Scenes.Find("NotificationBanner"));
    }
}
