namespace Game.Framework.Events;

/// <summary>
/// Turns the platform's pause and focus notifications into bus events and runs the
/// callbacks bound by name to the background and foreground.
/// </summary>
public sealed class TSAppState : SingletonMono<TSAppState>
{
    private readonly Dictionary<string, Action> _onGameInBackgroudEvents = [];
    private readonly Dictionary<string, Action> _onGameIsFocusedEvents = [];
    private bool _isPause;
    private bool _isFocus;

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

    protected override void OnApplicationPause(bool paused)
    {
        _isPause = paused;
        FrameworkLog.Info($"[OnApplicationPause]isPause {_isPause} isFocus {_isFocus}");
    }

    // Only a focus change sends: lost while paused is the background, regained while still
    // paused is the way back. A plain focus change with no pause sends nothing.
    protected override void OnApplicationFocus(bool focused)
    {
        _isFocus = focused;
        FrameworkLog.Info($"[OnApplicationFocus]isPause {_isPause} isFocus {_isFocus}");
        if (_isFocus && _isPause)
        {
            GameEventMgr.Instance.Send(TGlobalEvents.APP_ISFOCUS, TEventLayer.LayerEnum.KERNEL_EVT);
        }
        else if (_isPause && !_isFocus)
        {
            GameEventMgr.Instance.Send(TGlobalEvents.APP_ISBACKGROUND, TEventLayer.LayerEnum.KERNEL_EVT);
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
