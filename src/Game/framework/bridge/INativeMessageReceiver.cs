namespace Game.Framework.Bridge;

/// <summary>A component that takes the platform's messages, which arrive addressed to its object by name and to a method by name.</summary>
public interface INativeMessageReceiver
{
    void OnNativeMessage(string method, string value);
}
