using Engine.Core;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// The draw order of the UI, shared by drawing and pointer hit tests: canvases by sort order
/// (ties in creation order), and inside a canvas its graphics in tree order, parents before
/// children and siblings in order. Fills caller-owned lists so a frame allocates nothing.
/// </summary>
public static class UiTree
{
    /// <summary>Every active root canvas (one not inside another canvas) of the active and persistent scenes, sorted.</summary>
    public static void CollectCanvases(SceneManager scenes, List<Canvas> canvases)
    {
        canvases.Clear();
        Collect(scenes.ActiveScene, canvases);
        Collect(scenes.PersistentScene, canvases);
    }

    /// <summary>The enabled graphics on active objects below the canvas, in draw order.</summary>
    public static void CollectGraphics(Canvas canvas, List<Graphic> graphics)
    {
        graphics.Clear();
        AddGraphics(canvas, graphics);
    }

    /// <summary>The same, after the graphics already in the list.</summary>
    public static void AddGraphics(Canvas canvas, List<Graphic> graphics) => Visit(canvas.Transform, graphics);

    private static void Collect(Scene scene, List<Canvas> canvases)
    {
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var gameObject = objects[i];
            if (!gameObject.ActiveInHierarchy || gameObject.GetComponent<Canvas>() is not { Enabled: true } canvas || HasCanvasAbove(gameObject))
            {
                continue;
            }

            var at = canvases.Count;
            while (at > 0 && canvases[at - 1].SortOrder > canvas.SortOrder)
            {
                at--;
            }

            canvases.Insert(at, canvas);
        }
    }

    private static bool HasCanvasAbove(GameObject gameObject)
    {
        for (var t = gameObject.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static void Visit(Transform transform, List<Graphic> graphics)
    {
        if (!transform.GameObject.ActiveInHierarchy)
        {
            return;
        }

        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic)
            {
                graphics.Add(graphic);
            }
        }

        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], graphics);
        }
    }
}
