/*
 * Turns a rectangle into six triangle-list vertices, pairing each corner with the matching corner
 * of the texture rectangle and giving them all one colour.
 */
using System.Numerics;
using RectangleF = System.Drawing.RectangleF;

namespace Engine.Rendering;

/// <summary>Appends one quad (two triangles) to a UI mesh.</summary>
public static class UiQuad
{
    public static void Add(List<UiVertex> vertices, RectangleF rect, Color color, RectangleF uv)
    {
        // ToByte rounds, then clamps: 0.5 gives 127.5 and so 128 (halves go to the even number),
        // while 1.2 gives 306 and is held at 255.
        var r = ToByte(color.R);
        var g = ToByte(color.G);
        var b = ToByte(color.B);
        var a = ToByte(color.A);
        var topLeft = new UiVertex(new Vector2(rect.Left, rect.Top), r, g, b, a, new Vector2(uv.Left, uv.Top));
        var topRight = new UiVertex(new Vector2(rect.Right, rect.Top), r, g, b, a, new Vector2(uv.Right, uv.Top));
        var bottomRight = new UiVertex(new Vector2(rect.Right, rect.Bottom), r, g, b, a, new Vector2(uv.Right, uv.Bottom));
        var bottomLeft = new UiVertex(new Vector2(rect.Left, rect.Bottom), r, g, b, a, new Vector2(uv.Left, uv.Bottom));
        // Both triangles share the topLeft–bottomRight diagonal and run round in the same
        // direction; reordering only one would give them opposite windings.
        vertices.Add(topLeft);
        vertices.Add(bottomLeft);
        vertices.Add(bottomRight);
        vertices.Add(topLeft);
        vertices.Add(bottomRight);
        vertices.Add(topRight);
    }

    /// <summary>A colour channel of 0..1 as 0..255, rounded and clamped.</summary>
    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
