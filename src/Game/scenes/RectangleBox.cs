using System.Numerics;
using Engine.UI;

namespace Game.Scenes;

/// <summary>A box on the design canvas: top-left corner and size in design pixels.</summary>
public readonly record struct RectangleBox(float X, float Y, float Width, float Height)
{
    public static readonly RectangleBox FullScreen = new(0, 0, Canvas.DesignWidth, Canvas.DesignHeight);

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);
}
