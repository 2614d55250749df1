using Engine.Desktop;
using Engine.Hosting;

namespace Game.Desktop;

/// <summary>The desktop's answers to the phone's link opener and local notifications, one set per run.</summary>
public sealed class DesktopServices
{
    private DesktopServices(Runtime runtime, LinkOpener opener, LocalNotifications notifications)
    {
        Opener = opener;
        Notifications = notifications;
        runtime.AddSystem(notifications);
    }

    public LinkOpener Opener { get; }

    public LocalNotifications Notifications { get; }

    /// <summary>The services of the current run.</summary>
    public static DesktopServices Current => GameRun.Current.Service<DesktopServices>();

    /// <summary>The services of <paramref name="runtime"/> with the real desktop.</summary>
    public static DesktopServices Create(Runtime runtime) => new(runtime, new LinkOpener(runtime.Log), SystemNotifications(runtime));

    /// <summary>Gives the current run the given opener and notifications (a test's recorders).</summary>
    public static DesktopServices Install(Runtime runtime, LinkOpener opener, LocalNotifications notifications)
    {
        var services = new DesktopServices(runtime, opener, notifications);
        GameRun.Current.Keep(services);
        return services;
    }

    private static LocalNotifications SystemNotifications(Runtime runtime) =>
        new(runtime.Preferences, runtime.Log, TimeProvider.System, SystemConventions.Current.NotificationProgram, LocalNotifications.RunNotifier, (title, message) => NotificationBanner.Show(runtime, title, message));
}
