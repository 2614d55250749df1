using Engine.UI;

namespace Game.Story;

/// <summary>One slot's button on the save screen: its picture, its number and date, and the line or room it was saved at.</summary>
public sealed class SaveSlotView
{
    public Button Button { get; init; } = null!;

    public RawImage Picture { get; init; } = null!;

    public Text Heading { get; init; } = null!;

    public WrappedText Caption { get; init; } = null!;
}
