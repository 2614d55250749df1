namespace Game.Framework.Bridge;

/// <summary>The system's speech service: reads a text aloud without ever making the game wait for it.</summary>
public interface ISpeechService
{
    /// <summary>Why the service cannot read aloud (none is installed, it did not answer), or null while nothing went wrong.</summary>
    string? Problem { get; }

    /// <summary>Reads <paramref name="text"/> aloud in place of whatever it was reading.</summary>
    void Say(string text);
}
