using Engine.Core;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// A hash of what a frame draws at a window size: every active camera's view and background,
/// each sprite as it lands on the screen (picture, rectangle, mirroring, tint, order), and every
/// canvas's graphics with their meshes, tints and group alpha. Two frames with one signature
/// look the same, so the window can keep showing the last one instead of drawing it again.
/// </summary>
public sealed class FrameSignature
{
    private readonly List<Camera> _cameras = [];
    private readonly List<SpriteRenderer> _sprites = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _graphics = [];

    public int Of(Runtime runtime, int width, int height)
    {
        var hash = new HashCode();
        hash.Add(width);
        hash.Add(height);
        _cameras.Clear();
        _sprites.Clear();
        Collect(runtime.Scenes.ActiveScene);
        Collect(runtime.Scenes.PersistentScene);
        foreach (var camera in _cameras)
        {
            var view = CameraView.Of(camera, width, height);
            hash.Add(view);
            hash.Add(camera.Depth);
            hash.Add(camera.BackgroundColor);
            foreach (var sprite in _sprites)
            {
                hash.Add(view.SpriteRect(sprite));
                hash.Add(sprite.Sprite?.AssetPath);
                hash.Add(sprite.PlaceholderLabel);
                hash.Add(sprite.Material.Color);
                hash.Add(sprite.SortingOrder);
                hash.Add(sprite.Transform.Position.Z);
            }
        }

        UiTree.CollectCanvases(runtime, _canvases);
        foreach (var canvas in _canvases)
        {
            UiTree.CollectGraphics(canvas, _graphics);
            foreach (var graphic in _graphics)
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
        if (graphic is Image image)
        {
            hash.Add(image.Sprite?.AssetPath);
            hash.Add(image.Color);
        }

        var mesh = graphic.GetMesh();
        hash.Add(mesh.Count);
        for (var i = 0; i < mesh.Count; i++)
        {
            hash.Add(mesh[i]);
        }
    }

    private void Collect(Scene scene)
    {
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (!objects[i].ActiveInHierarchy)
            {
                continue;
            }

            var components = objects[i].Components;
            for (var c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case Camera { Enabled: true } camera:
                        _cameras.Add(camera);
                        break;
                    case SpriteRenderer { Enabled: true } sprite:
                        _sprites.Add(sprite);
                        break;
                }
            }
        }
    }
}
