using Game.Framework.Events;
using Game.Framework.Trackers;

namespace Game.Framework.Startup;

/// <summary>The framework's start entry and the game pause.</summary>
public static class TesseraSystem
{
    private static bool _isGamePause;
    private static float _timeScale = 1f;

    public static bool IsGamePause => _isGamePause;

    public static void InitAllSystem()
    {
        TesseraTrackerMgr.Instance.Init();
        TesseraTrackerMgr.Instance.GetPlugin().SetChargeRecordEnabled(true);
    }

    /// <summary>
    /// Pauses (time scale 0, sounds muted) or resumes the game. A pause while already paused
    /// is ignored, so the resume gives back the time scale from before the first pause.
    /// </summary>
    public static void SetGamePauseActive(bool pause)
    {
        var time = GameRuntime.Current.Time;
        if (pause)
        {
            if (_isGamePause)
            {
                return;
            }

            _isGamePause = true;
            GameEventMgr.Instance.Send(TGlobalEvents.PAUSE_GAME, TEventLayer.LayerEnum.AUDIO_EVT);
            _timeScale = time.TimeScale;
            time.TimeScale = 0f;
            return;
        }

        _isGamePause = false;
        time.TimeScale = _timeScale;
        GameEventMgr.Instance.Send(TGlobalEvents.LIVE_GAME, TEventLayer.LayerEnum.AUDIO_EVT);
    }

    internal static void Reset()
    {
        _isGamePause = false;
        _timeScale = 1f;
    }
}
