namespace Game.Compliance.Net;

/// <summary>Receives the rule texts a server answer carried.</summary>
public interface ISrvMessageListener
{
    void onUpdate(IReadOnlyDictionary<string, string> messages);
}
