using Engine.Core;

namespace Game.Frontend;

/// <summary>The select hub's component; its globals outlive scene loads (the story's current row lives here).</summary>
public sealed class Select : Component
{
    /// <summary>The current row of the story table.</summary>
    public static int I { get; set; }

    /// <summary>The story slot the hub shows, 1 to 10.</summary>
    public static int StoryInt { get; set; } = 1;

    public static bool MukiF { get; set; }
}
