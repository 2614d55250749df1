using Engine.Hosting;
using Game.Framework.Events;

namespace Game.Framework.Prefs;

/// <summary>Saves the framework's preferences when the game quits or goes to the background.</summary>
public sealed class XVaultPrefsAppListener : SingletonMono<XVaultPrefsAppListener>
{
    private bool _isPause;
    private bool _isFocus;

    public void Init() => XVaultPrefs.Init();

    public void NormalSave() => XVaultPrefs.Save();

    protected override void Start()
    {
        Runtime.Scenes.DontDestroyOnLoad(GameObject);
        Init();
    }

    protected override void OnApplicationQuit() => XVaultPrefs.Save();

    protected override void OnApplicationPause(bool paused)
    {
        _isPause = paused;
        FrameworkLog.Info($"[OnApplicationPause]isPause {_isPause} isFocus {_isFocus}");
    }

    protected override void OnApplicationFocus(bool focused)
    {
        _isFocus = focused;
        FrameworkLog.Info($"[OnApplicationFocus]isPause {_isPause} isFocus {_isFocus}");
        if (!_isFocus && _isPause)
        {
            NormalSave();
        }
    }
}
