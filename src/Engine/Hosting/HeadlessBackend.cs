using System.Drawing;
using SkiaSharp;

namespace Engine.Hosting;

/// <summary>No window, no GPU, no sound: the same scenes run, nothing is drawn.</summary>
public sealed class HeadlessBackend : IBackend
{
    public bool CloseRequested => false;

    /// <summary>The screen size the game sees; tests set other proportions.</summary>
    public Size ScreenSize { get; set; } = new(540, 960);

    /// <summary>Remembered only: there is no window to fill the screen.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>A clipboard of the process's own.</summary>
    public string ClipboardText { get; set; } = string.Empty;

    public void PollEvents(Runtime runtime)
    {
    }

    public void Render(Runtime runtime)
    {
    }

    public void Prefetch(string assetPath, float pixelWidth, float pixelHeight, bool hold)
    {
    }

    /// <summary>Nothing is drawn, so there is nothing to capture.</summary>
    public void CaptureScreen(Action<SKBitmap?> captured) => captured(null);

    public void Dispose()
    {
    }
}
