using Engine.Core;
using Engine.Hosting;
using Game.Framework.Events;

namespace Game.Framework.Prefs;

/// <summary>Saves the framework's preferences when the game quits or goes to the background.</summary>
public sealed class XVaultPrefsAppListener : SingletonMono<XVaultPrefsAppListener>
{
    private readonly BackgroundWatcher _watcher = new(FrameworkLog.Info);

    /// <summary>The last value of the platform's pause notification.</summary>
    public bool isPause => _watcher.IsPaused;

    /// <summary>The last value of the platform's focus notification.</summary>
    public bool isFocus => _watcher.IsFocused;

    public void Init() => XVaultPrefs.Init();

    public void NormalSave() => XVaultPrefs.Save();

    protected override void Start()
    {
        Runtime.Scenes.DontDestroyOnLoad(GameObject);
        Init();
    }

    protected override void OnApplicationQuit() => XVaultPrefs.Save();

    protected override void OnApplicationPause(bool paused) => _watcher.Paused(paused);

    protected override void OnApplicationFocus(bool focused)
    {
        if (_watcher.Focused(focused) == BackgroundChange.WentToBackground)
        {
            NormalSave();
        }
    }
}
