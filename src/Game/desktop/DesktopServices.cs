using System.Runtime.CompilerServices;
using Engine.Core;

namespace Game.Desktop;

/// <summary>The desktop's answers to the phone's link opener and local notifications, one set per runtime.</summary>
public sealed class DesktopServices
{
    private static readonly ConditionalWeakTable<Runtime, DesktopServices> _byRuntime = [];

    private readonly Lazy<LinksConfig> _links;

    private DesktopServices(Runtime runtime, LinkOpener opener, LocalNotifications notifications)
    {
        Opener = opener;
        Notifications = notifications;
        _links = new Lazy<LinksConfig>(() => LinksConfig.Load(runtime.Assets));
        runtime.AddSystem(notifications);
    }

    public LinkOpener Opener { get; }

    public LocalNotifications Notifications { get; }

    /// <summary>The packaged outside addresses, read on first use.</summary>
    public LinksConfig Links => _links.Value;

    /// <summary>The services of <paramref name="runtime"/>, set up with the real desktop on first use.</summary>
    public static DesktopServices For(Runtime runtime) =>
        _byRuntime.GetValue(runtime, r => new DesktopServices(r, new LinkOpener(r.Log), SystemNotifications(r)));

    /// <summary>Sets up the services of a runtime with the given opener and notifications (a test's recorders).</summary>
    public static DesktopServices Install(Runtime runtime, LinkOpener opener, LocalNotifications notifications)
    {
        var services = new DesktopServices(runtime, opener, notifications);
        _byRuntime.AddOrUpdate(runtime, services);
        return services;
    }

    private static LocalNotifications SystemNotifications(Runtime runtime) =>
        new(runtime.Preferences, TimeProvider.System, LocalNotifications.RunNotifySend, (title, message) => NotificationBanner.Show(runtime, title, message));
}
