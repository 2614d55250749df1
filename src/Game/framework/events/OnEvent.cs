namespace Game.Framework.Events;

/// <summary>A bus listener: the event's composite key and the sender's parameters (possibly none).</summary>
public delegate void OnEvent(int key, params object[] param);
