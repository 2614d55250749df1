namespace Game.Compliance.Net;

/// <summary>A message listener made of one function.</summary>
public sealed class SrvMessageListener(Action<IReadOnlyDictionary<string, string>>? update) : ISrvMessageListener
{
    public void onUpdate(IReadOnlyDictionary<string, string> messages) => update?.Invoke(messages);
}
