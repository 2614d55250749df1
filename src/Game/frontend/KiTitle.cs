using Engine.Core;

namespace Game.Frontend;

/// <summary>The title screen's component.</summary>
public sealed class KiTitle : Component
{
    /// <summary>A start button was pressed; the title fades out and hands over to the story.</summary>
    public static bool EndF { get; set; }
}
