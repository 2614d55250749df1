using System.Diagnostics;
using Engine.Hosting;
using Engine.Logging;
using Engine.Storage;

namespace Game.Desktop;

/// <summary>
/// A reminder remembered in the preferences store with its due time. Once due it is shown
/// once: as a system notification where the desktop has one, otherwise in the game, which
/// also covers a reminder that fell due while the game was closed.
/// </summary>
public sealed class LocalNotifications : IFrameSystem
{
    public const string DueKey = "LocalNotification.DueUnixSeconds";
    public const string TitleKey = "LocalNotification.Title";
    public const string MessageKey = "LocalNotification.Message";

    private readonly PreferencesStore _preferences;
    private readonly TimeProvider _time;
    private readonly string? _notifier;
    private readonly Func<ProcessStartInfo, bool> _systemNotify;
    private readonly Action<string, string> _showInGame;
    private long? _dueSeconds;

    /// <param name="notifier">The system's notification program; null where it has none the game may call.</param>
    /// <param name="systemNotify">Starts the notification program; false when the desktop has none after all.</param>
    /// <param name="showInGame">Shows title and message inside the game.</param>
    public LocalNotifications(PreferencesStore preferences, Log log, TimeProvider time, string? notifier, Func<ProcessStartInfo, bool> systemNotify, Action<string, string> showInGame)
    {
        _preferences = preferences;
        _time = time;
        _notifier = notifier;
        _systemNotify = systemNotify;
        _showInGame = showInGame;
        _dueSeconds = RememberedDue(preferences, log);
    }

    public bool HasPending => _dueSeconds is not null;

    private static long? RememberedDue(PreferencesStore preferences, Log log)
    {
        var stored = preferences.GetString(DueKey);
        if (long.TryParse(stored, out var due))
        {
            return due;
        }

        if (!string.IsNullOrEmpty(stored))
        {
            log.Warning($"The reminder's remembered due time '{stored}' ({DueKey} in the preferences) is not a time: the reminder is dropped.");
        }

        return null;
    }

    /// <summary>Remembers one notification due <paramref name="delay"/> from now, replacing any pending one.</summary>
    public void Register(string title, string message, TimeSpan delay)
    {
        _dueSeconds = (_time.GetUtcNow() + delay).ToUnixTimeSeconds();
        _preferences.SetString(DueKey, _dueSeconds.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _preferences.SetString(TitleKey, title);
        _preferences.SetString(MessageKey, message);
        _preferences.Save();
    }

    /// <summary>Shows the pending notification if it is due; forgets it once shown.</summary>
    public void ShowIfDue()
    {
        if (_dueSeconds is not { } due || _time.GetUtcNow().ToUnixTimeSeconds() < due)
        {
            return;
        }

        _dueSeconds = null;
        var title = _preferences.GetString(TitleKey);
        var message = _preferences.GetString(MessageKey);
        _preferences.DeleteKey(DueKey);
        _preferences.DeleteKey(TitleKey);
        _preferences.DeleteKey(MessageKey);
        _preferences.Save();

        if (_notifier is null || !_systemNotify(Notification(_notifier, title, message)))
        {
            _showInGame(title, message);
        }
    }

    // Only data after "--": a title that starts with "-" is not an option.
    private static ProcessStartInfo Notification(string notifier, string title, string message)
    {
        var notify = new ProcessStartInfo(notifier) { UseShellExecute = false };
        notify.ArgumentList.Add("--");
        notify.ArgumentList.Add(title);
        notify.ArgumentList.Add(message);
        return notify;
    }

    public void BeforeUpdate(Runtime runtime) => ShowIfDue();

    public void AfterLateUpdate(Runtime runtime)
    {
    }

    /// <summary>Runs the notification program when it is on the path; false when there is none or it failed to start.</summary>
    public static bool RunNotifier(ProcessStartInfo info)
    {
        var onPath = (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, info.FileName)));
        if (!onPath)
        {
            return false;
        }

        try
        {
            Process.Start(info)?.Dispose();
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
