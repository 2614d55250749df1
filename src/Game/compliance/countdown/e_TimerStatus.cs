/*
 * Gates CountTimeService: onPause acts only from Start, onResume only from Paused.
 */
namespace Game.Compliance.Countdown;

public enum e_TimerStatus
{
    Stop = 0,
    Start = 1,
    Paused = 2,
}
