using System.Drawing;

namespace Engine.Rendering;

/// <summary>The screen pictures are drawn on: its size, and pictures got ready for it before they are shown.</summary>
public interface IScreen
{
    /// <summary>The drawable size of the window in pixels (what the game calls the screen).</summary>
    Size ScreenSize { get; }

    /// <summary>
    /// Gets a picture ready, off the frame, for drawing at about this many pixels later. One asked
    /// for with <paramref name="hold"/> (where the player may go next) stays ready, however long the
    /// player takes, until pictures are next asked for that way.
    /// </summary>
    void Prefetch(string assetPath, float pixelWidth, float pixelHeight, bool hold);
}
