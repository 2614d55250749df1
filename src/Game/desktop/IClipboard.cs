namespace Game.Desktop;

/// <summary>The system clipboard.</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; false when no clipboard could take it.</summary>
    bool SetText(string text);
}
