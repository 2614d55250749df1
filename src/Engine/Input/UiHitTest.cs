using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// What a pointer press at a point of the design canvas reaches: the top-most graphic that takes
/// presses, on the top-most canvas, and nothing below a modal canvas, which keeps the input to
/// itself; the same modal rule decides what a key or the wheel reaches.
/// </summary>
internal sealed class UiHitTest(SceneManager scenes)
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _graphics = [];

    public Graphic? GraphicAt(Vector2 canvasPoint)
    {
        UiTree.CollectCanvases(scenes, _canvases);
        for (var c = _canvases.Count - 1; c >= 0; c--)
        {
            UiTree.CollectGraphics(_canvases[c], _graphics);
            for (var g = _graphics.Count - 1; g >= 0; g--)
            {
                var graphic = _graphics[g];
                if (graphic.RaycastTarget && graphic.GetComponent<UiRect>() is { } rect && Contains(rect, canvasPoint) && CanvasGroup.ReceivesRaycasts(graphic.GameObject))
                {
                    return graphic;
                }
            }

            if (_canvases[c].Modal)
            {
                return null;
            }
        }

        return null;
    }

    public Button? ButtonAt(Vector2 canvasPoint) => GraphicAt(canvasPoint) is { } hit ? InParents<Button>(hit.GameObject) : null;

    /// <summary>The top-most modal canvas shown now, or null.</summary>
    public Canvas? TopModal()
    {
        UiTree.CollectCanvases(scenes, _canvases);
        for (var c = _canvases.Count - 1; c >= 0; c--)
        {
            if (_canvases[c].Modal)
            {
                return _canvases[c];
            }
        }

        return null;
    }

    /// <summary>Whether input reaches an object with <paramref name="modal"/> on top: always without one, else only on it.</summary>
    public static bool InReach(GameObject gameObject, Canvas? modal)
    {
        if (modal is null)
        {
            return true;
        }

        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            if (t == modal.Transform)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The enabled <typeparamref name="T"/> on the object or its nearest parent that has one.</summary>
    public static T? InParents<T>(GameObject gameObject)
        where T : Component
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<T>() is { Enabled: true } found)
            {
                return found;
            }
        }

        return null;
    }

    private static bool Contains(UiRect rect, Vector2 point)
    {
        var box = rect.CanvasRect;
        return point.X >= box.Left && point.X < box.Right && point.Y >= box.Top && point.Y < box.Bottom;
    }
}
