using Game.Framework.Bridge;
using Game.Frontend;

namespace Game.Story;

/// <summary>Hands a shown text to the system's speech while the player has reading aloud on.</summary>
public static class ReadAloud
{
    public static void Say(string text)
    {
        if (text.Length > 0 && PlayerSettings.Current[PlayerSettings.ReadAloud] > 0)
        {
            GameRun.Current.Find<ISpeechService>()?.Say(text);
        }
    }

    /// <summary>A line with its speaker, as the name plate shows them together.</summary>
    public static void Line(string speaker, string text) => Say(speaker.Length > 0 && text.Length > 0 ? $"{speaker}：{text}" : text);
}
