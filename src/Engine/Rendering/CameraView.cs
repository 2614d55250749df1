using System.Drawing;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Where an orthographic camera's view lands in a window: its viewport in window pixels
/// (y down) and the mapping from world units (y up) to those pixels.
/// </summary>
public readonly record struct CameraView(RectangleF Area, Vector2 Eye, float PixelsPerUnit)
{
    public static CameraView Of(Camera camera, float windowWidth, float windowHeight)
    {
        var viewport = camera.Viewport;
        var area = new RectangleF(viewport.X * windowWidth, (1f - viewport.Y - viewport.Height) * windowHeight, viewport.Width * windowWidth, viewport.Height * windowHeight);
        var eye = camera.Transform.Position;
        return new CameraView(area, new Vector2(eye.X, eye.Y), area.Height / (2f * MathF.Max(camera.OrthographicSize, 0.0001f)));
    }

    public Vector2 ToScreen(Vector2 world)
    {
        var centre = new Vector2(Area.X + (Area.Width / 2f), Area.Y + (Area.Height / 2f));
        return new Vector2(centre.X + ((world.X - Eye.X) * PixelsPerUnit), centre.Y - ((world.Y - Eye.Y) * PixelsPerUnit));
    }

    /// <summary>
    /// The window rectangle a sprite covers: centred on its position, its size times its
    /// object's scale. The flags say whether a negative scale mirrors it.
    /// </summary>
    public (RectangleF Rect, bool MirrorX, bool MirrorY) SpriteRect(SpriteRenderer sprite)
    {
        var position = sprite.Transform.Position;
        var scale = sprite.Transform.LossyScale;
        var size = new Vector2(sprite.Size.X * scale.X, sprite.Size.Y * scale.Y) * PixelsPerUnit;
        var middle = ToScreen(new Vector2(position.X, position.Y));
        var width = MathF.Abs(size.X);
        var height = MathF.Abs(size.Y);
        return (new RectangleF(middle.X - (width / 2f), middle.Y - (height / 2f), width, height), size.X < 0, size.Y < 0);
    }
}
