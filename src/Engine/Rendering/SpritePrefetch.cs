using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Asks for pictures before they are shown: every sprite on an object and below it, shown or
/// hidden, at the pixel size it would cover in the window now, so that showing the object
/// later finds the picture ready; an animator's frames too. A host without a window ignores
/// the requests.
/// </summary>
public static class SpritePrefetch
{
    public static void Request(GameObject root)
    {
        var runtime = root.Runtime;
        var screen = runtime.Backend.ScreenSize;
        var camera = FirstCamera(root.Scene);
        var view = camera is null ? (CameraView?)null : CameraView.Of(camera, screen.Width, screen.Height);
        Request(runtime, root.Transform, view, Letterbox.Fit(screen.Width, screen.Height));
    }

    private static void Request(Runtime runtime, Transform transform, CameraView? view, Letterbox box)
    {
        foreach (var component in transform.GameObject.Components)
        {
            switch (component)
            {
                case SpriteRenderer { Sprite: { } sprite } renderer when view is { } world:
                    var rect = world.SpriteRect(renderer).Rect;
                    runtime.Backend.Prefetch(sprite.AssetPath, rect.Width, rect.Height);
                    break;
                case Animator animator when view is { } world && animator.GetComponent<SpriteRenderer>() is { } animated:
                    var frame = world.SpriteRect(animated).Rect;
                    foreach (var picture in animator.Frames)
                    {
                        runtime.Backend.Prefetch(picture.AssetPath, frame.Width, frame.Height);
                    }

                    break;
                case Image { Sprite: { } picture } image when image.GetComponent<UiRect>() is { } uiRect:
                    runtime.Backend.Prefetch(picture.AssetPath, uiRect.Size.X * box.Scale, uiRect.Size.Y * box.Scale);
                    break;
            }
        }

        foreach (var child in transform.Children)
        {
            Request(runtime, child, view, box);
        }
    }

    private static Camera? FirstCamera(Scenes.Scene scene)
    {
        Camera? first = null;
        foreach (var gameObject in scene.Objects)
        {
            if (gameObject.GetComponent<Camera>() is { Enabled: true } camera && (first is null || camera.Depth < first.Depth))
            {
                first = camera;
            }
        }

        return first;
    }
}
