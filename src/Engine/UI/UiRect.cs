using System.Drawing;
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The box of a UI object on the design canvas, in design pixels: <see cref="Position"/> is
/// its top-left corner relative to the parent's box (y grows downwards).
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 Position { get; set; }

    public Vector2 Size { get; set; }

    /// <summary>The box in canvas coordinates.</summary>
    public RectangleF CanvasRect
    {
        get
        {
            var parent = Transform.Parent?.GameObject.GetComponent<UiRect>();
            var origin = parent is null ? Vector2.Zero : new Vector2(parent.CanvasRect.X, parent.CanvasRect.Y);
            return new RectangleF(origin.X + Position.X, origin.Y + Position.Y, Size.X, Size.Y);
        }
    }

    /// <summary>The middle of the box in canvas coordinates, where a finger or the focus presses it.</summary>
    public Vector2 CanvasCentre
    {
        get
        {
            var box = CanvasRect;
            return new Vector2(box.X + (box.Width / 2), box.Y + (box.Height / 2));
        }
    }
}
