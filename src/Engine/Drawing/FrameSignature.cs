using Engine.Rendering;
using Engine.UI;

namespace Engine.Drawing;

/// <summary>
/// A hash of what a frame's <see cref="DrawList"/> draws at a window size: every camera's view and
/// background, each sprite as it lands on the screen (picture or label, rectangle, mirroring, tint), every
/// canvas's graphics with their pictures, meshes, tints and group alpha, all in draw order. Two
/// frames with one signature look the same, so the window can keep showing the last one instead
/// of drawing it again.
/// </summary>
public static class FrameSignature
{
    public static int Of(DrawList frame, int width, int height)
    {
        var hash = new HashCode();
        hash.Add(width);
        hash.Add(height);
        foreach (var camera in frame.Cameras)
        {
            var view = CameraView.Of(camera, width, height);
            hash.Add(view);
            hash.Add(camera.BackgroundColor);
            foreach (var sprite in frame.Sprites)
            {
                hash.Add(view.SpriteRect(sprite));
                hash.Add(sprite.Sprite?.AssetPath);
                // Without a picture ready, the placeholder shows one of them.
                hash.Add(sprite.PlaceholderLabel ?? sprite.Name);
                hash.Add(sprite.Material.Color);
            }
        }

        for (var c = 0; c < frame.Canvases.Length; c++)
        {
            hash.Add(frame.Canvases[c].DrawsInMargin);
            foreach (var graphic in frame.GraphicsOf(c))
            {
                Add(ref hash, graphic);
            }
        }

        return hash.ToHashCode();
    }

    private static void Add(ref HashCode hash, Graphic graphic)
    {
        hash.Add(graphic.Material.Color);
        hash.Add(CanvasGroup.EffectiveAlpha(graphic.GameObject));
        switch (graphic)
        {
            case Image image:
                hash.Add(image.Sprite?.AssetPath);
                hash.Add(image.Color);
                break;
            case RawImage raw:
                hash.Add(raw.Texture);
                break;
        }

        var mesh = graphic.GetMesh();
        hash.Add(mesh.Count);
        for (var i = 0; i < mesh.Count; i++)
        {
            hash.Add(mesh[i]);
        }
    }
}
