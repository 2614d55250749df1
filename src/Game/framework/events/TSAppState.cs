using Engine.Core;

namespace Game.Framework.Events;

/// <summary>
/// Turns the platform's pause and focus notifications into bus events and runs the
/// callbacks bound by name to the background and foreground.
/// </summary>
public sealed class TSAppState : SingletonMono<TSAppState>
{
    private readonly Dictionary<string, Action> _onGameInBackgroudEvents = [];
    private readonly Dictionary<string, Action> _onGameIsFocusedEvents = [];
    private readonly BackgroundWatcher _watcher = new(FrameworkLog.Info);

    /// <summary>The last value of the platform's pause notification.</summary>
    public bool isPause => _watcher.IsPaused;

    /// <summary>The last value of the platform's focus notification.</summary>
    public bool isFocus => _watcher.IsFocused;

    /// <summary>Does nothing: reading <see cref="SingletonMono{T}.Instance"/> to call it makes the watcher exist.</summary>
    public void Initialize()
    {
    }

    public static void BindEvent_OnGameInBackgroud(Action action, string eventName) => Instance._onGameInBackgroudEvents[eventName] = action;

    public static void BindEvent_OnGameIsFocused(Action action, string eventName) => Instance._onGameIsFocusedEvents[eventName] = action;

    public static void UnBindEvent(string eventName)
    {
        Instance._onGameInBackgroudEvents.Remove(eventName);
        Instance._onGameIsFocusedEvents.Remove(eventName);
    }

    protected override void Awake()
    {
        GameEventMgr.Instance.Subscribe(TGlobalEvents.APP_ISBACKGROUND, OnGameInBackgroud, TEventLayer.LayerEnum.KERNEL_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.APP_ISFOCUS, OnGameIsFocused, TEventLayer.LayerEnum.KERNEL_EVT);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.APP_ISBACKGROUND, OnGameInBackgroud, TEventLayer.LayerEnum.KERNEL_EVT);
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.APP_ISFOCUS, OnGameIsFocused, TEventLayer.LayerEnum.KERNEL_EVT);
        _onGameInBackgroudEvents.Clear();
        _onGameIsFocusedEvents.Clear();
    }

    protected override void OnApplicationPause(bool paused) => _watcher.Paused(paused);

    // Only a focus change sends; a plain focus change with no pause sends nothing.
    protected override void OnApplicationFocus(bool focused)
    {
        switch (_watcher.Focused(focused))
        {
            case BackgroundChange.CameBack:
                GameEventMgr.Instance.Send(TGlobalEvents.APP_ISFOCUS, TEventLayer.LayerEnum.KERNEL_EVT);
                break;
            case BackgroundChange.WentToBackground:
                GameEventMgr.Instance.Send(TGlobalEvents.APP_ISBACKGROUND, TEventLayer.LayerEnum.KERNEL_EVT);
                break;
        }
    }

    private void OnGameInBackgroud(int key, params object[] param)
    {
        FrameworkLog.Info("[TSAppState]应用切入到了后台");
        foreach (var callback in _onGameInBackgroudEvents.Values)
        {
            callback();
        }
    }

    private void OnGameIsFocused(int key, params object[] param)
    {
        FrameworkLog.Info("[TSAppState]应用回到了前台");
        foreach (var callback in _onGameIsFocusedEvents.Values)
        {
            callback();
        }
    }
}
