using System.Drawing;
using System.Numerics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Fits the design canvas into a window: uniformly scaled as large as it fits, centred,
/// the rest of the window left to black bars. Maps between window pixels and canvas points.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        var scale = MathF.Min(windowWidth / Canvas.DesignWidth, windowHeight / Canvas.DesignHeight);
        var offset = new Vector2((windowWidth - (Canvas.DesignWidth * scale)) / 2f, (windowHeight - (Canvas.DesignHeight * scale)) / 2f);
        return new Letterbox(scale, offset);
    }

    /// <summary>The canvas's area in window pixels.</summary>
    public RectangleF ScreenRect => new(Offset.X, Offset.Y, Canvas.DesignWidth * Scale, Canvas.DesignHeight * Scale);

    public Vector2 ToScreen(Vector2 canvasPoint) => Offset + (canvasPoint * Scale);

    public Vector2 ToCanvas(Vector2 screenPoint) => (screenPoint - Offset) / Scale;
}
