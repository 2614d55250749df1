namespace Game.Framework.Events;

/// <summary>A component that subscribes when it is made and unsubscribes when it is destroyed.</summary>
public interface IGameEventReceiver
{
    void RegisterEvents();

    void UnRegisterEvents();
}
