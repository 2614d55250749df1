using Engine.Rendering;
using SkiaSharp;

namespace Engine.Hosting;

/// <summary>
/// What the runtime needs of a platform: window events and input once per frame, and
/// drawing. The window backend does this through Raylib; the headless one does nothing.
/// </summary>
public interface IBackend : IScreen, IDisposable
{
    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Whether the window fills the screen; a change is made on the next frame. Any thread may set it.</summary>
    bool Fullscreen { get; set; }

    /// <summary>The system clipboard's text; empty when there is none.</summary>
    string ClipboardText { get; set; }

    /// <summary>Reads window events and input at the start of a frame and reports them to the runtime.</summary>
    void PollEvents(Runtime runtime);

    /// <summary>Draws the frame.</summary>
    void Render(Runtime runtime);

    /// <summary>Hands the next drawn frame to <paramref name="captured"/> (which then owns it), or null where nothing is drawn.</summary>
    void CaptureScreen(Action<SKBitmap?> captured);
}
