/*
 * Sets the pitch of a list of audio sources to 0 when the bus sends PAUSE_GAME and to 1 when it
 * sends LIVE_GAME. Awake subscribes both handlers on the audio layer and OnDestroy removes them,
 * so bus events are meant to arrive only between those two calls. Both handlers end in SetPitch.
 */
using Engine.Audio;
using Engine.Core;

namespace Game.Framework.Events;

/// <summary>Silences its audio sources while the game is paused, by pitch, so they resume where they were.</summary>
public sealed class SoundPauseComponents : Component, IGameEventReceiver
{
    public AudioSource?[] CAudiosources { get; set; } = [];

    public void RegisterEvents()
    {
        GameEventMgr.Instance.Subscribe(TGlobalEvents.PAUSE_GAME, SEND_GAME_PAUSE, TEventLayer.LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.LIVE_GAME, SEND_GAME_LIVE, TEventLayer.LayerEnum.AUDIO_EVT);
    }

    public void UnRegisterEvents()
    {
        // Event, handler and layer repeat those given to Subscribe, since together they identify
        // the subscription to remove.
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.PAUSE_GAME, SEND_GAME_PAUSE, TEventLayer.LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.LIVE_GAME, SEND_GAME_LIVE, TEventLayer.LayerEnum.AUDIO_EVT);
    }

    public void SEND_GAME_PAUSE(int key, params object[] paramList)
    {
        FrameworkLog.Warning("SoundPauseEvents::SEND_GAME_PAUSE");
        PauseSound();
    }

    public void SEND_GAME_LIVE(int key, params object[] paramList)
    {
        FrameworkLog.Warning("SoundPauseEvents::SEND_GAME_LIVE");
        RevertSound();
    }

    public void PauseSound() => SetPitch(0f);

    /// <summary>Sources always come back at pitch 1; an earlier pitch is not kept.</summary>
    public void RevertSound() => SetPitch(1f);

    protected override void Awake() => RegisterEvents();

    protected override void OnDestroy() => UnRegisterEvents();

    private void SetPitch(float pitch)
    {
        foreach (var source in CAudiosources)
        {
            // The pattern rejects null slots as well as destroyed sources, so a dead entry does
            // not stop the rest from changing.
            if (source is { IsDestroyed: false })
            {
                source.Pitch = pitch;
            }
        }
    }
}
