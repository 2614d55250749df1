using Engine.Core;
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
    public static void Request(GameObject root) => Request([root]);

    /// <summary>Asks for the pictures below each root, all in the scene of the first: one look for its camera serves them all.</summary>
    public static void Request(IReadOnlyList<GameObject> roots)
    {
        if (roots.Count == 0)
        {
            return;
        }

        var screen = roots[0].Services.Get<IScreen>();
        var size = screen.ScreenSize;
        var camera = FirstCamera(roots[0].Scene);
        var view = camera is null ? (CameraView?)null : CameraView.Of(camera, size.Width, size.Height);
        var box = Letterbox.Fit(size.Width, size.Height);
        foreach (var root in roots)
        {
            Request(screen, root.Transform, view, box, shownOnly: false);
        }
    }

    /// <summary>Asks for a picture a UI object of the scene will show later, at the size in design pixels it will be drawn at.</summary>
    public static void Request(GameObject inScene, Sprite sprite, float width, float height)
    {
        var screen = inScene.Services.Get<IScreen>();
        var box = Letterbox.Fit(screen.ScreenSize.Width, screen.ScreenSize.Height);
        screen.Prefetch(sprite.AssetPath, width * box.Scale, height * box.Scale, hold: true);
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
    public static void RequestSets(GameObject gameObject, float pixelWidth, float pixelHeight) =>
        RequestSets(gameObject.Services.Get<IScreen>(), gameObject, pixelWidth, pixelHeight, hold: false);

    private static void RequestSets(IScreen screen, GameObject gameObject, float pixelWidth, float pixelHeight, bool hold)
    {
        foreach (var component in gameObject.Components)
        {
            if (component is IPictureSet set)
            {
                foreach (var picture in set.Pictures)
                {
                    screen.Prefetch(picture.AssetPath, pixelWidth, pixelHeight, hold);
                }
            }
        }
    }

    private static void RequestShown(GameObject root)
    {
        var screen = root.Services.Get<IScreen>();
        var size = screen.ScreenSize;
        var camera = FirstCamera(root.Scene);
        var view = camera is null ? (CameraView?)null : CameraView.Of(camera, size.Width, size.Height);
        Request(screen, root.Transform, view, Letterbox.Fit(size.Width, size.Height), shownOnly: true);
    }

    private static void Request(IScreen screen, Transform transform, CameraView? view, Letterbox box, bool shownOnly)
    {
        var gameObject = transform.GameObject;
        if (shownOnly && !gameObject.ActiveInHierarchy)
        {
            return;
        }

        if (gameObject.GetComponent<SpriteRenderer>() is { } renderer && view is { } world)
        {
            var rect = world.SpriteRect(renderer).Rect;
            Request(screen, gameObject, renderer.Sprite, rect.Width, rect.Height);
        }
        else if (gameObject.GetComponent<Image>() is { } image && image.GetComponent<UiRect>() is { } uiRect)
        {
            Request(screen, gameObject, image.Sprite, uiRect.Size.X * box.Scale, uiRect.Size.Y * box.Scale);
        }

        foreach (var child in transform.Children)
        {
            Request(screen, child, view, box, shownOnly);
        }
    }

    private static void Request(IScreen screen, GameObject gameObject, Sprite? sprite, float pixelWidth, float pixelHeight)
    {
        if (sprite is not null)
        {
            screen.Prefetch(sprite.AssetPath, pixelWidth, pixelHeight, hold: true);
        }

        RequestSets(screen, gameObject, pixelWidth, pixelHeight, hold: true);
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
