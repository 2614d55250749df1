using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Drawing;

/// <summary>
/// Asks for pictures before they are shown: every sprite on an object and below it, shown or
/// hidden, at the pixel size it would cover in the window now, so that showing the object
/// later finds the picture ready; the pictures of its picture sets too. These are held ready
/// until the next such request. A host without a window ignores the requests.
/// </summary>
public static class SpritePrefetch
{
    public static void Request(GameObject root)
    {
        var runtime = root.Runtime;
        var screen = runtime.Backend.ScreenSize;
        var camera = FirstCamera(root.Scene);
        var view = camera is null ? (CameraView?)null : CameraView.Of(camera, screen.Width, screen.Height);
        Request(runtime, root.Transform, view, Letterbox.Fit(screen.Width, screen.Height), shownOnly: false);
    }

    /// <summary>Asks for the pictures of every shown object of a scene (the ones its first frame draws).</summary>
    public static void RequestShown(Scene scene)
    {
        foreach (var gameObject in scene.Objects)
        {
            if (gameObject.ActiveInHierarchy && gameObject.Transform.Parent is null)
            {
                RequestShown(gameObject);
            }
        }
    }

    /// <summary>Asks for the other pictures of the object's picture sets at the size it is drawn.</summary>
    public static void RequestSets(GameObject gameObject, float pixelWidth, float pixelHeight) => RequestSets(gameObject, pixelWidth, pixelHeight, hold: false);

    private static void RequestSets(GameObject gameObject, float pixelWidth, float pixelHeight, bool hold)
    {
        foreach (var component in gameObject.Components)
        {
            if (component is IPictureSet set)
            {
                foreach (var picture in set.Pictures)
                {
                    gameObject.Runtime.Backend.Prefetch(picture.AssetPath, pixelWidth, pixelHeight, hold);
                }
            }
        }
    }

    private static void RequestShown(GameObject root)
    {
        var screen = root.Runtime.Backend.ScreenSize;
        var camera = FirstCamera(root.Scene);
        var view = camera is null ? (CameraView?)null : CameraView.Of(camera, screen.Width, screen.Height);
        Request(root.Runtime, root.Transform, view, Letterbox.Fit(screen.Width, screen.Height), shownOnly: true);
    }

    private static void Request(Runtime runtime, Transform transform, CameraView? view, Letterbox box, bool shownOnly)
    {
        var gameObject = transform.GameObject;
        if (shownOnly && !gameObject.ActiveInHierarchy)
        {
            return;
        }

        if (gameObject.GetComponent<SpriteRenderer>() is { } renderer && view is { } world)
        {
            var rect = world.SpriteRect(renderer).Rect;
            Request(runtime, gameObject, renderer.Sprite, rect.Width, rect.Height);
        }
        else if (gameObject.GetComponent<Image>() is { } image && image.GetComponent<UiRect>() is { } uiRect)
        {
            Request(runtime, gameObject, image.Sprite, uiRect.Size.X * box.Scale, uiRect.Size.Y * box.Scale);
        }

        foreach (var child in transform.Children)
        {
            Request(runtime, child, view, box, shownOnly);
        }
    }

    private static void Request(Runtime runtime, GameObject gameObject, Sprite? sprite, float pixelWidth, float pixelHeight)
    {
        if (sprite is not null)
        {
            runtime.Backend.Prefetch(sprite.AssetPath, pixelWidth, pixelHeight, hold: true);
        }

        RequestSets(gameObject, pixelWidth, pixelHeight, hold: true);
    }

    private static Camera? FirstCamera(Scene scene)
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
