using Engine.Core;

namespace Engine.UI;

/// <summary>The root of a UI tree: a portrait design surface scaled and letterboxed into the window, drawn over the world.</summary>
public sealed class Canvas : Component
{
    public const float DesignWidth = 640f;
    public const float DesignHeight = 1136f;

    /// <summary>Canvases draw in increasing order; the top-most takes pointer presses first.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// While set, the canvas takes all input: pointer presses reach nothing below it, and keys and
    /// gamepad buttons press only the bound buttons on it (a dialog that must be answered).
    /// </summary>
    public bool Modal { get; set; }

    /// <summary>The canvas may draw outside the design area, into the window's letterbox bars (other canvases are clipped to it).</summary>
    public bool DrawsInMargin { get; set; }
}
