using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Desktop;
using static Game.Scenes.LayoutKit;

namespace Game.Scenes;

/// <summary>
/// What a screen's own dialogs (the key list, the clear question, the history) are built on: a
/// hidden canvas that takes all input while it shows, under a shade over the whole window. The
/// promotion strip lies over the screen, so these lie over the strip; the ads and the compliance
/// kit's dialogs, which must be answered first, lie over these.
/// </summary>
internal static class ModalOverlay
{
    public const int SortOrder = AdBanner.SortOrder + 50;

    // The centred box's drawn frame lies this far inside its edges.
    private const float _fillInset = 12;

    private static readonly Color _clear = new(0, 0, 0, 0);
    private static readonly Color _fill = new(0.07f, 0.08f, 0.12f);

    /// <summary>The hidden canvas "<paramref name="name"/>Canvas" with its shade "<paramref name="name"/>Shade".</summary>
    public static GameObject Build(SceneBuilder builder, string name, Color shade)
    {
        var canvas = Canvas(builder, name + "Canvas", SortOrder);
        var modal = canvas.GetComponent<Canvas>()!;
        modal.Modal = true;
        modal.DrawsInMargin = true;
        FullScreen(builder, name + "Shade", canvas, shade).AddComponent<WindowShade>();
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>A clear button over the whole screen, under the panel: a click beside the panel (or on it, where the panel lets presses through) presses it.</summary>
    public static Button Backdrop(SceneBuilder builder, string name, GameObject canvas, params Key[] keys)
    {
        var backdrop = Button(builder, name, canvas, 0, 0, Engine.UI.Canvas.DesignWidth, Engine.UI.Canvas.DesignHeight, _clear, string.Empty, keys);
        backdrop.Focusable = false;
        return backdrop;
    }

    /// <summary>
    /// The panel the dialog's content sits on, drawn as the story's centred box. That drawing is
    /// see-through, made to lie over a picture; an opaque fill under it keeps the screen's own
    /// texts and buttons from showing among the dialog's.
    /// </summary>
    public static GameObject Panel(SceneBuilder builder, string name, GameObject canvas, float x, float y, float w, float h)
    {
        Box(builder, name + "Fill", canvas, x + _fillInset, y + _fillInset, w - (2 * _fillInset), h - (2 * _fillInset), _fill);
        return Drawn(builder, name, canvas, x, y, w, h, Art.CentreBox);
    }
}
