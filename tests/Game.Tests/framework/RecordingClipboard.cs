using Game.Desktop;

namespace Game.Tests.Framework;

/// <summary>A clipboard that keeps what it was given, or refuses it.</summary>
internal sealed class RecordingClipboard : IClipboard
{
    public bool Works { get; set; } = true;

    public List<string> Texts { get; } = [];

    public bool SetText(string text)
    {
        if (Works)
        {
            Texts.Add(text);
        }

        return Works;
    }
}
