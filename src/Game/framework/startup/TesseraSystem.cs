using Game.Framework.Events;
using Game.Framework.Trackers;

namespace Game.Framework.Startup;

/// <summary>The framework's start entry and the game pause.</summary>
public static class TesseraSystem
{
    public static bool IsGamePause => State.IsGamePause;

    private static FrameworkState State => GameRun.Current.Framework;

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
        var state = State;
        if (pause)
        {
            if (state.IsGamePause)
            {
                return;
            }

            state.IsGamePause = true;
            GameEventMgr.Instance.Send(TGlobalEvents.PAUSE_GAME, TEventLayer.LayerEnum.AUDIO_EVT);
            state.TimeScaleBeforePause = time.TimeScale;
            time.TimeScale = 0f;
            return;
        }

        state.IsGamePause = false;
        time.TimeScale = state.TimeScaleBeforePause;
        GameEventMgr.Instance.Send(TGlobalEvents.LIVE_GAME, TEventLayer.LayerEnum.AUDIO_EVT);
    }
}
