namespace Game.Framework.Events;

/// <summary>Marks a type that sends on the bus.</summary>
public interface IGameEventSender;
